namespace Velto.Engine;

/// <summary>Game time of the current world.</summary>
public static class Time
{
    public static float time => World.Current.Time.time;
    public static double timeAsDouble => World.Current.Time.timeAsDouble;
    public static float deltaTime => World.Current.Time.deltaTime;
    public static float unscaledDeltaTime => World.Current.Time.unscaledDeltaTime;
    public static float unscaledTime => World.Current.Time.unscaledTime;
    public static float realtimeSinceStartup => World.Current.Time.realtimeSinceStartup;
    public static int frameCount => World.Current.Time.frameCount;

    public static float timeScale
    {
        get => World.Current.Time.timeScale;
        set => World.Current.Time.timeScale = value;
    }

    /// <summary>Stops (or slows) game time until <paramref name="owner"/> releases it.</summary>
    public static void Hold(object owner, float scale = 0f) => World.Current.Time.Hold(owner, scale);

    /// <summary>Lifts the owner's hold on game time.</summary>
    public static void Release(object owner) => World.Current.Time.Release(owner);

    public static bool IsHeldBy(object owner) => World.Current.Time.IsHeldBy(owner);
}
