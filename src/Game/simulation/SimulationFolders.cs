/// <summary>
/// The folders a simulation plays in: the player's folder when one is given, a temporary
/// folder for each life otherwise (the logs of the services; the save is kept in memory), and
/// the packaged data, copied with other question sheets when the run is asked to play them.
/// </summary>
internal sealed class SimulationFolders : IDisposable
{
    private readonly List<string> temporary = new();
    private readonly string lives;

    public SimulationFolders(SimulationOptions options)
    {
        Player = options.DataDir;
        if (Player is not null) Directory.CreateDirectory(Player);
        lives = Temporary("velto-sim-");
        Packaged = options.SheetsDir is null ? options.PackagedData : WithSheets(options.PackagedData, options.SheetsDir);
    }

    /// <summary>The player's folder asked for, or null when each life plays in a temporary one.</summary>
    public string? Player { get; }

    public string Packaged { get; }

    /// <summary>An empty temporary folder for one life; <see cref="Done"/> removes it.</summary>
    public string ForLife(int life)
    {
        string path = Path.Combine(lives, "life-" + life.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Directory.CreateDirectory(path);
        return path;
    }

    public static void Done(string lifeFolder) => Remove(lifeFolder);

    public void Dispose()
    {
        foreach (string folder in temporary) Remove(folder);
    }

    private static void Remove(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    private string WithSheets(string packaged, string sheets)
    {
        string copy = Temporary("velto-sim-data-");
        CopyTree(packaged, copy);
        string target = Path.Combine(copy, "sheets");
        foreach (string file in QuestionSheetLoader.FileNames)
        {
            string placed = Path.Combine(target, file);
            string source = Path.Combine(sheets, file);
            // A sheet the folder lacks is played as missing, as the game would.
            if (File.Exists(source)) File.Copy(source, placed, overwrite: true);
            else if (File.Exists(placed)) File.Delete(placed);
        }
        return copy;
    }

    private string Temporary(string prefix)
    {
        string path = Directory.CreateTempSubdirectory(prefix).FullName;
        temporary.Add(path);
        return path;
    }

    private static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (string dir in Directory.GetDirectories(from)) CopyTree(dir, Path.Combine(to, Path.GetFileName(dir)));
    }
}
