/*
 * Checks what the run's HUD shows: popped-up changes, highlights, locks, patterns and skulls. Each
 * test starts from TrackWorld.WithHud, which hands back the world and its VeltoPanel, and then
 * calls the panel directly or puts a question through Asking. The panel and the life game share
 * state, so several checks read the track or the game beside the HUD. Effects that take time are
 * moved on with Host.RunSeconds.
 */
using Velto.Game.Tests.runner;

namespace Velto.Game.Tests.ui;

public class LifeHudTests
{
    [Fact]
    public void The_changes_of_an_answer_pop_up_over_its_lane_with_their_signs_and_only_the_non_zero_ones()
    {
        (TrackWorld w, VeltoPanel hud) = TrackWorld.WithHud();
        // A pending coin change is set first, so that the zero read further down shows that
        // displaying the changes also uses them up.
        w.Game.answerCoin = 3;
        hud.DisplayAnswerStats(2, 3, -2, 0);

        // Lanes count from 0, so lane 2 is the third one, and the holder has to move over to it.
        Assert.Equal(900f, hud.answerResultsHolder.transform.position.x, 3);
        Assert.Equal(("+3", "-2"), (hud.answerCoinAmountText.text, hud.answerHeartAmountText.text));
        Assert.Equal([true, true, false], new[] { hud.answerCoin, hud.answerHeart, hud.answerEducation }.Select(o => o.activeSelf));
        Assert.Equal(0, w.Game.answerCoin);

        // By 1.6 seconds the pop-up has ended. The holder must be back at yPos, or the next pop-up
        // would start from the wrong height.
        w.Host.RunSeconds(1.6);
        Assert.Equal([false, false, false], new[] { hud.answerCoin, hud.answerHeart, hud.answerEducation }.Select(o => o.activeSelf));
        Assert.Equal(hud.yPos, hud.answerResultsHolder.transform.position.y, 3);
    }

    /// <summary>
    /// In the expected text the character at place i stands for lane i, so lane 1 gives "010". Lane
    /// 3 lies outside 0 to 2 and must light nothing rather than fail.
    /// </summary>
    [Theory]
    [InlineData(1, "010")]
    [InlineData(0, "100")]
    [InlineData(3, "000")]
    public void Only_the_answer_of_the_runners_lane_is_highlighted(int lane, string shown)
    {
        (_, VeltoPanel hud) = TrackWorld.WithHud();
        hud.HighlightSign(lane);
        Assert.Equal(shown, string.Concat(Enumerable.Range(0, 3).Select(i => hud.Answer(i).highlighter!.activeSelf ? '1' : '0')));
    }

    [Fact]
    public void A_closed_lane_shows_a_lock_on_its_grey_answer_box_and_a_deadly_one_a_skull()
    {
        (TrackWorld w, VeltoPanel hud) = TrackWorld.WithHud();
        // The runner has 0 coins and the first answer needs 4, so lane 0 is closed as soon as the
        // question is put. The coins are set beforehand because the lock is checked straight after
        // Asking.
        w.Runner.playerFeatures.coin = 0;
        w.Asking("answer01Precondition=Coin:4", "answer01Fx01=Coin:+1");
        AnswerUI locked = hud.Answer(0);
        Assert.True(locked.signIcon!.gameObject.activeSelf);
        Assert.Equal(VeltoPanel.LockSprite, locked.signIcon.sprite!.name);
        Assert.Equal(w.Game.grayColor, locked.answerImage.color);
        Assert.False(hud.Answer(1).signIcon!.gameObject.activeSelf);
        Assert.Equal("4", locked.answerCoinPreconText.text);
        Assert.True(locked.answerCoinPreconText.transform.parent!.gameObject.activeSelf);

        // ShowDeadlyTrack takes the lane's mesh object, not its number. The one call must reach
        // both the HUD's box and the skull on the track, and it makes the lane count as closed.
        w.Game.ShowDeadlyTrack(w.First.Mesh(2));
        Assert.Equal(VeltoPanel.SkullSprite, hud.Answer(2).signIcon!.sprite!.name);
        Assert.True(w.First.skullIcons[2].activeSelf);
        Assert.True(w.First.IsClosed(2));
    }

