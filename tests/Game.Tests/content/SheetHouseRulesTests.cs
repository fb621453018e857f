/*
 * Runs SheetChecker over small question sheets written to a temporary folder and compares the
 * issues, as text, with the exact wording expected. Each test builds its sheets with the Sheet and
 * R helpers, passes them to Check by sheet name, and gets back a list of strings. Single-row rules
 * come from the RowRules table, while rules that span rows, sheets or level lists have their own
 * facts. The level lists are written only on request, because they bring in rules about which
 * slots draw which questions.
 */
using static Velto.Game.Tests.content.SheetFiles;

namespace Velto.Game.Tests.content;

/// <summary>The house rules the checker knows beyond the cell grammar, each shown by a small fixture row.</summary>
public class SheetHouseRulesTests
{
    /// <summary>
    /// A death sentence that satisfies the {0} rule, for rows where answer01 is deadly but some
    /// other rule is under test.
    /// </summary>
    private const string Sentence = "answer01_deathsentence={0} fell.";

    // Level lists that draw single Random questions at every stage and one sequence at the Kid stage.
    private const string Levels = """
        {"levelLists":[{"name":"Plain","levels":[
          {"ID":"Baby","increaseAge":true,"agingPeriod":0,"questions":[{"QuestionType":"SingleQuestion","EffectType":"Random"}]},
          {"ID":"Kid","increaseAge":false,"agingPeriod":0,"questions":[{"QuestionType":"SingleQuestion","EffectType":"Random"},{"QuestionType":"SequenceQuestion","EffectType":"Random"},{"QuestionType":"SingleQuestion","EffectType":"Aging"}]},
          {"ID":"Teen","increaseAge":true,"agingPeriod":0,"questions":[{"QuestionType":"SingleQuestion","EffectType":"Random"}]},
          {"ID":"Adult","increaseAge":true,"agingPeriod":0,"questions":[{"QuestionType":"SingleQuestion","EffectType":"Random"}]},
          {"ID":"Old","increaseAge":false,"agingPeriod":0,"questions":[{"QuestionType":"SingleQuestion","EffectType":"Random"}]}]}]}
        """;

    /// <summary>
    /// Writes the sheets under a temporary "sheets" folder, runs the checker and turns the issues
    /// into strings in the order reported. With withLevels, levels.json goes beside that folder,
    /// not inside it. The second argument of SheetChecker.Check is the prefix shown in messages,
    /// which keeps the random temporary path out of the expected texts.
    /// </summary>
    private static List<string> Check(Dictionary<string, string> sheets, bool withLevels = false)
    {
        using var tmp = new TempFolder();
        WriteAll(tmp, "sheets", sheets);
        if (withLevels) tmp.Write("levels.json", Levels);
        return SheetChecker.Check(Path.Combine(tmp.Path, "sheets"), "sheets").Issues.Select(i => i.ToString()).ToList();
    }

    public static TheoryData<string, string[], string> RowRules => new()
    {
        { "every lane locked", ["answer01Precondition=Relation:Couple", "answer02Precondition=Age:Teen", "answer03Precondition=Profession:Doctor"],
            "sheets/kid.csv:2:answer01Precondition: all three lanes are locked for every character of this stage" },
        { "no open lane", ["answer01Precondition=Coin:1", "answer02Precondition=Heart:1", "answer03Precondition=Gender:Female"],
            "sheets/kid.csv:2:answer01Precondition: every answer has a condition; keep one open so the gate is never fully locked" },
        { "death without a sentence", ["answer02Fx01=Age:Dead"], "sheets/kid.csv:2:answer02_deathsentence: the answer has Age:Dead but no death sentence" },
        { "sentence without the name", ["answer01Fx01=Age:Dead", "answer01_deathsentence=Fell."], "sheets/kid.csv:2:answer01_deathsentence: the death sentence has no {0} for the character's name" },
        { "two deadly answers", ["answer01Fx01=Age:Dead", Sentence, "answer03Fx01=Age:Dead", "answer03_deathsentence={0} fell."], "sheets/kid.csv:2:answer03Fx01: a second deadly answer; a question has at most one" },
        { "deadly without an open safe lane", ["answer01Fx01=Age:Dead", Sentence, "answer02Precondition=Coin:1", "answer03Precondition=Heart:1"],
            "sheets/kid.csv:2:effectType: a question with a deadly answer needs an open answer that does not kill" },
        { "cost beyond reach", ["answer02Precondition=Coin:100000"], "sheets/kid.csv:2:answer02Precondition: costs 100000 coin; no character of this stage holds more than 42" },
        { "partner for the partnered", ["answer01Fx02=Relation:Couple", "answer01Fx01=Heart:+1"], "sheets/kid.csv:2:answer01Fx02: Relation:Couple needs the answer or the question to require Relation:Single, Relation:Divorced or Relation:Widowed" },
        { "marriage without a partner", ["answer01Fx01=Marriage:Married"], "sheets/kid.csv:2:answer01Fx01: Marriage:Married needs the answer or the question to require Relation:Couple" },
        { "widowed without a partner", ["answer02Fx01=Relation:Widowed"], "sheets/kid.csv:2:answer02Fx01: Relation:Widowed needs the answer or the question to require Relation:Couple" },
        { "need beyond reach", ["answer02Precondition=Education>=100000"], "sheets/kid.csv:2:answer02Precondition: needs 100000 education; no character of this stage holds more than 42" },
        { "need of a later stage", ["answer02Precondition=Age>=Adult"], "sheets/kid.csv:2:answer02Precondition: warning: no character drawing from this sheet is Adult, so this lane is always locked" },
        { "state no kid has", ["precondition01=Relation:Couple"], "sheets/kid.csv:2:precondition01: no character of the Kid stage has Relation:Couple by then, so the question is never asked" },
        { "long question", ["question=" + new string('q', 41)], "sheets/kid.csv:2:question: warning: the question is 41 characters; keep it to 40 so it can be read while running" },
        { "long answer", ["answer03=" + new string('a', 19)], "sheets/kid.csv:2:answer03: warning: the answer is 19 characters; keep it to 18" },
        { "same answer twice", ["answer01=Yes", "answer02=yes"], "sheets/kid.csv:2:answer02: warning: the same answer as answer01" },
    };

