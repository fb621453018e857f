namespace Velto.Game.Tests.support;

/// <summary>A fresh folder for one test's player files, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder() => Path = Directory.CreateTempSubdirectory("velto-test-").FullName;

    /// <summary>A folder of the test's own choosing (made if missing), for files that outlive one world.</summary>
    public TempFolder(string path) => Path = Directory.CreateDirectory(path).FullName;

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
