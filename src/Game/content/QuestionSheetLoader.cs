/// <summary>
/// Loads the shipped question sheets. A malformed row is logged with its file, line and column and
/// left out; a missing or unreadable sheet is logged and stays empty.
/// </summary>
public static class QuestionSheetLoader
{
    /// <summary>The file names of the six sheets, in the order of <see cref="QuestionSheets.All"/>.</summary>
    public static readonly IReadOnlyList<string> FileNames = ["baby.csv", "kid.csv", "teen.csv", "adult.csv", "old.csv", "random.csv"];

    /// <summary>The first five sheets serve one age stage each; the last is the any-age fallback, which may be empty.</summary>
    public const int AgeSheetCount = 5;

    /// <summary>Loads data/sheets of the current world's data folder.</summary>
    public static QuestionSheets LoadAll() => LoadAll(Path.Combine(Application.dataPath, "sheets"), "sheets");

    /// <summary>Loads the six sheets of a folder; <paramref name="shownFolder"/> prefixes file names in the log.</summary>
    public static QuestionSheets LoadAll(string folder, string shownFolder)
    {
        var sheets = new QuestionSheets();
        QuestionSheet[] all = sheets.All;
        for (int i = 0; i < all.Length; i++)
        {
            SheetReadResult read = SheetReader.ReadFile(Path.Combine(folder, FileNames[i]), shownFolder + "/" + FileNames[i]);
            if (i < AgeSheetCount) SheetReader.RequireQuestions(read);
            Report(read);
            ReportChinese(read, SheetTranslation.Apply(read, folder, shownFolder, FileNames[i]));
            all[i].SetQuestions(read.WellFormedRows());
            // Indexed while the game loads, so no gate's frame pays for it.
            _ = all[i].Index;
        }
        return sheets;
    }

    // The game plays on in English where a translation is missing or stale; the sheet checker names each line.
    internal static void ReportChinese(SheetReadResult read, List<SheetIssue> issues)
    {
        if (issues.Count == 0) return;
        Debug.Log($"{read.File}: {issues.Count} problems with its Chinese (first: {issues[0]}); those texts show in English. `sheets check` lists them all");
    }

    private static void Report(SheetReadResult read)
    {
        foreach (SheetIssue issue in read.Issues)
        {
            if (issue.IsError) Debug.LogError(issue.ToString());
            else Debug.LogWarning(issue.ToString());
        }
    }
}
