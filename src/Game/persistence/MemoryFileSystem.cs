/// <summary>
/// Files kept in memory: where the simulator's lives keep their saves, so thousands of lives
/// cost no disk writes. A move replaces its target in one step, as on the disk.
/// </summary>
internal sealed class MemoryFileSystem : IDataFileSystem
{
    private readonly Dictionary<string, string> files = new(StringComparer.Ordinal);

    public bool Exists(string path) => files.ContainsKey(path);

    public long Length(string path) => System.Text.Encoding.UTF8.GetByteCount(Text(path));

    public string ReadAllText(string path) => Text(path);

    public void WriteAllText(string path, string text) => files[path] = text;

    public void Move(string from, string to, bool overwrite)
    {
        string text = Text(from);
        if (!overwrite && files.ContainsKey(to)) throw new IOException($"{Path.GetFileName(to)} already exists");
        files[to] = text;
        files.Remove(from);
    }

    public void Delete(string path) => files.Remove(path);

    private string Text(string path) =>
        files.TryGetValue(path, out string? text) ? text : throw new FileNotFoundException($"{Path.GetFileName(path)} does not exist", path);
}
