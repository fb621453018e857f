/// <summary>
/// Plays whole lives headless through the real first scene with the automatic player and gathers
/// what content authors want to know about them. The game is observed, never changed: the
/// statistics come from the log, the save file and the objects of the running scene. Each life
/// is played in a world of its own with its own seed and a save in memory, so lives can run side
/// by side on several threads and the report is the same for any number of them. Given a
/// player's folder, the lives are played one after another in it instead, as one player would.
/// </summary>
public sealed class LifeSimulator
{
    private readonly SimulationOptions options;
    private readonly Func<TimeSpan> wallClock;
    private readonly object progressLock = new();
    private int livesDone;

    /// <param name="wallClock">Time elapsed on the wall since any fixed point; the game itself has no wall clock to lend.</param>
    public LifeSimulator(SimulationOptions options, Func<TimeSpan> wallClock)
    {
        this.options = options;
        this.wallClock = wallClock;
    }

    /// <summary>Called with the number of lives played so far after each life, from one thread at a time.</summary>
    public Action<int>? Progress { get; set; }

    public SimulationReport Run()
    {
        string? problem = options.Problem();
        if (problem is not null) throw new ArgumentException(problem);
        using var folders = new SimulationFolders(options);
        TimeSpan began = wallClock();
        if (folders.Player is not null) return InOneFolder(folders, folders.Player, began);
        var start = new LifeStart(folders.Packaged);
        int jobs = Math.Min(options.Jobs, options.Lives);
        // Wide enough that a long life seldom holds the others back, and still a few megabytes.
        var merger = new LifeMerger(32 * jobs);
        int next = -1;
        void Worker()
        {
            for (int life = Interlocked.Increment(ref next); life < options.Lives; life = Interlocked.Increment(ref next))
            {
                if (!merger.WaitForTurn(life)) return;
                LifeStatistics statistics;
                double seconds;
                try { (statistics, seconds) = PlayLife(folders, start, life); }
                catch
                {
                    merger.Abandon();
                    throw;
                }
                merger.Done(life, statistics, seconds);
                ReportProgress();
            }
        }
        RunWorkers(jobs, Worker);
        return merger.All.ToReport(options, merger.SimulatedSeconds, (wallClock() - began).TotalSeconds);
    }

    /// <summary>The seed of a life's world: the run's seed for the first, a step further for each next one.</summary>
    public static int SeedOf(int seed, int life) => unchecked(seed + 7919 * life);

    // A run that had to stop (stuck, or an error it could not go on from) is started again like
    // the app after a crash: same player folder, a fresh world.
    private SimulationReport InOneFolder(SimulationFolders folders, string player, TimeSpan began)
    {
        var statistics = new LifeStatistics();
        double simulated = 0;
        for (int run = 0; statistics.Lives < options.Lives; run++)
        {
            using var game = new SimulatedGame(options, folders.Packaged, player, DiskFileSystem.Instance, null, SeedOf(options.Seed, run), statistics);
            game.Play(options.Lives - statistics.Lives, ReportProgress);
            simulated += game.SimulatedSeconds;
            statistics.LoggedErrors(game.LoggedErrors);
        }
        return statistics.ToReport(options, simulated, (wallClock() - began).TotalSeconds);
    }

    // Own threads rather than the pool's: the game's background fetches are handed to the pool,
    // and each life waits for its fetch.
    private static void RunWorkers(int count, Action work)
    {
        if (count <= 1)
        {
            work();
            return;
        }
        var threads = new Thread[count];
        Exception? failure = null;
        for (int i = 0; i < count; i++)
        {
            threads[i] = new Thread(() =>
            {
                try { work(); }
                catch (Exception e) { Interlocked.CompareExchange(ref failure, e, null); }
            }) { IsBackground = true, Name = "life " + i };
            threads[i].Start();
        }
        foreach (Thread t in threads) t.Join();
        if (failure is not null) throw new InvalidOperationException("a life could not be played: " + failure.Message, failure);
    }

    private (LifeStatistics, double) PlayLife(SimulationFolders folders, LifeStart start, int life)
    {
        var statistics = new LifeStatistics();
        string folder = folders.ForLife(life);
        try
        {
            using var game = new SimulatedGame(options, folders.Packaged, folder, new MemoryFileSystem(), start.SaveFor(life), SeedOf(options.Seed, life), statistics);
            game.Play(1);
            statistics.LoggedErrors(game.LoggedErrors);
            return (statistics, game.SimulatedSeconds);
        }
        finally
        {
            SimulationFolders.Done(folder);
        }
    }

    private void ReportProgress()
    {
        lock (progressLock)
        {
            livesDone++;
            Progress?.Invoke(livesDone);
        }
    }
}