    [Fact]
    public void Each_open_lane_and_its_answer_box_share_a_pattern_of_their_own_and_a_closed_lane_loses_it()
    {
        (TrackWorld w, VeltoPanel hud) = TrackWorld.WithHud();
        w.Runner.playerFeatures.coin = 0;
        w.Asking("answer01Precondition=Coin:4", "answer01Fx01=Coin:+1");
        // Meshes and answer boxes are both listed in lane order, so the two pattern arrays can be
        // compared place by place.
        GameObject[] lanes = [w.First.Mesh(0)!, w.First.Mesh(1)!, w.First.Mesh(2)!];
        SurfacePattern[] onTrack = lanes.Select(l => l.GetComponent<MeshRenderer>()!.sharedMaterial.pattern).ToArray();
        SurfacePattern[] onBoxes = Enumerable.Range(0, 3).Select(i => hud.Answer(i).answerImage.pattern).ToArray();

        Assert.Equal(onTrack, onBoxes);
        Assert.Equal(SurfacePattern.None, onBoxes[0]);
        Assert.NotEqual(SurfacePattern.None, onBoxes[1]);
        Assert.NotEqual(SurfacePattern.None, onBoxes[2]);
        Assert.NotEqual(onBoxes[1], onBoxes[2]);
        // The open materials are compared on their own too, since lane 0 is closed here and its
        // open pattern is not on show.
        Assert.Equal(3, new[] { LaneMaterials.Open(0), LaneMaterials.Open(1), LaneMaterials.Open(2) }.Select(m => m.pattern).Distinct().Count());
    }

    [Fact]
    public void A_deadly_answer_leaves_its_box_with_a_skull_and_the_life_game_asks_a_second_later_whether_the_player_may_go_on()
    {
        (TrackWorld w, VeltoPanel hud) = TrackWorld.WithHud();
        w.Asking("answer01Fx01=Age:Dead");
        w.Game.CheckAnswersEffects(0);
        hud.SelectionAnimation(0);
        w.Game.BeginDying(0);

        Assert.True(hud.skulls[0].activeSelf);
        Assert.False(hud.Answer(0).answerText.gameObject.activeSelf);
        Assert.False(hud.Answer(1).answerImage.gameObject.activeSelf);
        // The HUD only shows the death; the life game asks, with the HUD gone as well.
        hud.gameObject.SetActive(false);
        // The two waits bracket the one-second delay: nothing is asked at 0.9 seconds, and the
        // question has come by 1.1.
        w.Host.RunSeconds(0.9);
        Assert.False(w.Host.World.Log.Contains("Check Continue"));
        w.Host.RunSeconds(0.2);
        Assert.True(w.Host.World.Log.Contains("Check Continue"));
    }

    [Fact]
    public void The_skull_of_a_lost_run_is_gone_when_the_hud_is_set_up_again_even_with_no_question_left()
    {
        (TrackWorld w, VeltoPanel hud) = TrackWorld.WithHud();
        w.Asking("answer01Fx01=Age:Dead");
        w.Game.CheckAnswersEffects(0);
        hud.SelectionAnimation(0);
        // ShowDeath is called on the panel alone, without the game's BeginDying, because only the
        // drawn skull matters here.
        hud.ShowDeath(0);
        Assert.True(hud.skulls[0].activeSelf);

        // With no current question there are no answers to draw, yet setting up the signs must
        // still clear the skulls.
        w.Game.currentQuestion = null;
        w.Game.SetPartSigns();
        Assert.All(hud.skulls, s => Assert.False(s.activeSelf));

        // A skull is lit by hand to cover the other way in, where a new question does the
        // clearing.
        hud.skulls[1].SetActive(true);
        w.Asking("answer01Fx01=Coin:+1");
        Assert.All(hud.skulls, s => Assert.False(s.activeSelf));
        Assert.True(hud.Answer(0).answerText.gameObject.activeSelf);
    }
}
