namespace Velto.Bench;

/// <summary>
/// `--short` runs every benchmark on a small fraction of its work, so CI can see that each one
/// still runs to its end; its figures are not the ones to quote.
/// </summary>
internal static class BenchSize
{
    public static bool Short { get; set; }

    /// <summary>The full count, or the short one in a short run.</summary>
    public static int Of(int full, int shortRun) => Short ? shortRun : full;
}
