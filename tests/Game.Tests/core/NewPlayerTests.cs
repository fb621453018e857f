/*
 * Checks what protects and teaches a player on the first level: no question that can end the life,
 * and hints at the first gates. The tests play through LifeHost in a fresh folder, with a fixed
 * seed for the question choice, and either never steer or walk gate by gate with NextGate. A
 * returning player's save serves as the contrast, showing that the protection ends with
 * experience.
 */
using System.Text;
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.core;

/// <summary>A player new to the game, in a fresh folder, who does not yet know how to steer.</summary>
public class NewPlayerTests
{
    // A player who has lived one life and won a level: the content's own rules apply to them.
    private const string ReturningSave = "{\"firstOpen\":true,\"openCount\":4,\"level\":2,\"lifeCount\":1,\"vibrateOn\":true,\"subgameLevelIndex\":1}";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_first_level_played_by_taps_only_asks_nothing_deadly_and_ends_alive(int seed)
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder, seed: seed).Start();
        List<Question> asked = PlayFirstLevelByTapsOnly(life);

        Assert.False(life.Game.playerDeath, "died on " + string.Join(", ", asked.Select(q => q.QuestionID)));
        // Surviving could be luck, so each question asked is also checked for any answer able to
        // end the life, not only the middle one taken.
        Assert.All(asked, q => Assert.False(QuestionSelector.CanEndLife(q), q.QuestionID + " can end the life"));
        Assert.True(asked.Count >= 3, $"only {asked.Count} questions were asked");
    }

    /// <summary>
    /// The same flag is expected twice: the new player neither dies nor meets a question of the
    /// replaced sheet, while the returning player does both. The "baby_" prefix tells the sheet's
    /// questions apart.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(ReturningSave, true)]
    public void Baby_questions_that_all_can_kill_are_kept_from_a_new_player_only(string? save, bool dies)
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder, seed: 5, save: save, dataFiles: new Dictionary<string, string?> { ["sheets/baby.csv"] = DeadlyMiddleSheet(8) }).Start();
        List<Question> asked = PlayFirstLevelByTapsOnly(life);

        Assert.Equal(dies, life.Game.playerDeath);
        Assert.Equal(dies, asked.Any(q => q.QuestionID.StartsWith("baby_", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_first_gates_explain_themselves_once_without_holding_up_a_swipe_and_a_key_or_click_hides_them()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder, seed: 3).Start();
        life.StartLife(null);
        life.RunToFirstChoice();
        VeltoPanel hud = life.Hud;

        Assert.True(hud.IsHintShown);
        Assert.Equal(Texts.Get("hint.defaultLane"), hud.hintText!.text);
        // One key press must do two things: hide the hint and still move the runner, which stands
        // in lane 0 half a second later.
        life.Host.Key(KeyCode.LeftArrow).Step();
        Assert.False(hud.IsHintShown);
        life.Host.RunSeconds(0.5);
        Assert.Equal(0, life.Runner.lineNumber);

        NextGate(life);
        Assert.True(hud.IsHintShown);
        Assert.Equal(Texts.Get("hint.lockedLane"), hud.hintText.text);
        life.Host.Tap(life.World.Screen.width * 0.5f, life.World.Screen.height * 0.3f).Step();
        Assert.False(hud.IsHintShown);

        NextGate(life);
        Assert.Equal(Texts.Get("hint.deadlyLane"), hud.hintText.text);
        // The tutorial is saved as completed while the third hint is still to be dismissed, so the
        // fourth gate shows none.
        Assert.True(life.SaveFile().GetProperty("isTutorialCompleted").GetBoolean());
        NextGate(life);
        Assert.False(hud.IsHintShown);

        // The same folder's first level again, as after leaving it for the menu: no hint shows any more.
        GameManager.Instance.SetSubGame(1);
        life.Host.RunFrames(3);
        life.RunToFirstChoice();
        Assert.False(life.Hud.IsHintShown);
    }

    /// <summary>
    /// The current index is noted first, then both conditions are awaited: the index changes at a
    /// gate, but the lanes may open only later.
    /// </summary>
    private static void NextGate(LifeHost life)
    {
        int slot = life.Game.currentLevel.questionIndex;
        life.Host.RunUntil(() => life.Game.currentLevel.questionIndex != slot && life.Runner.canChangeLine, 20, "the next gate's lanes");
        life.Host.Step();
    }

    private static List<Question> PlayFirstLevelByTapsOnly(LifeHost life)
    {
        life.StartLife(null);
        life.RunToFirstChoice();
        var asked = new List<Question>();
        // The condition also does the collecting: whenever it is evaluated it adds the current
        // question if new, giving a list without duplicates in the order asked. A death ends the
        // wait as well as the end panel.
        life.Host.RunUntil(() =>
        {
            if (life.Game.currentQuestion is { } q && !asked.Contains(q)) asked.Add(q);
            return life.End.IsOpen || life.Game.playerDeath;
        }, 120, "the end of the first level");
        return asked;
    }

    // Every question's middle answer, the one taken without a swipe, ends the life.
    private static string DeadlyMiddleSheet(int rows)
    {
        // The header comes from the game's own column names, but the row below is fixed text, so a
        // change of columns must be carried over to it. Eight rows give baby_001 to baby_008.
        var csv = new StringBuilder(string.Join(',', QuestionColumns.Names)).Append('\n');
        for (int i = 1; i <= rows; i++)
            csv.Append($"baby_{i:000},Question {i}?,SingleQuestion,Random,,,,,,Left,,Heart:+1,,,,,Middle,,Age:Dead,,,You fell.,,Right,,Coin:+1,,,,\n");
        return csv.ToString();
    }
}
