/// <summary>
/// Finds the managers of other subsystems that the framework calls when they are in the scene
/// (ads, analytics, remote values, haptics, social start-up). Each one implements its seam
/// interface; while none is present the caller simply goes on without it.
/// </summary>
internal static class OptionalManagers
{
    /// <summary>The first live component implementing <typeparamref name="T"/>, active or not; null when there is none.</summary>
    public static T? Find<T>() where T : class => EngineObject.FindObjectOfType<T>(includeInactive: true);
}
