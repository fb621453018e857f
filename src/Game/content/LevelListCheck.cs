using System.Text.Json;

/// <summary>Checks the level lists of levels.json for lists the game would refuse to play.</summary>
public static class LevelListCheck
{
    /// <summary>One error per list the game cannot play; <paramref name="shownFile"/> names the file in the issues.</summary>
    public static List<SheetIssue> Check(string path, string shownFile)
    {
        var issues = new List<SheetIssue>();
        LevelListsData? data;
        try
        {
            data = ContentJson.Parse<LevelListsData>(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            issues.Add(new SheetIssue(IssueSeverity.Error, shownFile, 0, null, e switch
            {
                FileNotFoundException or DirectoryNotFoundException => "file is missing",
                JsonException json => JsonProblem.Describe(json),
                _ => e.Message,
            }));
            return issues;
        }
        List<LevelListData> lists = data?.levelLists ?? new();
        if (lists.Count == 0) issues.Add(new SheetIssue(IssueSeverity.Error, shownFile, 0, null, "no level list"));
        foreach (LevelListData list in lists)
        {
            if (list is null) continue;
            foreach (string problem in LevelListsLoader.Problems(list)) issues.Add(new SheetIssue(IssueSeverity.Error, shownFile, 0, null, problem));
        }
        return issues;
    }
}
