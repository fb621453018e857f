/*
 * Covers the step from a sheet row of text cells to a typed Question. The first two tests run
 * VeltoGame.ConvertQuestionDataToQuestion and inspect the result, while the last one calls
 * QuestionConverter.Validate, which reports bad cells instead of building anything. Rows come from
 * the Row helper, so cells a test doesn't name keep their defaults.
 */
using static Velto.Game.Tests.life.Rows;

namespace Velto.Game.Tests.life;

public class QuestionConversionTests
{
    [Fact]
    public void A_row_becomes_a_question_with_three_answers_in_lane_order()
    {
        using var host = new HeadlessHost();
        // The filled cells leave gaps on purpose (preconditions 01, 03, 05 and effects 02, 03),
        // and the third answer has no cells.
        QuestionData row = Row("kid_01", "question=Broccoli?", "questionType=SequenceQuestion", "effectType=Relationship",
            "precondition01=Age:Kid", "precondition03=Coin:2", "precondition05=SkinColor:White",
            "answer01=Eat it", "answer01Precondition=Heart:1", "answer01Fx02=Heart:+2", "answer01Fx03=Coin:-1",
            "answer01_deathsentence={0} choked.", "answer01_sequence=kid_02",
            "answer02=Hide it");

        Question q = VeltoGame.ConvertQuestionDataToQuestion(row);

        Assert.Equal(("kid_01", "Broccoli?", QuestionType.SequenceQuestion, EffectType.Relationship), (q.QuestionID, q.QuestionText, q.QuestionType, q.EffectType));
        // Conversion closes the gaps: three filled condition cells give three entries, in column
        // order.
        Assert.Equal([FeatureEnum.Age, FeatureEnum.Coin, FeatureEnum.SkinColor], q.Precondition.Select(p => p.featureType));
        Assert.Equal(["Eat it", "Hide it", ""], q.Answers.Select(a => a.AnswerText));
        Answers first = q.Answers[0];
        Assert.Equal(1, Assert.Single(first.Precondition).heart);
        // The first effect is Heart:+2 and the second Coin:-1, whose heart stays 0, hence [2, 0].
        Assert.Equal([2, 0], first.Effect.Select(e => e.heart));
        Assert.Equal(-1, first.Effect[1].coin);
        Assert.Equal(("{0} choked.", "kid_02"), (first.DeathSentence, first.Sequence));
        // Missing answer cells still give an answer, with nothing to meet and nothing to apply.
        Answers third = q.Answers[2];
        Assert.Empty(third.Precondition);
        Assert.Empty(third.Effect);
        Assert.Null(third.LinkedQuestion);
        Assert.Equal(0, host.World.Log.ErrorCount);
    }

    [Fact]
    public void Converting_a_row_twice_gives_two_separate_questions_with_equal_content()
    {
        using var host = new HeadlessHost();
        QuestionData row = Row("q", "answer01Fx01=Coin:1");
        Question a = VeltoGame.ConvertQuestionDataToQuestion(row);
        Question b = VeltoGame.ConvertQuestionDataToQuestion(row);
        Assert.NotSame(a, b);
        // Identity is checked down to the effect objects, so a change to one question's effect
        // can't show up in the other.
        Assert.NotSame(a.Answers[0].Effect[0], b.Answers[0].Effect[0]);
        Assert.Equal(JsonUtility.ToJson(a), JsonUtility.ToJson(b));
    }

    [Fact]
    public void Every_malformed_cell_of_a_row_is_named_by_its_column()
    {
        QuestionData row = Row("bad", "questionType=Single", "effectType=random", "precondition02=Age Kid",
            "answer02Precondition=coin:1", "answer03Fx03=Heart:lots");
        List<CellError> errors = QuestionConverter.Validate(row);
        // Names are case-sensitive here: "random" and "coin" both fail. The errors don't follow
        // the order the pairs were passed in, as effectType comes before questionType.
        Assert.Equal(["effectType", "questionType", "precondition02", "answer02Precondition", "answer03Fx03"], errors.Select(e => e.Column));
        Assert.Empty(QuestionConverter.Validate(Row("good", "answer01=", "answer02Fx01=Age:Dead")));
    }
}
