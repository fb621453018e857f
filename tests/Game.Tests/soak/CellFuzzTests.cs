/*
 * Feeds damaged input to the three layers that read question content: single cells in CellParser,
 * whole rows in QuestionConverter and file text in SheetReader. Each test starts from shipped
 * content, changes it through a Mutator built from a fixed seed, and lets an exception fail the
 * test. Accepted cells must survive a round trip through their canonical text. Refusals must quote
 * part of the input, which QuotedPart extracts from the message, so the wording of error messages
 * is part of what is tested here.
 */
using System.Globalization;

namespace Velto.Game.Tests.soak;

/// <summary>Mutated cells, rows and sheet files never throw, and every refusal says what was wrong.</summary>
public class CellFuzzTests
{
    private const int Cases = 4000;

    [Theory]
    [InlineData(101)]
    [InlineData(202)]
    public void A_mutated_cell_is_read_or_refused_with_the_offending_text_named(int seed)
    {
        var fuzz = new Mutator(seed);
        IReadOnlyList<string> corpus = ShippedContent.FeatureCells();
        for (int i = 0; i < Cases; i++)
        {
            string cell = fuzz.Mutate(fuzz.Pick(corpus), corpus);
            bool ok = CellParser.TryParse(cell, out PlayerFeatures? item, out string error);
            if (ok)
            {
                Assert.True(error.Length == 0, $"'{cell}' was read but has the error {error}");
                // An empty cell is valid and yields no item; other accepted text must yield one.
                Assert.True(cell.Length == 0 ? item is null : item is not null, $"'{cell}' read as {(item is null ? "nothing" : "an item")}");
                if (item is not null) AssertReadsBackTheSame(cell, item);
            }
            else
            {
                Assert.Null(item);
                Assert.True(QuotedPart(error) is { } quoted && cell.Contains(quoted, StringComparison.Ordinal),
                    $"the error for '{cell}' does not quote the cell's offending text: {error}");
                // Quoting alone would not help an author here, as the character cannot be seen, so
                // the message must also give its code point.
                if (HasInvisible(QuotedPart(error)!)) Assert.Contains("invisible character U+", error, StringComparison.Ordinal);
            }
        }
    }

    [Theory]
    [InlineData(303)]
    [InlineData(404)]
    public void A_mutated_row_converts_to_three_answers_and_each_fault_names_its_column_and_cell(int seed)
    {
        var fuzz = new Mutator(seed);
        IReadOnlyList<string> corpus = ShippedContent.FeatureCells();
        for (int i = 0; i < Cases / 4; i++)
        {
            QuestionData row = MutatedRow(fuzz, corpus);
            var errors = new List<CellError>();
            bool ok = QuestionConverter.TryConvert(row, out Question question, errors);

            Assert.Equal(3, question.Answers.Count);
            Assert.Equal(ok, errors.Count == 0);
            // Validate must report the same errors in the same order as a conversion, or a sheet
            // could pass one and fail the other.
            Assert.Equal(errors, QuestionConverter.Validate(row));
            foreach (CellError e in errors)
            {
                int column = QuestionColumns.Names.ToList().IndexOf(e.Column);
                Assert.True(column >= 0, $"'{e.Column}' is no column");
                // An absent cell counts as empty, so a message about it can quote only empty text.
                string cell = QuestionColumns.Get(row, column) ?? "";
                Assert.True(QuotedPart(e.Message) is { } quoted && cell.Contains(quoted, StringComparison.Ordinal),
                    $"{e.Column} '{cell}': the message does not quote the cell: {e.Message}");
            }
        }
    }

