using System.Globalization;
using CsvHelper;
using CsvHelper.Configuration;

/// <summary>
/// A translation file as read: CSV, UTF-8, one line per text with the English it translates
/// and the Chinese. Read the same forgiving way as the sheets (separator from the header, a
/// byte-order mark, CRLF); it never throws, whatever is wrong ends up in its issues.
/// </summary>
internal sealed class TranslationFile
{
    /// <summary>The folder beside the sheets that holds the Chinese of every sheet and of the level lists.</summary>
    public const string Folder = "zh";

    private TranslationFile(string file) => File = file;

    public string File { get; }

    /// <summary>False when the file is missing or its header lacks a column: no line was read.</summary>
    public bool Readable { get; private set; }

    /// <summary>True when there is no such file at all.</summary>
    public bool Missing { get; private set; }

    public List<TranslationLine> Lines { get; } = new();

    public List<SheetIssue> Issues { get; } = new();

    /// <summary>Reads a translation file whose header names <paramref name="columns"/> (any of "id", "field", "en", "zh").</summary>
    public static TranslationFile Read(string path, string file, IReadOnlyList<string> columns)
    {
        var result = new TranslationFile(file);
        byte[] bytes;
        try
        {
            bytes = System.IO.File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            result.Missing = e is FileNotFoundException or DirectoryNotFoundException;
            result.Error(0, result.Missing ? "translation file is missing" : $"translation file cannot be read: {e.Message}");
            return result;
        }
        result.Parse(SheetReader.Decode(bytes, out bool invalid), invalid, columns);
        return result;
    }

    internal void Error(int line, string message) => Issues.Add(new SheetIssue(IssueSeverity.Error, File, line, null, message));

    internal void Warning(int line, string message) => Issues.Add(new SheetIssue(IssueSeverity.Warning, File, line, null, message));

    private void Parse(string text, bool invalidUtf8, IReadOnlyList<string> columns)
    {
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
        string? badData = null;
        var config = new CsvConfiguration(CultureInfo.InvariantCulture)
        {
            BadDataFound = args => badData ??= args.Field,
            MissingFieldFound = null,
            DetectColumnCountChanges = false,
            Delimiter = SheetReader.SeparatorOf(text),
        };
        try
        {
            using var csv = new CsvReader(new StringReader(text), config);
            if (!csv.Read() || !csv.ReadHeader() || csv.HeaderRecord is not { Length: > 0 } header)
            {
                Error(1, $"file is empty: the first row must be {string.Join(",", columns)}");
                return;
            }
            int[]? at = ColumnsOf(header, columns);
            if (at is null) return;
            Readable = true;
            while (csv.Read())
            {
                badData = null;
                string[] cells = csv.Parser.Record ?? [];
                int line = StartLine(csv.Parser);
                if (cells.All(c => c.Trim().Length == 0) && badData is null) continue;
                if (badData is not null) Error(line, $"badly quoted cell {badData}: a cell with a quote is put in quotes, and a quote inside it is doubled");
                else if (cells.Length != header.Length) Error(line, $"line has {cells.Length} cells; the header has {header.Length}");
                else if (invalidUtf8 && cells.Any(c => c.Contains('\uFFFD'))) Error(line, "line holds bytes that are not UTF-8; save the file as UTF-8");
                else if (cells.Any(c => c.Length > SheetReader.MaxCellLength)) Error(line, $"a cell is longer than {SheetReader.MaxCellLength} characters");
                else Lines.Add(new TranslationLine(line, Cell(cells, at[0]).Trim(), Cell(cells, at[1]).Trim(), Cell(cells, at[2]), Cell(cells, at[3])));
            }
        }
        catch (CsvHelperException e)
        {
            Error(0, $"file cannot be read as CSV: {e.Message}");
        }
    }

    // Positions of id, field, en and zh in the header (-1 for one the file does not use), or null when one is missing.
    private int[]? ColumnsOf(string[] header, IReadOnlyList<string> columns)
    {
        string[] all = ["id", "field", "en", "zh"];
        var at = new int[all.Length];
        bool complete = true;
        for (int k = 0; k < all.Length; k++)
        {
            at[k] = Array.IndexOf(header, all[k]);
            if (at[k] >= 0 || !columns.Contains(all[k])) continue;
            Error(1, $"missing column '{all[k]}'; the first row must be {string.Join(",", columns)}");
            complete = false;
        }
        return complete ? at : null;
    }

    // Keys are trimmed by the caller, texts kept as written: a stray blank in the English is a change the translator should see.
    private static string Cell(string[] cells, int at) => at < 0 ? "" : cells[at];

    // The parser counts lines up to the end of a record; a quoted cell may hold line breaks.
    private static int StartLine(IParser parser)
    {
        string raw = parser.RawRecord.TrimEnd('\r', '\n');
        int breaks = 0;
        foreach (char c in raw) if (c == '\n') breaks++;
        return parser.RawRow - breaks;
    }
}
