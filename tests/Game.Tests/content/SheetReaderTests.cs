namespace Velto.Game.Tests.content;

public class SheetReaderTests
{
    /// <summary>
    /// Built from QuestionColumns.Names, so the fixtures keep the reader's own column names and
    /// order; the messages below expect 30 columns.
    /// </summary>
    private static readonly string Header = string.Join(",", QuestionColumns.Names);

    // A CSV line with the given cells in the first columns and the rest empty.
    private static string Line(params string[] cells) => string.Join(",", cells.Concat(Enumerable.Repeat("", QuestionColumns.Count - cells.Length)));

    [Fact]
    public void Quoted_cells_keep_their_commas_quotes_and_line_breaks()
    {
        // A doubled quote inside a quoted cell stands for one quote, and the comma and line break
        // there belong to the cell. After "Random" five empty cells step over columns 5 to 9, so
        // that "Yes, please" lands in answer01, the tenth.
        string text = Header + "\n"
            + Line("q1", "\"Hello, \"\"you\"\"\nthere\"", "SingleQuestion", "Random", "", "", "", "", "", "\"Yes, please\"", "\"Coin:2\"") + "\n"
            + Line("q2", "Plain", "SingleQuestion", "Random") + "\n";

        SheetReadResult read = SheetReader.Read(text, "sheets/kid.csv");

        Assert.Empty(read.Issues);
        Assert.Equal(["q1", "q2"], read.Rows.Select(r => r.Data.id));
        Assert.Equal("Hello, \"you\"\nthere", read.Rows[0].Data.question);
        Assert.Equal("Yes, please", read.Rows[0].Data.answer01);
        Assert.Equal("Coin:2", read.Rows[0].Data.answer01Precondition);
        // The second row starts after the two lines of the first.
        Assert.Equal([2, 4], read.Rows.Select(r => r.Line));
    }

    [Fact]
    public void A_malformed_row_is_rejected_with_its_line_and_column_and_the_others_are_kept()
    {
        string text = Header + "\r\n"
            + Line("q1", "Fine", "SingleQuestion", "Random") + "\r\n"
            + "\r\n"
            + Line("q2", "\"Two\nlines\"", "SingleQuestion", "Random", "", "", "", "", "", "a", "", "Coin5") + "\r\n"
            + Line("q3", "Bad type", "Single", "Random") + "\r\n"
            + "q4,Short row,SingleQuestion,Random,,,,,,\r\n"
            + Line("q5", "Fine too", "SequenceQuestion", "Aging") + "\r\n";

        SheetReadResult read = SheetReader.Read(text, "sheets/kid.csv");

        Assert.Equal(["q1", "q5"], read.WellFormedRows().Select(r => r.id));
        Assert.Equal(
            [
                "sheets/kid.csv:4:answer01Fx01: 'Coin5' has no colon; a feature cell is Name:Value",
                "sheets/kid.csv:6:questionType: 'Single' is not a question type (SingleQuestion, SequenceQuestion, ContinueQuestion)",
                "sheets/kid.csv:7: row has 10 cells; the header has 30",
            ],
            read.Issues.Select(i => i.ToString()));
    }

