/*
 * Checks that SimulationLog, added as a sink to a world's log, recognises what a simulation needs
 * from the lines written there. Warnings about question selection are sorted into named kinds and
 * counted in the LifeStatistics it was given, and a lost level is noted from the sub-game's own
 * line. The first test provokes real warnings through the game; the others pass lines in directly.
 */
using Velto.Game.Tests.life;
using static Velto.Game.Tests.life.Rows;

namespace Velto.Game.Tests.simulation;

public class SimulationLogTests
{
    [Fact]
    public void Each_kind_of_selection_fallback_the_selection_logs_is_counted_under_its_own_name()
    {
        var w = new LifeWorld(seed: 3);
        var statistics = new LifeStatistics();
        w.Host.World.Log.AddSink(new SimulationLog(statistics));
        w.Slots("SingleQuestion/Random", "SingleQuestion/Random", "SingleQuestion/Random", "SequenceQuestion/Random", "SingleQuestion/Random");
        // The sheets are kept too small on purpose: one single question each for four single
        // slots, and a sequence row whose answers lead to "gone", a row that neither sheet holds.
        w.Game.kidPool = Sheet<GoogleQuestionsKid>(Row("k1"), Row("lead", "questionType=SequenceQuestion", "answer01_sequence=gone", "answer02_sequence=gone", "answer03_sequence=gone"));
        w.Game.randomPool = Sheet<GoogleQuestionsRandom>(Row("r1"));

        for (int slot = 0; slot < 5; slot++)
        {
            w.Level.questionIndex = slot;
            w.Game.GetNextQuestion();
            // Answering the sequence question is what brings its missing follow-up into play.
            if (w.Game.currentQuestion is { QuestionType: QuestionType.SequenceQuestion }) w.Game.CheckAnswersEffects(0);
        }

        Dictionary<string, int> counted = statistics.ToReport(new SimulationOptions(), 0, 0).Fallbacks;
        // The counts add up to the number of warnings, so none was passed over or counted twice.
        Assert.Equal(w.Warnings.Count(), counted.Values.Sum());
        Assert.True(counted.Count >= 3, string.Join("; ", counted.Keys));
        Assert.Contains("follow-up question missing", counted.Keys);
        Assert.Contains(counted.Keys, k => k.StartsWith("kid: no new question, one from random", StringComparison.Ordinal));
        Assert.Contains(counted.Keys, k => k.StartsWith("kid: no new question, one asked again from", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Slot 2 (SingleQuestion, Random): no question of the kid or random sheet can be asked; the level ends at this gate", "kid or random: nothing could be asked, the level ended early")]
    [InlineData("Slot 3: a second chance with no asked question in the level; drawing a new question", "second chance without its question")]
    [InlineData("No place for child 4; the runner has 3 child positions", null)]
    public void Other_warnings_are_named_or_left_alone(string warning, string? kind)
    {
        // The slot number and question type are left out of the kind, so the same fallback in
        // different slots adds to one count. Null means the warning is no selection fallback.
        Assert.Equal(kind, SimulationLog.FallbackKind(warning));
    }

    [Fact]
    public void A_lost_level_is_seen_in_the_sub_game_line_only()
    {
        var log = new SimulationLog(new LifeStatistics());
        log.Write(LogLevel.Info, "Lose");
        log.Write(LogLevel.Info, "<color=white>[GameManager]</color> ---> Lose");
        // The bare word and GameManager's line both say "Lose", but only the line marked as the
        // sub-game's sets the flag.
        Assert.False(log.Lost);
        log.Write(LogLevel.Info, "<color=white>[sub-game]</color><color=yellow>[VeltoGame]</color> ---> Lose");
        Assert.True(log.Lost);
    }
}
