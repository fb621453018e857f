/*
 * Checks that lives played in parallel are merged by index, not by arrival, and that one too far
 * ahead is held back. WaitForTurn blocks its caller, so each test runs it on a pool thread and
 * releases it through Done or Abandon. The ten-second limits turn a missed release into a failure
 * instead of a hang.
 */
namespace Velto.Game.Tests.simulation;

/// <summary>Lives played side by side are added in life order as they come in, and let go.</summary>
public class LifeMergerTests
{
    private static LifeStatistics Life(string name)
    {
        var life = new LifeStatistics();
        life.Error(name);
        life.LifeEnded(natural: true, hadPartner: false, children: 0);
        return life;
    }

    [Fact]
    public async Task A_life_done_early_waits_for_the_ones_before_it_and_lives_past_the_window_wait_to_start()
    {
        var merger = new LifeMerger(window: 2);
        merger.Done(1, Life("second"), 2.5);
        Assert.Equal(0, merger.All.Lives);

        // With window 2 and life 0 still missing, life 2 has to wait; adding lives 0 and 1 frees
        // it.
        Task<bool> third = Task.Run(() => merger.WaitForTurn(2));
        await Task.Delay(100);
        Assert.False(third.IsCompleted, "a life two past the next one to add started");

        merger.Done(0, Life("first"), 1.0);
        Assert.True(await third.WaitAsync(TimeSpan.FromSeconds(10)));
        SimulationReport report = merger.All.ToReport(new SimulationOptions(), merger.SimulatedSeconds, 0);
        Assert.Equal(["error: first", "error: second"], report.Problems);
        Assert.Equal((2, 3.5), (report.Lives, report.SimulatedSeconds));
    }

    [Fact]
    public async Task A_life_that_could_not_be_played_lets_every_waiting_one_go()
    {
        var merger = new LifeMerger(window: 1);
        Task<bool> later = Task.Run(() => merger.WaitForTurn(5));
        merger.Abandon();
        Assert.False(await later.WaitAsync(TimeSpan.FromSeconds(10)));
    }
}
