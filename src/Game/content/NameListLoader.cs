/// <summary>Loads the name suggestions from data/names, one name a line.</summary>
internal static class NameListLoader
{
    /// <summary>
    /// The folder under the data path opens the files, while the bare "names" only prefixes log
    /// messages.
    /// </summary>
    public static NameLists Load() => Load(Path.Combine(Application.dataPath, "names"), "names");

    /// <summary>
    /// The three files load independently, so one that is missing or unreadable leaves only its own
    /// list empty.
    /// </summary>
    public static NameLists Load(string folder, string shownFolder) => new()
    {
        female = LoadList(Path.Combine(folder, "female.txt"), shownFolder + "/female.txt"),
        male = LoadList(Path.Combine(folder, "male.txt"), shownFolder + "/male.txt"),
        surnames = LoadList(Path.Combine(folder, "surnames.txt"), shownFolder + "/surnames.txt"),
    };

    // A name with "_" would break the save string, so it is left out.
    private static List<string> LoadList(string path, string shownName)
    {
        var names = new List<string>();
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Both not-found exceptions derive from IOException, so the filter above lets them in
            // and only the wording differs here.
            Debug.LogError(e is FileNotFoundException or DirectoryNotFoundException ? $"{shownName}: file is missing" : $"{shownName}: file cannot be read: {e.Message}");
            return names;
        }
        for (int i = 0; i < lines.Length; i++)
        {
            string name = lines[i].Trim();
            if (name.Length == 0) continue;
            if (name.Contains('_', StringComparison.Ordinal)) Debug.LogError($"{shownName}:{i + 1}: '{name}' contains '_' and is left out");
            else names.Add(name);
        }
        // Reached only when the file was read but each line was blank or rejected.
        if (names.Count == 0) Debug.LogWarning($"{shownName}: no names in it; the name field starts empty");
        return names;
    }
}