    [Theory]
    [MemberData(nameof(RowRules))]
    public void A_row_that_breaks_a_house_rule_is_reported_where_it_breaks_it(string rule, string[] cells, string expected)
    {
        // Only the expected issue has to be present, so a fixture row may raise others as well. On
        // failure the message lists all that were found, after the rule's label.
        List<string> issues = Check(new() { ["kid"] = Sheet(R("kid_01", cells)) });
        Assert.True(issues.Contains(expected), rule + ": " + string.Join(" | ", issues));
    }

    [Fact]
    public void Rows_that_keep_the_rules_pass_them()
    {
        // kid_01 has one deadly answer with its sentence, a lane costing 5 coin, and answer03 left
        // open and harmless. kid_02 and kid_03 both lead to Relation:Couple; the first requires
        // Relation:Single on the answer itself, the second on the question, and either one
        // satisfies the partner rule.
        List<string> issues = Check(new()
        {
            ["kid"] = Sheet(
                R("kid_01", "answer01Fx01=Age:Dead", Sentence, "answer02Precondition=Coin:5"),
                R("kid_02", "answer01Precondition=Relation:Single", "answer01Fx01=Relation:Couple", "answer01=Yes", "answer02=No"),
                R("kid_03", "precondition01=Relation:Single", "answer03Fx01=Relation:Couple")),
        });
        Assert.Empty(issues);
    }

    [Fact]
    public void A_follow_up_that_is_a_sequence_and_a_question_text_used_twice_are_errors()
    {
        // kid_lead names kid_next as its follow-up, and kid_next is a SequenceQuestion too, which
        // is the first error. The two question texts differ only in the case of one letter, so the
        // duplicate test has to ignore case. The duplicate is reported in old.csv and points back
        // to the place in kid.csv.
        List<string> issues = Check(new()
        {
            ["kid"] = Sheet(
                R("kid_lead", "questionType=SequenceQuestion", "answer01_sequence=kid_next", "question=Same text?"),
                R("kid_next", "questionType=SequenceQuestion", "precondition01=Age:Dead")),
            ["old"] = Sheet(R("old_01", "question=same text?")),
        });
        Assert.Equal(
            [
                "sheets/kid.csv:2:answer01_sequence: follow-up 'kid_next' is itself a SequenceQuestion; a follow-up is a plain SingleQuestion",
                "sheets/old.csv:2:question: the same question text as sheets/kid.csv:2",
            ],
            issues);
    }

    [Fact]
    public void With_the_level_lists_a_row_no_slot_draws_and_a_thin_slot_kind_are_errors()
    {
        string plainKid = Sheet(
            R("kid_01"), R("kid_02"), R("kid_03", "effectType=Profession"), R("kid_04", "questionType=SequenceQuestion"),
            R("kid_05", "effectType=Aging"), R("kid_06", "effectType=Aging"), R("kid_07", "effectType=Aging"),
            R("kid_08", "effectType=Aging"), R("kid_09", "effectType=Aging"), R("kid_10", "effectType=Aging"));
        var sheets = new Dictionary<string, string> { ["kid"] = plainKid };
        // The other four stages ask only for SingleQuestion/Random, and six default rows reach the
        // minimum, so the issues below come from the kid sheet alone.
        foreach (string stage in new[] { "baby", "teen", "adult", "old" })
            sheets[stage] = Sheet(Enumerable.Range(1, 6).Select(n => R($"{stage}_{n}")).ToArray());

        List<string> issues = Check(sheets, withLevels: true);

        // Comparing the whole list also fixes the order: slots with too few questions come before
        // the row that no slot draws. "Level 2" counts from 1, as Kid is the second level of the
        // list 'Plain'.
        Assert.Equal(
            [
                "sheets/kid.csv: list 'Plain' level 2 asks for SingleQuestion/Random questions at the Kid stage; the sheet holds 2 without question preconditions, at least 6 are needed",
                "sheets/kid.csv: list 'Plain' level 2 asks for SequenceQuestion/Random questions at the Kid stage; the sheet holds 1 without question preconditions, at least 6 are needed",
                "sheets/kid.csv:4:effectType: no level slot asks for a SingleQuestion/Profession question at the Kid stage, so the question is never asked",
            ],
            issues);
    }
}
