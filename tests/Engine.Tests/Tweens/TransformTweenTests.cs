/*
 * Checks the tweens that move, scale, rotate, shake and punch a Transform. A test makes a
 * TweenClock before its objects, starts tweens on them, runs the clock for some seconds and
 * compares the transform with values worked out by hand. The times are multiples of the clock's
 * 0.125 s step, so positions and scales can be compared exactly. Rotations go through
 * AssertSameRotation instead.
 */
namespace Velto.Engine.Tests.Tweens;

public class TransformTweenTests
{
    [Fact]
    public void World_and_local_moves_per_axis_and_scales_reach_their_ends()
    {
        var clock = new TweenClock();
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(10f, 0f, 0f);
        Transform t = new GameObject("child").transform;
        t.SetParent(parent, false);
        t.localPosition = new Vector3(1f, 2f, 3f);

        // Two moves run together on one transform, so each may write only its own axis. World y
        // goes from 2 to 2 - 50 = -48, and local x ends at 4, which is 14 in the world under a
        // parent at x = 10.
        t.TweenMoveY(-50f, 1f).SetRelative();
        t.TweenLocalMoveX(4f, 1f);
        t.TweenScaleY(3f, 1f);
        parent.TweenScale(0.5f, 1f).SetDelay(1f);
        clock.Run(1);

        Assert.Equal(new Vector3(14f, -48f, 3f), t.position);
        Assert.Equal(new Vector3(1f, 3f, 1f), t.localScale);
        clock.Run(1);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), parent.localScale);
        // The halved parent turns the child's local (4, -48, 3) into (2, -24, 1.5), then its own x
        // of 10 is added.
        Assert.Equal(new Vector3(12f, -24f, 1.5f), t.position);
    }

    [Fact]
    public void From_shows_the_given_start_at_once_and_tweens_to_the_end_inside_a_sequence()
    {
        var clock = new TweenClock();
        Transform icon = new GameObject("icon").transform;
        icon.localScale = new Vector3(2f, 2f, 2f);
        // The end value is read from the icon before From sets it to zero, so it stays 2. Insert
        // at 0 puts the tween beside the interval, not after it.
        Tween.Sequence()
            .AppendInterval(0.25f)
            .Insert(0f, icon.TweenScale(icon.localScale, 1f).From(Vector3.zero).SetEase(Ease.Linear));
        Assert.Equal(Vector3.zero, icon.localScale);
        clock.Run(0.5);
        Assert.Equal(Vector3.one, icon.localScale);
        clock.Run(0.5);
        Assert.Equal(new Vector3(2f, 2f, 2f), icon.localScale);
    }

    [Fact]
    public void A_relative_incremental_spin_adds_a_half_turn_each_loop()
    {
        var clock = new TweenClock();
        Transform chest = new GameObject("chest").transform;
        chest.TweenLocalRotate(new Vector3(0f, 180f, 0f), 0.25f).SetRelative().SetLoops(6, LoopType.Incremental).SetEase(Ease.Linear);
        // 0.625 s is 2.5 loops, so 2.5 x 180 = 450 degrees. The six loops end at 1.5 s on 1080
        // degrees, three whole turns.
        clock.Run(0.625);
        AssertSameRotation(Quaternion.Euler(0f, 450f, 0f), chest.localRotation);
        clock.Run(1);
        AssertSameRotation(Quaternion.identity, chest.localRotation);
    }

    [Fact]
    public void Rotating_to_an_angle_takes_the_short_way_unless_told_to_go_beyond_360()
    {
        var clock = new TweenClock();
        Transform a = new GameObject("a").transform;
        Transform b = new GameObject("b").transform;
        a.localRotation = Quaternion.Euler(0f, 0f, 350f);
        a.TweenLocalRotate(Vector3.zero, 1f).SetEase(Ease.Linear);
        b.TweenLocalRotate(new Vector3(0f, 0f, 720f), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        clock.Run(0.5);
        // The short way from 350 to 0 is 10 degrees, half of it 355; the long way would show 175.
        AssertSameRotation(Quaternion.Euler(0f, 0f, 355f), a.localRotation);
        AssertSameRotation(Quaternion.Euler(0f, 0f, 0f), b.localRotation);
        clock.Run(0.25);
        // Three quarters of 720 is 540, seen as 180. The check at 360 alone would also pass for a
        // tween that never turned.
        AssertSameRotation(Quaternion.Euler(0f, 0f, 180f), b.localRotation);
    }

    /// <summary>
    /// Compares by the angle between the two, since 450 and 90 degrees are the same rotation.
    /// </summary>
    private static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(Quaternion.Angle(expected, actual) < 0.01f, $"{expected.eulerAngles} != {actual.eulerAngles}");

    private static List<Vector3> Shake(int seed)
    {
        var clock = new TweenClock();
        clock.World.Random.InitState(seed);
        Transform t = new GameObject("t").transform;
        t.localScale = new Vector3(2f, 2f, 2f);
        t.TweenShakeScale(0.5f, 0.4f, 10, 90f, fadeOut: true);
        var seen = new List<Vector3>();
        // The shake lasts four steps of 0.125 s, so the fifth sample is taken after its end.
        for (int i = 0; i < 5; i++)
        {
            clock.Host.Step();
            seen.Add(t.localScale);
        }
        return seen;
    }

    [Fact]
    public void A_scale_shake_stays_within_its_strength_repeats_with_the_seed_and_ends_where_it_began()
    {
        List<Vector3> first = Shake(7);
        List<Vector3> again = Shake(7);
        List<Vector3> other = Shake(8);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.Equal(new Vector3(2f, 2f, 2f), first[^1]);
        // Rules out a shake that hardly moves, which the bounds below would accept.
        Assert.Contains(first, v => (v - new Vector3(2f, 2f, 2f)).magnitude > 0.05f);
        foreach (Vector3 v in first)
            Assert.True(MathF.Abs(v.x - 2f) <= 0.4f && MathF.Abs(v.y - 2f) <= 0.4f && MathF.Abs(v.z - 2f) <= 0.4f, v.ToString());
    }

    [Fact]
    public void A_punch_pushes_out_first_and_swings_back_to_the_start()
    {
        var clock = new TweenClock();
        Transform t = new GameObject("t").transform;
        t.TweenPunchScale(new Vector3(0.5f, 0.5f, 0.5f), 1f, vibrato: 4);
        clock.Run(0.25);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1.5f), t.localScale);
        clock.Run(0.25);
        Assert.True(t.localScale.x < 1f);
        clock.Run(0.5);
        Assert.Equal(Vector3.one, t.localScale);
    }
}
