using System.Runtime.InteropServices;

namespace Velto.Desktop.Audio;

/// <summary>
/// Points the process's standard error at /dev/null for a moment. On Linux the sound library
/// writes a screenful of messages when there is no sound card; the game says it in one line.
/// </summary>
internal sealed partial class QuietStandardError : IDisposable
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;
    private readonly int saved = -1;

    public QuietStandardError()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            int sink = Open("/dev/null", WriteOnly);
            if (sink < 0) return;
            saved = Dup(StandardError);
            // When the swap fails, standard error stays as it was and nothing is put back later.
            if (saved >= 0 && Dup2(sink, StandardError) < 0)
            {
                _ = Close(saved);
                saved = -1;
            }
            _ = Close(sink);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            saved = -1;
        }
    }

    public void Dispose()
    {
        if (saved < 0) return;
        _ = Dup2(saved, StandardError);
        _ = Close(saved);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
