/*
 * Plays whole simulated lives through LifeSoak.Simulate, once over a disk that fails periodically
 * and once for each damaged save that DataManagerTests lists. Lives must end normally without
 * errors or getting stuck, whatever happens to the file.
 */
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.soak;

/// <summary>Whole lives over a disk that fails now and then, or over a damaged save.</summary>
public class SaveFaultPlayTests
{
    [Fact]
    public void Lives_go_on_over_a_disk_that_fails_every_seventh_change_and_the_save_stays_readable()
    {
        SimulationReport report = LifeSoak.Simulate(new SimulationOptions { Lives = 3, Seed = 7, Policy = "cautious", Ads = "never", SaveFaultEvery = 7 });

        Assert.True(report.Errors == 0 && report.Stuck == 0, LifeSoak.Problems(report));
        Assert.Equal(3, report.Natural + report.Deadly);
        // Shows that the faults really struck; without it, a run with no failed saves would pass
        // too.
        Assert.True(report.FailedSaves > 10, $"{report.FailedSaves} saves failed");
        Assert.Equal(0, report.UnreadableSaves);
    }

    [Theory]
    [MemberData(nameof(persistence.DataManagerTests.DamagedSaves), MemberType = typeof(persistence.DataManagerTests))]
    public void Over_a_damaged_save_a_whole_life_is_played_and_the_damaged_file_kept(string kind, string content)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("playerData.json"), content);

        SimulationReport report = LifeSoak.Simulate(new SimulationOptions { Lives = 1, Seed = 3, Policy = "cautious", Ads = "never", DataDir = folder.Path });

        Assert.True(report.Errors == 0 && report.Stuck == 0, kind + ": " + LifeSoak.Problems(report));
        Assert.Equal(1, report.Natural + report.Deadly);
        string[] kept = Directory.GetFiles(folder.Path, "playerData.json.damaged-*");
        // Exactly one copy: the saves made during the life must not set aside further files.
        Assert.Single(kept);
        Assert.Equal(content.Length, File.ReadAllText(kept[0]).Length);
    }
}
