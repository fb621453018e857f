/*
 * Checks the automatic player in two ways: which lane each policy chooses at a gate, and whether
 * its choice reaches the runner through the input. Gate builds the same three-lane question for
 * both.
 */
namespace Velto.Game.Tests.runner;

public class AutoPlayerTests
{
    // Lane 0 kills, lane 1 is closed for want of coin, lane 2 pays the most coin.
    private static TrackWorld Gate() => new TrackWorld().Asking(
        "answer01Fx01=Age:Dead", "answer01Fx02=Coin:+9",
        "answer02Precondition=Coin:5", "answer02Fx01=Coin:+20",
        "answer03Fx01=Coin:+3");

    /// <summary>
    /// Lane 1 offers 20 coins but is closed, so no policy may take it. Greedy settles for the 3 of
    /// lane 2 although lane 0 pays 9, because that lane also kills.
    /// </summary>
    [Theory]
    [InlineData(AutoPlayPolicy.Cautious, "2")]
    [InlineData(AutoPlayPolicy.Greedy, "2")]
    [InlineData(AutoPlayPolicy.Reckless, "0")]
    [InlineData(AutoPlayPolicy.Random, "0,2")]
    public void Each_policy_picks_among_the_open_lanes_only(AutoPlayPolicy policy, string allowed)
    {
        using TrackWorld w = Gate();
        var auto = new AutoPlayer(w.Host.World, policy, seed: 11);
        var picked = new HashSet<int>();
        // Sixty choices give Random room to show both open lanes, and show that the other policies
        // keep to one.
        for (int i = 0; i < 60; i++) picked.Add(auto.ChooseLane(w.Game, w.First));
        Assert.Equal(allowed, string.Join(",", picked.Order()));
    }

    [Fact]
    public void It_swipes_through_the_real_input_to_the_lane_it_chose()
    {
        using TrackWorld w = Gate();
        w.Game.state = SubGame.State.play;
        var auto = new AutoPlayer(w.Host.World, AutoPlayPolicy.Cautious);
        // The swipe is written into the input frame before each step, so the game reads it as it
        // would a player's.
        w.Host.BeforeStep += (_, frame) => auto.Fill(frame);
        w.Runner.canChangeLine = true;

        w.Host.RunFrames(60);

        Assert.False(w.Runner.animationInit);
        Assert.Equal(2, w.Runner.lineNumber);
        Assert.Same(w.First.tracks[2], w.Runner.splineFollower.spline);
    }
}
