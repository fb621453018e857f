/*
 * Compares replayed tweens with newly made ones in value, step order, lookup and memory use. The
 * tests finish, kill or leave running a tween, call Replay on it, and then step the world and
 * watch what it writes.
 */
namespace Velto.Engine.Tests.Tweens;

/// <summary>A tween played again must play as a new tween made at that moment with the same settings would.</summary>
public class TweenReplayTests
{
    public static TheoryData<string> Moments => new() { "completed", "killed midway", "still running" };

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_replayed_tween_writes_what_a_new_one_made_then_writes(string moment)
    {
        var clock = new TweenClock();
        var reused = new TweenClock.Box();
        var fresh = new TweenClock.Box();
        int completions = 0;
        Tweener<float> tween = Tween.To(reused.Get, reused.Set, 4f, 1f).SetEase(Ease.InOutQuad).SetDelay(0.25f).OnComplete(() => completions++);
        // Delay and duration together take 1.25 s, so 1.5 s is past the end, while 0.5 s is 0.25 s
        // into the movement.
        clock.Run(moment == "completed" ? 1.5 : 0.5);
        if (moment == "killed midway") tween.Kill();
        // Both boxes get the same start, which differs from the first run's start and end, so a
        // replay that kept its old start would show.
        fresh.value = reused.value = 1f;

        tween.Replay(-2f);
        Tween.To(fresh.Get, fresh.Set, -2f, 1f).SetEase(Ease.InOutQuad).SetDelay(0.25f);
        var seen = new List<(float, float)>();
        // Twelve steps make 1.5 s, enough for the delay, the movement and one step after the end.
        for (int i = 0; i < 12; i++)
        {
            clock.Run(TweenClock.Dt);
            seen.Add((reused.value, fresh.value));
        }

        Assert.All(seen, pair => Assert.Equal(pair.Item2, pair.Item1));
        Assert.Equal(-2f, reused.value);
        // Only a first run that reached its end adds a completion; a replay over a killed or
        // running tween adds just its own.
        Assert.Equal(moment == "completed" ? 2 : 1, completions);
        Assert.False(tween.IsActive());
        Assert.Equal(0, clock.World.Tweens.ActiveCount);
    }

    [Fact]
    public void A_replayed_tween_steps_after_those_made_before_it_and_is_found_once()
    {
        var clock = new TweenClock();
        var order = new List<string>();
        var target = new object();
        var box = new TweenClock.Box();
        Tweener<float> replayed = Tween.To(box.Get, box.Set, 1f, 1f).SetTarget(target).OnUpdate(() => order.Add("replayed"));
        // The setter discards its value so that the two tweens do not both write the box.
        Tween.To(box.Get, _ => { }, 1f, 1f).OnUpdate(() => order.Add("older"));
        clock.Run(TweenClock.Dt);
        order.Clear();

        // Replaying while still running must move the tween to the back of the step order without
        // entering it a second time, hence the counts of 2 and 1 below.
        replayed.Replay(2f);
        clock.Run(TweenClock.Dt);

        Assert.Equal(["older", "replayed"], order);
        Assert.Equal(2, clock.World.Tweens.ActiveCount);
        Assert.True(Tween.IsTweening(target));
        Assert.Equal(1, Tween.Kill(target));
        Assert.Equal(1, clock.World.Tweens.ActiveCount);
    }

    [Fact]
    public void Replaying_a_tween_builds_nothing()
    {
        var clock = new TweenClock();
        Transform t = new GameObject("t").transform;
        Tweener<Vector3> pulse = t.TweenScale(1f, 0.5f);
        clock.Run(1);
        // One full replay runs before measuring, so first-time costs stay out of the count.
        pulse.Replay();
        clock.Run(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            Tween.Kill(t);
            t.localScale = new Vector3(1.2f, 1.2f, 1.2f);
            pulse.Replay();
            clock.World.Tweens.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
