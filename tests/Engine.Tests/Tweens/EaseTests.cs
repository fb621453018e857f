/*
 * Tests the easing curves in two ways: against a table of halfway values, by running a real tween,
 * and against each other, by the symmetries that tie the out and in-out forms to their in form.
 * The table is both the data for the tween test and the subject of a completeness check, so a
 * newly added Ease needs a row in it. The last test fixes the default eases of tweens and
 * sequences.
 */
namespace Velto.Engine.Tests.Tweens;

public class EaseTests
{
    /// <summary>
    /// Each out value is 1 minus its in value, as with 0.25 and 0.75 for the quad pair, and every
    /// in-out curve crosses 0.5 here. Elastic and Back leave the range 0 to 1 on purpose, so
    /// results must not be clamped.
    /// </summary>
    public static TheoryData<Ease, float> Halfway => new()
    {
        { Ease.Linear, 0.5f },
        { Ease.InSine, 1f - MathF.Cos(MathF.PI / 4f) }, { Ease.OutSine, MathF.Sin(MathF.PI / 4f) }, { Ease.InOutSine, 0.5f },
        { Ease.InQuad, 0.25f }, { Ease.OutQuad, 0.75f }, { Ease.InOutQuad, 0.5f },
        { Ease.InCubic, 0.125f }, { Ease.OutCubic, 0.875f }, { Ease.InOutCubic, 0.5f },
        { Ease.InQuart, 0.0625f }, { Ease.OutQuart, 0.9375f }, { Ease.InOutQuart, 0.5f },
        { Ease.InQuint, 0.03125f }, { Ease.OutQuint, 0.96875f }, { Ease.InOutQuint, 0.5f },
        { Ease.InExpo, 0.03125f }, { Ease.OutExpo, 0.96875f }, { Ease.InOutExpo, 0.5f },
        { Ease.InCirc, 1f - MathF.Sqrt(0.75f) }, { Ease.OutCirc, MathF.Sqrt(0.75f) }, { Ease.InOutCirc, 0.5f },
        { Ease.InElastic, -0.015625f }, { Ease.OutElastic, 1.015625f }, { Ease.InOutElastic, 0.5f },
        { Ease.InBack, -0.0876975f }, { Ease.OutBack, 1.0876975f }, { Ease.InOutBack, 0.5f },
        { Ease.InBounce, 0.234375f }, { Ease.OutBounce, 0.765625f }, { Ease.InOutBounce, 0.5f },
    };

    [Fact]
    public void Every_ease_has_a_halfway_value_in_the_table()
    {
        var listed = new HashSet<Ease>();
        // The set drops repeats, so a row entered twice cannot make up for a missing ease.
        foreach (object[] row in Halfway) listed.Add((Ease)row[0]);
        Assert.Equal(Enum.GetValues<Ease>().Length, listed.Count);
    }

    [Theory]
    [MemberData(nameof(Halfway))]
    public void A_tween_starts_at_its_start_passes_the_eased_halfway_value_and_lands_on_its_end(Ease ease, float half)
    {
        var clock = new TweenClock();
        var box = new TweenClock.Box { value = 2f };
        Tweener<float> t = Tween.To(box.Get, box.Set, 12f, 1f).SetEase(ease);

        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        clock.Run(0.5);
        // The tween runs from 2 to 12, so InQuad gives 4.5 at half time, while InBack dips below
        // the start to about 1.12.
        Assert.Equal(2f + 10f * half, box.value, 4);
        clock.Run(0.5);
        // Compared without tolerance: the last step must land on the end value itself, free of
        // rounding left by the curve.
        Assert.Equal(12f, box.value);
        Assert.False(t.IsActive());
    }

    [Theory]
    [InlineData(Ease.InSine, Ease.OutSine)]
    [InlineData(Ease.InQuad, Ease.OutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InQuart, Ease.OutQuart)]
    [InlineData(Ease.InQuint, Ease.OutQuint)]
    [InlineData(Ease.InExpo, Ease.OutExpo)]
    [InlineData(Ease.InCirc, Ease.OutCirc)]
    [InlineData(Ease.InElastic, Ease.OutElastic)]
    [InlineData(Ease.InBack, Ease.OutBack)]
    [InlineData(Ease.InBounce, Ease.OutBounce)]
    public void Out_curves_mirror_their_in_curves(Ease inEase, Ease outEase)
    {
        // For InQuad at t 0.3 the left side is 1 - 0.49 = 0.51, which is also what OutQuad gives
        // there.
        foreach (float t in new[] { 0.1f, 0.3f, 0.45f, 0.7f, 0.9f })
            Assert.Equal(1f - Easing.Evaluate(inEase, 1f - t), Easing.Evaluate(outEase, t), 4);
    }

    [Theory]
    [InlineData(Ease.InSine, Ease.InOutSine)]
    [InlineData(Ease.InQuad, Ease.InOutQuad)]
    [InlineData(Ease.InCubic, Ease.InOutCubic)]
    [InlineData(Ease.InQuart, Ease.InOutQuart)]
    [InlineData(Ease.InQuint, Ease.InOutQuint)]
    [InlineData(Ease.InExpo, Ease.InOutExpo)]
    [InlineData(Ease.InCirc, Ease.InOutCirc)]
    [InlineData(Ease.InBounce, Ease.InOutBounce)]
    public void In_out_curves_are_the_in_curve_squeezed_into_each_half(Ease inEase, Ease inOutEase)
    {
        // The samples stay below 0.5 so that 2t remains inside the in curve. For InQuad at 0.2 the
        // first check gives 0.16 / 2 = 0.08, and the second expects 0.92 at 0.8. Elastic and Back
        // have no row, so their in-out forms are not held to this rule.
        foreach (float t in new[] { 0.1f, 0.2f, 0.35f })
        {
            Assert.Equal(Easing.Evaluate(inEase, 2f * t) / 2f, Easing.Evaluate(inOutEase, t), 4);
            Assert.Equal(1f - Easing.Evaluate(inOutEase, t), Easing.Evaluate(inOutEase, 1f - t), 4);
        }
    }

    [Fact]
    public void Tweens_ease_out_quad_unless_told_otherwise_and_sequences_play_linearly()
    {
        var clock = new TweenClock();
        var box = new TweenClock.Box();
        var inner = new TweenClock.Box();
        Tween.To(box.Get, box.Set, 1f, 1f);
        Tween.Sequence().Append(Tween.To(inner.Get, inner.Set, 1f, 1f).SetEase(Ease.Linear));
        clock.Run(0.5);
        // 0.75 is the OutQuad value at half time. The inner tween reads 0.5 only if the sequence
        // adds no easing of its own on top of the linear part.
        Assert.Equal(0.75f, box.value, 5);
        Assert.Equal(0.5f, inner.value, 5);
    }
}
