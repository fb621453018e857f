/*
 * Plays sequences of tweens, intervals and callbacks and checks the values at chosen moments. Most
 * tests step a TweenClock and read Box values; the loading dots run under a HeadlessHost by
 * frames. The tests cover where each part lands on the timeline, that a part belongs to its
 * sequence alone, and how restart and yoyo loops treat the parts. Nearly all parts are linear, so
 * an expected value is simply the elapsed share of its part.
 */
namespace Velto.Engine.Tests.Tweens;

public class SequenceTests
{
    [Fact]
    public void Appended_inserted_and_interval_parts_play_on_one_timeline_and_complete_once()
    {
        var clock = new TweenClock();
        var x = new TweenClock.Box();
        var scale = new TweenClock.Box();
        var log = new List<string>();
        // On the timeline x rises from 0 to 1 s, scale runs beside it until 0.5, the pause lasts
        // until 1.5, the callback sits at 1.5 and x falls until 2. The inserted part lies within
        // the first, so it adds nothing to the duration.
        Sequence s = Tween.Sequence()
            .Append(Tween.To(x.Get, x.Set, 10f, 1f).SetEase(Ease.Linear))
            .Insert(0f, Tween.To(scale.Get, scale.Set, 2f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("called at " + x.value))
            .Append(Tween.To(x.Get, x.Set, 0f, 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => log.Add("complete"));
        Assert.Equal(2f, s.Duration());

        clock.Run(0.25);
        Assert.Equal((2.5f, 1f), (x.value, scale.value));
        clock.Run(1.0);
        Assert.Equal((10f, 2f), (x.value, scale.value));
        Assert.Empty(log);
        clock.Run(0.25);
        Assert.Equal(["called at 10"], log);
        clock.Run(0.25);
        Assert.Equal(5f, x.value);
        clock.Run(0.25);
        Assert.Equal(0f, x.value);
        Assert.Equal(["called at 10", "complete"], log);
        Assert.False(s.IsActive());
    }

    [Fact]
    public void Prepend_pushes_the_timeline_back_and_join_starts_with_the_last_part()
    {
        var clock = new TweenClock();
        var a = new TweenClock.Box();
        var b = new TweenClock.Box();
        var c = new TweenClock.Box();
        // Join starts b together with a at 0. Prepending c moves both to 0.5, and the leading
        // interval moves everything by another 0.25: c runs 0.25 to 0.75, a 0.75 to 1.75 and b
        // 0.75 to 1.25.
        Sequence s = Tween.Sequence()
            .Append(Tween.To(a.Get, a.Set, 1f, 1f).SetEase(Ease.Linear))
            .Join(Tween.To(b.Get, b.Set, 1f, 0.5f).SetEase(Ease.Linear))
            .Prepend(Tween.To(c.Get, c.Set, 1f, 0.5f).SetEase(Ease.Linear))
            .PrependInterval(0.25f);
        Assert.Equal(1.75f, s.Duration());

        clock.Run(0.5);
        Assert.Equal((0f, 0f, 0.5f), (a.value, b.value, c.value));
        clock.Run(0.5);
        // One second in, a and b have both played 0.25 s, which is a quarter of a but half of b.
        Assert.Equal((0.25f, 0.5f, 1f), (a.value, b.value, c.value));
    }

    [Fact]
    public void A_tween_given_to_a_sequence_is_driven_only_by_it()
    {
        var clock = new TweenClock();
        var box = new TweenClock.Box();
        Tweener<float> part = Tween.To(box.Get, box.Set, 1f, 1f).SetEase(Ease.Linear).SetId("part");
        Tween.Sequence().AppendInterval(0.5f).Append(part);
        clock.Run(0.5);
        // Had the part also run by itself, it would already stand at 0.5 here.
        Assert.Equal(0f, box.value);
        // A nested part is not found by its own id, so nothing is killed and it goes on playing
        // below.
        Assert.Equal(0, Tween.Kill("part"));
        clock.Run(0.5);
        Assert.Equal(0.5f, box.value);
        Assert.Throws<ArgumentException>(() => Tween.Sequence().Append(part));
    }

    [Fact]
    public void An_endless_restarting_sequence_of_text_tweens_types_the_loading_dots_again_and_again_until_killed()
    {
        using var host = new HeadlessHost();
        string text = " 加载";
        Tween.Sequence()
            .Append(Tween.Text(() => text, v => text = v, " 加载.", 0.3f))
            .Append(Tween.Text(() => text, v => text = v, " 加载..", 0.3f))
            .Append(Tween.Text(() => text, v => text = v, " 加载...", 0.3f))
            .SetId("loading_sequence")
            .SetLoops(-1, LoopType.Restart)
            .Play();

        var seen = new List<string>();
        // Each part lasts 18 frames and a loop 54. The samples fall 5 and 14 frames into each
        // part, before and after its new dot appears, and the last, at frame 59, is 5 frames into
        // the second loop, where the text is back without dots.
        foreach (int frames in new[] { 5, 9, 9, 9, 9, 9, 9 })
        {
            host.RunFrames(frames);
            seen.Add(text);
        }
        Assert.Equal([" 加载", " 加载.", " 加载.", " 加载..", " 加载..", " 加载...", " 加载"], seen);

        // The count is 1 because only the sequence carries the id. Killing it leaves the text as
        // it was at that moment.
        Assert.Equal(1, Tween.Kill("loading_sequence"));
        host.RunFrames(30);
        Assert.Equal(" 加载", text);
        Assert.False(Tween.IsTweening("loading_sequence"));
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_parts_backwards_on_the_way_back()
    {
        var clock = new TweenClock();
        var a = new TweenClock.Box();
        var b = new TweenClock.Box();
        Tween.Sequence()
            .Append(Tween.To(a.Get, a.Set, 1f, 0.5f).SetEase(Ease.Linear))
            .Append(Tween.To(b.Get, b.Set, 1f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        // At 1.25 s the second loop is 0.25 s into its way back, so the playhead stands at 0.75: a
        // is full and b is half done. Half a second later it stands at 0.25, with b undone and a
        // at half.
        clock.Run(1.25);
        Assert.Equal((1f, 0.5f), (a.value, b.value));
        clock.Run(0.5);
        Assert.Equal((0.5f, 0f), (a.value, b.value));
        clock.Run(0.25);
        Assert.Equal((0f, 0f), (a.value, b.value));
    }

    [Fact]
    public void A_restarting_sequence_sets_its_parts_back_to_their_start_values_each_loop()
    {
        var clock = new TweenClock();
        var box = new TweenClock.Box { value = 3f };
        int calls = 0;
        Tween.Sequence()
            .AppendCallback(() => calls++)
            .Append(Tween.To(box.Get, box.Set, 5f, 0.5f).SetRelative().SetEase(Ease.Linear))
            .SetLoops(3);
        clock.Run(0.25);
        Assert.Equal(5.5f, box.value);
        // Now 0.25 s into the second loop. The value matches the first loop because the relative
        // tween starts again from 3; adding onto the 8 reached before would give 10.5.
        clock.Run(0.5);
        Assert.Equal(5.5f, box.value);
        Assert.Equal(2, calls);
        clock.Run(0.75);
        Assert.Equal(8f, box.value);
        // One call per loop: finishing the third does not start a fourth, and the value rests at 3
        // + 5.
        Assert.Equal(3, calls);
    }
}
