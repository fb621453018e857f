using System.Runtime.InteropServices;

namespace Velto.Desktop.Hosting;

/// <summary>
/// CPU time the calling thread has used, in seconds: on a loaded machine it tells what the frame
/// cost this thread apart from the time it waited for a core or for the rasteriser's threads.
/// Linux only; elsewhere it reads 0.
/// </summary>
internal static partial class ThreadCpuClock
{
    private const int ClockProcessCpuTime = 2;
    private const int ClockThreadCpuTime = 3;

    public static bool Available { get; } = OperatingSystem.IsLinux() && TryRead(ClockThreadCpuTime, out _);

    public static double Seconds() => Available && TryRead(ClockThreadCpuTime, out double s) ? s : 0;

    /// <summary>CPU time of the whole process so far (every thread), in seconds; 0 where not available.</summary>
    public static double ProcessSeconds() => Available && TryRead(ClockProcessCpuTime, out double s) ? s : 0;

    private static bool TryRead(int clock, out double seconds)
    {
        seconds = 0;
        try
        {
            if (clock_gettime(clock, out TimeSpec t) != 0) return false;
            seconds = t.Seconds + t.Nanoseconds * 1e-9;
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial int clock_gettime(int clock, out TimeSpec time);
}
