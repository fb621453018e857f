/*
 * Feeds one altered kid sheet to both the sheet checker and the game's loader and compares what
 * each makes of it. Both goes through the shared steps: it writes a full set of sheets, replaces
 * the kid file with the bytes a test supplies, then runs checker and loader over the same folder.
 * A warning must leave both rows playable, while an error must cost just the row it is in.
 */
using System.Text;
using Velto.Game.Tests.support;
using static Velto.Game.Tests.content.SheetFiles;

namespace Velto.Game.Tests.content;

/// <summary>The sheet checker and the game read a sheet file alike: what one refuses the other leaves out, what one reads the other plays.</summary>
public class CheckerAndLoaderAgreeTests
{
    private static readonly string Kid = Sheet(
        R("kid_a", "answer01=Buy a kite", "answer01Precondition=Coin:2", "answer02Precondition=Education>=3", "answer02=Read"),
        R("kid_b", "answer01=Run", "answer02=Walk"));

    // The checker's issues on the kid sheet, and the ids the game loads from it.
    private static (List<string> issues, int errors, List<string> loaded) Both(Func<string, byte[]> kidFile)
    {
        using var tmp = new TempFolder();
        // Must come before the kid file is written, which replaces the one from this set.
        WriteAll(tmp, "sheets");
        File.WriteAllBytes(Path.Combine(tmp.Path, "sheets", "kid.csv"), kidFile(Kid));
        SheetReport report = SheetChecker.Check(Path.Combine(tmp.Path, "sheets"), "sheets");
        using var host = new HeadlessHost();
        QuestionSheets sheets = QuestionSheetLoader.LoadAll(Path.Combine(tmp.Path, "sheets"), "sheets");
        // Only the kid file's issues are kept, but the error count covers the whole folder, so an
        // error in another sheet would fail these tests too.
        List<string> issues = [.. report.Issues.Where(i => i.File.EndsWith("kid.csv", StringComparison.Ordinal)).Select(i => i.ToString())];
        return (issues, report.ErrorCount, [.. sheets.All[1].questions.Select(q => q.id)]);
    }

    /// <summary>
    /// GetBytes writes no byte order mark, so the preamble is put in front by hand. The third case
    /// leaves it out, and the encoding has to be recognised from the text alone. UTF32Encoding
    /// hands out a preamble only when its second argument is true, hence the two instances in the
    /// last case.
    /// </summary>
    public static TheoryData<string, Func<string, byte[]>> WideEncodings => new()
    {
        { "UTF-16 little-endian", t => [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes(t)] },
        { "UTF-16 big-endian", t => [.. Encoding.BigEndianUnicode.GetPreamble(), .. Encoding.BigEndianUnicode.GetBytes(t)] },
        { "UTF-16 little-endian", t => Encoding.Unicode.GetBytes(t) },
        { "UTF-32 little-endian", t => [.. Encoding.UTF32.GetPreamble(), .. Encoding.UTF32.GetBytes(t)] },
        { "UTF-32 big-endian", t => new UTF32Encoding(true, true).GetPreamble().Concat(new UTF32Encoding(true, false).GetBytes(t)).ToArray() },
    };

    [Theory]
    [MemberData(nameof(WideEncodings))]
    public void A_sheet_saved_as_wide_unicode_is_named_as_such_and_read(string encoding, Func<string, byte[]> bytes)
    {
        (List<string> issues, int errors, List<string> loaded) = Both(bytes);
        Assert.Equal([$"sheets/kid.csv: warning: the sheet is saved as {encoding}; it is read, but save it as UTF-8"], issues);
        Assert.Equal(0, errors);
        Assert.Equal(["kid_a", "kid_b"], loaded);
    }

    [Fact]
    public void A_trailing_empty_column_is_left_out_by_both()
    {
        // Empty lines stay empty, since a lone comma after the final line break would count as one
        // more row.
        string withEmptyColumn(string t) => string.Join("\n", t.Split('\n').Select(l => l.Length == 0 ? l : l + ","));
        (List<string> issues, int errors, List<string> loaded) = Both(t => Encoding.UTF8.GetBytes(withEmptyColumn(t)));
        Assert.Equal(["sheets/kid.csv:1: warning: the header ends in an empty column; it is left out"], issues);
        Assert.Equal(0, errors);
        Assert.Equal(["kid_a", "kid_b"], loaded);
    }

    [Fact]
    public void A_cell_under_the_empty_column_is_refused_by_both()
    {
        (List<string> issues, int errors, List<string> loaded) = Both(t =>
        {
            string[] lines = t.Split('\n');
            // The header and kid_b get just the empty extra column, and only kid_a gets text under
            // it. The message's cell 31 is that column, after 30 named ones.
            lines[0] += ",";
            lines[1] += ",stray";
            lines[2] += ",";
            return Encoding.UTF8.GetBytes(string.Join("\n", lines));
        });
        Assert.Contains("sheets/kid.csv:2:cell 31: a cell under an unnamed column; name the column or empty the cell", issues);
        Assert.True(errors > 0);
        Assert.Equal(["kid_b"], loaded);
    }

    [Fact]
    public void A_negative_cost_is_an_error_for_both()
    {
        (List<string> issues, int errors, List<string> loaded) = Both(t => Encoding.UTF8.GetBytes(t.Replace("Coin:2", "Coin:-2", StringComparison.Ordinal)));
        // "Coin:2" occurs only in kid_a's first precondition, so one error is expected and kid_b
        // still loads.
        Assert.Equal(["sheets/kid.csv:2:answer01Precondition: 'Coin:-2' is not a cost: a cost is 0 or more (-2 coin); a lane that gives something says so in an effect"], issues);
        Assert.Equal(1, errors);
        Assert.Equal(["kid_b"], loaded);
    }
}
