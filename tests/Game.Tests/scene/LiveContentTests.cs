/*
 * Edits content files while a life is being played and checks when the game takes up the change
 * and what it keeps if the new content is bad. Each test copies the packaged data into its own
 * EditableData folder, starts a life on it through Playing, saves an edit, and then either waits
 * for a poll or presses F5. The effect is mostly judged at the next gate, recognised by the
 * level's question index going up.
 */
using System.Text.RegularExpressions;
using Velto.Game.Tests.core;
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.scene;

public class LiveContentTests
{
    // A copy of the packaged content (fonts left out) that the test may edit.
    private sealed class EditableData : IDisposable
    {
        /// <summary>
        /// The Folder property's initializer runs before this body, so the target folder is there
        /// when copying starts.
        /// </summary>
        public EditableData()
        {
            foreach (string file in Directory.EnumerateFiles(TestData.Folder, "*", SearchOption.AllDirectories))
            {
                string relative = Path.GetRelativePath(TestData.Folder, file);
                // Skips every relative path that begins with "fonts", so a new content file with
                // such a name would be left out as well.
                if (relative.StartsWith("fonts", StringComparison.Ordinal)) continue;
                string target = Path.Combine(Folder.Path, relative);
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        }

        public TempFolder Folder { get; } = new();

        public string Sheet(string name) => Path.Combine(Folder.Path, "sheets", name);

        // Saved a moment later than the copy, as an editor would.
        public void Save(string path, string text)
        {
            File.WriteAllText(path, text);
            // The stamp is pushed 5 s on so that it differs from the copy's even when both writes
            // fall within the same tick of the file system. Without this an edit could look
            // unchanged to a reader that compares times.
            File.SetLastWriteTimeUtc(path, File.GetLastWriteTimeUtc(path).AddSeconds(5));
        }

        public void Dispose() => Folder.Dispose();
    }

    /// <summary>
    /// Returns with the run at its first choice, so the level and its current question exist and a
    /// later gate is still to come. The caller keeps both folders alive for as long as it uses the
    /// host.
    /// </summary>
    private static LifeHost Playing(TempFolder saves, EditableData data, bool development = true)
    {
        var life = new LifeHost(saves, dataPath: data.Folder.Path, development: development).Start();
        life.StartLife("Liv");
        life.RunToFirstChoice();
        return life;
    }

    /// <summary>
    /// Puts the mark at the start of the second cell of each row whose first cell begins with
    /// baby_. An opening quote is captured and written back before the mark, so baby_x,"Hi, you"
    /// becomes baby_x,"EDITED Hi, you" and stays one cell.
    /// </summary>
    private static string EditedBaby(string text) =>
        Regex.Replace(text, @"^(baby_[^,]*),(""?)", "$1,$2EDITED ", RegexOptions.Multiline);

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_saved_sheet_is_read_again_at_the_next_gate_in_a_development_build_only(bool development, bool edited)
    {
        using var data = new EditableData();
        using var saves = new TempFolder();
        var life = Playing(saves, data, development);
        string baby = data.Sheet("baby.csv");
        data.Save(baby, EditedBaby(File.ReadAllText(baby)));
        // Slightly longer than the poll interval, so at least one poll falls after the save.
        life.Host.RunSeconds(LiveContent.PollSeconds + 0.1);

        // Noted after the poll has passed: the question already asked was drawn from the old
        // sheet, so only the one at the next gate can show the edit.
        int slot = life.Game.currentLevel.questionIndex;
        life.Host.RunUntil(() => life.Game.currentLevel.questionIndex > slot, 30, "the next gate");

        Assert.Equal(edited, life.Game.currentQuestion!.QuestionText.StartsWith("EDITED ", StringComparison.Ordinal));
        // The log is checked too, so a build that is not for development must not even read the
        // files again, let alone use them.
        Assert.Equal(edited, life.World.Log.Contains("Content read again"));
    }

