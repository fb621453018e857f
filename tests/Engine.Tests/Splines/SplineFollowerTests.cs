/*
 * Exercises a SplineFollower on straight lanes, where a distance travelled can be read directly as
 * a z coordinate. Some tests let the HeadlessHost advance the runner by its followSpeed; others
 * set the speed to 0 and call Move or SetPercent, so that only the explicit step counts. Together
 * they cover position and percent, changing the spline in mid-run, node events, wrapping inside a
 * clip range and allocation while moving.
 */
using static Velto.Engine.Tests.Splines.SplineFixture;

namespace Velto.Engine.Tests.Splines;

public class SplineFollowerTests
{
    [Theory]
    [InlineData(0f, 30, Spline.Direction.Forward, 0.0)]
    [InlineData(6f, 60, Spline.Direction.Forward, 0.0)]
    [InlineData(7.5f, 45, Spline.Direction.Forward, 0.2)]
    [InlineData(4f, 90, Spline.Direction.Backward, 1.0)]
    public void Distance_after_n_frames_is_speed_times_time(float speed, int frames, Spline.Direction direction, double start)
    {
        using var host = new HeadlessHost();
        Spline lane = StraightLane("lane", 0, 0, 100);
        SplineFollower runner = Runner(lane, speed);
        runner.direction = direction;
        runner.SetPercent(start);

        host.RunFrames(frames);

        // For 7.5 units a second over 45 frames this is 5.625, so a start at 0.2 of the 100-unit
        // lane ends at z 25.625. The direction casts to a sign of 1 or -1, so the backward row
        // goes from 100 to 94.
        float travelled = speed * frames * Dt;
        float expectedZ = (float)(start * 100) + (int)direction * travelled;
        Near(new Vector3(0, 0, expectedZ), runner.transform.position);
        Near(expectedZ / 100.0, runner.GetPercent(), 1e-5);
        // A runner with speed 0 has not moved, so its facing is not checked.
        if (speed > 0f) Near(Vector3.forward * (int)direction, runner.transform.forward);
    }

    [Fact]
    public void Replacing_the_spline_keeps_the_percent_and_the_run_goes_on_on_the_new_lane()
    {
        using var host = new HeadlessHost();
        Spline[] lanes = [StraightLane("left", -2, 0, 50), StraightLane("middle", 0, 0, 50), StraightLane("right", 2, 0, 50)];
        SplineFollower runner = Runner(lanes[1], 6f);
        host.RunFrames(60);
        double percent = runner.GetPercent();

        // The percent is what carries over, not the distance. The lanes are equally long, so 0.12
        // means z 6 on both and only x changes, at once and without another frame.
        runner.spline = lanes[0];
        Assert.Equal(percent, runner.GetPercent());
        Near(new Vector3(-2, 0, 6), runner.transform.position);

        host.RunFrames(30);
        Near(new Vector3(-2, 0, 9), runner.transform.position);
    }

    [Fact]
    public void SetPercent_fires_no_node_events_unless_asked_and_moving_reports_the_nodes_in_order()
    {
        using var host = new HeadlessHost();
        Spline lane = Lane("lane", Vector3.zero, new Vector3(0, 0, 4), new Vector3(0, 0, 8), new Vector3(0, 0, 12));
        var first = new GameObject("first").AddComponent<Node>();
        var second = new GameObject("second").AddComponent<Node>();
        // The nodes are connected in reverse order, so the order of the reported events has to
        // come from their place on the lane and not from the order of connection.
        second.AddConnection(lane, 2);
        first.AddConnection(lane, 1);
        SplineFollower runner = Runner(lane, 0f);
        var seen = new List<string>();
        runner.onNode += passed =>
        {
            foreach (NodeConnection c in passed) seen.Add($"{c.node.name}@{c.pointIndex}");
            // The bar closes each call of the handler, which shows whether nodes were reported
            // together or in separate events.
            seen.Add("|");
        };

        runner.SetPercent(0.9);
        runner.SetPercent(0.1);
        Assert.Empty(seen);

        // From 0.1 to 0.5 is z 1.2 to 6, which passes only the node at 4.
        runner.SetPercent(0.5, checkTriggers: true);
        Assert.Equal(["first@1", "|"], seen);
        seen.Clear();

        // The first move goes from z 6 to the end at 12 and passes the node at 8. The second goes
        // back to z 3 and passes 8, then 4, in a single event listed in running order.
        runner.Move(6f);
        runner.direction = Spline.Direction.Backward;
        runner.Move(9f);
        Assert.Equal(["second@2", "|", "second@2", "first@1", "|"], seen);
    }

