namespace Velto.Desktop.Cli;

/// <summary>Whether a folder can be made and written to, found out by doing it once.</summary>
internal static class FolderProbe
{
    /// <summary>Null when files can be written in <paramref name="dir"/> (made if missing); otherwise why not.</summary>
    public static string? Problem(string dir)
    {
        if (string.IsNullOrWhiteSpace(dir)) return "no folder given";
        try
        {
            Directory.CreateDirectory(dir);
            string probe = Path.Combine(dir, ".velto-write-test-" + Environment.ProcessId);
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