    [Theory]
    [InlineData(505)]
    [InlineData(606)]
    public void A_mutated_sheet_file_is_read_without_throwing_and_every_unfit_row_has_an_error_on_its_line(int seed)
    {
        var fuzz = new Mutator(seed);
        IReadOnlyList<string> texts = ShippedContent.SheetTexts;
        // Pieces that upset quoting, column counts and line ends, plus a bad value and a NUL
        // character.
        string[] pieces = ["\"", ",", "\n", "\r", "\"\"", ",,,", "Coin:x", "\u0000"];
        for (int i = 0; i < 300; i++)
        {
            string text = fuzz.Pick(texts);
            int steps = 1 + fuzz.Next(6);
            for (int s = 0; s < steps; s++)
            {
                int at = fuzz.Next(text.Length);
                // Text that has become empty can only be inserted into. A removal is cut to what
                // is left after the position, so it cannot run past the end.
                text = fuzz.Chance(0.7f) || text.Length == 0
                    ? text.Insert(at, fuzz.Pick(pieces))
                    : text.Remove(at, Math.Min(text.Length - at, 1 + fuzz.Next(40)));
            }

            SheetReadResult read = SheetReader.Read(text, "fuzz.csv");

            if (!read.Readable) Assert.Contains(read.Issues, issue => issue.IsError);
            foreach (SheetRow row in read.Rows)
            {
                if (row.WellFormed) continue;
                // The error must sit on the row's own line; an error elsewhere in the file does
                // not account for this row.
                Assert.Contains(read.Issues, issue => issue.IsError && issue.Line == row.Line && issue.Message.Length > 0);
            }
            foreach (SheetIssue issue in read.Issues) Assert.StartsWith("fuzz.csv", issue.ToString(), StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("Coin:\u00A0+4", "U+00A0")]
    [InlineData("Heart:2\u200B", "U+200B")]
    [InlineData("Gender:\tFemale", "U+0009")]
    [InlineData("Coin\u00A0:5", "U+00A0")]
    [InlineData("Age\u0000Dead", "U+0000")]
    public void A_cell_that_looks_right_but_holds_an_invisible_character_names_it(string cell, string named)
    {
        Assert.False(CellParser.TryParse(cell, out _, out string error));
        Assert.Contains("invisible character " + named, error, StringComparison.Ordinal);
    }

    // A row of the shipped sheets with a few cells mutated, some of them absent altogether.
    private static QuestionData MutatedRow(Mutator fuzz, IReadOnlyList<string> corpus)
    {
        // Work on a copy, because the shipped rows are shared by all iterations.
        QuestionData row = ShippedContent.Copy(fuzz.Pick(ShippedContent.Rows));
        int changes = 1 + fuzz.Next(4);
        for (int k = 0; k < changes; k++)
        {
            // Starts at 2 to leave the id and question text alone. Columns are drawn
            // independently, so one may be changed twice.
            int column = 2 + fuzz.Next(QuestionColumns.Count - 2);
            string? cell = fuzz.Chance(0.1f) ? null : fuzz.Mutate(QuestionColumns.Get(row, column) ?? "", corpus);
            QuestionColumns.Set(row, column, cell!);
        }
        return row;
    }

    // The canonical Name:Value of an item reads back as the same item.
    private static void AssertReadsBackTheSame(string cell, PlayerFeatures item)
    {
        string canonical = item.featureType + (item.need ? CellParser.NeedMark : ":") + ValueOf(item);
        Assert.True(CellParser.TryParse(canonical, out PlayerFeatures? again, out string error), $"'{cell}' read as '{canonical}', which does not read: {error}");
        // Comparing the JSON compares the serialized fields by value, where comparing the two
        // objects could compare references.
        Assert.Equal(JsonUtility.ToJson(item), JsonUtility.ToJson(again!));
    }

    private static string ValueOf(PlayerFeatures f) => Velto.Game.Tests.support.FeatureText.ValueOf(f);

    private static bool HasInvisible(string text)
    {
        foreach (char c in text)
            if (c != ' ' && (char.IsWhiteSpace(c) || char.IsControl(c) || char.GetUnicodeCategory(c) == UnicodeCategory.Format)) return true;
        return false;
    }

    // The text a refusal quotes first: "'text' is not ..." or "'text' has no colon ...".
    private static string? QuotedPart(string message)
    {
        if (!message.StartsWith('\'')) return null;
        int end = IndexOfAny(message, "' is not ", "' has no colon");
        // The ending begins with the closing quote, so the slice stops just before it: a message
        // starting 'Coin:x' is not gives Coin:x. Empty quotes give an empty string, while null
        // means nothing was quoted.
        return end < 0 ? null : message[1..end];
    }

    private static int IndexOfAny(string text, params string[] endings)
    {
        // Keeps the earliest match of all endings, whatever their order. The search starts at 1 so
        // that the opening quote is not taken for a closing one.
        int best = -1;
        foreach (string e in endings)
        {
            int i = text.IndexOf(e, 1, StringComparison.Ordinal);
            if (i >= 0 && (best < 0 || i < best)) best = i;
        }
        return best;
    }
}
