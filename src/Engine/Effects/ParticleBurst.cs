namespace Velto.Engine;

/// <summary>
/// A one-shot spray of particles from the object's position (confetti, sparkles). Each play
/// draws its particles from a generator of its own, seeded once from the world's generator
/// (or from <see cref="randomSeed"/>), so the size of an effect never shifts the game's
/// random sequence.
/// </summary>
public class ParticleBurst : Component
{
    private const int DefaultCount = 30;

    private readonly EngineRandom random = new(1);
    private Particle[] pool = new Particle[DefaultCount];
    private int alive;
    private int burstCount = DefaultCount;

    /// <summary>Particles a play sprays. Their room is made when this is set, as the effect is built, not when it first plays.</summary>
    public int count
    {
        get => burstCount;
        set
        {
            burstCount = value;
            if (pool.Length < value) pool = new Particle[value];
        }
    }
    public Color color { get; set; } = Color.white;

    /// <summary>When set, each particle takes a colour between <see cref="color"/> and this one.</summary>
    public Color? secondColor { get; set; }

    /// <summary>Launch speed in units per second; each particle gets between half of it and all of it.</summary>
    public float speed { get; set; } = 4f;

    /// <summary>Longest life in seconds; particles live between 70 % and all of it.</summary>
    public float lifetime { get; set; } = 1.5f;

    public float size { get; set; } = 0.12f;

    /// <summary>Downward acceleration in units per second squared.</summary>
    public float gravity { get; set; } = 6f;

    /// <summary>Fraction of speed lost per second (air drag for confetti).</summary>
    public float drag { get; set; }

    /// <summary>Launch axis in the object's own axes, and the half-angle in degrees of the cone around it (180 = every way).</summary>
    public Vector3 direction { get; set; } = Vector3.up;

    public float spreadAngle { get; set; } = 180f;

    public bool playOnEnable { get; set; } = true;

    /// <summary>Particles run on game time unless set, so a paused game freezes them mid-air.</summary>
    public bool useUnscaledTime { get; set; }

    /// <summary>0 seeds each play from the world's generator; any other value gives the same spray every play.</summary>
    public int randomSeed { get; set; }

    /// <summary>The live particles, oldest first; valid until the next step.</summary>
    public ReadOnlySpan<Particle> particles => new(pool, 0, alive);

    public int particleCount => alive;

    public bool isPlaying => alive > 0;

    public override void OnEnable()
    {
        EffectRegistry.Add(this);
        if (playOnEnable) Play();
    }

    public override void OnDisable()
    {
        Clear();
        EffectRegistry.Remove(this);
    }

    public override void OnDestroy() => EffectRegistry.Remove(this);

    /// <summary>Starts a new burst, dropping any particles still flying.</summary>
    public void Play()
    {
        int n = Math.Max(0, count);
        if (pool.Length < n) pool = new Particle[n];
        random.InitState(randomSeed != 0 ? randomSeed : (int)World.Random.NextUInt());
        Vector3 origin = transform.position;
        Vector3 axis = (transform.rotation * direction).normalized;
        if (axis == Vector3.zero) axis = Vector3.up;
        for (int i = 0; i < n; i++) pool[i] = Spawn(origin, axis);
        alive = n;
    }

    public void Clear() => alive = 0;

    public override void Update()
    {
        if (alive == 0) return;
        Simulate(useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);
    }

    /// <summary>Advances every particle by <paramref name="dt"/> seconds and drops the ones whose life is over.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        float keep = Mathf.Clamp01(1f - drag * dt);
        int kept = 0;
        for (int i = 0; i < alive; i++)
        {
            Particle p = pool[i];
            p.age += dt;
            if (p.age >= p.lifetime) continue;
            p.velocity = (p.velocity + Vector3.down * (gravity * dt)) * keep;
            p.position += p.velocity * dt;
            p.rotation += p.spin * dt;
            p.color.a = p.startColor.a * (1f - p.age / p.lifetime);
            pool[kept++] = p;
        }
        alive = kept;
    }

    private Particle Spawn(Vector3 origin, Vector3 axis)
    {
        Color c = secondColor is { } other ? Color.Lerp(color, other, random.value) : color;
        return new Particle
        {
            position = origin,
            velocity = ConeDirection(axis) * (speed * random.Range(0.5f, 1f)),
            color = c,
            startColor = c,
            size = size,
            lifetime = Math.Max(1E-3f, lifetime * random.Range(0.7f, 1f)),
            rotation = random.Range(0f, 360f),
            spin = random.Range(-360f, 360f),
        };
    }

    // Uniform over the spherical cap of the given half-angle around the axis.
    private Vector3 ConeDirection(Vector3 axis)
    {
        float cosMax = MathF.Cos(Mathf.Clamp(spreadAngle, 0f, 180f) * Mathf.Deg2Rad);
        float z = random.Range(cosMax, 1f);
        float phi = random.Range(0f, MathF.Tau);
        float r = MathF.Sqrt(Math.Max(0f, 1f - z * z));
        var local = new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
        return Quaternion.FromToRotation(Vector3.forward, axis) * local;
    }
}
