using System.Collections.Concurrent;

namespace Velto.Engine;

/// <summary>
/// Work handed to the world's thread by other threads. Background work that promises a result
/// (<see cref="Promise"/>, then <see cref="Keep"/>) can be waited for: a world that awaits its
/// background work applies each promised result in the step after the one that made the promise,
/// however fast or slow the thread was, so a fixed-step run with a seed replays the same frames.
/// </summary>
internal sealed class PostedWork
{
    // Promises not kept (a thread that died, a server that never answers) hold the world back at
    // most this long in all, the boot's own limit for the remote values; then steps go on unheld
    // until every promise is kept.
    private static readonly TimeSpan PromiseLimit = TimeSpan.FromSeconds(3);

    private readonly ConcurrentQueue<Action> queue = new();
    private readonly bool awaitPromises;
    private readonly Func<bool> promisesKept;
    private int promised;
    private int runnable;
    private bool gaveUp;

    public PostedWork(bool awaitPromises)
    {
        this.awaitPromises = awaitPromises;
        promisesKept = () => Volatile.Read(ref promised) <= 0;
    }

    public int Count => queue.Count;

    public void Post(Action action) => queue.Enqueue(action);

    public void Promise() => Interlocked.Increment(ref promised);

    public void Keep(Action result)
    {
        queue.Enqueue(result);
        Interlocked.Decrement(ref promised);
    }

    /// <summary>At the start of a step: waits for the results promised before it, and fixes what this step may run.</summary>
    public void BeginStep()
    {
        if (!awaitPromises) return;
        if (promisesKept()) gaveUp = false;
        else if (!gaveUp) gaveUp = !SpinWait.SpinUntil(promisesKept, PromiseLimit);
        runnable = queue.Count;
    }

    /// <summary>Runs the work this step may run: all that has arrived, or when awaiting, what had arrived when the step began.</summary>
    public void Run(Action<Exception> report)
    {
        int n = awaitPromises ? runnable : queue.Count;
        runnable = 0;
        while (n-- > 0 && queue.TryDequeue(out Action? a))
        {
            try { a(); }
            catch (Exception e) { report(e); }
        }
    }
}
