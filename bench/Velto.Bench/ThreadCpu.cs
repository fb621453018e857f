using System.Runtime.InteropServices;

namespace Velto.Bench;

/// <summary>
/// CPU time the calling thread has used, in milliseconds (Linux; elsewhere 0): a slow frame whose
/// thread ran only briefly was waiting for a core the machine's other work held.
/// </summary>
internal static partial class ThreadCpu
{
    private const int ClockThreadCpuTime = 3;

    public static bool Available { get; } = OperatingSystem.IsLinux() && Read() > 0;

    public static double Ms() => OperatingSystem.IsLinux() ? Read() : 0;

    private static double Read()
    {
        try
        {
            return clock_gettime(ClockThreadCpuTime, out TimeSpec t) == 0 ? t.Seconds * 1e3 + t.Nanoseconds * 1e-6 : 0;
        }
        catch (DllNotFoundException)
        {
            return 0;
        }
        catch (EntryPointNotFoundException)
        {
            return 0;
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
