/*
 * Checks how Chinese texts are matched to the English of question sheets and level lists. A
 * translation line repeats the English it was made from, and it is used only while that English
 * still equals the current text. The sheet tests run SheetChecker for the reports, and the first
 * one also loads the same files through QuestionSheetLoader to see which texts reach a Question.
 * The level list test calls LevelTranslation.Apply directly, which returns issues and fills in the
 * lists it was given.
 */
using static Velto.Game.Tests.content.SheetFiles;

namespace Velto.Game.Tests.content;

public class SheetTranslationTests
{
    /// <summary>
    /// Holds seven texts to translate: a question, three answers and a death sentence in kid_01,
    /// and a question and one answer in kid_02. The missing-file message below counts the same
    /// seven.
    /// </summary>
    private static readonly string KidSheet = Sheet(
        R("kid_01", "question=Snack time?", "answer01=Apple", "answer02=Crisps", "answer03=Cake", "answer03_deathsentence={0} ate the whole cake."),
        R("kid_02", "question=Bedtime story?", "answer01=Dragons"));

    [Fact]
    public void The_checker_names_every_missing_stale_empty_and_too_long_line_and_the_loader_takes_only_current_ones()
    {
        using var tmp = new TempFolder();
        WriteAll(tmp, "sheets", new() { ["kid"] = KidSheet });
        tmp.Write("sheets/zh/kid.csv", string.Join("\n",
            "id,field,en,zh",
            "kid_01,question,Snack time?,吃点心啦？",
            "kid_01,answer01,Apple,苹果",
            "kid_01,answer02,Chips,薯片",
            "kid_01,answer03,Cake,",
            "kid_01,answer03_deathsentence,{0} ate the whole cake.,蛋糕被一口气吃光了。",
            "kid_01,answer01,Apple,苹果",
            "kid_02,question,Bedtime story?,睡前故事要不要听一个超级超级超级长的龙和骑士打架的故事",
            "kid_02,answer02,Knights,骑士",
            "kid_09,question,Gone?,走了？",
            "kid_02,answer1,Dragons,龙") + "\n");

        SheetReport report = SheetChecker.Check(Path.Combine(tmp.Path, "sheets"), "sheets");

        // Issues of the translation file come first, in line order, then texts without any line.
        // kid_02 answer01 is such a text, because its only line has the unknown field 'answer1'.
        // Stale or empty lines are not reported a second time as missing.
        Assert.Equal(
            [
                "sheets/zh/kid.csv:4: the English of kid_01 answer02 changed since it was translated: it now reads \"Crisps\"",
                "sheets/zh/kid.csv:5: kid_01 answer03 has no Chinese",
                "sheets/zh/kid.csv:6: the Chinese of kid_01 answer03_deathsentence has no {0} for the character's name",
                "sheets/zh/kid.csv:7: a second line for kid_01 answer01 (the first is line 3)",
                "sheets/zh/kid.csv:8: warning: the Chinese of kid_02 question is as long as 40.5 English characters (a Chinese character counts 1.5); keep it to 40",
                "sheets/zh/kid.csv:9: kid_02 has no answer02 any more; the line is left over",
                "sheets/zh/kid.csv:10: no row 'kid_09' in the sheet any more; the line is left over",
                "sheets/zh/kid.csv:11: unknown field 'answer1'; a field is one of question, answer01, answer01_deathsentence, answer02, answer02_deathsentence, answer03, answer03_deathsentence",
                "sheets/kid.csv:3:answer01: no Chinese in sheets/zh/kid.csv",
            ],
            report.Issues.Select(i => i.ToString()));

        QuestionSheets loaded = QuestionSheetLoader.LoadAll(Path.Combine(tmp.Path, "sheets"), "sheets");
        Question snack = VeltoGame.ConvertQuestionDataToQuestion(loaded.kid.questions[0]);
        Assert.Equal("吃点心啦？", snack.QuestionTextChinese);
        // The stale line for answer02 and the empty one for answer03 both load as an empty string,
        // not as null. The sentence without {0} is left out in the same way.
        Assert.Equal(["苹果", "", ""], snack.Answers.Select(a => a.AnswerTextChinese));
        Assert.Equal("", snack.Answers[2].DeathSentenceChinese);
        // Too long is a warning, as for the English: the text is still shown.
        Assert.StartsWith("睡前故事", VeltoGame.ConvertQuestionDataToQuestion(loaded.kid.questions[1]).QuestionTextChinese, StringComparison.Ordinal);
    }

    [Fact]
    public void Sheets_without_a_translation_folder_are_checked_as_english_only_but_a_missing_file_beside_others_is_an_error()
    {
        using var tmp = new TempFolder();
        WriteAll(tmp, "sheets", new() { ["kid"] = KidSheet });
        Assert.Empty(SheetChecker.Check(Path.Combine(tmp.Path, "sheets"), "sheets").Issues);

        // The mere presence of the zh folder turns the translation check on. Still empty, it gives
        // one issue for the whole sheet rather than one for each of the seven texts.
        Directory.CreateDirectory(Path.Combine(tmp.Path, "sheets", "zh"));
        Assert.Equal(
            "sheets/zh/kid.csv: translation file is missing: the 7 texts of sheets/kid.csv show in English",
            Assert.Single(SheetChecker.Check(Path.Combine(tmp.Path, "sheets"), "sheets").Issues).ToString());
    }

    [Fact]
    public void A_banner_shared_by_two_lists_is_translated_once_and_changed_or_left_over_lines_are_named()
    {
        using var tmp = new TempFolder();
        string zhFile = tmp.Write("sheets/zh/levels.csv", string.Join("\n",
            "field,en,zh",
            "name,Quick Life,快活一生",
            "FinalText,Baby steps done!,学步完成！",
            "FinalText,School is out!,放学啦！",
            "title,Long Life,长长的一生") + "\n");
        // "Baby steps done!" appears in both lists but has one translation line, since level texts
        // are matched by field and English, without an id.
        var lists = new List<LevelListData>
        {
            new() { name = "Quick Life", levels = [new() { FinalText = "Baby steps done!" }, new() { FinalText = "School's out!" }] },
            new() { name = "Long Life", levels = [new() { FinalText = "Baby steps done!" }] },
        };
        // Serves to find line numbers: "School's out!" is the third entry and so levels.json:3,
        // "Long Life" the fourth. It need not be a valid JSON document.
        string[] json = ["{", "  \"name\": \"Quick Life\",", "  \"FinalText\": \"School's out!\",", "  \"name\": \"Long Life\",", "}"];

        List<SheetIssue> issues = LevelTranslation.Apply(lists, TranslationFile.Read(zhFile, "zh/levels.csv", LevelTranslation.Header), "levels.json", json);

        Assert.Equal(
            [
                "levels.json:3:FinalText: \"School's out!\" has no Chinese in zh/levels.csv",
                "levels.json:4:name: \"Long Life\" has no Chinese in zh/levels.csv",
                "zh/levels.csv:4: no level list has the FinalText \"School is out!\" any more; the line is left over",
                "zh/levels.csv:5: unknown field 'title'; a field is name or FinalText",
            ],
            issues.Select(i => i.ToString()));
        Assert.Equal(["快活一生", ""], lists.Select(l => l.nameChinese));
        // The shared banner is filled in at both places. The middle one stays empty because
        // "School is out!" no longer equals "School's out!".
        Assert.Equal(["学步完成！", "", "学步完成！"], lists.SelectMany(l => l.levels).Select(l => l.FinalTextChinese));
    }
}
