/*
 * Covers what happens to tweens that are killed, completed early, restarted, orphaned by a
 * destroyed target or broken by a throwing callback. Tweens are made and found through the static
 * Tween calls, which act on the world of the clock or host made at the start of the test. Boxes
 * and flags record values, writes and callbacks, so a test can tell a tween that stopped from one
 * that completed.
 */
namespace Velto.Engine.Tests.Tweens;

public class TweenControlTests
{
    public enum Finder { Id, Target, TargetsGameObject, Handle }

    [Theory]
    [InlineData(Finder.Id, false)]
    [InlineData(Finder.Id, true)]
    [InlineData(Finder.Target, false)]
    [InlineData(Finder.TargetsGameObject, true)]
    [InlineData(Finder.Handle, true)]
    public void Kill_stops_where_it_is_or_with_completion_jumps_to_the_end_and_completes(Finder finder, bool complete)
    {
        var clock = new TweenClock();
        Transform t = new GameObject("coin").transform;
        var log = new List<string>();
        Tweener<Vector3> move = t.TweenMove(new Vector3(8f, 0f, 0f), 1f).SetEase(Ease.Linear).SetId("coin_move")
            .OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        // A quarter of the linear move to 8 gives x = 2, the value a plain kill must leave behind.
        clock.Run(0.25);

        int killed = finder switch
        {
            Finder.Id => Tween.Kill("coin_move", complete),
            Finder.Target => Tween.Kill(t, complete),
            Finder.TargetsGameObject => Tween.Kill(t.gameObject, complete),
            _ => Kill(move, complete),
        };
        // A tween still alive would reach 8 in this second and log its callbacks, so the checks
        // below also show that nothing runs after the kill.
        clock.Run(1);

        Assert.Equal(1, killed);
        Assert.False(move.IsActive());
        Assert.Equal(complete ? 8f : 2f, t.position.x);
        Assert.Equal(complete ? ["complete", "kill"] : ["kill"], log);
    }

    /// <summary>
    /// Gives the handle case the same int result as the static calls. The 1 is fixed, so the count
    /// check says nothing about this case.
    /// </summary>
    private static int Kill(TweenHandle h, bool complete)
    {
        h.Kill(complete);
        return 1;
    }

