/*
 * Runs SheetChecker.Check over folders of small CSV sheets and compares its issues, as text and in
 * order, with the lines a sheet editor would see. The Check helper writes the given sheets through
 * WriteAll, which fills every sheet not given with one plain question, so a test spells out just
 * the sheets it cares about. The tests share no state: each works in its own TempFolder. The
 * summary line is checked too, so a changed fixture row also changes the expected counts.
 */
using static Velto.Game.Tests.content.SheetFiles;

namespace Velto.Game.Tests.content;

public class SheetCheckerTests
{
    /// <summary>
    /// The folder is deleted before the report is returned, so a test can look at the report but no
    /// longer at the sheets. The second argument is the label that starts each issue, which keeps
    /// the random temp path out of the expected text.
    /// </summary>
    private static SheetReport Check(Dictionary<string, string> sheets)
    {
        using var tmp = new TempFolder();
        WriteAll(tmp, "sheets", sheets);
        return SheetChecker.Check(Path.Combine(tmp.Path, "sheets"), "sheets");
    }

    /// <summary>
    /// Each row comes close to a rule without breaking it. kid_next and adult_after require
    /// Age:Dead, yet count as reachable because a sequence names them. teen_grow is an Aging
    /// question, so its follow-up is looked up in the adult sheet. kid_only repeats Gender:Female,
    /// which is no contradiction, and the random sheet may ask for Age:Old.
    /// </summary>
    [Fact]
    public void Clean_sheets_give_only_the_summary()
    {
        SheetReport report = Check(new()
        {
            ["kid"] = Sheet(
                R("kid_lead", "questionType=SequenceQuestion", "answer01_sequence=kid_next"),
                R("kid_next", "precondition01=Age:Dead"),
                R("kid_only", "precondition01=Age:Kid", "precondition02=Gender:Female", "precondition03=Gender:Female")),
            ["teen"] = Sheet(R("teen_grow", "questionType=SequenceQuestion", "effectType=Aging", "answer02_sequence=adult_after")),
            ["adult"] = Sheet(R("adult_after", "precondition01=Age:Dead")),
            ["random"] = Sheet(R("rnd_any", "precondition01=Age:Old")),
        });
        Assert.Empty(report.Issues);
        // Three kid rows and one each for teen, adult and random make six; the default questions
        // of baby and old bring it to eight.
        Assert.Equal("6 sheets, 8 questions, 0 errors, 0 warnings", report.Summary);
    }

    [Fact]
    public void Every_kind_of_problem_is_reported_where_it_is()
    {
        SheetReport report = Check(new()
        {
            ["baby"] = string.Join(",", QuestionColumns.Names.Take(29)) + "\nbaby_01\n",
            ["kid"] = Sheet(
                R("kid_01", "answer01_sequence=kid_02"),
                R("kid_01", "precondition02=Age:Teen"),
                R("kid_02", "questionType=SequenceQuestion", "answer03_sequence=adult_01", "answer02Precondition=Age:Old"),
                R("kid_03", "precondition01=Gender:Female", "precondition04=Gender:Male"),
                R("kid_04", "answer02Fx01=Coin+1"),
                R("", "precondition01=Coin:1")),
            ["teen"] = Sheet(R("teen_01", "questionType=SequenceQuestion", "effectType=Aging", "answer01_sequence=teen_02"), R("teen_02")),
            ["adult"] = Sheet(R("adult_01"), R("kid_03")),
            ["old"] = Sheet(R("old_01", "effectType=Aging")),
            ["random"] = Sheet(R("rnd_01", "precondition01=Age:Dead"), R("rnd_02", "precondition01=Age:Kid")),
        });

        Assert.Equal(
            [
                "sheets/baby.csv:1:answer03_sequence: missing column 'answer03_sequence'",
                "sheets/kid.csv:2:answer01_sequence: warning: follow-up 'kid_02' is ignored: the question is not a SequenceQuestion",
                "sheets/kid.csv:3:id: duplicate id 'kid_01' (first used at line 2)",
                "sheets/kid.csv:3:precondition02: no character drawing from this sheet is Teen, so the question is never asked",
                "sheets/kid.csv:4:answer03_sequence: follow-up 'adult_01' names no question of this sheet; it is in sheets/adult.csv",
                "sheets/kid.csv:4:answer02Precondition: warning: no character drawing from this sheet is Old, so this lane is always locked",
                "sheets/kid.csv:5:precondition04: contradicts precondition01, so the question is never asked",
                "sheets/kid.csv:6:answer02Fx01: 'Coin+1' has no colon; a feature cell is Name:Value",
                "sheets/kid.csv:7:id: warning: the question has no id",
                "sheets/teen.csv:2:answer01_sequence: follow-up 'teen_02' names no question of sheets/adult.csv, where the follow-up of an aging question is drawn; it is in sheets/teen.csv",
                "sheets/adult.csv:3:id: duplicate id 'kid_03' (first used at sheets/kid.csv:5)",
                "sheets/old.csv:2:effectType: an Aging question in the old sheet: nobody grows past Old",
                "sheets/random.csv:2:precondition01: no character drawing from this sheet is Dead, so the question is never asked",
            ],
            report.Issues.Select(i => i.ToString()));
        // The malformed row is not counted as a question.
        Assert.Equal("5 sheets, 12 questions, 10 errors, 3 warnings", report.Summary);
    }

    [Fact]
    public void A_missing_sheet_a_stray_file_and_a_missing_folder_are_reported()
    {
        using var tmp = new TempFolder();
        WriteAll(tmp, "sheets");
        // WriteAll always creates all six files, so the missing one has to be removed afterwards.
        File.Delete(Path.Combine(tmp.Path, "sheets", "old.csv"));
        tmp.Write("sheets/notes.csv", "a,b\n");

        SheetReport report = SheetChecker.Check(Path.Combine(tmp.Path, "sheets"), "sheets");

        Assert.Equal(["sheets/old.csv: sheet file is missing", "sheets/notes.csv: warning: not one of the six question sheets; not checked"], report.Issues.Select(i => i.ToString()));
        // Five sheets remain with one default question each; the stray notes.csv is warned about
        // but not counted as a sheet.
        Assert.Equal("5 sheets, 5 questions, 1 errors, 1 warnings", report.Summary);
        Assert.Equal("nowhere: folder not found", SheetChecker.Check(Path.Combine(tmp.Path, "nowhere"), "nowhere").Issues.Single().ToString());
    }

    /// <summary>
    /// Both sheets hold a header and no rows, but Assert.Single allows one issue: the teen sheet is
    /// an error while the empty random sheet passes in silence.
    /// </summary>
    [Fact]
    public void An_age_sheet_without_questions_is_an_error_and_the_any_age_fallback_may_be_empty()
    {
        SheetReport report = Check(new() { ["teen"] = SheetFiles.Header + "\n", ["random"] = SheetFiles.Header + "\n" });

        Assert.Equal("sheets/teen.csv: the sheet holds no question; characters of its stage would have nothing to be asked", Assert.Single(report.Issues).ToString());
    }
}
