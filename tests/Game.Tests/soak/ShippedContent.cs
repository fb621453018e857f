/*
 * Loads the question sheets from the test data and offers them to the fuzz tests as texts, rows
 * and distinct feature cells. Each set is built on first use and then shared, the cells being
 * drawn from the rows. A test that changes a row must therefore work on a Copy.
 */
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.soak;

/// <summary>The shipped question sheets as seeds for mutation: their texts, rows and feature cells.</summary>
internal static class ShippedContent
{
    private static readonly Lazy<string[]> texts = new(() =>
        QuestionSheetLoader.FileNames.Select(f => File.ReadAllText(Path.Combine(SheetsFolder, f))).ToArray());

    private static readonly Lazy<QuestionData[]> rows = new(() =>
        QuestionSheetLoader.FileNames.SelectMany(f => SheetReader.ReadFile(Path.Combine(SheetsFolder, f), f).WellFormedRows()).ToArray());

    /// <summary>
    /// Distinct keeps a cell that recurs in many rows from being picked more often than a rare one.
    /// </summary>
    private static readonly Lazy<string[]> cells = new(() =>
        rows.Value.SelectMany(FeatureCells).Where(c => c.Length > 0).Distinct().ToArray());

    public static string SheetsFolder => Path.Combine(TestData.Folder, "sheets");

    public static IReadOnlyList<string> SheetTexts => texts.Value;

    public static IReadOnlyList<QuestionData> Rows => rows.Value;

    public static IReadOnlyList<string> FeatureCells() => cells.Value;

    /// <summary>The columns that hold feature cells: preconditions, answer conditions and effects.</summary>
    public static bool IsFeatureColumn(int column) =>
        column is >= 4 and <= 8 || column >= 10 && (column - 10) % 7 < 4;

    public static QuestionData Copy(QuestionData row)
    {
        var copy = new QuestionData();
        for (int c = 0; c < QuestionColumns.Count; c++) QuestionColumns.Set(copy, c, QuestionColumns.Get(row, c));
        return copy;
    }

    /// <summary>
    /// IsFeatureColumn admits columns 4 to 8, then the first four of each group of seven from 10
    /// on: 10 to 13 pass, 14 to 16 do not, 17 to 20 pass.
    /// </summary>
    private static IEnumerable<string> FeatureCells(QuestionData row)
    {
        for (int c = 0; c < QuestionColumns.Count; c++)
            if (IsFeatureColumn(c)) yield return QuestionColumns.Get(row, c);
    }
}
