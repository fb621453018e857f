namespace Velto.Engine;

/// <summary>The clock of one world; it moves only inside World.Step.</summary>
public sealed class WorldTime
{
    private float scale = 1f;

    public double timeAsDouble { get; private set; }
    public double unscaledTimeAsDouble { get; private set; }
    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public int frameCount { get; private set; }

    public float timeScale
    {
        get => scale;
        set => scale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    public float time => (float)timeAsDouble;
    public float unscaledTime => (float)unscaledTimeAsDouble;
    public float realtimeSinceStartup => (float)unscaledTimeAsDouble;

    internal void Advance(float dt)
    {
        unscaledDeltaTime = dt;
        deltaTime = dt * scale;
        timeAsDouble += deltaTime;
        unscaledTimeAsDouble += dt;
        frameCount++;
    }
}
