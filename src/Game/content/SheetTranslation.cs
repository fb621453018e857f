using System.Globalization;

/// <summary>
/// Gives the rows of a question sheet their Chinese from the sheet's translation file (zh/NAME.csv,
/// lines of id, field, en, zh). A line counts only while its English is the row's text as it is now,
/// so a changed English shows as English until it is translated again; what the file lacks, holds in
/// vain or holds too long is told with its file and line.
/// </summary>
internal static class SheetTranslation
{
    public static readonly IReadOnlyList<string> Header = ["id", "field", "en", "zh"];

    /// <summary>The translation file of a sheet in a sheets folder.</summary>
    public static string PathOf(string sheetsFolder, string sheetFile) => Path.Combine(sheetsFolder, TranslationFile.Folder, sheetFile);

    /// <summary>Reads the sheet's translation file and gives its rows their Chinese; returns what is amiss.</summary>
    public static List<SheetIssue> Apply(SheetReadResult sheet, string sheetsFolder, string shownFolder, string sheetFile)
    {
        string shown = shownFolder.Length == 0 ? Path.Combine(TranslationFile.Folder, sheetFile) : Path.Combine(shownFolder, TranslationFile.Folder, sheetFile);
        return Apply(sheet, TranslationFile.Read(PathOf(sheetsFolder, sheetFile), shown, Header));
    }

    public static List<SheetIssue> Apply(SheetReadResult sheet, TranslationFile zh)
    {
        var issues = new List<SheetIssue>();
        if (!sheet.Readable) return issues;
        if (zh.Missing)
        {
            int texts = CountTexts(sheet);
            if (texts > 0) issues.Add(new SheetIssue(IssueSeverity.Error, zh.File, 0, null, $"translation file is missing: the {texts} texts of {sheet.File} show in English"));
            return issues;
        }
        issues.AddRange(zh.Issues);
        var rows = new Dictionary<string, SheetRow>(StringComparer.Ordinal);
        foreach (SheetRow row in sheet.Rows) rows.TryAdd(row.Data.id, row);
        var seen = new Dictionary<(string id, int column), int>();
        foreach (TranslationLine line in zh.Lines) ApplyLine(line, rows, seen, zh.File, issues);
        ReportMissing(sheet, seen, zh.File, issues);
        return issues;
    }

    /// <summary>The texts of a sheet that want a translation: every question, answer and death sentence that is not empty.</summary>
    public static int CountTexts(SheetReadResult sheet)
    {
        int n = 0;
        foreach (SheetRow row in sheet.Rows)
            foreach (int column in QuestionChinese.Columns)
                if (QuestionColumns.Get(row.Data, column).Trim().Length > 0) n++;
        return n;
    }

    private static void ApplyLine(TranslationLine line, Dictionary<string, SheetRow> rows, Dictionary<(string, int), int> seen, string file, List<SheetIssue> issues)
    {
        void Error(string message) => issues.Add(new SheetIssue(IssueSeverity.Error, file, line.Line, null, message));
        int column = ColumnOf(line.Field);
        if (column < 0)
        {
            Error($"unknown field '{line.Field}'; a field is one of {string.Join(", ", FieldNames())}");
            return;
        }
        if (!seen.TryAdd((line.Id, column), line.Line))
        {
            Error($"a second line for {line.Id} {line.Field} (the first is line {seen[(line.Id, column)]})");
            return;
        }
        if (!rows.TryGetValue(line.Id, out SheetRow? row))
        {
            Error($"no row '{line.Id}' in the sheet any more; the line is left over");
            return;
        }
        string english = QuestionColumns.Get(row.Data, column);
        if (english.Trim().Length == 0) Error($"{line.Id} has no {line.Field} any more; the line is left over");
        else if (!string.Equals(line.English, english, StringComparison.Ordinal))
            Error($"the English of {line.Id} {line.Field} changed since it was translated: it now reads \"{english}\"");
        else if (line.Chinese.Trim().Length == 0) Error($"{line.Id} {line.Field} has no Chinese");
        else if (english.Contains("{0}", StringComparison.Ordinal) && !line.Chinese.Contains("{0}", StringComparison.Ordinal))
            Error($"the Chinese of {line.Id} {line.Field} has no {{0}} for the character's name");
        else
        {
            CheckLength(line, column, file, issues);
            (row.Data.chinese ??= new QuestionChinese()).Set(column, line.Chinese);
        }
    }

    // The same limits as the English, counted as the player sees them: by width, a Chinese character against an English one.
    private static void CheckLength(TranslationLine line, int column, string file, List<SheetIssue> issues)
    {
        int limit = column == 1 ? SheetHouseRules.QuestionGuidance : column is 9 or 16 or 23 ? SheetHouseRules.AnswerGuidance : 0;
        double length = CjkText.Columns(line.Chinese);
        if (limit > 0 && length > limit)
            issues.Add(new SheetIssue(IssueSeverity.Warning, file, line.Line, null, string.Create(CultureInfo.InvariantCulture,
                $"the Chinese of {line.Id} {line.Field} is as long as {length:0.#} English characters (a Chinese character counts {CjkText.WideColumns:0.#}); keep it to {limit}")));
    }

    private static void ReportMissing(SheetReadResult sheet, Dictionary<(string, int), int> seen, string file, List<SheetIssue> issues)
    {
        foreach (SheetRow row in sheet.Rows)
        {
            foreach (int column in QuestionChinese.Columns)
            {
                if (QuestionColumns.Get(row.Data, column).Trim().Length == 0 || seen.ContainsKey((row.Data.id, column))) continue;
                issues.Add(new SheetIssue(IssueSeverity.Error, sheet.File, row.Line, QuestionColumns.Names[column], $"no Chinese in {file}"));
            }
            ReportAlikeAnswers(row, seen, file, issues);
        }
    }

    private static void ReportAlikeAnswers(SheetRow row, Dictionary<(string, int), int> seen, string file, List<SheetIssue> issues)
    {
        if (row.Data.chinese is not { } zh) return;
        for (int lane = 1; lane < 3; lane++)
        {
            string text = zh.Of(9 + 7 * lane).Trim();
            for (int other = 0; other < lane && text.Length > 0; other++)
            {
                if (text != zh.Of(9 + 7 * other).Trim()) continue;
                issues.Add(new SheetIssue(IssueSeverity.Warning, file, seen[(row.Data.id, 9 + 7 * lane)], null, $"{row.Data.id}: the Chinese of {QuestionColumns.Names[9 + 7 * lane]} is the same as of {QuestionColumns.Names[9 + 7 * other]}"));
                break;
            }
        }
    }

    private static int ColumnOf(string field)
    {
        foreach (int column in QuestionChinese.Columns)
            if (string.Equals(QuestionColumns.Names[column], field, StringComparison.Ordinal)) return column;
        return -1;
    }

    private static IEnumerable<string> FieldNames()
    {
        foreach (int column in QuestionChinese.Columns) yield return QuestionColumns.Names[column];
    }
}
