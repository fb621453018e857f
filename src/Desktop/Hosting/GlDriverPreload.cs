using System.Runtime.InteropServices;

namespace Velto.Desktop.Hosting;

/// <summary>
/// Loads the X and OpenGL libraries the window is about to open on another thread, while the
/// world is made: linking the GL driver (and, for software GL, LLVM) is about a quarter of the
/// window's opening. Linux under X only; a library that is missing is skipped, and the window
/// library then loads what it needs itself as before.
/// </summary>
internal static partial class GlDriverPreload
{
    // The flags the window library and Mesa open them with, so that nothing else changes.
    private const int RtldLazy = 0x1;
    private const int RtldNow = 0x2;
    private const int RtldGlobal = 0x100;
    private const string MesaGlx = "libGLX_mesa.so.0";

    // Mesa's drivers are one library under several names, so this one loads the one in use.
    private const string MesaDriver = "swrast_dri.so";

    // What the window library opens for X and GLX, in its order, then Mesa's GLX vendor library.
    private static readonly string[] Libraries =
    [
        "libX11.so.6", "libX11-xcb.so.1", "libXi.so.6", "libXrandr.so.2", "libXcursor.so.1",
        "libXinerama.so.1", "libXext.so.6", "libXxf86vm.so.1", "libGLX.so.0", MesaGlx,
    ];

    public static void Start()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        var thread = new Thread(LoadAll) { IsBackground = true, Name = "GL preload" };
        thread.Start();
    }

    private static void LoadAll()
    {
        try
        {
            IntPtr mesa = IntPtr.Zero;
            foreach (string name in Libraries)
            {
                IntPtr handle = dlopen(name, RtldLazy);
                if (name == MesaGlx) mesa = handle;
            }
            if (mesa != IntPtr.Zero && DriverFolder(mesa) is { } folder) dlopen(Path.Combine(folder, MesaDriver), RtldNow | RtldGlobal);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No dynamic loader to ask: the window library loads everything itself.
        }
    }

    // The folder Mesa reads its drivers from: the one it is told to, else "dri" beside its GLX library.
    private static string? DriverFolder(IntPtr mesa)
    {
        string? told = Environment.GetEnvironmentVariable("LIBGL_DRIVERS_PATH");
        if (!string.IsNullOrEmpty(told)) return told.Split(':')[0];
        IntPtr symbol = dlsym(mesa, "__glx_Main");
        if (symbol == IntPtr.Zero || dladdr(symbol, out DlInfo info) == 0 || info.FileName == IntPtr.Zero) return null;
        string? library = Marshal.PtrToStringUTF8(info.FileName);
        string? dir = library is null ? null : Path.GetDirectoryName(library);
        return dir is null ? null : Path.Combine(dir, "dri");
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public IntPtr FileName;
        public IntPtr FileBase;
        public IntPtr SymbolName;
        public IntPtr SymbolAddress;
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr dlopen(string file, int mode);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr dlsym(IntPtr handle, string name);

    [LibraryImport("libc")]
    private static partial int dladdr(IntPtr address, out DlInfo info);
}
