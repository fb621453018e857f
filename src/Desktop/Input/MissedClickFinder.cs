namespace Velto.Desktop.Input;

/// <summary>
/// Finds the clicks the window's own events lost: the window system reports each button press
/// and release on a side channel, and a click whose press no poll saw go down (press and release
/// delivered together) is one to replay. Times are seconds on one clock.
/// </summary>
internal sealed class MissedClickFinder
{
    /// <summary>How long after a click's release a poll may still report its press.</summary>
    public const double Grace = 0.03;

    /// <summary>How much earlier than the side channel a poll may report the same press.</summary>
    public const double Slack = 0.1;

    private readonly Queue<double> seenPresses = new();
    private readonly Queue<(double Press, double Release)> clicks = new();
    private double pressedAt;
    private bool down;

    /// <summary>The side channel reports the button down.</summary>
    public void RawPress(double time)
    {
        down = true;
        pressedAt = time;
    }

    /// <summary>The side channel reports the button up; a release without a press counted is ignored.</summary>
    public void RawRelease(double time)
    {
        if (!down) return;
        down = false;
        if (clicks.Count < 16) clicks.Enqueue((pressedAt, time));
    }

    /// <summary>A poll saw the button go down.</summary>
    public void SeenPress(double time)
    {
        if (seenPresses.Count < 16) seenPresses.Enqueue(time);
    }

    /// <summary>How many clicks settled by now had no press seen by the polls.</summary>
    public int TakeMissed(double now)
    {
        int missed = 0;
        while (clicks.Count > 0 && now - clicks.Peek().Release >= Grace)
        {
            (double press, double release) = clicks.Dequeue();
            DropSeenBefore(press - Slack);
            if (seenPresses.Count > 0 && seenPresses.Peek() <= release + Grace) seenPresses.Dequeue();
            else missed++;
        }
        double oldestWanted = clicks.Count > 0 ? clicks.Peek().Press : down ? pressedAt : now;
        DropSeenBefore(oldestWanted - Slack);
        return missed;
    }

    private void DropSeenBefore(double time)
    {
        while (seenPresses.Count > 0 && seenPresses.Peek() < time) seenPresses.Dequeue();
    }
}
