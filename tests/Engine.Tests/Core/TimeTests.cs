/*
 * Checks game time against waits, delayed calls, time scale and holds on the clock. A Waiter
 * records when its coroutine or its invoked method has run, and the host advances frames of 1/60
 * second without real waiting being part of the test. Game time is scaled and can stand still,
 * while the world's wall clock keeps moving. The expected values follow from counting frames.
 */
using System.Collections;

namespace Velto.Engine.Tests.Core;

public class TimeTests
{
    private sealed class Waiter : Component
    {
        public bool waited;
        public bool invoked;
        /// <summary>
        /// Stays at -1 until the wait has ended, so an unfinished wait falls outside the range the
        /// test checks.
        /// </summary>
        public double finishedAt = -1;
        public IEnumerator Wait(float s)
        {
            yield return new WaitForSeconds(s);
            waited = true;
            finishedAt = Time.timeAsDouble;
        }
        public void Fire() => invoked = true;
    }

    [Fact]
    public void Game_time_waits_and_delayed_calls_end_once_their_time_has_passed()
    {
        using var host = new HeadlessHost();
        var w = new GameObject("w").AddComponent<Waiter>();
        w.StartCoroutine(w.Wait(0.5f));
        w.Invoke(nameof(Waiter.Fire), 0.5f);
        // 29 frames make about 0.483 seconds, just short of 0.5; the thirtieth reaches it.
        host.RunFrames(29);
        Assert.False(w.waited);
        Assert.False(w.invoked);
        host.RunFrames(1);
        Assert.True(w.waited);
        Assert.True(w.invoked);
        // Allows the wait to end up to one frame late, plus a little rounding.
        Assert.InRange(w.finishedAt, 0.5, 0.5 + 1.0 / 60 + 1e-6);
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_waits_and_delayed_calls_but_not_the_wall_clock()
    {
        using var host = new HeadlessHost();
        var w = new GameObject("w").AddComponent<Waiter>();
        w.StartCoroutine(w.Wait(0.2f));
        w.Invoke(nameof(Waiter.Fire), 0.2f);
        DateTime before = host.World.Clock.UtcNow;
        host.World.Time.timeScale = 0f;
        // The two seconds are counted on the wall clock: game time stays at 0 throughout, yet the
        // run still ends.
        host.RunSeconds(2);
        Assert.False(w.waited);
        Assert.False(w.invoked);
        Assert.Equal(0f, host.World.Time.time);
        Assert.True((host.World.Clock.UtcNow - before).TotalSeconds >= 1.99);
        host.World.Time.timeScale = 1f;
        // About 15 frames, enough for the 0.2 seconds that were still wholly outstanding after the
        // freeze.
        host.RunSeconds(0.25);
        Assert.True(w.waited);
        Assert.True(w.invoked);
    }

    [Theory]
    [InlineData(new[] { "pause" }, new[] { "pause" }, 1f)]
    [InlineData(new[] { "pause", "finger" }, new[] { "finger" }, 0f)]
    [InlineData(new[] { "pause", "finger" }, new[] { "finger", "pause" }, 1f)]
    [InlineData(new[] { "slow", "slow" }, new[] { "slow" }, 1f)]
    [InlineData(new[] { "slow" }, new string[0], 0.25f)]
    [InlineData(new[] { "slow", "pause" }, new[] { "pause" }, 0.25f)]
    public void Holds_on_the_clock_are_lifted_by_their_own_owner_only(string[] held, string[] released, float expected)
    {
        using var host = new HeadlessHost();
        var owners = new Dictionary<string, object> { ["pause"] = new(), ["finger"] = new(), ["slow"] = new() };
        // A base other than 1 shows that a hold multiplies the scale and does not replace it. With
        // only "slow" left, 2 × 0.25 gives 0.5, and a frame lasts 0.5 / 60 seconds.
        host.World.Time.timeScale = 2f;
        foreach (string h in held) host.World.Time.Hold(owners[h], h == "slow" ? 0.25f : 0f);
        // A release lifts only what that owner holds. Holding twice with one owner counts once, so
        // a single release of "slow" brings the factor back to 1.
        foreach (string r in released) host.World.Time.Release(owners[r]);
        Assert.Equal(2f * expected, host.World.Time.timeScale);
        host.RunFrames(1);
        Assert.Equal(2f * expected / 60f, host.World.Time.deltaTime, 5);
    }

    [Fact]
    public void A_destroyed_owner_no_longer_holds_the_clock()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("holder").AddComponent<Waiter>();
        // Without a factor a hold stops the clock completely.
        Time.Hold(owner);
        host.RunFrames(1);
        Assert.Equal(0f, Time.deltaTime);
        GameObject.Destroy(owner.gameObject);
        // The second frame gives a deltaTime measured after the owner has been removed.
        host.RunFrames(2);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(Time.deltaTime > 0f);
    }

    [Fact]
    public void Cancel_invoke_and_nested_routines()
    {
        using var host = new HeadlessHost();
        var w = new GameObject("w").AddComponent<Waiter>();
        w.Invoke(nameof(Waiter.Fire), 0.1f);
        Assert.True(w.IsInvoking(nameof(Waiter.Fire)));
        w.CancelInvoke(nameof(Waiter.Fire));
        // Called without a name, this asks about pending calls of any method.
        Assert.False(w.IsInvoking());

        var order = new List<string>();
        IEnumerator Inner()
        {
            order.Add("inner");
            yield return new WaitForSeconds(0.1f);
            order.Add("inner done");
        }
        IEnumerator Outer()
        {
            // Yielding another routine suspends this one until the inner one has finished, so
            // "outer done" comes last.
            yield return Inner();
            order.Add("outer done");
        }
        w.StartCoroutine(Outer());
        // Long enough for the inner wait and also for the cancelled call at 0.1 seconds, so
        // "invoked" would be true had the cancel not worked.
        host.RunSeconds(0.3);
        Assert.False(w.invoked);
        Assert.Equal(["inner", "inner done", "outer done"], order);
    }

    [Fact]
    public void Wait_until_is_polled_each_frame()
    {
        using var host = new HeadlessHost();
        var w = new GameObject("w").AddComponent<Waiter>();
        bool gate = false, passed = false;
        IEnumerator R()
        {
            // The lambda captures the variable, not its value, so setting gate later is seen at
            // the next poll.
            yield return new WaitUntil(() => gate);
            passed = true;
        }
        w.StartCoroutine(R());
        host.RunFrames(5);
        Assert.False(passed);
        gate = true;
        host.Step();
        Assert.True(passed);
    }

    [Fact]
    public void Run_until_fails_clearly_when_the_condition_never_comes()
    {
        using var host = new HeadlessHost();
        // The last argument describes the awaited condition and is carried into the exception's
        // message.
        var e = Assert.Throws<TimeoutException>(() => host.RunUntil(() => false, 0.5, "the door to open"));
        Assert.Contains("the door to open", e.Message);
    }
}
