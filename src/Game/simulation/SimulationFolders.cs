/// <summary>
/// The folders a simulation plays in: the player's folder (temporary unless given) and the packaged
/// data, copied with other question sheets when the run is asked to play them.
/// </summary>
public sealed class SimulationFolders : IDisposable
{
    private readonly List<string> temporary = new();

    public SimulationFolders(SimulationOptions options)
    {
        Player = options.DataDir ?? Temporary("velto-sim-");
        Directory.CreateDirectory(Player);
        Packaged = options.SheetsDir is null ? options.PackagedData : WithSheets(options.PackagedData, options.SheetsDir);
    }

    public string Player { get; }

    public string Packaged { get; }

    public void Dispose()
    {
        foreach (string folder in temporary)
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }

    private string WithSheets(string packaged, string sheets)
    {
        string copy = Temporary("velto-sim-data-");
        CopyTree(packaged, copy);
        string target = Path.Combine(copy, "sheets");
        foreach (string file in QuestionSheetLoader.FileNames)
        {
            string given = Path.Combine(sheets, file);
            string placed = Path.Combine(target, file);
            // A sheet the folder lacks is played as missing, as the game would.
            if (File.Exists(given)) File.Copy(given, placed, overwrite: true);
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
