using System.Globalization;
using System.Text;
using CsvHelper;
using CsvHelper.Configuration;

/// <summary>
/// Reads a question sheet (CSV with the thirty question columns as its header) and checks every row
/// against the cell grammar. It never throws: whatever is wrong ends up in the result's issues.
/// Sheets exported by spreadsheet programs read as written: comma, semicolon or tab separators
/// (told from the header), a byte-order mark, CRLF line ends and trailing rows of empty cells.
/// </summary>
internal static class SheetReader
{
    /// <summary>The longest cell a sheet may hold; anything longer is a pasting accident, not a question.</summary>
    public const int MaxCellLength = 500;

    /// <summary>The most rows a sheet may hold: forty times the largest sheet shipped, and read in moments.</summary>
    public const int MaxRows = 5000;

    /// <summary>The largest sheet file taken: room for the rows above, far from what fills the memory.</summary>
    public const long MaxBytes = 4 * 1024 * 1024;

    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    /// <summary>Reads the file at <paramref name="path"/>; <paramref name="file"/> is the name used in messages.</summary>
    public static SheetReadResult ReadFile(string path, string file)
    {
        byte[] bytes;
        try
        {
            long length = new FileInfo(path).Length;
            if (length > MaxBytes) return Refused(file, $"sheet file is {length} bytes long; a sheet holds at most {MaxBytes} bytes ({MaxBytes / (1024 * 1024)} MB)");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var missing = new SheetReadResult(file);
            missing.Error(0, null, e is FileNotFoundException or DirectoryNotFoundException ? "sheet file is missing" : $"sheet file cannot be read: {e.Message}");
            return missing;
        }
        string text = Decode(bytes, out bool invalid, out string? wideEncoding);
        SheetReadResult result = Read(text, file, invalid);
        if (wideEncoding is not null)
            result.Issues.Insert(0, new SheetIssue(IssueSeverity.Warning, file, 0, null, $"the sheet is saved as {wideEncoding}; it is read, but save it as UTF-8"));
        return result;
    }

    /// <param name="invalidUtf8">The text was decoded with replacement characters where its bytes were not UTF-8.</param>
    public static SheetReadResult Read(string text, string file, bool invalidUtf8 = false)
    {
        var result = new SheetReadResult(file);
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
        var lines = new LineIndex(text);
        string? badData = null;
        var config = new CsvConfiguration(CultureInfo.InvariantCulture)
        {
            BadDataFound = args => badData ??= args.Field,
            MissingFieldFound = null,
            DetectColumnCountChanges = false,
            Delimiter = SeparatorOf(text),
        };
        var empty = new List<int>();
        try
        {
            using var csv = new CsvReader(new StringReader(text), config);
            if (!csv.Read() || !csv.ReadHeader() || csv.HeaderRecord is not { Length: > 0 } header)
            {
                result.Error(1, null, "sheet is empty: the first row must name the thirty question columns");
                return result;
            }
            int named = NamedColumns(header, result);
            int[]? columnOf = CheckHeader(header, named, result);
            if (columnOf is null) return result;
            result.Readable = true;
            int rows = 0;
            while (csv.Read())
            {
                if (++rows > MaxRows) return Refused(file, $"sheet has more than {MaxRows} rows; a sheet holds at most {MaxRows}");
                badData = null;
                // Cells are parsed when first read, which is when bad quoting is found.
                string[] cells = csv.Parser.Record ?? [];
                int line = lines.LineAt((int)(csv.Parser.CharCount - csv.Parser.RawRecord.Length));
                if (AllEmpty(cells) && badData is null) empty.Add(line);
                else ReadRow(cells, header.Length, named, columnOf, line, badData, invalidUtf8, result);
            }
            if (empty.Count > 0) result.Warning(empty[0], null, empty.Count == 1 ? "a row of empty cells is skipped" : $"{empty.Count} rows of empty cells are skipped");
        }
        catch (CsvHelperException e)
        {
            result.Error(0, null, $"sheet cannot be read as CSV: {e.Message}");
        }
        return result;
    }

    // A sheet over the bounds is refused whole, in one line, before it costs the time and memory of reading it.
    private static SheetReadResult Refused(string file, string why)
    {
        var refused = new SheetReadResult(file);
        refused.Error(0, null, why);
        return refused;
    }

