/*
 * Drives VeltoGame.GetNextQuestion through a booted LifeWorld to pin down which question each slot
 * of a level gets. A test declares its slots, fills the kid, teen or random sheet with rows, then
 * either sets questionIndex itself or lets PassGate answer and advance. Results are read from
 * currentQuestion, the game's questionIDs, the shared VeltoLevel.levelQuestions and the logged
 * warnings. The character is a single kid girl, so a Gender:Male row serves as one that can't be
 * drawn.
 */
using static Velto.Game.Tests.life.Rows;

namespace Velto.Game.Tests.life;

public class SelectionTests
{
    /// <summary>
    /// Draws are random, so tests with a choice of rows repeat over several seeds to keep one lucky
    /// draw from passing them.
    /// </summary>
    private static readonly int[] Seeds = [1, 2, 3, 5, 8, 13, 21, 34];

    private static LifeWorld World(int seed, params string[] slots) => new LifeWorld(seed).Slots(slots);

    [Fact]
    public void A_slot_gets_an_eligible_question_of_its_kind_and_tag()
    {
        foreach (int seed in Seeds)
        {
            LifeWorld w = World(seed, "SequenceQuestion/Relationship", "ContinueQuestion/Random");
            // For the first slot "boys" has the right kind and tag but the wrong gender, which
            // leaves "date". The second slot asks for ContinueQuestion, yet the plain
            // SingleQuestion rows k1 to k3 fill it, and "k4" is ruled out by its tag.
            w.Game.kidPool = Sheet<GoogleQuestionsKid>(
                Row("k1"), Row("k2"), Row("k3"), Row("k4", "effectType=Relationship"),
                Row("boys", "questionType=SequenceQuestion", "effectType=Relationship", "precondition01=Gender:Male"),
                Row("date", "questionType=SequenceQuestion", "effectType=Relationship"));

            w.Game.GetNextQuestion();
            Assert.Equal("date", w.Game.currentQuestion!.QuestionID);

            w.Level.questionIndex = 1;
            w.Game.GetNextQuestion();
            Assert.Contains(w.Game.currentQuestion!.QuestionID, (string[])["k1", "k2", "k3"]);

            // The game's ID list and the shared question list grow together, in the order asked.
            Assert.Equal(["date", w.Game.currentQuestion.QuestionID], w.Game.questionIDs);
            Assert.Equal(w.Game.questionIDs, VeltoLevel.levelQuestions.Select(q => q.QuestionID));
            Assert.Empty(w.Warnings);
        }
    }

    [Fact]
    public void Rows_handed_to_a_sheet_after_a_draw_are_drawn_from_the_next_time()
    {
        LifeWorld w = World(4, "SingleQuestion/Random", "SingleQuestion/Random", "SingleQuestion/Random");
        w.Game.kidPool = Sheet<GoogleQuestionsKid>(Row("old"));
        w.Game.GetNextQuestion();

        // "old" is already asked, so a draw still working from the earlier rows could not give
        // "new".
        w.Game.kidPool.SetQuestions([Row("new")]);
        w.Level.questionIndex = 1;
        w.Game.GetNextQuestion();
        // This goes straight into the list without SetQuestions, so the draw has to notice a
        // changed list as well as a replaced one.
        w.Game.kidPool.questions.Add(Row("added"));
        w.Level.questionIndex = 2;
        w.Game.GetNextQuestion();

        Assert.Equal(["old", "new", "added"], w.Game.questionIDs);
    }

    [Fact]
    public void With_no_question_of_the_asked_kind_left_another_kind_of_the_same_sheet_is_asked()
    {
        foreach (int seed in Seeds)
        {
            LifeWorld w = World(seed, "SequenceQuestion/Profession", "SequenceQuestion/Profession");
            w.Game.kidPool = Sheet<GoogleQuestionsKid>(Row("plain"), Row("job", "questionType=SequenceQuestion", "effectType=Profession"));
            // "r1" fits the slot exactly, yet the second draw takes "plain": a new question of any
            // kind from the age sheet goes before the random sheet. That counts as a normal draw,
            // so no warning is logged.
            w.Game.randomPool = Sheet<GoogleQuestionsRandom>(Row("r1", "questionType=SequenceQuestion", "effectType=Profession"));

            w.Game.GetNextQuestion();
            w.Level.questionIndex = 1;
            w.Game.GetNextQuestion();

            Assert.Equal(["job", "plain"], w.Game.questionIDs);
            Assert.Empty(w.Warnings);
        }
    }

