using Velto.Game.Tests.soak;

namespace Velto.Game.Tests.simulation;

/// <summary>A player who leaves every level's end by the home button still gets through every life, each one counted.</summary>
public class PrefersHomeTests
{
    [Theory]
    [InlineData("cautious", "never")]
    [InlineData("random", "flaky")]
    public void Going_home_after_every_level_ends_every_life_and_the_game_counts_each_one(string policy, string ads)
    {
        var options = new SimulationOptions { Lives = 3, Seed = 21, Policy = policy, Ads = ads, PrefersHome = true };
        SimulationReport report = LifeSoak.Simulate(options);

        Assert.True(report.Errors == 0 && report.Stuck == 0, LifeSoak.Problems(report));
        Assert.Equal(3, report.Natural + report.Deadly);
        Assert.True(report.PrefersHome);
    }
}
