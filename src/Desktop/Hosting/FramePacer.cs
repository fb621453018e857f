using System.Diagnostics;
using Velto.Desktop.Input;

namespace Velto.Desktop.Hosting;

/// <summary>
/// Holds frames to a rate while polling input about every millisecond in between, so no press
/// waits for the next frame to be seen (raylib's own frame wait polls once, after it). A rate
/// of 0 runs frames back to back.
/// </summary>
internal sealed class FramePacer
{
    private const double SleepMargin = 0.0015;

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

    /// <summary>Waits for the next frame's turn, polling input meanwhile.</summary>
    public void WaitForNextFrame(InputCollector input)
    {
        if (Rate <= 0) return;
        double period = 1.0 / Rate;
        double now = Now;
        nextFrame = NextDeadline(nextFrame, now, period);
        for (now = Now; now < nextFrame; now = Now)
        {
            input.Poll();
            if (nextFrame - Now > SleepMargin) Thread.Sleep(1);
            else Thread.SpinWait(200);
        }
        input.Poll();
    }
}
