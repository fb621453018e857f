/// <summary>
/// Gives the level lists their Chinese from zh/levels.csv beside the sheets: lines of field, en,
/// zh, where the field is "name" (a list's title) or "FinalText" (a level's banner). A line is
/// found by its English, so a banner several lists share is translated once; a changed English
/// reads as a missing line and a left-over one.
/// </summary>
internal static class LevelTranslation
{
    public const string FileName = "levels.csv";
    public const string NameField = "name";
    public const string BannerField = "FinalText";

    public static readonly IReadOnlyList<string> Header = ["field", "en", "zh"];

    /// <summary>The translation file of the level lists in <paramref name="levelsFile"/>'s folder: sheets/zh/levels.csv.</summary>
    public static string PathBeside(string levelsFile) => levelsFile.Length == 0 ? ""
        : Path.Combine(Path.GetDirectoryName(Path.GetFullPath(levelsFile)) ?? "", "sheets", TranslationFile.Folder, FileName);

    /// <summary>Reads the translation beside <paramref name="levelsFile"/> and gives the lists their Chinese; returns what is amiss.</summary>
    public static List<SheetIssue> Apply(List<LevelListData> lists, string levelsFile, string shownLevels)
    {
        string shownFolder = Path.GetDirectoryName(shownLevels) ?? "";
        string shown = Path.Combine(shownFolder, "sheets", TranslationFile.Folder, FileName);
        return Apply(lists, TranslationFile.Read(PathBeside(levelsFile), shown, Header), shownLevels, LinesOf(levelsFile));
    }

    public static List<SheetIssue> Apply(List<LevelListData> lists, TranslationFile zh, string shownLevels, string[] levelsLines)
    {
        var issues = new List<SheetIssue>();
        if (zh.Missing)
        {
            if (lists.Count > 0) issues.Add(new SheetIssue(IssueSeverity.Error, zh.File, 0, null, $"translation file is missing: the titles and banners of {shownLevels} show in English"));
            return issues;
        }
        issues.AddRange(zh.Issues);
        var lines = new Dictionary<(string field, string en), TranslationLine>();
        foreach (TranslationLine line in zh.Lines) Read(line, lines, zh.File, issues);
        var used = new HashSet<TranslationLine>();
        var told = new HashSet<(string, string)>();
        foreach (LevelListData list in lists)
        {
            list.nameChinese = Find(NameField, list.name, lines, used, told, shownLevels, levelsLines, zh.File, issues);
            foreach (LevelData level in list.levels)
                level.FinalTextChinese = Find(BannerField, level.FinalText, lines, used, told, shownLevels, levelsLines, zh.File, issues);
        }
        foreach (TranslationLine line in lines.Values)
            if (!used.Contains(line))
                issues.Add(new SheetIssue(IssueSeverity.Error, zh.File, line.Line, null, $"no level list has the {line.Field} \"{line.English}\" any more; the line is left over"));
        issues.Sort((a, b) => string.CompareOrdinal(a.File, b.File) is var byFile and not 0 ? byFile : a.Line.CompareTo(b.Line));
        return issues;
    }

    private static void Read(TranslationLine line, Dictionary<(string, string), TranslationLine> lines, string file, List<SheetIssue> issues)
    {
        void Error(string message) => issues.Add(new SheetIssue(IssueSeverity.Error, file, line.Line, null, message));
        if (line.Field is not (NameField or BannerField)) Error($"unknown field '{line.Field}'; a field is {NameField} or {BannerField}");
        else if (lines.TryGetValue((line.Field, line.English), out TranslationLine? first)) Error($"a second line for the {line.Field} \"{line.English}\" (the first is line {first.Line})");
        else if (line.Chinese.Trim().Length == 0)
        {
            lines[(line.Field, line.English)] = line;
            Error($"the {line.Field} \"{line.English}\" has no Chinese");
        }
        else lines[(line.Field, line.English)] = line;
    }

    // The Chinese of one title or banner; a missing one is told once, at the first line of levels.json that holds it.
    private static string Find(string field, string english, Dictionary<(string, string), TranslationLine> lines, HashSet<TranslationLine> used,
        HashSet<(string, string)> told, string shownLevels, string[] levelsLines, string file, List<SheetIssue> issues)
    {
        if (english.Trim().Length == 0) return "";
        if (lines.TryGetValue((field, english), out TranslationLine? line))
        {
            used.Add(line);
            return line.Chinese.Trim().Length > 0 ? line.Chinese : "";
        }
        if (told.Add((field, english)))
            issues.Add(new SheetIssue(IssueSeverity.Error, shownLevels, LineOf(levelsLines, english), field, $"\"{english}\" has no Chinese in {file}"));
        return "";
    }

    private static int LineOf(string[] lines, string text)
    {
        string quoted = "\"" + text + "\"";
        for (int i = 0; i < lines.Length; i++)
            if (lines[i].Contains(quoted, StringComparison.Ordinal)) return i + 1;
        return 0;
    }

    private static string[] LinesOf(string path)
    {
        try
        {
            return File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
