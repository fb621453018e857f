namespace Velto.Engine;

/// <summary>The clock of one world; it moves only inside World.Step.</summary>
public sealed class WorldTime
{
    private float scale = 1f;

    // Whoever stops or slows the clock holds it under their own name, so that a pause, a held
    // finger and a covered window each lift only their own hold and never each other's.
    private readonly List<KeyValuePair<object, float>> holds = new();

    public double timeAsDouble { get; private set; }
    public double unscaledTimeAsDouble { get; private set; }
    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public int frameCount { get; private set; }

    /// <summary>
    /// The speed game time runs at now. Setting it sets the speed the game runs at while nobody
    /// holds the clock (the developer speed-up); holds scale that down.
    /// </summary>
    public float timeScale
    {
        get => scale * HeldScale();
        set => scale = Sanitise(value);
    }

    /// <summary>Slows the clock to <paramref name="heldScale"/> (0 stops it) until the owner releases it.</summary>
    public void Hold(object owner, float heldScale = 0f)
    {
        ArgumentNullException.ThrowIfNull(owner);
        int at = IndexOf(owner);
        var hold = new KeyValuePair<object, float>(owner, Math.Min(1f, Sanitise(heldScale)));
        if (at >= 0) holds[at] = hold;
        else holds.Add(hold);
    }

    /// <summary>Lifts the owner's hold; holds of others stay.</summary>
    public void Release(object owner)
    {
        int at = IndexOf(owner);
        if (at >= 0) holds.RemoveAt(at);
    }

    public bool IsHeldBy(object owner) => IndexOf(owner) >= 0;

    public float time => (float)timeAsDouble;
    public float unscaledTime => (float)unscaledTimeAsDouble;
    public float realtimeSinceStartup => (float)unscaledTimeAsDouble;

    internal void Advance(float dt)
    {
        unscaledDeltaTime = dt;
        deltaTime = dt * timeScale;
        timeAsDouble += deltaTime;
        unscaledTimeAsDouble += dt;
        frameCount++;
    }

    private float HeldScale()
    {
        float held = 1f;
        for (int i = holds.Count - 1; i >= 0; i--)
        {
            // An owner that was destroyed cannot lift its hold any more.
            if (holds[i].Key is EngineObject { destroyed: true })
            {
                holds.RemoveAt(i);
                continue;
            }
            held = Math.Min(held, holds[i].Value);
        }
        return held;
    }

    private int IndexOf(object owner)
    {
        for (int i = 0; i < holds.Count; i++)
            if (ReferenceEquals(holds[i].Key, owner)) return i;
        return -1;
    }

    private static float Sanitise(float value) => value < 0f || float.IsNaN(value) ? 0f : value;
}
