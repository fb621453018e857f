/// <summary>
/// Adds lives played side by side to one run's statistics in life order, each as soon as the
/// lives before it are in, and lets it go. A life may only start while it is within a window
/// of the next life to add, so the lives waiting their turn stay few however many are played.
/// </summary>
internal sealed class LifeMerger
{
    private readonly LifeStatistics all = new();
    private readonly Dictionary<int, (LifeStatistics life, double seconds)> waiting = new();
    private readonly int window;
    private int next;
    private bool abandoned;

    public LifeMerger(int window) => this.window = Math.Max(1, window);

    /// <summary>Game seconds of the lives added so far, summed in life order.</summary>
    public double SimulatedSeconds { get; private set; }

    public LifeStatistics All => all;

    /// <summary>Blocks until the 0-based life is close enough to the next one to add; false once the run is abandoned.</summary>
    public bool WaitForTurn(int life)
    {
        lock (waiting)
        {
            while (life >= next + window && !abandoned) Monitor.Wait(waiting);
            return !abandoned;
        }
    }

    /// <summary>A life could not be played: the lives after it will never be added, so none waits for it.</summary>
    public void Abandon()
    {
        lock (waiting)
        {
            abandoned = true;
            Monitor.PulseAll(waiting);
        }
    }

    public void Done(int life, LifeStatistics statistics, double seconds)
    {
        lock (waiting)
        {
            waiting[life] = (statistics, seconds);
            while (waiting.Remove(next, out (LifeStatistics life, double seconds) turn))
            {
                all.Add(turn.life);
                SimulatedSeconds += turn.seconds;
                next++;
            }
            Monitor.PulseAll(waiting);
        }
    }
}
