/*
 * Creates a uniquely named temporary directory and deletes it with its contents on Dispose, where
 * an IOException leaves the directory behind instead of ending the benchmark.
 */
namespace Velto.Bench;

/// <summary>A temporary player folder for one measurement.</summary>
internal sealed class BenchFolder : IDisposable
{
    public BenchFolder() => Path = Directory.CreateTempSubdirectory("velto-bench-").FullName;

    public string Path { get; }

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
