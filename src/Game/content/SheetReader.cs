using System.Globalization;
using CsvHelper;
using CsvHelper.Configuration;

/// <summary>
/// Reads a question sheet (CSV with the thirty question columns as its header) and checks every row
/// against the cell grammar. It never throws: whatever is wrong ends up in the result's issues.
/// </summary>
public static class SheetReader
{
    /// <summary>Reads the file at <paramref name="path"/>; <paramref name="file"/> is the name used in messages.</summary>
    public static SheetReadResult ReadFile(string path, string file)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var missing = new SheetReadResult(file);
            missing.Error(0, null, e is FileNotFoundException or DirectoryNotFoundException ? "sheet file is missing" : $"sheet file cannot be read: {e.Message}");
            return missing;
        }
        return Read(text, file);
    }

    public static SheetReadResult Read(string text, string file)
    {
        var result = new SheetReadResult(file);
        var lines = new LineIndex(text);
        string? badData = null;
        var config = new CsvConfiguration(CultureInfo.InvariantCulture)
        {
            BadDataFound = args => badData ??= args.Field,
            MissingFieldFound = null,
            DetectColumnCountChanges = false,
        };
        try
        {
            using var csv = new CsvReader(new StringReader(text), config);
            if (!csv.Read() || !csv.ReadHeader() || csv.HeaderRecord is not { Length: > 0 } header)
            {
                result.Error(1, null, "sheet is empty: the first row must name the thirty question columns");
                return result;
            }
            int[]? columnOf = CheckHeader(header, result);
            if (columnOf is null) return result;
            result.Readable = true;
            while (csv.Read())
            {
                badData = null;
                // Cells are parsed when first read, which is when bad quoting is found.
                string[] cells = csv.Parser.Record ?? [];
                int line = lines.LineAt((int)(csv.Parser.CharCount - csv.Parser.RawRecord.Length));
                ReadRow(cells, header.Length, columnOf, line, badData, result);
            }
        }
        catch (CsvHelperException e)
        {
            result.Error(0, null, $"sheet cannot be read as CSV: {e.Message}");
        }
        return result;
    }

    // Maps each header position to its question column, or null when a question column is missing.
    private static int[]? CheckHeader(string[] header, SheetReadResult result)
    {
        var columnOf = new int[header.Length];
        var found = new bool[QuestionColumns.Count];
        for (int i = 0; i < header.Length; i++)
        {
            columnOf[i] = IndexOfColumn(header[i]);
            if (columnOf[i] < 0) continue;
            if (found[columnOf[i]])
            {
                result.Error(1, header[i], $"column '{header[i]}' appears twice");
                columnOf[i] = -1;
            }
            else found[columnOf[i]] = true;
        }
        bool[] misnamed = ReportUnknownColumns(header, columnOf, found, result);
        bool complete = true;
        for (int c = 0; c < QuestionColumns.Count; c++)
        {
            if (found[c]) continue;
            complete = false;
            if (!misnamed[c]) result.Error(1, QuestionColumns.Names[c], $"missing column '{QuestionColumns.Names[c]}'");
        }
        if (!complete) return null;
        if (!InSheetOrder(columnOf)) result.Warning(1, null, "the columns are not in the usual order; they are read by name");
        return columnOf;
    }

    // A name where an expected one is missing is reported as a misnamed column.
    private static bool[] ReportUnknownColumns(string[] header, int[] columnOf, bool[] found, SheetReadResult result)
    {
        var misnamed = new bool[QuestionColumns.Count];
        for (int i = 0; i < header.Length; i++)
        {
            if (columnOf[i] >= 0 || IndexOfColumn(header[i]) >= 0) continue;
            if (i < QuestionColumns.Count && !found[i])
            {
                string expected = QuestionColumns.Names[i];
                result.Error(1, expected, $"column {i + 1} is named '{header[i]}'; expected '{expected}'");
                misnamed[i] = true;
            }
            else result.Error(1, header[i], $"unknown column '{header[i]}'");
        }
        return misnamed;
    }

    private static void ReadRow(string[] cells, int headerLength, int[] columnOf, int line, string? badData, SheetReadResult result)
    {
        var data = new QuestionData();
        for (int i = 0; i < cells.Length && i < columnOf.Length; i++)
            if (columnOf[i] >= 0) QuestionColumns.Set(data, columnOf[i], cells[i]);
        var row = new SheetRow(data, line);
        result.Rows.Add(row);

        if (badData is not null)
        {
            row.WellFormed = false;
            result.Error(line, null, $"badly quoted cell {badData}: a cell with a quote is put in quotes, and a quote inside it is doubled");
            return;
        }
        if (cells.Length != headerLength)
        {
            // The cells have shifted, so checking them one by one would only add noise.
            row.WellFormed = false;
            result.Error(line, null, $"row has {cells.Length} cells; the header has {headerLength}");
            return;
        }
        foreach (CellError e in QuestionConverter.Validate(data))
        {
            row.WellFormed = false;
            result.Error(line, e.Column, e.Message);
        }
    }

    private static int IndexOfColumn(string name)
    {
        for (int c = 0; c < QuestionColumns.Count; c++)
            if (string.Equals(QuestionColumns.Names[c], name, StringComparison.Ordinal)) return c;
        return -1;
    }

    private static bool InSheetOrder(int[] columnOf)
    {
        int last = -1;
        foreach (int c in columnOf)
        {
            if (c < 0) continue;
            if (c < last) return false;
            last = c;
        }
        return true;
    }

    // Finds the line a character offset falls on.
    private sealed class LineIndex
    {
        private readonly List<int> starts = [0];

        public LineIndex(string text)
        {
            for (int i = 0; i < text.Length; i++)
                if (text[i] == '\n') starts.Add(i + 1);
        }

        public int LineAt(int offset)
        {
            int found = starts.BinarySearch(offset);
            return (found >= 0 ? found : ~found - 1) + 1;
        }
    }
}