    [Fact]
    public void A_saved_translation_is_read_again_at_the_next_gate()
    {
        using var data = new EditableData();
        using var saves = new TempFolder();
        var life = Playing(saves, data);
        // The pattern below takes the text after a line's last comma, which marks the header's zh
        // cell as well. The replacement then restores that header, as the column would otherwise
        // lose its name.
        string zh = Path.Combine(data.Folder.Path, "sheets", "zh", "baby.csv");
        // Every Chinese text (the last cell of a line) gets a mark in front.
        data.Save(zh, Regex.Replace(File.ReadAllText(zh), @",([^,\n]*)$", ",改$1", RegexOptions.Multiline).Replace(",改zh\n", ",zh\n", StringComparison.Ordinal));
        life.Host.RunSeconds(LiveContent.PollSeconds + 0.1);

        int slot = life.Game.currentLevel.questionIndex;
        life.Host.RunUntil(() => life.Game.currentLevel.questionIndex > slot, 30, "the next gate");

        Assert.StartsWith("改", life.Game.currentQuestion!.QuestionTextChinese, StringComparison.Ordinal);
        Assert.Equal(0, life.World.ErrorCount);
    }

    [Fact]
    public void F5_reads_at_once_and_shows_what_is_wrong_while_the_content_in_play_stays()
    {
        using var data = new EditableData();
        using var saves = new TempFolder();
        var life = Playing(saves, data);
        LiveContent live = LiveContent.Instance;
        // Row and level counts are taken before the files are spoiled, to compare with after the
        // reload.
        int kidRows = live.sheets.kid.questions.Count;
        int oldRows = live.sheets.old.questions.Count;
        int levels = live.levels.all.Count;
        // A row whose precondition has a word where a number belongs. The trailing commas pad it
        // with empty cells, so the precondition is what gets reported.
        File.AppendAllText(data.Sheet("kid.csv"), "kid_broken,Bad,SingleQuestion,Random,,,,,,a,Coin:x" + new string(',', 19) + "\n");
        // Just the header line is left: a sheet that can be read but holds no questions.
        data.Save(data.Sheet("old.csv"), File.ReadLines(data.Sheet("old.csv")).First() + "\n");
        data.Save(Path.Combine(data.Folder.Path, "levels.json"), "{");

        // One step is enough, with no wait for a poll, because the key triggers the reading on
        // that frame.
        life.Host.Key(KeyCode.F5).Step();

        DevNotice notice = EngineObject.FindObjectOfType<DevNotice>()!;
        Assert.True(notice.IsShown);
        Assert.Contains("level lists in play are kept", notice.label.text);
        // The notice names the sheet, the line and the column, so the bad cell can be found.
        Assert.Matches(@"sheets/kid\.csv:\d+:answer01Precondition", notice.label.text);
        Assert.Contains("sheets/old.csv", notice.label.text);
        // Each bad file leaves its earlier content in force: the broken row is not added, the
        // emptied sheet keeps its rows and the unreadable level file keeps its lists.
        Assert.Equal(kidRows, live.sheets.kid.questions.Count);
        Assert.Equal(oldRows, live.sheets.old.questions.Count);
        Assert.Equal(levels, live.levels.all.Count);

        int slot = life.Game.currentLevel.questionIndex;
        life.Host.RunUntil(() => life.Game.currentLevel.questionIndex > slot, 30, "the next gate");
        // By now the notice has had its full display time, and passing the gate must not have left
        // it showing.
        life.Host.RunSeconds(DevNotice.ShowSeconds);
        Assert.False(notice.IsShown);
    }

    [Fact]
    public void Levels_read_again_leave_no_spare_copies_of_the_old_templates_and_the_run_goes_on()
    {
        using var data = new EditableData();
        using var saves = new TempFolder();
        var life = Playing(saves, data);
        Template oldPlatform = life.Game.currentLevel.FinalObj!;
        // A spare must exist before the reload, or finding none afterwards would prove nothing.
        Assert.Equal(1, TemplatePool.Current.SpareCount(oldPlatform));
        string levels = Path.Combine(data.Folder.Path, "levels.json");
        // The text is the same and only the write time moves, so whatever changes comes from the
        // reading itself and not from different levels.
        data.Save(levels, File.ReadAllText(levels));

        life.Host.Key(KeyCode.F5).Step();

        Assert.Equal(0, TemplatePool.Current.SpareCount(oldPlatform));
        Assert.Equal(0, TemplatePool.Current.SpareRoot!.childCount);
        int slot = life.Game.currentLevel.questionIndex;
        // The level in play began with the old templates, so reaching another gate shows that it
        // can go on after their spares are gone.
        life.Host.RunUntil(() => life.Game.currentLevel.questionIndex > slot, 30, "the next gate");
        Assert.Equal(0, life.World.ErrorCount);
    }
}
