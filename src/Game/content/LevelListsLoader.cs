/// <summary>Loads the level lists from levels.json.</summary>
public static class LevelListsLoader
{
    public static List<LevelListData> Load() => Load(Path.Combine(Application.dataPath, "levels.json"), "levels.json");

    /// <summary>The level lists, or none when the file is missing or broken.</summary>
    public static List<LevelListData> Load(string path, string shownName)
    {
        List<LevelListData> lists = ContentJson.Load<LevelListsData>(path, shownName)?.levelLists ?? new();
        foreach (LevelListData list in lists)
        {
            list.levels ??= new();
            list.colors ??= new();
            foreach (LevelData level in list.levels)
            {
                level.questions ??= [];
                if (level.questions.Length == 0) Debug.LogError($"{shownName}: level '{level.ID}' of list '{list.name}' has no question slot");
            }
        }
        return lists;
    }
}
