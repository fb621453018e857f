namespace Velto.Engine;

/// <summary>
/// Finds overlaps between colliders on bodies and trigger volumes once per frame and reports
/// each contact once when it begins and once when it ends, also when one side is destroyed,
/// deactivated or jumps away. A body's path since the last frame is swept too: a volume it went
/// right through inside one long frame gets its enter and its exit, in the order they were
/// crossed, so contacts do not depend on the frame time.
/// </summary>
public sealed class TriggerSystem
{
    private readonly World world;
    private readonly List<Collider> colliders = new();
    private readonly HashSet<(Collider body, Collider other)> contacts = new();
    private readonly HashSet<(Collider body, Collider other)> seen = new();
    private readonly List<(Collider body, Collider other)> ended = new();
    // This frame's live colliders with what the pair test needs of each, worked out once:
    // the body each moves with, whether that body takes part, and the world box.
    private readonly List<Collider> volumes = new();
    private readonly List<Rigidbody?> volumeBody = new();
    private readonly List<bool> volumeIsBody = new();
    private readonly List<Bounds> volumeBounds = new();
    private readonly List<bool> volumeBoundsKnown = new();
    private readonly List<Vector3> reachCentre = new();
    private readonly List<float> reachRadius = new();
    private readonly List<int> bodies = new();
    private readonly List<Crossing> crossed = new();

    private readonly struct Crossing(float at, Collider body, Collider other)
    {
        public readonly float at = at;
        public readonly Collider body = body;
        public readonly Collider other = other;
    }

    internal TriggerSystem(World world) => this.world = world;

    public int ContactCount => contacts.Count;

    internal void Add(Collider c) => colliders.Add(c);

    internal void RemoveDead() => colliders.RemoveAll(static c => c.destroyed);

    private static bool Live(Collider c) => !c.destroyed && c.enabledFlag && c.gameObject.activeInHierarchyFlag && !c.gameObject.destroyed;

    internal void Step()
    {
        CollectVolumes();
        seen.Clear();
        foreach (int b in bodies)
        {
            for (int o = 0; o < volumes.Count; o++)
            {
                if (!IsPair(b, o) || !InReach(b, o) || !BoundsOf(b).Intersects(BoundsOf(o)) || !volumes[b].Overlaps(volumes[o])) continue;
                seen.Add((volumes[b], volumes[o]));
            }
        }
        FindCrossings();

        ended.Clear();
        foreach ((Collider body, Collider other) pair in contacts)
            if (!seen.Contains(pair)) ended.Add(pair);
        foreach ((Collider body, Collider other) pair in ended)
        {
            contacts.Remove(pair);
            Deliver(pair.body, pair.other, enter: false);
        }
        foreach (Crossing c in crossed)
        {
            Deliver(c.body, c.other, enter: true);
            Deliver(c.body, c.other, enter: false);
        }
        foreach ((Collider body, Collider other) pair in seen)
        {
            if (contacts.Add(pair)) Deliver(pair.body, pair.other, enter: true);
        }
        RememberCentres();
    }

    private bool IsPair(int b, int o)
    {
        Collider body = volumes[b], other = volumes[o];
        if (ReferenceEquals(other, body)) return false;
        if (!body.isTrigger && !other.isTrigger) return false;
        Rigidbody? otherBody = volumeBody[o];
        if (otherBody is not null && ReferenceEquals(otherBody, volumeBody[b])) return false;
        // A pair of two bodies is reported once, from the older collider's side.
        return otherBody is null || other.creationIndex >= body.creationIndex || !volumeIsBody[o];
    }

    // Volumes the body's box passed through between the last frame's test and this one, without
    // touching them at either end, in the order the path meets them.
    private void FindCrossings()
    {
        crossed.Clear();
        foreach (int b in bodies)
        {
            Collider body = volumes[b];
            if (!body.hasLastCentre) continue;
            Bounds now = BoundsOf(b);
            Vector3 from = body.lastCentre, motion = now.center - from;
            float distance = motion.magnitude;
            if (distance <= 1E-6f || distance > volumeBody[b]!.sweepLimit) continue;
            for (int o = 0; o < volumes.Count; o++)
            {
                if (!IsPair(b, o) || !InReachOfPath(b, o, from, motion) || seen.Contains((body, volumes[o])) || contacts.Contains((body, volumes[o]))) continue;
                if (Sweep(from, motion, now.extents, BoundsOf(o), out float at)) AddInOrder(new Crossing(at, body, volumes[o]));
            }
        }
    }

    // The volume's reach against the body's reach anywhere along its move (the body's reach moves with its box).
    private bool InReachOfPath(int b, int o, Vector3 from, Vector3 motion)
    {
        Vector3 start = from + (reachCentre[b] - BoundsOf(b).center);
        Vector3 toVolume = reachCentre[o] - start;
        float along = Mathf.Clamp01(Vector3.Dot(toVolume, motion) / Vector3.Dot(motion, motion));
        float r = reachRadius[b] + reachRadius[o];
        return (toVolume - motion * along).sqrMagnitude <= r * r;
    }