    [Fact]
    public void When_the_age_sheet_runs_dry_the_random_sheet_then_repeats_are_asked_and_each_fallback_is_logged()
    {
        LifeWorld w = World(3, "SingleQuestion/Random", "SingleQuestion/Random", "SingleQuestion/Random", "SingleQuestion/Random");
        // Slot 0 takes k1. In slot 1 only "boys" is new and it is not eligible, so r1 is asked. In
        // slot 2 "teens" is barred by age and both eligible rows are used up, so k1 comes back.
        w.Game.kidPool = Sheet<GoogleQuestionsKid>(Row("k1"), Row("boys", "precondition01=Gender:Male"));
        w.Game.randomPool = Sheet<GoogleQuestionsRandom>(Row("r1"), Row("teens", "precondition02=Age:Teen"));

        for (int slot = 0; slot < 3; slot++)
        {
            w.Level.questionIndex = slot;
            w.Game.GetNextQuestion();
        }

        Assert.Equal(["k1", "r1", "k1"], w.Game.questionIDs);
        // A repeat is recorded like a new question, so three slots give three entries.
        Assert.Equal(3, VeltoLevel.levelQuestions.Count);
        Assert.False(w.Game.noQuestionLeft);
        Assert.Equal(
            [
                "Slot 1 (SingleQuestion, Random): no eligible new question in the kid sheet; asking r1 from the random sheet",
                "Slot 2 (SingleQuestion, Random): no eligible new question in the kid sheet; asking k1 again from the kid sheet",
            ],
            w.Warnings);
    }

    [Fact]
    public void A_repeat_from_the_random_sheet_comes_last()
    {
        LifeWorld w = World(4, "SingleQuestion/Random", "SingleQuestion/Random");
        // The kid sheet has nothing this character can be asked, even as a repeat, so the second
        // slot can only reuse r1.
        w.Game.kidPool = Sheet<GoogleQuestionsKid>(Row("boys", "precondition01=Gender:Male"));
        w.Game.randomPool = Sheet<GoogleQuestionsRandom>(Row("r1"));

        w.Game.GetNextQuestion();
        w.Level.questionIndex = 1;
        w.Game.GetNextQuestion();

        Assert.Equal(["r1", "r1"], w.Game.questionIDs);
        Assert.EndsWith("asking r1 again from the random sheet", w.Warnings.Last(), StringComparison.Ordinal);
    }

    [Fact]
    public void When_nothing_at_all_can_be_asked_the_level_is_told_to_end_at_this_gate()
    {
        LifeWorld w = World(5, "SingleQuestion/Random", "SingleQuestion/Random");
        w.Game.kidPool = Sheet<GoogleQuestionsKid>(Row("k1", "precondition01=Coin:0"), Row("boys", "precondition01=Gender:Male"));
        w.Game.GetNextQuestion();
        Question asked = w.Game.currentQuestion!;
        // Resource conditions mean "at least", so k1's Coin:0 held for the first draw and fails at
        // -1. That bars k1 even as a repeat and leaves both sheets with nothing to ask.
        w.Player.playerFeatures.coin = -1;

        w.Level.questionIndex = 1;
        w.Game.GetNextQuestion();

        Assert.True(w.Game.noQuestionLeft);
        // A failed draw leaves the current question and the asked list as they were and reports
        // only through noQuestionLeft and the warning.
        Assert.Same(asked, w.Game.currentQuestion);
        Assert.Single(VeltoLevel.levelQuestions);
        Assert.Contains("Slot 1 (SingleQuestion, Random): no question of the kid or random sheet can be asked; the level ends at this gate", w.Warnings);
    }

