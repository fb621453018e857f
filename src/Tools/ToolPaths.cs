namespace Velto.Tools;

/// <summary>
/// Checks the places a tool will write to before it does any work, so a run of many lives is not
/// lost at the end to a folder that cannot be made or a file that cannot be written.
/// </summary>
public static class ToolPaths
{
    /// <summary>Why a file cannot be written at this path, or null when it can.</summary>
    public static string? FileProblem(string option, string path)
    {
        if (path.Trim().Length == 0) return $"{option} is empty; give a file to write";
        if (Directory.Exists(path)) return $"{option} {path} is a folder; give a file to write";
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null && !Directory.Exists(folder)) return $"{option} {path}: the folder {folder} does not exist";
        bool existed = File.Exists(path);
        try
        {
            using (new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write)) { }
            if (!existed) File.Delete(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"{option} {path} cannot be written: {e.Message}";
        }
    }

    /// <summary>Why this folder cannot be made or written in, or null when it can; it is made when missing.</summary>
    public static string? FolderProblem(string option, string path)
    {
        if (path.Trim().Length == 0) return $"{option} is empty; give a folder";
        if (File.Exists(path)) return $"{option} {path} is a file, not a folder";
        string probe = Path.Combine(path, ".velto-write-check-" + Environment.ProcessId);
        try
        {
            Directory.CreateDirectory(path);
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"{option} {path} cannot be made or written in: {e.Message}";
        }
    }
}