    /// <summary>An age sheet must hold questions: a character of that stage would have nothing to be asked.</summary>
    public static void RequireQuestions(SheetReadResult read)
    {
        if (read.Readable && read.WellFormedRows().Count == 0)
            read.Error(0, null, "the sheet holds no question; characters of its stage would have nothing to be asked");
    }

    /// <summary>The text of a sheet file: UTF-8 with or without a byte-order mark; bytes that are not UTF-8 become replacement characters.</summary>
    public static string Decode(byte[] bytes, out bool invalidUtf8) => Decode(bytes, out invalidUtf8, out _);

    /// <summary>
    /// The text of a sheet file. Spreadsheets that save "Unicode text" write UTF-16 (or UTF-32); such a
    /// file is read as what it is and <paramref name="wideEncoding"/> names it, so the author can be told.
    /// </summary>
    public static string Decode(byte[] bytes, out bool invalidUtf8, out string? wideEncoding)
    {
        wideEncoding = WideEncodingOf(bytes, out Encoding? wide, out int bom);
        if (wide is not null)
        {
            invalidUtf8 = false;
            string decoded = wide.GetString(bytes, bom, bytes.Length - bom);
            // A wide file that is not really one decodes with replacement characters; those cells are refused.
            invalidUtf8 = decoded.Contains('\uFFFD');
            return decoded;
        }
        return DecodeUtf8(bytes, out invalidUtf8);
    }

    // By the byte-order mark, or without one by the zero bytes that ASCII text has in every other (or three of four) bytes.
    private static string? WideEncodingOf(byte[] b, out Encoding? encoding, out int bom)
    {
        bom = 0;
        encoding = null;
        if (b.Length >= 4 && b[0] == 0xFF && b[1] == 0xFE && b[2] == 0 && b[3] == 0) (encoding, bom) = (new UTF32Encoding(false, false), 4);
        else if (b.Length >= 4 && b[0] == 0 && b[1] == 0 && b[2] == 0xFE && b[3] == 0xFF) (encoding, bom) = (new UTF32Encoding(true, false), 4);
        else if (b.Length >= 2 && b[0] == 0xFF && b[1] == 0xFE) (encoding, bom) = (new UnicodeEncoding(false, false), 2);
        else if (b.Length >= 2 && b[0] == 0xFE && b[1] == 0xFF) (encoding, bom) = (new UnicodeEncoding(true, false), 2);
        else if (b.Length >= 8 && b[1] == 0 && b[2] == 0 && b[3] == 0 && b[0] != 0 && b[5] == 0) encoding = new UTF32Encoding(false, false);
        else if (b.Length >= 8 && b[0] == 0 && b[1] == 0 && b[2] == 0 && b[3] != 0) encoding = new UTF32Encoding(true, false);
        else if (b.Length >= 4 && b[1] == 0 && b[3] == 0 && b[0] != 0 && b[2] != 0) encoding = new UnicodeEncoding(false, false);
        else if (b.Length >= 4 && b[0] == 0 && b[2] == 0 && b[1] != 0 && b[3] != 0) encoding = new UnicodeEncoding(true, false);
        if (encoding is null) return null;
        bool utf32 = encoding is UTF32Encoding;
        bool bigEndian = bom > 0 ? b[0] != 0xFF : b[0] == 0;
        return (utf32 ? "UTF-32" : "UTF-16") + (bigEndian ? " big-endian" : " little-endian");
    }

    private static string DecodeUtf8(byte[] bytes, out bool invalidUtf8)
    {
        int skip = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        invalidUtf8 = false;
        try
        {
            return StrictUtf8.GetString(bytes, skip, bytes.Length - skip);
        }
        catch (DecoderFallbackException)
        {
            invalidUtf8 = true;
            return Encoding.UTF8.GetString(bytes, skip, bytes.Length - skip);
        }
    }

    // The separator used most on the header line, outside quotes; a comma when there is none.
    internal static string SeparatorOf(string text)
    {
        int comma = 0, semicolon = 0, tab = 0;
        bool quoted = false;
        foreach (char c in text)
        {
            if (c == '"') quoted = !quoted;
            else if (quoted) continue;
            else if (c is '\n' or '\r') break;
            else if (c == ',') comma++;
            else if (c == ';') semicolon++;
            else if (c == '\t') tab++;
        }
        if (semicolon > comma && semicolon >= tab) return ";";
        return tab > comma ? "\t" : ",";
    }

    private static bool AllEmpty(string[] cells)
    {
        foreach (string cell in cells)
            if (cell.Trim().Length > 0) return false;
        return true;
    }