    [Fact]
    public void A_badly_quoted_cell_rejects_its_row()
    {
        // The quote before "hi" closes the cell, yet text follows it instead of a comma. The
        // damage has to end with that line, so that q2 is still read.
        string text = Header + "\n" + Line("q1", "\"Say \"hi\" now\"", "SingleQuestion", "Random") + "\n" + Line("q2", "ok", "SingleQuestion", "Random") + "\n";
        SheetReadResult read = SheetReader.Read(text, "s.csv");
        Assert.Equal(["q2"], read.WellFormedRows().Select(r => r.id));
        Assert.Contains(read.Issues, i => i.Line == 2 && i.Message.Contains("badly quoted", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("precondition2", "s.csv:1:precondition02: column 6 is named 'precondition2'; expected 'precondition02'")]
    [InlineData("", "s.csv:1:precondition02: column 6 is named ''; expected 'precondition02'")]
    [InlineData(null, "s.csv:1:answer03_sequence: missing column 'answer03_sequence'")]
    public void A_missing_or_misnamed_column_is_named_and_no_row_is_read(string? replacement, string expected)
    {
        // ToList makes a copy, so editing the names leaves QuestionColumns.Names unchanged for
        // other tests.
        List<string> names = QuestionColumns.Names.ToList();
        // A null replacement removes the last column, answer03_sequence; any other value renames
        // index 5, which the message calls column 6 because it counts from 1.
        if (replacement is null) names.RemoveAt(names.Count - 1);
        else names[5] = replacement;
        string text = string.Join(",", names) + "\n" + Line("q1", "x", "SingleQuestion", "Random") + "\n";

        SheetReadResult read = SheetReader.Read(text, "s.csv");

        // A faulty header makes the whole sheet unreadable: no row is returned, although the q1
        // line itself has nothing wrong, and the header problem is the one issue.
        Assert.False(read.Readable);
        Assert.Empty(read.Rows);
        Assert.Equal(expected, Assert.Single(read.Issues).ToString());
    }

    [Fact]
    public void Columns_are_read_by_name_and_extra_or_doubled_columns_are_errors()
    {
        List<string> names = QuestionColumns.Names.ToList();
        (names[0], names[1]) = (names[1], names[0]);
        // Four filled cells and 26 commas make 30 cells, which matches the header, so only the
        // order of the first two columns is unusual.
        string swapped = string.Join(",", names) + "\nText,q1,SingleQuestion,Random" + new string(',', 26) + "\n";
        SheetReadResult read = SheetReader.Read(swapped, "s.csv");
        Assert.Equal(("q1", "Text"), (read.Rows[0].Data.id, read.Rows[0].Data.question));
        // The swapped order may cause a warning but no error; the check also passes when there are
        // no issues at all.
        Assert.All(read.Issues, i => Assert.False(i.IsError));

        // Both extra columns get a cell in the data row, so the cell count still matches and only
        // the header is at fault. The issues are sorted before comparing, which keeps the test
        // independent of the order in which they are found.
        string extra = Header + ",notes,id\n" + Line("q1", "x", "SingleQuestion", "Random") + ",n,q\n";
        Assert.Equal(["s.csv:1:id: column 'id' appears twice", "s.csv:1:notes: unknown column 'notes'"],
            SheetReader.Read(extra, "s.csv").Issues.Select(i => i.ToString()).Order());
    }

    [Theory]
    [InlineData("")]
    [InlineData("\n\n")]
    public void An_empty_sheet_is_one_error(string text)
    {
        // Text made only of line breaks is treated like no text: one issue, with no added
        // complaint about missing columns.
        SheetReadResult read = SheetReader.Read(text, "s.csv");
        Assert.Contains("sheet is empty", Assert.Single(read.Issues).Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(",", false, "\n")]
    [InlineData(";", true, "\r\n")]
    [InlineData("\t", true, "\n")]
    [InlineData(",", true, "\r\n")]
    public void Spreadsheet_exports_read_as_written(string separator, bool byteOrderMark, string lineEnd)
    {
        // Works like Line but with the separator under test. Called without cells it gives a line
        // of separators only, the kind of empty row the last assertion is about.
        string Row(params string[] cells) => string.Join(separator, cells.Concat(Enumerable.Repeat("", QuestionColumns.Count - cells.Length)));
        // The byte order mark is put into the text as U+FEFF, so GetBytes writes it out as the
        // first bytes. If it stayed in the decoded text it would stick to the first column name,
        // and that column would not be recognised.
        string text = (byteOrderMark ? "\uFEFF" : "") + string.Join(separator, QuestionColumns.Names) + lineEnd
            + Row("q1", $"\"Left{separator} or right?\"", "SingleQuestion", "Random", "", "", "", "", "", "Yes", "Coin:2") + lineEnd
            + Row("q2", "Plain", "SingleQuestion", "Random") + lineEnd
            + Row() + lineEnd + Row() + lineEnd;
        byte[] bytes = System.Text.Encoding.UTF8.GetBytes(text);

        SheetReadResult read = SheetReader.Read(SheetReader.Decode(bytes, out bool invalid), "s.csv", invalid);

        Assert.Equal(["q1", "q2"], read.WellFormedRows().Select(r => r.id));
        Assert.Equal($"Left{separator} or right?", read.Rows[0].Data.question);
        Assert.Equal("Coin:2", read.Rows[0].Data.answer01Precondition);
        Assert.Equal("s.csv:4: warning: 2 rows of empty cells are skipped", Assert.Single(read.Issues).ToString());
    }

    [Fact]
    public void Oversized_cells_bytes_that_are_not_text_and_wrong_cell_counts_are_refused_truthfully()
    {
        string Row(params string[] cells) => string.Join(",", cells.Concat(Enumerable.Repeat("", QuestionColumns.Count - cells.Length)));
        // One fault per row: a cell one character over MaxCellLength, a letter that becomes a bad
        // byte below, and three extra commas that raise 30 cells to 33. The last row is sound and
        // has to survive.
        string text = Header + "\n"
            + Row("long", "Fine", "SingleQuestion", "Random", "", "", "", "", "", new string('a', SheetReader.MaxCellLength + 1)) + "\n"
            + Row("bytes", "Caf\u00e9", "SingleQuestion", "Random") + "\n"
            + Row("wide", "Fine", "SingleQuestion", "Random") + ",,," + "\n"
            + Row("ok", "Fine", "SingleQuestion", "Random") + "\n";
        byte[] bytes = System.Text.Encoding.UTF8.GetBytes(text);
        // Latin-1 for the é of the second row: a byte that is not UTF-8.
        int at = Array.IndexOf(bytes, (byte)0xC3);
        // In UTF-8 é takes two bytes, C3 A9. Skipping to at + 2 drops both, and the single byte E9
        // takes their place.
        bytes = [.. bytes[..at], 0xE9, .. bytes[(at + 2)..]];

        SheetReadResult read = SheetReader.Read(SheetReader.Decode(bytes, out bool invalid), "s.csv", invalid);

        Assert.True(invalid);
        Assert.Equal(["ok"], read.WellFormedRows().Select(r => r.id));
        Assert.Equal(
            [
                "s.csv:2:answer01: cell is 501 characters long; a cell holds at most 500",
                "s.csv:3:question: cell holds bytes that are not UTF-8; save the sheet as UTF-8",
                "s.csv:4: row has 33 cells; the header has 30",
            ],
            read.Issues.Select(i => i.ToString()));
    }

    [Fact]
    public void A_sheet_over_its_bounds_is_refused_in_one_line_naming_the_file()
    {
        string folder = Directory.CreateTempSubdirectory("velto-big-").FullName;
        try
        {
            string big = Path.Combine(folder, "big.csv");
            // The filler alone is MaxBytes long, so the header and line break push the file over
            // the limit.
            File.WriteAllText(big, Header + "\n" + new string('x', (int)SheetReader.MaxBytes));
            // The second argument is the name shown in messages; the issue has to give that name
            // and not the path on disk.
            SheetReadResult bytes = SheetReader.ReadFile(big, "sheets/teen.csv");
            Assert.Equal($"sheets/teen.csv: sheet file is {new FileInfo(big).Length} bytes long; a sheet holds at most {SheetReader.MaxBytes} bytes (4 MB)", Assert.Single(bytes.Issues).ToString());
            Assert.Empty(bytes.Rows);
        }
        finally { Directory.Delete(folder, true); }

        // One row more than allowed. The type "Single" is not a question type, so each row would
        // also earn an issue of its own; the single issue expected shows that the row limit
        // replaces them all.
        string many = Header + "\n" + string.Concat(Enumerable.Range(0, SheetReader.MaxRows + 1).Select(i => Line("q" + i, "Q", "Single") + "\n"));
        SheetReadResult rows = SheetReader.Read(many, "sheets/teen.csv");
        Assert.Equal($"sheets/teen.csv: sheet has more than {SheetReader.MaxRows} rows; a sheet holds at most {SheetReader.MaxRows}", Assert.Single(rows.Issues).ToString());
        Assert.Empty(rows.WellFormedRows());
    }

    [Theory]
    [InlineData(0, "id")]
    [InlineData(1, "question")]
    [InlineData(9, "answer01")]
    [InlineData(10, "answer01Precondition")]
    public void A_nul_in_any_cell_is_reported_with_its_line_and_column(int column, string name)
    {
        var cells = new[] { "q1", "Hello", "SingleQuestion", "Random", "", "", "", "", "", "Yes", "Coin:2" };
        // Puts the NUL after the first character, so "q1" becomes q, NUL, 1. The chosen cell must
        // not be empty, or the range ..1 would throw.
        cells[column] = cells[column][..1] + "\0" + cells[column][1..];
        SheetReadResult read = SheetReader.Read(Header + "\n" + Line(cells) + "\n", "sheets/kid.csv");
        // Exactly one issue is allowed, so a damaged id, answer or "Coin:2" must not bring a
        // second complaint about its now unusual content.
        SheetIssue issue = Assert.Single(read.Issues);
        Assert.True(issue.IsError);
        Assert.Equal((2, name), (issue.Line, issue.Column));
        Assert.EndsWith("it holds the invisible character U+0000", issue.Message, StringComparison.Ordinal);
        Assert.Empty(read.WellFormedRows());
    }
}
