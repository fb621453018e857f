/// <summary>
/// Plays whole lives headless through the real first scene with the automatic player and gathers
/// what content authors want to know about them. The game is observed, never changed: the
/// statistics come from the log, the save file and the objects of the running scene.
/// </summary>
public sealed class LifeSimulator
{
    private readonly SimulationOptions options;
    private readonly Func<TimeSpan> wallClock;
    private readonly LifeStatistics statistics = new();

    /// <param name="wallClock">Time elapsed on the wall since any fixed point; the game itself has no wall clock to lend.</param>
    public LifeSimulator(SimulationOptions options, Func<TimeSpan> wallClock)
    {
        this.options = options;
        this.wallClock = wallClock;
    }

    /// <summary>Called with a line now and then while the lives are played.</summary>
    public Action<string>? Progress { get; set; }

    public SimulationReport Run()
    {
        string? problem = options.Problem();
        if (problem is not null) throw new ArgumentException(problem);
        using var folders = new SimulationFolders(options);
        TimeSpan start = wallClock();
        double simulated = 0;
        // A run that had to stop (stuck, or an error it could not go on from) is started again like
        // the app after a crash: same player folder, a fresh world.
        for (int run = 0; statistics.Lives < options.Lives; run++)
        {
            var game = new SimulatedGame(options, folders, options.Seed + 7919 * run, statistics);
            game.Play(options.Lives - statistics.Lives, ReportProgress);
            simulated += game.SimulatedSeconds;
            statistics.LoggedErrors(game.LoggedErrors);
        }
        return statistics.ToReport(options, simulated, (wallClock() - start).TotalSeconds);
    }

    private void ReportProgress(int lives)
    {
        if (Progress is null || lives % 10 != 0) return;
        Progress($"{lives}/{options.Lives} lives");
    }
}