    // Maps each header position to its question column, or null when a question column is missing.
    private static int[]? CheckHeader(string[] header, int named, SheetReadResult result)
    {
        var columnOf = new int[header.Length];
        var found = new bool[QuestionColumns.Count];
        for (int i = 0; i < header.Length; i++)
        {
            if (i >= named)
            {
                columnOf[i] = -1;
                continue;
            }
            columnOf[i] = IndexOfColumn(header[i]);
            if (columnOf[i] < 0) continue;
            if (found[columnOf[i]])
            {
                result.Error(1, header[i], $"column '{header[i]}' appears twice");
                columnOf[i] = -1;
            }
            else found[columnOf[i]] = true;
        }
        bool[] misnamed = ReportUnknownColumns(header, named, columnOf, found, result);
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
    private static bool[] ReportUnknownColumns(string[] header, int named, int[] columnOf, bool[] found, SheetReadResult result)
    {
        var misnamed = new bool[QuestionColumns.Count];
        for (int i = 0; i < named; i++)
        {
            if (columnOf[i] >= 0 || IndexOfColumn(header[i]) >= 0) continue;
            if (i < QuestionColumns.Count && !found[i])
            {
                string expected = QuestionColumns.Names[i];
                result.Error(1, expected, $"column {i + 1} is named '{Clip(header[i])}'; expected '{expected}'");
                misnamed[i] = true;
            }
            else result.Error(1, Clip(header[i]), $"unknown column '{Clip(header[i])}'");
        }
        return misnamed;
    }

    // Spreadsheets often save an empty column or two after the last one in use: those are left out, with a word.
    private static int NamedColumns(string[] header, SheetReadResult result)
    {
        int named = header.Length;
        while (named > 0 && header[named - 1].Trim().Length == 0) named--;
        int empty = header.Length - named;
        if (empty > 0 && named > 0)
            result.Warning(1, null, empty == 1 ? "the header ends in an empty column; it is left out" : $"the header ends in {empty} empty columns; they are left out");
        return named == 0 ? header.Length : named;
    }

    // A header name as shown in a message: a pasted paragraph is cut short.
    private static string Clip(string name) => name.Length <= 40 ? name : name[..40] + "...";

    private static void ReadRow(string[] cells, int headerLength, int named, int[] columnOf, int line, string? badData, bool invalidUtf8, SheetReadResult result)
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
        if (cells.Length != headerLength && cells.Length != named)
        {
            // The cells have shifted, so checking them one by one would only add noise.
            row.WellFormed = false;
            result.Error(line, null, $"row has {cells.Length} cells; the header has {headerLength}");
            return;
        }
        for (int i = named; i < cells.Length; i++)
        {
            if (cells[i].Trim().Length == 0) continue;
            row.WellFormed = false;
            result.Error(line, $"cell {i + 1}", "a cell under an unnamed column; name the column or empty the cell");
            return;
        }
        if (!CellsWithinBounds(cells, columnOf, line, invalidUtf8, result))
        {
            row.WellFormed = false;
            return;
        }
        foreach (CellError e in QuestionConverter.Validate(data))
        {
            row.WellFormed = false;
            result.Error(line, e.Column, e.Message);
        }
    }

    // Cells too long to show or holding bytes that are not text are refused before the grammar is looked at.
    private static bool CellsWithinBounds(string[] cells, int[] columnOf, int line, bool invalidUtf8, SheetReadResult result)
    {
        bool fine = true;
        for (int i = 0; i < cells.Length; i++)
        {
            string column = columnOf[i] >= 0 ? QuestionColumns.Names[columnOf[i]] : $"cell {i + 1}";
            if (cells[i].Length > MaxCellLength)
            {
                result.Error(line, column, $"cell is {cells[i].Length} characters long; a cell holds at most {MaxCellLength}");
                fine = false;
            }
            if (cells[i].Contains('\0'))
            {
                // Invisible in every editor, and cut off by some; said as the number cells say it.
                result.Error(line, column, $"'{Clip(cells[i].Replace("\0", "", StringComparison.Ordinal))}': it holds the invisible character U+0000");
                fine = false;
            }
            if (invalidUtf8 && cells[i].Contains('\uFFFD'))
            {
                result.Error(line, column, "cell holds bytes that are not UTF-8; save the sheet as UTF-8");
                fine = false;
            }
        }
        return fine;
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
