using System.Runtime.InteropServices;

namespace Velto.Desktop.Hosting;

/// <summary>
/// Sleeps for a set time, or until a file handle has something to read (Linux: the X server's
/// connection of the raw button events), without spinning. Elsewhere it sleeps by the
/// millisecond and says it could not wait on a handle.
/// </summary>
internal static partial class EventWait
{
    private const short PollIn = 1;

    /// <summary>Whether this system waits to the microsecond and on handles (Linux).</summary>
    public static bool Precise { get; } = OperatingSystem.IsLinux() && Probe();

    /// <summary>Waits up to <paramref name="seconds"/>, or until <paramref name="handle"/> (when 0 or more) can be read.</summary>
    public static void Wait(double seconds, int handle)
    {
        if (seconds <= 0) return;
        if (!Precise)
        {
            Thread.Sleep(1);
            return;
        }
        long ns = (long)(seconds * 1e9);
        var timeout = new TimeSpec { Seconds = ns / 1_000_000_000, Nanoseconds = ns % 1_000_000_000 };
        var fd = new PollFd { Fd = handle, Events = PollIn };
        // A negative handle is left out by the system: a plain, exact sleep.
        _ = ppoll(ref fd, 1, ref timeout, IntPtr.Zero);
    }

    private static bool Probe()
    {
        try
        {
            var timeout = new TimeSpec();
            var fd = new PollFd { Fd = -1 };
            return ppoll(ref fd, 1, ref timeout, IntPtr.Zero) >= 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollFd
    {
        public int Fd;
        public short Events;
        public short Returned;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial int ppoll(ref PollFd fds, nuint count, ref TimeSpec timeout, IntPtr signals);
}
