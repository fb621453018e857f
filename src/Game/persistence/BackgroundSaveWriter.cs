/// <summary>
/// Writes the save file on a thread of the pool, so a frame never waits for the disk to flush
/// (a few milliseconds, far more on a busy disk). The write is as safe as on the main thread:
/// temporary file, flush, rename. Writes run one at a time in order; a newer save waiting
/// replaces an older one not yet begun. The outcome is told on the world's own thread. The
/// process waits for a write under way before it exits.
/// </summary>
internal sealed class BackgroundSaveWriter
{
    private static readonly TimeSpan ExitWait = TimeSpan.FromSeconds(3);

    private readonly PlayerDataFile file;
    private readonly World world;
    private readonly Action<string>? failed;
    private readonly Action? written;
    private readonly Func<Action, Task> start;
    private readonly object gate = new();
    private string? waitingPath;
    private string? waitingText;
    private bool draining;
    private Task running = Task.CompletedTask;

    /// <summary>Runs the writes on a thread of the pool: the way the game writes.</summary>
    public static Task OnThreadPool(Action drain) => Task.Run(drain);

    /// <summary>Runs the writes at once on the caller's thread; the outcome is still told in a later frame.</summary>
    public static Task AtOnce(Action drain)
    {
        drain();
        return Task.CompletedTask;
    }

    /// <param name="failed">Told on the world's thread why a save failed, in words for the player.</param>
    /// <param name="written">Told on the world's thread that a save reached the disk.</param>
    /// <param name="start">Where the writes run; the pool unless given.</param>
    public BackgroundSaveWriter(PlayerDataFile file, World world, Action<string>? failed = null, Action? written = null,
        Func<Action, Task>? start = null)
    {
        this.file = file;
        this.world = world;
        this.failed = failed;
        this.written = written;
        this.start = start ?? OnThreadPool;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Finish(ExitWait);
    }

    /// <summary>Hands the save over to be written; returns at once.</summary>
    public void Queue(string path, string text)
    {
        lock (gate)
        {
            waitingPath = path;
            waitingText = text;
            if (draining) return;
            draining = true;
            running = start(Drain);
        }
    }

    /// <summary>Waits for the saves handed over so far, at most <paramref name="limit"/>; true when they are written.</summary>
    public bool Finish(TimeSpan limit)
    {
        Task task;
        lock (gate) task = running;
        return task.Wait(limit);
    }

    private void Drain()
    {
        while (true)
        {
            string path;
            string text;
            lock (gate)
            {
                if (waitingText is null)
                {
                    draining = false;
                    return;
                }
                (path, text) = (waitingPath!, waitingText);
                waitingText = null;
            }
            string? failure = file.TryWrite(path, text, out string? reason);
            if (failure is null)
            {
                if (written is not null) world.Post(written);
            }
            else
            {
                world.Post(() =>
                {
                    Debug.LogError(PlayerDataFile.FailureLine(path, failure));
                    failed?.Invoke(reason ?? failure);
                });
            }
        }
    }
}
