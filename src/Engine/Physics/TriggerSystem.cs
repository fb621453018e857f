namespace Velto.Engine;

/// <summary>
/// Finds overlaps between colliders on bodies and trigger volumes once per frame and reports
/// each contact once when it begins and once when it ends, also when one side is destroyed,
/// deactivated or jumps away.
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
            Collider body = volumes[b];
            Rigidbody? own = volumeBody[b];
            for (int o = 0; o < volumes.Count; o++)
            {
                Collider other = volumes[o];
                if (ReferenceEquals(other, body)) continue;
                if (!body.isTrigger && !other.isTrigger) continue;
                Rigidbody? otherBody = volumeBody[o];
                if (otherBody is not null && ReferenceEquals(otherBody, own)) continue;
                // A pair of two bodies is reported once, from the older collider's side.
                if (otherBody is not null && other.creationIndex < body.creationIndex && volumeIsBody[o]) continue;
                if (!InReach(b, o) || !BoundsOf(b).Intersects(BoundsOf(o)) || !body.Overlaps(other)) continue;
                seen.Add((body, other));
            }
        }

        ended.Clear();
        foreach ((Collider body, Collider other) pair in contacts)
            if (!seen.Contains(pair)) ended.Add(pair);
        foreach ((Collider body, Collider other) pair in ended)
        {
            contacts.Remove(pair);
            Deliver(pair.body, pair.other, enter: false);
        }
        foreach ((Collider body, Collider other) pair in seen)
        {
            if (contacts.Add(pair)) Deliver(pair.body, pair.other, enter: true);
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
            if (!Live(c)) continue;
            Rigidbody? rb = c.attachedRigidbody;
            bool isBody = rb is not null && rb.isActiveAndEnabled;
            if (isBody) bodies.Add(volumes.Count);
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
        Component[] snapshot = target.components.ToArray();
        foreach (Component c in snapshot)
        {
            if (c.destroyed || !c.awoken || (!c.enabledFlag && c is not Collider)) continue;
            if (enter) world.Call(c, x => x.OnTriggerEnter(with));
            else world.Call(c, x => x.OnTriggerExit(with));
        }
    }
}
