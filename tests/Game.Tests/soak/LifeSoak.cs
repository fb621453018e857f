using Velto.Game.Tests.support;

namespace Velto.Game.Tests.soak;

/// <summary>
/// Whole lives through the real first scene with random lanes, a careless player's taps and keys
/// on top, and flaky house ads. Each half runs in its own class, so the two halves run side by side.
/// </summary>
public abstract class LifeSoak
{
    protected static void Play(int seed, int lives)
    {
        SimulationReport report = Simulate(new SimulationOptions
        {
            Lives = lives,
            Seed = seed,
            Policy = "random",
            Ads = "flaky",
            RandomInput = 0.05f,
        });

        Assert.True(report.Errors == 0 && report.Stuck == 0, Problems(report));
        Assert.Equal(lives, report.Natural + report.Deadly);
        Assert.True(report.Levels > lives, $"{report.Levels} levels for {lives} lives");
        Assert.True(report.MostObjectsLeftOver <= 0, Problems(report));
        // Careless lives can end at an early deadly gate; even those save several times.
        Assert.True(report.SaveWrites > lives * 5, $"{report.SaveWrites} saves");
        Assert.Equal(0, report.UnreadableSaves);
    }

    public static SimulationReport Simulate(SimulationOptions options)
    {
        options.PackagedData = TestData.Folder;
        return new LifeSimulator(options, () => TimeSpan.Zero).Run();
    }

    public static string Problems(SimulationReport report) =>
        $"errors {report.Errors}, stuck {report.Stuck}: " + string.Join(" | ", report.Problems);
}

public sealed class LifeSoakFirstHalfTests : LifeSoak
{
    [Fact]
    public void Twenty_five_lives_end_without_an_exception_a_stuck_life_a_leftover_object_or_an_unreadable_save() => Play(seed: 101, lives: 25);
}

public sealed class LifeSoakSecondHalfTests : LifeSoak
{
    [Fact]
    public void Twenty_five_more_lives_on_another_seed_do_the_same() => Play(seed: 202, lives: 25);
}
