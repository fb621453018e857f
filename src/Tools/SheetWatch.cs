namespace Velto.Tools;

/// <summary>
/// Re-checks the sheets whenever one of them (or the level lists beside them) is saved, so an
/// author sees the report change while editing. Saves come in bursts (editors write a temporary
/// file, rename it, touch it again), so changes are gathered and checked once they settle.
/// </summary>
public sealed class SheetWatch : IDisposable
{
    private readonly Func<int> check;
    private readonly TextWriter output;
    private readonly List<FileSystemWatcher> watchers = new();
    private readonly SemaphoreSlim changed = new(0);
    private readonly object gate = new();
    private string? pending;

    public SheetWatch(Func<int> check, TextWriter output)
    {
        this.check = check;
        this.output = output;
    }

    /// <summary>Whether a saved file is one the check reads (not an editor's swap or backup file).</summary>
    public static bool Concerns(string path)
    {
        string name = Path.GetFileName(path);
        if (name.StartsWith('.') || name.StartsWith('~') || name.EndsWith('~')) return false;
        return name.EndsWith(".csv", StringComparison.OrdinalIgnoreCase)
            || string.Equals(name, LevelListsLoader.FileName, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Notes a saved file; the check runs at the next <see cref="Pump"/>.</summary>
    public void Changed(string path)
    {
        if (!Concerns(path)) return;
        lock (gate) pending = Path.GetFileName(path);
        changed.Release();
    }

    /// <summary>Runs the check when a file changed since the last one; true when it ran.</summary>
    public bool Pump()
    {
        string? file;
        lock (gate)
        {
            file = pending;
            pending = null;
        }
        if (file is null) return false;
        output.WriteLine();
        output.WriteLine($"-- {file} changed, checking again");
        check();
        output.Flush();
        return true;
    }

    /// <summary>Watches the folders until cancelled (Ctrl+C on the terminal).</summary>
    public void Run(IEnumerable<string> folders, TimeSpan settle, CancellationToken cancel)
    {
        foreach (string folder in folders) Watch(folder);
        output.WriteLine("Watching for saves; Ctrl+C stops.");
        output.Flush();
        while (!cancel.IsCancellationRequested)
        {
            try
            {
                changed.Wait(cancel);
                // Let the burst of one save settle before reading the files.
                while (changed.Wait(settle, cancel)) { }
            }
            catch (OperationCanceledException) { break; }
            Pump();
        }
    }

    private void Watch(string folder)
    {
        if (!Directory.Exists(folder)) return;
        var w = new FileSystemWatcher(folder) { IncludeSubdirectories = false, NotifyFilter = NotifyFilters.LastWrite | NotifyFilters.FileName | NotifyFilters.Size };
        w.Changed += (_, e) => Changed(e.FullPath);
        w.Created += (_, e) => Changed(e.FullPath);
        w.Renamed += (_, e) => Changed(e.FullPath);
        w.Deleted += (_, e) => Changed(e.FullPath);
        w.EnableRaisingEvents = true;
        watchers.Add(w);
    }

    public void Dispose()
    {
        foreach (FileSystemWatcher w in watchers) w.Dispose();
        changed.Dispose();
    }
}