    private void AddInOrder(Crossing c)
    {
        int i = crossed.Count;
        while (i > 0 && crossed[i - 1].at > c.at) i--;
        crossed.Insert(i, c);
    }

    // A box resting against a volume's face at the start of the move only grazes it: it was tested there last frame.
    private const float Graze = 1E-3f;

    // Where along a straight move (0 to 1) a box of the given half size first goes into a volume's
    // box, if it does; a move that starts touching the volume is not a crossing.
    private static bool Sweep(Vector3 from, Vector3 motion, Vector3 half, Bounds volume, out float at)
    {
        var graze = new Vector3(Graze, Graze, Graze);
        Vector3 lo = volume.min - half + graze, hi = volume.max + half - graze;
        float enter = float.NegativeInfinity, leave = float.PositiveInfinity;
        at = 0f;
        bool hit = Slab(from.x, motion.x, lo.x, hi.x, ref enter, ref leave)
            && Slab(from.y, motion.y, lo.y, hi.y, ref enter, ref leave)
            && Slab(from.z, motion.z, lo.z, hi.z, ref enter, ref leave);
        if (!hit || enter <= 0f || enter > 1f) return false;
        at = enter;
        return true;
    }

    private static bool Slab(float start, float move, float lo, float hi, ref float enter, ref float leave)
    {
        if (MathF.Abs(move) < 1E-9f) return start >= lo && start <= hi;
        float t1 = (lo - start) / move, t2 = (hi - start) / move;
        if (t1 > t2) (t1, t2) = (t2, t1);
        enter = MathF.Max(enter, t1);
        leave = MathF.Min(leave, t2);
        return enter <= leave;
    }

    private void RememberCentres()
    {
        foreach (int b in bodies)
        {
            volumes[b].lastCentre = BoundsOf(b).center;
            volumes[b].hasLastCentre = true;
        }
    }

    private void CollectVolumes()
    {
        volumes.Clear();
        volumeBody.Clear();
        volumeIsBody.Clear();
        volumeBounds.Clear();
        volumeBoundsKnown.Clear();
        reachCentre.Clear();
        reachRadius.Clear();
        bodies.Clear();
        foreach (Collider c in colliders)
        {
            if (!Live(c))
            {
                // A body that comes back later starts from where it is then.
                c.hasLastCentre = false;
                continue;
            }
            Rigidbody? rb = c.attachedRigidbody;
            bool isBody = rb is not null && rb.isActiveAndEnabled;
            if (isBody) bodies.Add(volumes.Count);
            else c.hasLastCentre = false;
            volumes.Add(c);
            volumeBody.Add(rb);
            volumeIsBody.Add(isBody);
        }
        // Reaches are only needed when there is a body to test against them; most volumes are far
        // from every body, so their boxes are worked out only for pairs within reach.
        if (bodies.Count == 0) return;
        foreach (Collider c in volumes)
        {
            c.Reach(out Vector3 centre, out float radius);
            reachCentre.Add(centre);
            reachRadius.Add(radius);
            volumeBounds.Add(default);
            volumeBoundsKnown.Add(false);
        }
    }

    private bool InReach(int a, int b)
    {
        float r = reachRadius[a] + reachRadius[b];
        return (reachCentre[a] - reachCentre[b]).sqrMagnitude <= r * r;
    }

    private Bounds BoundsOf(int i)
    {
        if (volumeBoundsKnown[i]) return volumeBounds[i];
        Bounds b = volumes[i].bounds;
        volumeBounds[i] = b;
        volumeBoundsKnown[i] = true;
        return b;
    }

    private void Deliver(Collider body, Collider other, bool enter)
    {
        Notify(other.gameObject, body, enter);
        GameObject bodyObject = body.attachedRigidbody is { } rb && !rb.destroyed ? rb.gameObject : body.gameObject;
        Notify(bodyObject, other, enter);
        if (!ReferenceEquals(bodyObject, body.gameObject)) Notify(body.gameObject, other, enter);
    }

    private void Notify(GameObject target, Collider with, bool enter)
    {
        if (target.destroyed || !target.activeInHierarchyFlag) return;
        // The components as they were when the touch began; a handler may add or remove some, or touch again.
        if (notifyDepth == snapshots.Count) snapshots.Add(new List<Component>());
        List<Component> snapshot = snapshots[notifyDepth++];
        snapshot.AddRange(target.components);
        try
        {
            foreach (Component c in snapshot)
            {
                if (c.destroyed || !c.awoken || (!c.enabledFlag && c is not Collider)) continue;
                try
                {
                    if (enter) c.OnTriggerEnter(with);
                    else c.OnTriggerExit(with);
                }
                catch (Exception e) { world.ReportException(e, c); }
            }
        }
        finally
        {
            snapshot.Clear();
            notifyDepth--;
        }
    }

    private readonly List<List<Component>> snapshots = new();
    private int notifyDepth;
}
