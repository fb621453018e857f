/// <summary>
/// Builders of the life game's props from primitives. Each builds its object under an optional
/// parent and returns it; colliders, tags and behaviour are added by the code that uses them.
/// Track sizes assume three lanes <see cref="LaneWidth"/> wide side by side, centred on x = 0,
/// with the lane surface at y = 0 and the track running towards +z.
/// </summary>
internal static partial class Props
{
    public const float LaneWidth = 1.6f;

    /// <summary>Half the width of the three lanes together.</summary>
    public const float TrackHalfWidth = LaneWidth * 1.5f;

    /// <summary>Height over the lane at which a question mark, lock or skull reads best above a runner.</summary>
    public const float SignHeight = 2.35f;

    /// <summary>Height of the centre of a pick-up's visual over its root.</summary>
    public const float PickupHeight = 0.55f;

    private static GameObject Root(string name, Transform? parent)
    {
        var go = new GameObject(name);
        if (parent is { IsAlive: true })
        {
            go.transform.SetParent(parent, false);
            go.layer = parent.gameObject.layer;
        }
        return go;
    }
}
