namespace Velto.Tools;

/// <summary>
/// One game method seen running: the game method that called it (-1: the engine did), the game
/// method the engine called to begin this run of direct calls (<see cref="Root"/>), and the game
/// method at the bottom of the whole stack (<see cref="Base"/>), through the engine's own frames.
/// </summary>
internal readonly record struct FlowCall(int Method, int Caller, int Root, int Base)
{
    private const int Bits = 16;
    private const long Mask = (1L << Bits) - 1;

    /// <summary>Methods a probe can tell apart in a packed call.</summary>
    public const int MaxMethods = (1 << Bits) - 1;

    // Calls cross from the probed game's copy of this tool as plain numbers.
    public long Pack() => (long)(uint)Method | ((long)(Caller + 1) << Bits) | ((long)Root << (2 * Bits)) | ((long)Base << (3 * Bits));

    public static FlowCall Unpack(long packed) => new((int)(packed & Mask), (int)((packed >> Bits) & Mask) - 1,
        (int)((packed >> (2 * Bits)) & Mask), (int)((packed >> (3 * Bits)) & Mask));
}
