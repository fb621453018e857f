/*
 * Pins down when tweens start, loop, pause, restart and end. A test steps a world with a fixed
 * frame time and reads a box at chosen moments, mostly with a linear ease so that the expected
 * value follows directly from the elapsed time. Starter does the same from inside a component, to
 * compare a tween with a coroutine wait.
 */
using System.Collections;

namespace Velto.Engine.Tests.Tweens;

public class TweenTimingTests
{
    [Fact]
    public void A_delayed_tween_waits_then_starts_from_the_value_it_finds_after_the_delay()
    {
        var clock = new TweenClock();
        var box = new TweenClock.Box();
        int starts = 0;
        Tween.To(box.Get, box.Set, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => starts++);

        clock.Run(0.25);
        Assert.Equal(0, box.writes);
        // Changed during the delay: the start value must be read when the delay ends, so the tween
        // goes from 4 to 10 and is at 7 half way.
        box.value = 4f;
        clock.Run(0.25);
        Assert.Equal(1, starts);
        Assert.Equal(4f, box.value);
        clock.Run(0.5);
        Assert.Equal(7f, box.value, 5);
        clock.Run(0.5);
        Assert.Equal(10f, box.value);
    }

    /// <summary>
    /// Each row gives the loop type, the loop count, the time to look at and the value expected
    /// then. For example, a yoyo at 1.25 s is a quarter of the way back, at 7.5, and an incremental
    /// tween at 1.5 s has one whole loop plus half, 10 + 5 = 15.
    /// </summary>
    public static TheoryData<LoopType, int, double, float> LoopCases => new()
    {
        // 0 -> 10 over one second, linear.
        { LoopType.Restart, 3, 1.5, 5f },
        { LoopType.Restart, 3, 3.0, 10f },
        { LoopType.Yoyo, 3, 1.25, 7.5f },
        { LoopType.Yoyo, 3, 2.0, 0f },
        { LoopType.Yoyo, 2, 2.0, 0f },
        { LoopType.Yoyo, 3, 3.0, 10f },
        { LoopType.Incremental, 3, 1.5, 15f },
        { LoopType.Incremental, 3, 3.0, 30f },
        { LoopType.Incremental, 3, 9.0, 30f },
    };

    [Theory]
    [MemberData(nameof(LoopCases))]
    public void Loops_restart_run_back_or_add_up(LoopType type, int loops, double at, float expected)
    {
        var clock = new TweenClock();
        var box = new TweenClock.Box();
        int steps = 0;
        Tweener<float> t = Tween.To(box.Get, box.Set, 10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type).OnStepComplete(() => steps++);
        clock.Run(at);
        Assert.Equal(expected, box.value, 5);
        // A loop takes one second, so the whole seconds passed are the loops finished, capped at
        // the loop count: 9.0 s with three loops still gives 3.
        Assert.Equal(Math.Min((int)at, loops), steps);
        Assert.Equal(at < loops, t.IsActive());
    }

    [Fact]
    public void An_endless_loop_runs_until_killed_and_then_stays_where_it_was()
    {
        var clock = new TweenClock();
        var box = new TweenClock.Box();
        int completes = 0;
        Tweener<float> t = Tween.To(box.Get, box.Set, 1f, 0.5f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completes++);
        // 60.25 s is 120.5 loops of 0.5 s, so the value is in mid-swing and away from both ends.
        clock.Run(60.25);
        Assert.True(t.IsPlaying());
        Assert.InRange(box.value, 0.01f, 0.99f);

        float frozen = box.value;
        t.Kill();
        clock.Run(1);
        Assert.Equal(frozen, box.value);
        Assert.False(t.IsPlaying());
        Assert.Equal(0, completes);
        Assert.Equal(0, clock.World.Tweens.ActiveCount);
    }

    [Fact]
    public void Relative_end_values_add_to_the_start_and_a_restart_keeps_the_first_start()
    {
        var clock = new TweenClock();
        var box = new TweenClock.Box { value = 100f };
        // Without auto-kill the tween stays known after it completes, which the restart by id
        // needs.
        Tweener<float> t = Tween.To(box.Get, box.Set, -50f, 1f).SetRelative().SetEase(Ease.Linear).SetAutoKill(false).SetId("drop");
        clock.Run(0.5);
        Assert.Equal(75f, box.value);
        clock.Run(0.5);
        Assert.Equal(50f, box.value);
        Assert.True(t.IsComplete());

        Assert.Equal(1, Tween.Restart("drop"));
        // A restart returns to the first start, 100. Reading the current 50 again would make the
        // relative end 0.
        Assert.Equal(100f, box.value);
        clock.Run(1);
        Assert.Equal(50f, box.value);
    }

