using System.Text;

/// <summary>The real disk.</summary>
public sealed class DiskFileSystem : IDataFileSystem
{
    private static readonly UTF8Encoding Utf8NoBom = new(false);

    public static readonly DiskFileSystem Instance = new();

    public bool Exists(string path) => File.Exists(path);

    public long Length(string path) => new FileInfo(path).Length;

    public string ReadAllText(string path) => File.ReadAllText(path, Encoding.UTF8);

    public void WriteAllText(string path, string text)
    {
        byte[] bytes = Utf8NoBom.GetBytes(text);
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes, 0, bytes.Length);
        // The rename that follows must never expose a file whose bytes are still in a cache.
        stream.Flush(flushToDisk: true);
    }

    public void Move(string from, string to, bool overwrite) => File.Move(from, to, overwrite);

    public void Delete(string path) => File.Delete(path);
}