    [Fact]
    public void A_follow_up_is_asked_whatever_its_conditions_and_the_later_of_two_equal_ids_wins()
    {
        LifeWorld w = World(6, "SequenceQuestion/Random", "SingleQuestion/Random", "SingleQuestion/Random");
        // The winning "next" row asks for Age:Dead, which a kid can't meet, so an ordinary draw
        // would pass it over. Its text tells it apart from the earlier row with the same ID.
        w.Game.kidPool = Sheet<GoogleQuestionsKid>(
            Row("lead", "questionType=SequenceQuestion", "answer01_sequence=next"),
            Row("next", "question=old text"),
            Row("other"),
            Row("next", "question=new text", "precondition01=Age:Dead"));
        w.Game.GetNextQuestion();
        Assert.Equal("lead", w.Game.currentQuestion!.QuestionID);
        // Marks the follow-up as asked beforehand, to show that this doesn't stop it either.
        w.Game.questionIDs.Add("next");

        w.PassGate(0);

        Assert.Equal("new text", w.Game.currentQuestion!.QuestionText);
        Assert.False(w.Game.isSequence);
        Assert.Equal(["lead", "next", "next"], w.Game.questionIDs);
        // One fewer than questionIDs, because the "next" added by hand went into the ID list
        // alone.
        Assert.Equal(2, VeltoLevel.levelQuestions.Count);

        // Once asked, the follow-up does not come back by itself: the next slot draws as usual.
        w.PassGate(1);
        // "lead" and "next" are both in the asked list by now, which leaves "other" as the one new
        // row.
        Assert.Equal("other", w.Game.currentQuestion!.QuestionID);
    }

    [Fact]
    public void A_follow_up_that_names_no_row_falls_back_to_the_slot_and_says_so()
    {
        LifeWorld w = World(7, "SequenceQuestion/Random", "SingleQuestion/Random");
        w.Game.kidPool = Sheet<GoogleQuestionsKid>(Row("lead", "questionType=SequenceQuestion", "answer02_sequence=missing"), Row("k2"));
        w.Game.GetNextQuestion();

        // Lanes count from 0, so lane 1 picks answer02, the one carrying the broken link.
        w.PassGate(1);

        Assert.Equal("k2", w.Game.currentQuestion!.QuestionID);
        Assert.Equal(["lead", "k2"], w.Game.questionIDs);
        Assert.Equal(["Slot 1: follow-up 'missing' names no question of the kid sheet; drawing the slot's question instead"], w.Warnings);
    }

    [Fact]
    public void A_second_chance_stands_again_at_the_question_of_death_with_the_questions_before_it_asked()
    {
        // Two gates passed after the first question leave three questions asked and the character
        // standing at slot 2.
        var w = new LifeWorld(8).Slots("SingleQuestion/Random", "SingleQuestion/Random", "SingleQuestion/Random", "SingleQuestion/Random");
        w.Game.kidPool = Sheet<GoogleQuestionsKid>(Row("k1"), Row("k2"), Row("k3"), Row("k4"));
        w.Game.GetNextQuestion();
        w.PassGate(0);
        w.PassGate(0);
        Question third = w.Game.currentQuestion!;

        // The level is rebuilt: a new game and level object, the asked list carried over.
        var again = new GameObject("VeltoGame(again)").AddComponent<VeltoGame>();
        again.currentLevel = new GameObject("Level(again)").AddComponent<VeltoLevel>();
        again.currentLevel.questions = w.Level.questions;
        again.kidPool = w.Game.kidPool;
        // This flag makes GetNextQuestion resume from levelQuestions instead of drawing. The list
        // outlives the game object, so the new game can read what the old one asked.
        w.Manager!.isContinue = true;

        again.GetNextQuestion();

        // Three questions were asked, so the last of them belongs to slot 3 - 1 = 2.
        Assert.Equal(2, again.currentLevel.questionIndex);
        // The same Question object is reused, and the count below stays at 3 because resuming adds
        // no entry.
        Assert.Same(third, again.currentQuestion);
        Assert.Equal(w.Game.questionIDs, again.questionIDs);
        Assert.Equal(3, VeltoLevel.levelQuestions.Count);
    }

