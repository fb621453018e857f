/// <summary>The Chinese of the sheets and of the level lists, checked when the folder has translations.</summary>
public static partial class SheetChecker
{
    // A folder of sheets without a zh folder is English only (an experiment, a test); with one, every text needs its Chinese.
    private static void CheckTranslations(string folder, string shownFolder, SheetReadResult[] sheets, string? levelsFile, SheetReport report)
    {
        if (!Directory.Exists(Path.Combine(folder, TranslationFile.Folder))) return;
        for (int i = 0; i < sheets.Length; i++)
            report.Issues.AddRange(SheetTranslation.Apply(sheets[i], folder, shownFolder, QuestionSheetLoader.FileNames[i]));
        string levels = LevelsPath(folder, shownFolder, levelsFile, out string shownLevels);
        if (!File.Exists(levels)) return;
        List<LevelListData> lists = ContentJson.TryRead<LevelListsData>(levels, out _)?.levelLists ?? new();
        lists.RemoveAll(static l => l is null);
        foreach (LevelListData list in lists)
        {
            list.name ??= "";
            list.levels ??= new();
            list.levels.RemoveAll(static l => l is null);
            foreach (LevelData level in list.levels) level.FinalText ??= "";
        }
        // The translation of the level lists sits with the sheets' own, whatever file the lists came from.
        string zhFile = Path.Combine(folder, TranslationFile.Folder, LevelTranslation.FileName);
        string zhShown = Shown(Shown(shownFolder, TranslationFile.Folder), LevelTranslation.FileName);
        TranslationFile zh = TranslationFile.Read(zhFile, zhShown, LevelTranslation.Header);
        string[] lines = File.Exists(levels) ? File.ReadAllLines(levels) : [];
        report.Issues.AddRange(LevelTranslation.Apply(lists, zh, shownLevels, lines));
    }

    /// <summary>Where the level lists are read from: the given file, or levels.json beside the sheets folder.</summary>
    private static string LevelsPath(string folder, string shownFolder, string? levelsFile, out string shown)
    {
        shown = levelsFile ?? Shown(Path.GetDirectoryName(shownFolder.TrimEnd(Path.DirectorySeparatorChar)) ?? "", "levels.json");
        return levelsFile ?? Path.Combine(Path.GetDirectoryName(Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar)) ?? folder, "levels.json");
    }
}
