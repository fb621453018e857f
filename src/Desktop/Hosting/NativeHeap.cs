using System.Runtime.InteropServices;

namespace Velto.Desktop.Hosting;

/// <summary>
/// Hands the C heap's free pages back to the system. The font atlases are drawn on several
/// threads at the start, each in an arena of its own, and glibc keeps what they freed for later
/// use: some hundreds of megabytes the game never asks for again. Elsewhere it does nothing.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Returns the freed pages of every arena to the system; true when some went back.</summary>
    public static bool Trim()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return malloc_trim(0) != 0;
        }
        // Not glibc (musl has no such call).
        catch (EntryPointNotFoundException)
        {
            return false;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial int malloc_trim(nuint pad);
}
