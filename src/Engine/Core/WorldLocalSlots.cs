namespace Velto.Engine;

/// <summary>
/// Hands out the per-world slots of every <see cref="WorldLocal{T}"/>. It lives outside the
/// generic class: a static there would count per value type, and locals of different types
/// would share a slot.
/// </summary>
internal static class WorldLocalSlots
{
    private static int next = -1;

    public static int Next() => Interlocked.Increment(ref next);
}