    [Fact]
    public void A_node_where_the_runner_stands_is_not_passed_again()
    {
        using var host = new HeadlessHost();
        Spline lane = StraightLane("lane", 0, 0, 10);
        new GameObject("end").AddComponent<Node>().AddConnection(lane, 1);
        new GameObject("start").AddComponent<Node>().AddConnection(lane, 0);
        SplineFollower runner = Runner(lane, 6f);
        int events = 0;
        runner.onNode += _ => events++;

        // The lane takes under 2 seconds, so the runner stands at its end for more than 3. The
        // single event is the arrival there: neither starting on the first node nor waiting on the
        // last one raises another.
        host.RunSeconds(5);

        Assert.Equal(1, events);
        Near(new Vector3(0, 0, 10), runner.transform.position);
    }

    [Theory]
    [InlineData(SplineFollower.WrapMode.Stop, 6.0, Spline.Direction.Forward)]
    [InlineData(SplineFollower.WrapMode.Loop, 3.0, Spline.Direction.Forward)]
    [InlineData(SplineFollower.WrapMode.PingPong, 5.0, Spline.Direction.Backward)]
    public void Within_a_clip_range_the_wrap_mode_decides_what_happens_at_its_end(SplineFollower.WrapMode wrap, double expectedZ, Spline.Direction expectedDirection)
    {
        using var host = new HeadlessHost();
        SplineFollower runner = Runner(StraightLane("lane", 0, 0, 10), 0f);
        runner.wrapMode = wrap;
        // The range covers z 2 to 6, and the runner's percent is now measured inside it, so
        // percent 0 puts the runner at z 2.
        runner.SetClipRange(0.2, 0.6);
        Near(new Vector3(0, 0, 2), runner.transform.position);

        // Four of the 5 units reach the end of the range. Stop leaves the last unit in
        // stepRemainder, Loop spends it from z 2 to reach 3, and PingPong spends it going back
        // from 6 to 5.
        runner.Move(5f);

        Near(new Vector3(0, 0, (float)expectedZ), runner.transform.position);
        Assert.Equal(expectedDirection, runner.direction);
        Assert.Equal(wrap == SplineFollower.WrapMode.Stop ? 1f : 0f, runner.stepRemainder, 4);
        Near((expectedZ - 2) / 4, runner.GetPercent());
    }

    [Fact]
    public void Following_with_node_events_does_not_allocate()
    {
        using var host = new HeadlessHost();
        Spline lane = Lane("lane", Vector3.zero, new Vector3(0, 0, 1), new Vector3(0, 0, 2));
        new GameObject("node").AddComponent<Node>().AddConnection(lane, 1);
        SplineFollower runner = Runner(lane, 0f);
        runner.wrapMode = SplineFollower.WrapMode.PingPong;
        int passes = 0;
        runner.onNode += passed => passes += passed.Count;
        runner.onMotionApplied += () => { };
        // Warm-up moves, so that one-time allocations on first use are not counted in the measured
        // loop.
        for (int i = 0; i < 200; i++) runner.Move(0.3f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) runner.Move(0.3f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards against an empty result: if the node were hardly ever passed, zero allocation
        // would prove nothing about raising events. The 1200 moves cover 360 units on a 2-unit
        // lane, which is about 180 passes.
        Assert.True(passes > 100);
        Assert.Equal(0, allocated);
    }
}
