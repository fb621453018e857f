using System.Runtime.InteropServices;

namespace Velto.Desktop.Hosting;

/// <summary>
/// The Windows package is a windowed program, which has no console of its own: started from a
/// terminal, it writes its messages (--version, a wrong option) to that terminal instead.
/// </summary>
internal static partial class WindowsConsole
{
    private const int ParentProcess = -1;

    public static void AttachToParent()
    {
        if (OperatingSystem.IsWindows()) _ = AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
