/*
 * Runs the same simulation with the default number of jobs and with three, and compares the
 * reports as JSON. Findings strips the two figures that depend on real time, since they differ
 * from run to run. The remaining checks tie the merged totals to each other, so a life lost or
 * counted twice while merging would show.
 */
using System.Text.Json.Nodes;
using Velto.Game.Tests.soak;

namespace Velto.Game.Tests.simulation;

/// <summary>Lives played side by side in worlds of their own read as the same run played one after another.</summary>
public class ParallelLivesTests
{
    // Everything but the wall-clock figures.
    private static string Findings(SimulationReport report)
    {
        JsonNode json = JsonNode.Parse(report.ToJson())!;
        json.AsObject().Remove("wallSeconds");
        json.AsObject().Remove("speed");
        return json.ToJsonString();
    }

    [Fact]
    public void Any_number_of_jobs_gives_the_same_report_and_merges_every_life()
    {
        var options = new SimulationOptions { Lives = 5, Seed = 12, Policy = "random", Ads = "flaky" };
        SimulationReport one = LifeSoak.Simulate(options);
        options.Jobs = 3;
        SimulationReport three = LifeSoak.Simulate(options);

        Assert.Equal(Findings(one), Findings(three));
        Assert.True(one.Errors == 0 && one.Stuck == 0, LifeSoak.Problems(one));
        Assert.Equal(5, one.Natural + one.Deadly);
        Assert.Equal(one.Gates, one.Questions.Sum(q => q.Asked));
        // A deadly answer undone by a second chance counts as a death for its question but does
        // not end the life, hence the range.
        Assert.InRange(one.Questions.Sum(q => q.Deaths.Sum()), one.Deadly, one.Deadly + one.SecondChances);
        Assert.Equal(5, one.GatesPerLife.Values.Sum());
        // Keys are gates and values are lives, so key times value adds up to all gates passed.
        Assert.Equal(one.Gates, one.GatesPerLife.Sum(kv => kv.Key * kv.Value));
        Assert.True(one.SaveWrites > 5 * 10, $"{one.SaveWrites} saves, each one checked in memory");
    }
}