    [Fact]
    public void Kill_by_id_leaves_other_tweens_alone_and_complete_runs_a_tween_not_yet_started()
    {
        var clock = new TweenClock();
        var a = new TweenClock.Box();
        var b = new TweenClock.Box();
        bool bDone = false;
        Tween.To(a.Get, a.Set, 1f, 1f).SetId("a");
        Tween.To(b.Get, b.Set, 1f, 1f).SetId("b").SetDelay(5f).OnComplete(() => bDone = true);
        clock.Run(0.5);
        // At 0.5 s this tween is still inside its 5 s delay, yet completing it must write the end
        // value and call OnComplete.
        Tween.Kill("b", complete: true);
        Assert.True(bDone);
        Assert.Equal(1f, b.value);
        Assert.True(Tween.IsTweening("a"));
        // A count of 1 shows that "b" was removed by its kill and that "a" was left running.
        Assert.Equal(1, Tween.KillAll());
        Assert.False(Tween.IsTweening("a"));
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_stops_quietly_without_touching_it()
    {
        var clock = new TweenClock();
        var go = new GameObject("icon");
        var box = new TweenClock.Box();
        bool completed = false;
        bool killedCallback = false;
        // The box outlives the game object, so its write count shows whether the tween is stepped
        // after its target is gone.
        Tweener<float> fade = Tween.To(box.Get, box.Set, 1f, 1f).SetTarget(go.transform)
            .OnComplete(() => completed = true).OnKill(() => killedCallback = true);
        Tweener<Vector3> scale = go.transform.TweenScale(2f, 1f);
        clock.Run(0.25);
        int writes = box.writes;

        EngineObject.DestroyImmediate(go);
        // Asking for completion here must not bring the end value or the callbacks: a destroyed
        // target drops its tweens silently.
        Tween.Kill(go.transform, complete: true);
        clock.Run(2);

        Assert.Equal(writes, box.writes);
        Assert.False(fade.IsActive());
        Assert.False(scale.IsActive());
        Assert.False(completed);
        Assert.False(killedCallback);
        Assert.Equal(0, clock.World.ErrorCount);
    }

    [Fact]
    public void A_sequence_goes_on_when_one_of_its_parts_loses_its_target()
    {
        var clock = new TweenClock();
        var lost = new GameObject("lost");
        var box = new TweenClock.Box();
        bool done = false;
        Tween.Sequence()
            .Append(lost.transform.TweenMoveX(5f, 1f))
            .Join(Tween.To(box.Get, box.Set, 1f, 1f).SetEase(Ease.Linear))
            .OnComplete(() => done = true);
        clock.Run(0.25);
        EngineObject.Destroy(lost);
        // The move loses its target at 0.25 s, but the joined tween still runs its full second and
        // the sequence still completes.
        clock.Run(1);
        Assert.True(done);
        Assert.Equal(1f, box.value);
        Assert.Equal(0, clock.World.ErrorCount);
    }

    [Fact]
    public void Callbacks_may_make_kill_and_restart_tweens_including_their_own_while_tweens_are_stepped()
    {
        var clock = new TweenClock();
        var first = new TweenClock.Box();
        var victim = new TweenClock.Box();
        var late = new TweenClock.Box();
        int firstCompletions = 0;
        Tweener<float>? made = null;
        // This tween is made before the victim and so is stepped first, which the callback below
        // relies on to kill the victim within the same frame.
        Tweener<float> a = Tween.To(first.Get, first.Set, 1f, 0.5f).SetEase(Ease.Linear).SetId("again");
        Tween.To(victim.Get, victim.Set, 1f, 1f).SetEase(Ease.Linear).SetId("victim");
        a.OnComplete(() =>
        {
            // The restart makes this callback run a second time; returning here keeps it from
            // restarting the tween without end.
            if (++firstCompletions > 1) return;
            Tween.Kill("victim");
            made = Tween.To(late.Get, late.Set, 1f, 0.5f).SetEase(Ease.Linear);
            Tween.Restart("again");
        });

        clock.Run(0.5);
        Assert.Equal(1, firstCompletions);
        // Killed by the earlier callback before its own step in that frame.
        Assert.Equal(0.375f, victim.value);
        Assert.Equal(0f, first.value);
        // A tween made during a step waits for the next frame, so it has written nothing yet.
        Assert.Equal(0, late.writes);

        clock.Run(0.25);
        Assert.Equal(0.375f, victim.value);
        // Two steps of 0.125 s are half of 0.5 s for both, so the restarted tween and the new one
        // run level.
        Assert.Equal((0.5f, 0.5f), (first.value, late.value));
        clock.Run(0.25);
        Assert.Equal(2, firstCompletions);
        Assert.False(a.IsActive());
        Assert.False(made!.IsActive());
    }

    [Fact]
    public void A_throwing_callback_is_reported_and_drops_only_its_own_tween()
    {
        // With rethrowing off, the exception ends in the world's log and error count and does not
        // leave RunFrames.
        using var host = new HeadlessHost(new WorldOptions { RethrowExceptions = false }, TweenClock.Dt);
        var good = new TweenClock.Box();
        Tweener<float> bad = Tween.Value(0f, 1f, 1f, _ => throw new InvalidOperationException("boom"));
        Tween.To(good.Get, good.Set, 1f, 1f).SetEase(Ease.Linear);
        host.RunFrames(4);
        // Four frames ran but only one error was counted, so the tween was dropped at its first
        // throw.
        Assert.Equal(1, host.World.ErrorCount);
        Assert.True(host.World.Log.Contains("boom"));
        Assert.False(bad.IsActive());
        Assert.Equal(0.5f, good.value);
    }

    [Fact]
    public void Completing_an_endless_tween_ends_its_current_loop()
    {
        var clock = new TweenClock();
        var box = new TweenClock.Box();
        bool done = false;
        Tweener<float> t = Tween.To(box.Get, box.Set, 2f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental).OnComplete(() => done = true);
        clock.Run(1.5);
        t.Complete();
        // At 1.5 s the tween is in its second loop, at 3. Completing it jumps to that loop's end,
        // 2 x 2 = 4.
        Assert.Equal(4f, box.value);
        Assert.True(done);
        Assert.False(t.IsActive());
    }
}
