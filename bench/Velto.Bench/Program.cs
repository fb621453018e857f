namespace Velto.Bench;

/// <summary>Benchmarks of the game; figures go to bench/README.md. Nothing here is a test.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        BenchSize.Short = args.Contains("--short");
        string which = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal)) ?? "all";
        // The boot comes first: it is measured from the start of the process.
        if (which is "all" or "boot") BootBench.Run();
        if (which is "all" or "frame") FrameBench.Run();
        if (which is "alloc") FrameBench.Run(profile: true);
        if (which is "states") StatesBench.Run();
        if (which is "all" or "selection") SelectionBench.Run();
        if (which is "all" or "life") LifeBench.Run();
        if (which is "all" or "simulator") SimulatorBench.Run();
        return 0;
    }
}
