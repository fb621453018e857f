/*
 * Boots the game and compares what its panels show before and after Localization switches between
 * English and Chinese. The level test feeds the boot with made-up Chinese sheets, built by Tagged
 * and TaggedLevels from the shipped English, so an expected label can be worked out from a
 * question id or list name instead of a real translation. The recap test needs no sheets, because
 * its LifeRecord carries both languages itself. Both tests check the English text first and call
 * SetLanguage afterwards, so the later assertions prove a change.
 */
using System.Text;
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.ui.text;

/// <summary>The authored content (questions, answers, death sentences, list titles, the recap) in the language chosen.</summary>
public class ContentLanguageTests
{
    /// <summary>
    /// The panels are not reopened between the switches, so the new text has to reach labels
    /// already on screen.
    /// </summary>
    [Fact]
    public void Switching_the_language_relabels_the_question_answers_list_title_and_death_sentence_on_screen_at_once()
    {
        using BootHost boot = new TestScene
        {
            Seed = 3, Ads = "never", Stop = BootStop.Level,
            DataFiles = new Dictionary<string, string?> { ["sheets/zh/baby.csv"] = Tagged("baby.csv"), ["sheets/zh/levels.csv"] = TaggedLevels() },
        }.Build();
        var game = (VeltoGame)SubGame.current;
        VeltoPanel hud = game.veltoPanel!;
        Question q = game.currentQuestion!;
        Text title = MenuManager.Instance.GetPanel<SubGamePanel>()!.subGameInfoDisplay.text;
        Assert.Equal(q.QuestionText, hud.question.text);
        Assert.Equal(game.levels.name, title.text);

        Localization.Instance.SetLanguage(Languages.Chinese);
        Assert.Equal("问" + q.QuestionID, hud.question.text);
        for (int lane = 0; lane < 3; lane++)
            Assert.Equal(q.Answers[lane].AnswerText.Length > 0 ? $"答{lane + 1}{q.QuestionID}" : "", hud.Answer(lane).answerText.text);
        // The list title is tagged with the English name, so this holds whichever list the seed
        // and boot settings pick.
        Assert.Equal("单" + game.levels.name, title.text);

        // A death sentence on the end panel follows the language too, with the name in place.
        q.Answers[Player.current.lineNumber].DeathSentence = "{0} fell off the sofa.";
        // Both sentences are set on the answer in the player's lane before GameOver, which builds
        // the end text from that answer. The {0} becomes the player's name in either language.
        q.Answers[Player.current.lineNumber].DeathSentenceChinese = "{0}从沙发上摔了下来。";
        EndGamePanel end = MenuManager.Instance.GetPanel<EndGamePanel>()!;
        end.GameOver();
        Assert.Equal(Player.current.playerName + "从沙发上摔了下来。", end.endpanel_text.text);

        Localization.Instance.SetLanguage(Languages.English);
        Assert.Equal(q.QuestionText, hud.question.text);
        Assert.Equal(q.Answers[0].AnswerText, hud.Answer(0).answerText.text);
        Assert.Equal(game.levels.name, title.text);
        // GameOver is not called again, so the panel must rebuild the sentence, name included,
        // when the language changes.
        Assert.Equal(Player.current.playerName + " fell off the sofa.", end.endpanel_text.text);
    }

    [Fact]
    public void The_recap_reads_in_the_language_shown_now_and_a_moment_kept_without_chinese_stays_english()
    {
        using var folder = new TempFolder();
        new BootHost(folder).Boot();
        var life = new LifeRecord { name = "Mei", ages = ["Baby"], ending = LifeRecord.Death, deathSentence = "Mei ate the crayon.", deathSentenceChinese = "Mei把蜡笔吃了。" };
        life.moments.Add(new LifeMoment { stage = "Baby", question = "First word?", questionChinese = "第一个词？", answer = "Ball", answerChinese = "球" });
        life.moments.Add(new LifeMoment { stage = "Baby", question = "Bath time!", answer = "Splash" });
        RecapPanel recap = MenuManager.Instance.GetPanel<RecapPanel>()!;

        recap.Show(life);
        Assert.Equal("Mei ate the crayon.", recap.endingText.text);
        Assert.Equal(Texts.Format("recap.moment", "Baby", "First word?", "Ball"), recap.momentTexts[0].text);

        Localization.Instance.SetLanguage(Languages.Chinese);
        // The same record is shown a second time, so the Chinese must be chosen at Show and not
        // when the moment was recorded.
        recap.Show(life);
        Assert.Equal("Mei把蜡笔吃了。", recap.endingText.text);
        Assert.Equal(Texts.Format("recap.moment", Texts.Get("life.age.Baby"), "第一个词？", "球"), recap.momentTexts[0].text);
        // The fallback works text by text: this moment has no Chinese question or answer and keeps
        // its English, while its stage name and the surrounding format are still translated.
        Assert.Equal(Texts.Format("recap.moment", Texts.Get("life.age.Baby"), "Bath time!", "Splash"), recap.momentTexts[1].text);
    }

    // Every text of a shipped sheet translated as a tag that names its row: "问<id>", "答1<id>", "死1<id>".
    private static string Tagged(string sheetFile)
    {
        SheetReadResult sheet = SheetReader.ReadFile(Path.Combine(TestData.Folder, "sheets", sheetFile), sheetFile);
        var csv = new StringBuilder("id,field,en,zh\n");
        foreach (SheetRow row in sheet.Rows)
        {
            foreach (int column in QuestionChinese.Columns)
            {
                string english = QuestionColumns.Get(row.Data, column);
                // A text without English gets no row, which is why the lane check expects an empty
                // label for an answer with no text.
                if (english.Length == 0) continue;
                string field = QuestionColumns.Names[column];
                // Answer texts sit at columns 9, 16 and 23, seven apart: column 16 gives (16 - 9)
                // / 7 + 1 = 2, hence "答2". Column 1 is tested first because it would otherwise
                // fall through to the death tag. The {0} is literal here and stays in the sheet
                // for the player's name.
                string tag = column == 1 ? "问" : (column - 9) % 7 == 0 ? "答" + ((column - 9) / 7 + 1) : "死{0}";
                csv.Append(Quote(row.Data.id)).Append(',').Append(field).Append(',').Append(Quote(english)).Append(',').Append(Quote(tag + row.Data.id)).Append('\n');
            }
        }
        return csv.ToString();
    }

    private static string TaggedLevels()
    {
        var csv = new StringBuilder("field,en,zh\n");
        var seen = new HashSet<string>();
        foreach (LevelListData list in LevelListsLoader.Load(Path.Combine(TestData.Folder, "levels.json"), "levels.json"))
        {
            // The field name is part of the key, so a text used both as a list name and as a
            // FinalText gets a row for each, while a repeat within one field is written once.
            if (seen.Add("name" + list.name)) csv.Append("name,").Append(Quote(list.name)).Append(',').Append(Quote("单" + list.name)).Append('\n');
            foreach (LevelData level in list.levels)
                if (seen.Add("FinalText" + level.FinalText)) csv.Append("FinalText,").Append(Quote(level.FinalText)).Append(',').Append(Quote("完" + level.FinalText)).Append('\n');
        }
        return csv.ToString();
    }

    /// <summary>
    /// Quoting keeps commas and line breaks inside one cell, and inner quotes are doubled: say "hi"
    /// becomes "say ""hi""".
    /// </summary>
    private static string Quote(string v) => "\"" + v.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";
}
