/// <summary>The runner: follower on the lanes, junction handler, trigger body and the places where children run.</summary>
internal static class RunnerBuilder
{
    /// <summary>Child slots beside and behind the character, in the runner's own axes.</summary>
    public static readonly Vector3[] ChildSlots = [new(-0.85f, 0f, -0.55f), new(0.85f, 0f, -0.55f), new(0f, 0f, -0.95f)];

    /// <summary>
    /// Puts the runner's components on one object and hands the player its references here, so the
    /// caller gets a runner with speed, follower, layer and child slots already set.
    /// </summary>
    public static VeltoPlayer Build(Transform parent, LifeSceneSettings settings)
    {
        var go = new GameObject("Player");
        go.transform.SetParent(parent, false);
        SplineFollower follower = go.AddComponent<SplineFollower>();
        follower.wrapMode = SplineFollower.WrapMode.Stop;
        go.AddComponent<JunctionHandler>();
        BoxCollider body = go.AddComponent<BoxCollider>();
        body.isTrigger = true;
        // Half the height of 1.2 is 0.6, so the box stands on the object's origin and reaches from
        // y = 0 to 1.2.
        body.center = new Vector3(0f, 0.6f, 0f);
        body.size = new Vector3(0.6f, 1.2f, 0.6f);
        // Trigger contacts need a rigidbody on one side, and the track's start and gate triggers
        // carry only box colliders.
        go.AddComponent<Rigidbody>();
        VeltoPlayer player = go.AddComponent<VeltoPlayer>();
        player.speed = settings.runnerSpeed;
        player.splineFollower = follower;
        player.toonLayer = LayerMask.NameToLayer(Player.ToonLayerName);

        var slots = new GameObject("ChildPositions");
        slots.transform.SetParent(go.transform, false);
        // Slot i takes its offset from ChildSlots[i], so both arrays keep the same length and
        // order.
        player.childPositions = new Transform[ChildSlots.Length];
        for (int i = 0; i < ChildSlots.Length; i++)
        {
            var slot = new GameObject("Slot" + i);
            slot.transform.SetParent(slots.transform, false);
            slot.transform.localPosition = ChildSlots[i];
            player.childPositions[i] = slot.transform;
        }
        LaneDust.Add(player);
        return player;
    }
}
