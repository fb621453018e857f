/*
 * Compares whole traces of motion to show that a replayed HUD effect looks like its first play.
 * Path steps the world and writes the position and scale of one transform into a string; a test
 * takes one trace, starts the effect again, lets it end or cuts it short, and then expects an
 * identical trace. The last test covers the number texts.
 */
using System.Globalization;
using Velto.Game.Tests.runner;

namespace Velto.Game.Tests.ui;

/// <summary>The HUD's effects are made once and played again: every play must look like the first.</summary>
public class HudEffectReplayTests
{
    /// <summary>
    /// 1.6 s lets the second play run its full traced length, while 0.4 s cuts it short, so any
    /// offset or scale left behind would alter the third.
    /// </summary>
    [Theory]
    [InlineData(1.6)]
    [InlineData(0.4)]
    public void An_answers_pop_up_shown_again_moves_as_it_did_the_first_time(double secondsBetween)
    {
        (TrackWorld w, VeltoPanel hud) = TrackWorld.WithHud();
        hud.DisplayAnswerStats(1, 2, 0, -1);
        string first = Path(w, () => hud.answerResultsHolder.transform, 1.6);
        hud.DisplayAnswerStats(1, 2, 0, -1);
        w.Host.RunSeconds(secondsBetween);

        hud.DisplayAnswerStats(1, 2, 0, -1);

        Assert.Equal(first, Path(w, () => hud.answerResultsHolder.transform, 1.6));
        Assert.False(hud.answerCoin.activeSelf);
    }

    [Fact]
    public void A_counter_pulses_the_same_every_time_its_number_changes()
    {
        (TrackWorld w, VeltoPanel hud) = TrackWorld.WithHud();
        Transform coin = hud.coinAmountText.transform;
        hud.SetResourceText(1, 1, 1);
        string first = Path(w, () => coin, 1.2);
        hud.SetResourceText(4, 1, 1);
        w.Host.RunSeconds(0.3);

        hud.SetResourceText(5, 1, 1);

        Assert.Equal(first, Path(w, () => coin, 1.2));
        Assert.Equal("5", hud.coinAmountText.text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-3)]
    [InlineData(999)]
    [InlineData(-1000)]
    [InlineData(12345)]
    public void Numbers_are_written_as_the_invariant_culture_writes_them(int value)
    {
        string plain = value.ToString(CultureInfo.InvariantCulture);
        Assert.Equal(plain, NumberTexts.Of(value));
        Assert.Equal(value > 0 ? "+" + plain : plain, NumberTexts.Signed(value));
        // The remainder keeps its sign and stays within -999 to 999: 12345 becomes 345 and -1000
        // becomes 0. Two calls in that range must return the same string object.
        Assert.Same(NumberTexts.Of(value % 1000), NumberTexts.Of(value % 1000));
    }

    /// <summary>
    /// The transform is sampled after each step, so 1.6 s gives 96 samples; rounding keeps tiny
    /// float differences out of the comparison.
    /// </summary>
    private static string Path(TrackWorld w, Func<Transform> of, double seconds)
    {
        var steps = new List<string>();
        for (int i = 0; i < (int)(seconds * 60); i++)
        {
            w.Host.Step();
            Transform t = of();
            steps.Add(string.Create(CultureInfo.InvariantCulture, $"{t.position.x:0.00},{t.position.y:0.00},{t.localScale.x:0.000},{t.localScale.y:0.000}"));
        }
        return string.Join(" ", steps);
    }
}