    [Theory]
    [InlineData(true, 1.25, 10f)]
    [InlineData(true, 1.5, 10f)]
    [InlineData(true, 2.0, 15f)]
    [InlineData(false, 1.25, 12.5f)]
    [InlineData(false, 1.75, 17.5f)]
    public void Restart_by_id_goes_back_to_the_start_values_and_waits_the_delay_again_if_asked(bool includeDelay, double at, float expected)
    {
        var clock = new TweenClock();
        var box = new TweenClock.Box { value = 10f };
        var other = new TweenClock.Box();
        Tween.To(box.Get, box.Set, 20f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).SetId("reward");
        Tween.To(other.Get, other.Set, 1f, 10f).SetId("something else");

        clock.Run(1.0);
        Assert.Equal(15f, box.value);
        Assert.Equal(1, Tween.Restart("reward", includeDelay));
        Assert.Equal(10f, box.value);
        // The time in each row counts from the start of the test and the restart comes at 1.0 s.
        // With the delay, 2.0 s is 0.5 s of waiting and 0.5 s of movement, so 15; without it, 1.25
        // s is a quarter of the way, so 12.5.
        clock.Run(at - 1.0);
        Assert.Equal(expected, box.value, 5);
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_tweens_while_unscaled_ones_go_on()
    {
        var clock = new TweenClock();
        var scaled = new TweenClock.Box();
        var unscaled = new TweenClock.Box();
        bool unscaledDone = false;
        Tween.To(scaled.Get, scaled.Set, 1f, 1f).SetEase(Ease.Linear);
        Tween.To(unscaled.Get, unscaled.Set, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true).OnComplete(() => unscaledDone = true);
        clock.Run(0.25);

        clock.World.Time.timeScale = 0f;
        clock.Run(1);
        Assert.Equal(0.25f, scaled.value);
        Assert.True(unscaledDone);
        Assert.Equal(1f, unscaled.value);

        clock.World.Time.timeScale = 0.5f;
        clock.Run(1);
        // The frozen second added nothing, and one second at half speed adds 0.5 to the earlier
        // 0.25.
        Assert.Equal(0.75f, scaled.value);
    }

    /// <summary>
    /// Starts a tween and a wait of one second in the same Update and notes the frame in which each
    /// ends. The value -1 means not ended yet.
    /// </summary>
    private sealed class Starter : Component
    {
        public int doneFrame = -1;
        public int waitedFrame = -1;
        public float value;
        public bool begun;

        public override void Update()
        {
            if (begun) return;
            begun = true;
            Tween.Value(0.1f, 0.7f, 1f, v => value = v).SetEase(Ease.InOutSine).OnComplete(() => doneFrame = Time.frameCount);
            StartCoroutine(Wait());
        }

        private IEnumerator Wait()
        {
            yield return new WaitForSeconds(1f);
            waitedFrame = Time.frameCount;
        }
    }

    [Fact]
    public void A_tween_completes_on_its_exact_end_value_in_the_same_frame_as_a_wait_of_the_same_length()
    {
        using var host = new HeadlessHost();
        Starter s = new GameObject("s").AddComponent<Starter>();
        host.RunFrames(100);
        // Without this check, two frames still at -1 would count as equal.
        Assert.True(s.doneFrame > 0);
        Assert.Equal(s.waitedFrame, s.doneFrame);
        Assert.Equal(61, s.doneFrame);
        // Compared without tolerance: the last write has to be the end value itself, not an eased
        // result close to it.
        Assert.Equal(0.7f, s.value);
    }

    [Fact]
    public void Paused_tweens_hold_and_play_on_from_where_they_stopped()
    {
        var clock = new TweenClock();
        var box = new TweenClock.Box();
        Tweener<float> t = Tween.To(box.Get, box.Set, 1f, 1f).SetEase(Ease.Linear).SetId("p");
        clock.Run(0.25);
        Tween.Pause("p");
        // A paused tween does not count as tweening, though it still exists and can be resumed.
        Assert.False(Tween.IsTweening("p"));
        clock.Run(1);
        Assert.Equal(0.25f, box.value);
        t.Play();
        clock.Run(0.5);
        Assert.Equal(0.75f, box.value);
        // Elapsed time leaves out the paused second: 0.25 + 0.5.
        Assert.Equal(0.75f, t.Elapsed());
    }
}
