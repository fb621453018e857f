/// <summary>
/// The disk as the game uses it for its save file, reading the file back after every save that
/// lands on it: a save must always leave a file the next start can read. It can also fail every
/// n-th change on purpose, leaving half a file behind as a full disk would.
/// </summary>
internal sealed class VerifyingSaveFiles : IDataFileSystem
{
    private readonly IDataFileSystem disk = DiskFileSystem.Instance;
    private readonly LifeStatistics statistics;
    private readonly string saveName;
    private readonly int faultEvery;
    private int changes;

    public VerifyingSaveFiles(LifeStatistics statistics, string saveName, int faultEvery)
    {
        this.statistics = statistics;
        this.saveName = saveName;
        this.faultEvery = faultEvery;
    }

    public bool Exists(string path)
    {
        IsSave(path);
        return disk.Exists(path);
    }

    public long Length(string path) => disk.Length(path);

    public string ReadAllText(string path) => disk.ReadAllText(path);

    public void WriteAllText(string path, string text)
    {
        if (Fails())
        {
            disk.WriteAllText(path, text[..(text.Length / 2)]);
            throw new IOException("disk full (simulated)");
        }
        disk.WriteAllText(path, text);
        if (IsSave(path)) Verify(path);
    }

    public void Move(string from, string to, bool overwrite)
    {
        if (Fails()) throw new IOException("device not ready (simulated)");
        disk.Move(from, to, overwrite);
        if (IsSave(to)) Verify(to);
    }

    public void Delete(string path)
    {
        if (Fails()) throw new IOException("access denied (simulated)");
        disk.Delete(path);
    }

    private bool Fails()
    {
        if (faultEvery <= 0 || ++changes % faultEvery != 0) return false;
        // The change about to fail must leave the save that is there as it was.
        if (savePath is not null && disk.Exists(savePath)) Verify(savePath, failed: true);
        return true;
    }

    private string? savePath;

    private bool IsSave(string path)
    {
        if (!string.Equals(Path.GetFileName(path), saveName, StringComparison.Ordinal)) return false;
        savePath = path;
        return true;
    }

    private void Verify(string path, bool failed = false)
    {
        string reason;
        try
        {
            if (PlayerDataFile.Parse(disk.ReadAllText(path), out reason) is not null) reason = "";
        }
        catch (IOException e)
        {
            reason = e.Message;
        }
        statistics.SaveWritten(reason, failed);
    }
}
