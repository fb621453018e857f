/*
 * Checks the counts a report draws from played gates: questions repeated within a life, milestones
 * reached and job lanes offered or taken. Two tests feed gates by hand into LifeStatistics and
 * turn them into a report, so each expected number can be traced. The last plays one whole life
 * through LifeSoak instead.
 */
using Velto.Game.Tests.soak;

namespace Velto.Game.Tests.simulation;

public class LifeStatesReportTests
{
    private static Question Q(string id, params string[] lane0Effects)
    {
        var q = new Question { QuestionID = id };
        for (int i = 0; i < 3; i++) q.Answers.Add(new Answers());
        foreach (string cell in lane0Effects)
        {
            Assert.True(CellParser.TryParse(cell, out PlayerFeatures? fx, out string error), error);
            // Effects go on lane 0 alone, so a test takes the described lane by passing 0 as the
            // gate's lane.
            q.Answers[0].Effect.Add(fx!);
        }
        return q;
    }

    [Fact]
    public void A_question_asked_again_in_a_life_is_counted_but_a_second_chances_replay_and_a_new_life_are_not()
    {
        var statistics = new LifeStatistics();
        statistics.Gate(Q("a"), "kid", 0, true, 0);
        statistics.Gate(Q("a"), "kid", 1, false, 0);
        statistics.Gate(Q("b"), "kid", 1, false, 0);
        // The only repeat counted: the second gate replays the one passed with true, and the gate
        // after LifeEnded belongs to a new life.
        statistics.Gate(Q("a"), "kid", 1, false, 0);
        statistics.LifeEnded(true, false, 0, LifeMilestones.Married | LifeMilestones.Promoted);
        statistics.Gate(Q("a"), "kid", 1, false, 0);
        statistics.LifeEnded(true, false, 0);

        SimulationReport report = statistics.ToReport(new SimulationOptions(), 0, 0);
        Assert.Equal(1, report.AskedAgainInLife);
        Assert.Equal([("married", 1), ("home owner", 0), ("car", 0), ("ill at some point", 0), ("promoted", 1), ("grandchildren", 0)], report.LifeStates.Rows().ToArray());
    }

    [Fact]
    public void A_job_lane_is_one_that_starts_a_job_or_a_career_step()
    {
        var statistics = new LifeStatistics();
        statistics.Gate(Q("j", "Profession:Doctor"), "adult", 0, false, 0);
        statistics.Gate(Q("c", "Career:Senior"), "adult", 2, false, 0);
        statistics.Gate(Q("u", "Profession:Unemployed"), "adult", 0, false, 0);
        SimulationReport report = statistics.ToReport(new SimulationOptions(), 0, 0);
        // Doctor and Senior make two job lanes, Unemployed makes none; only the Doctor gate took
        // lane 0, as the Senior gate took lane 2.
        Assert.Equal((2, 1), (report.JobLanesAsked, report.JobLanesTaken));
    }

    [Fact]
    public void A_level_list_can_be_chosen_and_its_gates_are_played()
    {
        // List 0 is the quick life: 5 + 6 + 6 gates.
        SimulationReport report = LifeSoak.Simulate(new SimulationOptions { Lives = 1, Seed = 5, Policy = "cautious", Ads = "never", LevelList = 0 });
        Assert.True(report.Errors == 0 && report.Stuck == 0, LifeSoak.Problems(report));
        Assert.Equal(17, report.Gates);
        Assert.Equal(0, report.AskedAgainInLife);
    }
}
