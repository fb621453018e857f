/*
 * Checks how arrow-key swipes are queued before the runner may change lane. Tapped starts a life
 * and its run, SwipeInRunUp plays one seed with a list of swipes, and the theory repeats that over
 * seeds until two count. The swipes are held in queuedSwipes and used up once canChangeLine turns
 * true. After a gate the flag is false again, but there a swipe is dropped instead of kept.
 */
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.core;

/// <summary>Swipes in the run-up, between "Tap to run" and the first piece that lets the runner change lane.</summary>
public class RunUpSwipeTests
{
    /// <summary>
    /// Returns a host whose run has begun while lane changes are still barred; the assertion guards
    /// that precondition for the callers.
    /// </summary>
    private static LifeHost Tapped(TempFolder folder, int seed = 12345)
    {
        var life = new LifeHost(folder, seed: seed).Start();
        life.StartLife(null);
        life.Host.Key(KeyCode.Space).Step();
        Assert.False(life.Runner.canChangeLine);
        return life;
    }

    /// <summary>
    /// Lanes count from 0 on the left and the runner starts on 1. So "R L" goes to 2 and back to 1,
    /// and "L L L" stops at 0 instead of running past the edge.
    /// </summary>
    [Theory]
    [InlineData("R", 2)]
    [InlineData("L", 0)]
    [InlineData("R L", 1)]
    [InlineData("L L L", 0)]
    public void A_swipe_in_the_run_up_is_kept_and_taken_once_the_runner_may_change_lane(string swipes, int lane)
    {
        // The first question may lock the lane aimed at; the first seeds whose piece leaves it open show the rule.
        int played = 0;
        for (int seed = 1; seed <= 6 && played < 2; seed++)
            if (SwipeInRunUp(seed, swipes, lane)) played++;
        Assert.Equal(2, played);
    }

    private static bool SwipeInRunUp(int seed, string swipes, int lane)
    {
        using var folder = new TempFolder();
        LifeHost life = Tapped(folder, seed);
        foreach (string s in swipes.Split(' '))
        {
            life.Host.Key(s == "R" ? KeyCode.RightArrow : KeyCode.LeftArrow).Step();
            life.Host.RunFrames(3);
        }
        // The answer box it will take lights at once.
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(i == lane, life.Hud.Answer(i).highlighter!.activeSelf));

        // Waiting for the flag and a little longer gives the queue time to empty; it must be empty
        // even when a closed lane makes the seed not count.
        life.Host.RunUntil(() => life.Runner.canChangeLine, 10, "the first piece's start");
        life.Host.RunSeconds(0.3);
        Assert.Equal(0, life.Runner.queuedSwipes);
        // A closed target or middle lane can change where the runner ends up, so such a seed
        // returns false and the caller tries the next one.
        if (life.Runner.CheckTrackInvisible(lane) || life.Runner.CheckTrackInvisible(1)) return false;
        Assert.Equal(lane, life.Runner.lineNumber);
        return true;
    }

    [Fact]
    public void A_late_swipe_after_a_gate_is_still_dropped()
    {
        using var folder = new TempFolder();
        LifeHost life = Tapped(folder);
        life.Host.RunUntil(() => life.Runner.canChangeLine, 10, "the first piece's start");
        life.Host.RunUntil(() => !life.Runner.canChangeLine, 30, "the first gate");
        int lane = life.Runner.lineNumber;
        life.Host.Key(lane == 2 ? KeyCode.LeftArrow : KeyCode.RightArrow).Step();
        Assert.Equal(0, life.Runner.queuedSwipes);
        life.Host.RunUntil(() => life.Runner.canChangeLine, 10, "the next piece's start");
        life.Host.RunSeconds(0.3);
        Assert.Equal(0, life.Runner.queuedSwipes);
    }
}
