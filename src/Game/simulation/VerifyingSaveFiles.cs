/// <summary>
/// The disk (or the memory) as the game uses it for its save file, reading the file back after
/// every save that lands on it: a save must always leave a file the next start can read. It can
/// also fail every n-th change on purpose, leaving half a file behind as a full disk would; the
/// save already there is read back after such a failure too.
/// </summary>
internal sealed class VerifyingSaveFiles : IDataFileSystem
{
    private readonly IDataFileSystem disk;
    private readonly LifeStatistics statistics;
    private readonly string saveName;
    private readonly int faultEvery;
    private int changes;
    private string? savePath;

    public VerifyingSaveFiles(IDataFileSystem disk, LifeStatistics statistics, string saveName, int faultEvery)
    {
        this.disk = disk;
        this.statistics = statistics;
        this.saveName = saveName;
        this.faultEvery = faultEvery;
    }

    public bool Exists(string path) => disk.Exists(path);

    public long Length(string path) => disk.Length(path);

    public string ReadAllText(string path) => disk.ReadAllText(path);

    public void WriteAllText(string path, string text)
    {
        if (FailsNow())
        {
            disk.WriteAllText(path, text[..(text.Length / 2)]);
            Failed("disk full (simulated)");
        }
        disk.WriteAllText(path, text);
        if (IsSave(path)) Verify(path, failed: false);
    }

    public void Move(string from, string to, bool overwrite)
    {
        if (FailsNow()) Failed("device not ready (simulated)");
        disk.Move(from, to, overwrite);
        if (IsSave(to)) Verify(to, failed: false);
    }

    public void Delete(string path)
    {
        if (FailsNow()) Failed("access denied (simulated)");
        disk.Delete(path);
    }

    private bool FailsNow() => faultEvery > 0 && ++changes % faultEvery == 0;

    // The change failed; the save that was there must still read.
    private void Failed(string why)
    {
        if (savePath is not null && disk.Exists(savePath)) Verify(savePath, failed: true);
        throw new IOException(why);
    }

    private bool IsSave(string path)
    {
        if (!string.Equals(Path.GetFileName(path), saveName, StringComparison.Ordinal)) return false;
        savePath = path;
        return true;
    }

    private void Verify(string path, bool failed)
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
