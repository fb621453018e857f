using System.Diagnostics;

namespace Velto.Desktop.Hosting;

/// <summary>
/// Holds frames to a rate while input is polled in between, so no press waits for the next frame
/// to be seen (raylib's own frame wait polls once, after it). With a handle that signals input
/// (the X server's raw button events) it sleeps until a button moves or the frame is due, and
/// polls then; without one it polls about every millisecond. It never spins: a spinning wait
/// costs the rasteriser's threads a core. A rate of 0 runs frames back to back.
/// </summary>
internal sealed class FramePacer
{
    // Without exact sleeps (Windows, macOS) the last part of the wait is spun, yielding the core.
    private const double SleepMargin = 0.0015;
    private const double PollEvery = 0.001;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double nextFrame;
    private double lastFrame;

    /// <summary>Frames a second to hold to; 0 for no cap.</summary>
    public int Rate { get; set; }

    /// <summary>Seconds on the pacer's clock.</summary>
    public double Now => clock.Elapsed.TotalSeconds;

    /// <summary>Marks the start of a frame; gives the seconds since the last one began.</summary>
    public float BeginFrame()
    {
        double now = Now;
        float dt = lastFrame == 0 ? 0f : (float)(now - lastFrame);
        lastFrame = now;
        return dt;
    }

    /// <summary>
    /// When the next frame may start, given when this one was due to start. A frame that ran long
    /// lets the next start at once and starts the count again from there, instead of waiting a
    /// whole period more or rushing the frames after it.
    /// </summary>
    internal static double NextDeadline(double due, double now, double period)
    {
        double next = due + period;
        return next < now ? now : next;
    }

    /// <summary>
    /// Waits for the next frame's turn, polling input meanwhile: whenever <paramref name="wake"/>
    /// (a handle, or -1 for none) has something, else every millisecond; and once at the end.
    /// </summary>
    public void WaitForNextFrame(Action poll, int wake = -1)
    {
        if (Rate <= 0) return;
        double period = 1.0 / Rate;
        nextFrame = NextDeadline(nextFrame, Now, period);
        for (double left = nextFrame - Now; left > 0; left = nextFrame - Now)
        {
            if (EventWait.Precise) EventWait.Wait(wake >= 0 ? left : Math.Min(left, PollEvery), wake);
            else if (left > SleepMargin) Thread.Sleep(1);
            else Thread.Yield();
            poll();
        }
        poll();
    }
}
