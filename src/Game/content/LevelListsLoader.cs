/// <summary>Loads the level lists from levels.json.</summary>
public static class LevelListsLoader
{
    public const string FileName = "levels.json";

    public static List<LevelListData> Load() => Load(Path.Combine(Application.dataPath, FileName), FileName);

    /// <summary>
    /// The level lists, or none when the file is missing or broken. A list the game cannot play (no
    /// levels, or a level without question slots) keeps its place, so the remote index still names the
    /// same lists, but is left with no levels and logged.
    /// </summary>
    public static List<LevelListData> Load(string path, string shownName)
    {
        List<LevelListData> lists = ContentJson.Load<LevelListsData>(path, shownName)?.levelLists ?? new();
        foreach (LevelListData list in lists)
        {
            Complete(list);
            List<string> problems = Problems(list);
            if (problems.Count == 0) continue;
            foreach (string problem in problems) Debug.LogError($"{shownName}: {problem}; the list is not played");
            list.levels.Clear();
        }
        List<SheetIssue> chinese = LevelTranslation.Apply(lists, path, shownName);
        if (chinese.Count > 0) Debug.Log($"{shownName}: {chinese.Count} problems with its Chinese (first: {chinese[0]}); those texts show in English");
        return lists;
    }

    /// <summary>Why the game could not play a list, one line per fault; none for a playable list.</summary>
    public static List<string> Problems(LevelListData list)
    {
        var problems = new List<string>();
        int levels = 0;
        foreach (LevelData? level in list.levels ?? [])
        {
            if (level is null) continue;
            levels++;
            if (level.questions is null || level.questions.Length == 0) problems.Add($"list '{list.name}' level '{level.ID}' has no question slots");
        }
        if (levels == 0) problems.Add($"list '{list.name}' has no levels");
        return problems;
    }

    private static void Complete(LevelListData list)
    {
        list.name ??= "";
        list.levels ??= new();
        list.levels.RemoveAll(static level => level is null);
        list.colors ??= new();
        foreach (LevelData level in list.levels) level.questions ??= [];
    }
}
