namespace Velto.Engine;

/// <summary>The particle bursts of a world that are live now, kept so a host can draw them without searching.</summary>
public static class EffectRegistry
{
    private static readonly WorldLocal<List<ParticleBurst>> bursts = new();

    /// <summary>Live bursts of the current world, in the order they became live.</summary>
    public static IReadOnlyList<ParticleBurst> ParticleBursts => bursts.Value ?? (IReadOnlyList<ParticleBurst>)[];

    public static IReadOnlyList<ParticleBurst> ParticleBurstsIn(World world) => bursts.In(world) ?? (IReadOnlyList<ParticleBurst>)[];

    internal static void Add(ParticleBurst b)
    {
        List<ParticleBurst> list = bursts.Value ??= new List<ParticleBurst>();
        if (!list.Contains(b)) list.Add(b);
    }

    internal static void Remove(ParticleBurst b) => bursts.Value?.Remove(b);
}
