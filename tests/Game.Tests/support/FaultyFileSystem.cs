namespace Velto.Game.Tests.support;

/// <summary>
/// The disk, with a record of every change made and an optional failure at the n-th change.
/// A failing write leaves half of its text behind, as a write cut short would.
/// </summary>
public sealed class FaultyFileSystem : IDataFileSystem
{
    private readonly DiskFileSystem disk = DiskFileSystem.Instance;
    private int changes;

    /// <summary>The 0-based number of the change that fails; -1 for none.</summary>
    public int FailAt { get; set; } = -1;

    /// <summary>Every change tried: "write path", "move from to", "delete path".</summary>
    public List<string> Changes { get; } = new();

    /// <summary>Every change fails, as on a full disk.</summary>
    public bool FailAll { get; set; }

    /// <summary>Thrown by every read, as by a file the player may not open.</summary>
    public Exception? ReadFailure { get; set; }

    /// <summary>When set, <see cref="ReadFailure"/> is thrown only by reads of the file of this name.</summary>
    public string? ReadFailureOnly { get; set; }

    /// <summary>Thrown by the next existence check, once: an error no file code expects.</summary>
    public Exception? NextExistsFailure { get; set; }

    public bool Exists(string path)
    {
        Exception? failure = NextExistsFailure;
        NextExistsFailure = null;
        if (failure is not null) throw failure;
        return disk.Exists(path);
    }

    public long Length(string path) => disk.Length(path);

    public string ReadAllText(string path) =>
        ReadFailure is { } failure && (ReadFailureOnly is null || Path.GetFileName(path) == ReadFailureOnly) ? throw failure : disk.ReadAllText(path);

    public void WriteAllText(string path, string text)
    {
        if (Change("write " + path))
        {
            disk.WriteAllText(path, text[..(text.Length / 2)]);
            throw new IOException("disk full (simulated)");
        }
        disk.WriteAllText(path, text);
    }

    public void Move(string from, string to, bool overwrite)
    {
        if (Change($"move {from} {to}")) throw new IOException("device removed (simulated)");
        disk.Move(from, to, overwrite);
    }

    public void Delete(string path)
    {
        if (Change("delete " + path)) throw new IOException("access denied (simulated)");
        disk.Delete(path);
    }

    /// <summary>How many saves ended on the file: a write of the file itself or a move onto it.</summary>
    public int CompletedWritesOf(string path)
    {
        int n = 0;
        foreach (string c in Changes)
            if (c == "write " + path || c.EndsWith(" " + path, StringComparison.Ordinal) && c.StartsWith("move ", StringComparison.Ordinal)) n++;
        return n;
    }

    private bool Change(string what)
    {
        Changes.Add(what);
        return changes++ == FailAt || FailAll;
    }
}