    [Fact]
    public void A_second_chance_without_asked_questions_draws_a_new_one()
    {
        var w = new LifeWorld(9).Slots("SingleQuestion/Random");
        w.Game.kidPool = Sheet<GoogleQuestionsKid>(Row("k1"));
        // Asks to resume with an empty asked list: the game logs one warning and draws for slot 0
        // as usual.
        w.Manager!.isContinue = true;

        w.Game.GetNextQuestion();

        Assert.Equal("k1", w.Game.currentQuestion!.QuestionID);
        Assert.Equal(0, w.Level.questionIndex);
        Assert.Single(w.Warnings);
    }

    [Fact]
    public void With_aging_period_two_over_five_slots_the_character_grows_once_before_the_third_question()
    {
        LifeWorld w = World(10, "SingleQuestion/Random", "SingleQuestion/Random", "SingleQuestion/Random", "SingleQuestion/Random", "SingleQuestion/Random");
        // With period 2, slots 2 and 4 are multiples, but 4 is the last of five slots and is
        // skipped. Growth therefore falls at slot 2 alone.
        w.Level.agingPeriod = 2;
        w.Game.kidPool = Sheet<GoogleQuestionsKid>(Row("k1"), Row("k2"), Row("k3"), Row("k4"), Row("k5"));
        w.Game.teenPool = Sheet<GoogleQuestionsTeen>(Row("t1"), Row("t2"), Row("t3"), Row("t4"), Row("t5"));

        w.Game.GetNextQuestion();
        // The first question is asked above, so five gates ask for four more. The last gate has no
        // slot left and asks nothing.
        for (int gate = 0; gate < 5; gate++) w.PassGate(0);

        Assert.Equal(["Grow(True)"], w.Player.calls);
        // The first letter of each ID names its sheet: two kid questions, then three teen ones, so
        // growth happens before the draw of slot 2.
        Assert.Equal("kkttt", string.Concat(w.Game.questionIDs.Select(id => id[0])));
        Assert.Equal(AgeEnum.Teen, w.Features.age);
    }

    [Theory]
    [InlineData(AgeEnum.Dead)]
    [InlineData(AgeEnum.Empty)]
    public void A_character_without_a_living_stage_draws_from_the_random_sheet(AgeEnum age)
    {
        LifeWorld w = World(11, "SingleQuestion/Random");
        w.Features.age = age;
        w.Game.kidPool = Sheet<GoogleQuestionsKid>(Row("k1"));
        w.Game.randomPool = Sheet<GoogleQuestionsRandom>(Row("r1"));

        // The random sheet stands in as the age sheet here, which is why drawing from it logs no
        // fallback warning.
        Assert.Same(w.Game.randomPool.questions, w.Game.ChooseAgePool());
        w.Game.GetNextQuestion();

        Assert.Equal("r1", w.Game.currentQuestion!.QuestionID);
        Assert.Empty(w.Warnings);
    }

    [Fact]
    public void A_malformed_row_put_into_a_sheet_is_never_asked()
    {
        LifeWorld w = World(12, "SingleQuestion/Random");
        w.Game.kidPool = Sheet<GoogleQuestionsKid>(Row("bad", "answer01Fx01=Coin5"), Row("good"));
        // One draw could pick "good" by luck, so it is repeated once per seed entry. Clearing the
        // IDs makes each round a fresh draw.
        foreach (int _ in Seeds)
        {
            w.Game.questionIDs.Clear();
            w.Game.GetNextQuestion();
            Assert.Equal("good", w.Game.currentQuestion!.QuestionID);
        }
    }

    [Fact]
    public void The_asked_list_is_shared_by_the_levels_of_one_world_only()
    {
        // Creating a LifeWorld makes its world current, and levelQuestions resolves to the list of
        // the current world. The second world thus starts empty, and MakeCurrent brings the first
        // list back.
        var first = new LifeWorld(13);
        VeltoLevel.levelQuestions.Add(new Question { QuestionID = "q" });
        new GameObject("another level").AddComponent<VeltoLevel>();
        Assert.Single(VeltoLevel.levelQuestions);

        var second = new LifeWorld(14);
        Assert.Empty(VeltoLevel.levelQuestions);
        first.Host.World.MakeCurrent();
        Assert.Single(VeltoLevel.levelQuestions);
        GC.KeepAlive(second);
    }
}
