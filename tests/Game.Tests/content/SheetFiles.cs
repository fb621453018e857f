/*
 * Builds question sheets as CSV text and writes them to a folder. R makes a row's cells, Sheet
 * puts the rows under the header, and WriteAll saves one file per name in
 * QuestionSheetLoader.FileNames.
 */
namespace Velto.Game.Tests.content;

/// <summary>Writes small question sheets: each row is a list of "column=value" pairs under the thirty-column header.</summary>
internal static class SheetFiles
{
    public static readonly string Header = string.Join(",", QuestionColumns.Names);

    public static string Sheet(params string[][] rows) => Header + "\n" + string.Concat(rows.Select(r => CsvLine(r) + "\n"));

    public static string[] R(string id, params string[] cells) => ["id=" + id, .. cells];

    /// <summary>
    /// Starts from a plain SingleQuestion/Random row that the given cells overwrite. Splitting at
    /// the first '=' lets a value contain more of them; an unknown column name throws, so a typo
    /// cannot pass unnoticed.
    /// </summary>
    private static string CsvLine(string[] cells)
    {
        var values = new string[QuestionColumns.Count];
        Array.Fill(values, "");
        values[2] = "SingleQuestion";
        values[3] = "Random";
        foreach (string cell in cells)
        {
            int eq = cell.IndexOf('=', StringComparison.Ordinal);
            values[QuestionColumns.Names.ToList().IndexOf(cell[..eq])] = Quote(cell[(eq + 1)..]);
        }
        return string.Join(",", values);
    }

    private static string Quote(string v) => v.IndexOfAny([',', '"', '\n']) < 0 ? v : "\"" + v.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";

    /// <summary>A folder with all six sheets, each holding one plain question unless given.</summary>
    public static void WriteAll(TempFolder folder, string sub, Dictionary<string, string>? sheets = null)
    {
        foreach (string file in QuestionSheetLoader.FileNames)
        {
            string name = System.IO.Path.GetFileNameWithoutExtension(file);
            // Keys are file names without extension; a key that matches no sheet is ignored.
            string text = sheets is not null && sheets.TryGetValue(name, out string? given) ? given : Sheet(R(name + "_01"));
            folder.Write(System.IO.Path.Combine(sub, file), text);
        }
    }
}
