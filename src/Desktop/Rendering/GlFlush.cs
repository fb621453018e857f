using System.Runtime.InteropServices;
using Raylib_cs;

namespace Velto.Desktop.Rendering;

/// <summary>
/// Hands what has been drawn so far to OpenGL to start on now. Software GL (llvmpipe) rasterises
/// a frame only when it is flushed; flushed after the 3D pass, its threads shade the scene while
/// this thread builds the UI instead of all of it waiting for the swap.
/// </summary>
internal static unsafe class GlFlush
{
    private static string? source;
    private static delegate* unmanaged<void> flush;

    /// <summary>Where the entry point came from, for the log: raylib's loader, the system library, or none. Call with the window open.</summary>
    public static string Source
    {
        get
        {
            if (source is null) flush = Find();
            return source!;
        }
    }

    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        if (source is null) flush = Find();
        if (flush != null) flush();
    }

    // raylib's own loaded entry point when it exports it (its GL loader's table), else the system GL library's.
    private static delegate* unmanaged<void> Find()
    {
        try
        {
            if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out IntPtr raylib)
                && NativeLibrary.TryGetExport(raylib, "glad_glFlush", out IntPtr slot) && *(IntPtr*)slot != IntPtr.Zero)
            {
                source = "raylib's GL loader";
                return (delegate* unmanaged<void>)*(IntPtr*)slot;
            }
            if (NativeLibrary.TryLoad(SystemLibrary(), out IntPtr gl) && NativeLibrary.TryGetExport(gl, "glFlush", out IntPtr fn))
            {
                source = SystemLibrary();
                return (delegate* unmanaged<void>)fn;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or BadImageFormatException or EntryPointNotFoundException)
        {
        }
        source = "nothing (no GL entry point found)";
        return null;
    }

    private static string SystemLibrary() =>
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1";
}
