/*
 * Runs a follower into nodes where two lanes are joined and checks which lane it ends on, how far
 * along and facing which way. Each test builds its lanes under a HeadlessHost, links them with
 * Join and then subscribes CrossJunctions, which tries the node's JunctionSwitch whenever the
 * runner passes a node. The switch changes the runner's spline and direction, and the distance
 * left over in that move is spent on the new lane. Where no bridge applies, the runner stays on
 * its old lane and stops at the end.
 */
using static Velto.Engine.Tests.Splines.SplineFixture;

namespace Velto.Engine.Tests.Splines;

public class JunctionTests
{
    // 7 units a second does not land on the lane end at a frame, so every crossing overshoots.
    private const float Speed = 7f;

    [Fact]
    public void Passing_the_lane_end_carries_the_runner_onto_the_joined_lane_with_the_overshoot()
    {
        using var host = new HeadlessHost();
        Spline oldLane = StraightLane("old", 0, 0, 10);
        // The new piece is laid a little off; joining pulls its first point onto the node.
        Spline newLane = StraightLane("new", 0.5f, 10.4f, 30);
        Join(oldLane, 1, newLane, 0);
        Near(new Vector3(0, 0, 10), newLane.EvaluatePosition(0));
        SplineFollower runner = Runner(oldLane, Speed);
        CrossJunctions(runner);

        host.RunSeconds(2);

        Assert.Same(newLane, runner.spline);
        Assert.Equal(Spline.Direction.Forward, runner.direction);
        // Two seconds at 7 units cover 14, of which 10 used up the old lane, so 4 remain. The new
        // lane is about 20 long once its start is pulled to z 10, giving a percent near 0.2.
        float onNewLane = 2 * Speed - 10;
        Near(onNewLane / newLane.length, runner.GetPercent(), 1e-4);
        Near(newLane.EvaluatePosition(runner.GetPercent()), runner.transform.position);
    }

    [Fact]
    public void A_node_in_the_middle_of_a_lane_hands_over_only_what_was_run_past_it()
    {
        using var host = new HeadlessHost();
        Spline main = Lane("main", Vector3.zero, new Vector3(0, 0, 5), new Vector3(0, 0, 10));
        Spline branch = Lane("branch", new Vector3(0, 0, 5), new Vector3(10, 0, 5));
        Join(main, 1, branch, 0);
        SplineFollower runner = Runner(main, 0f);
        CrossJunctions(runner);
        // On this 10-unit lane 0.49 is z 4.9, just short of the node at 5. The move of 0.3 spends
        // 0.1 reaching the node and the other 0.2 along the branch, hence x 0.2.
        runner.SetPercent(0.49);

        runner.Move(0.3f);

        Assert.Same(branch, runner.spline);
        Near(new Vector3(0.2f, 0, 5), runner.transform.position);
        Near(Vector3.right, runner.transform.forward);
    }

    [Fact]
    public void A_joined_lane_that_points_back_at_the_node_turns_the_runner_round_so_it_keeps_going_away()
    {
        using var host = new HeadlessHost();
        Spline oldLane = StraightLane("old", 0, 0, 10);
        // Point 1, the far end of this lane, is the one that sits on the node at z 10. Moving away
        // from the node therefore means running the lane Backward, towards its point 0 at z 30.
        Spline reversed = Lane("reversed", new Vector3(0, 0, 30), new Vector3(0, 0, 10));
        Join(oldLane, 1, reversed, 1);
        SplineFollower runner = Runner(oldLane, Speed);
        CrossJunctions(runner);

        host.RunSeconds(2);
        Assert.Same(reversed, runner.spline);
        Assert.Equal(Spline.Direction.Backward, runner.direction);
        Near(new Vector3(0, 0, 2 * Speed), runner.transform.position);
        Near(Vector3.forward, runner.transform.forward);

        host.RunSeconds(1);
        Near(new Vector3(0, 0, 3 * Speed), runner.transform.position);
    }

    [Theory]
    [InlineData("inactive")]
    [InlineData("a equals b")]
    [InlineData("wrong direction")]
    [InlineData("index out of range")]
    public void A_bridge_that_does_not_apply_leaves_the_runner_at_the_end_of_its_lane(string fault)
    {
        using var host = new HeadlessHost();
        Spline oldLane = StraightLane("old", 0, 0, 10);
        Spline newLane = StraightLane("new", 0, 10, 30);
        JunctionSwitch.Bridge bridge = Join(oldLane, 1, newLane, 0).bridges[0];
        // Join leaves a = 1 (new lane) and b = 0 (old lane), and the runner crosses from b to a.
        // Each case spoils one property of that bridge; the index case uses 2 when the node holds
        // just connections 0 and 1.
        switch (fault)
        {
            case "inactive": bridge.active = false; break;
            case "a equals b": bridge.b = bridge.a; break;
            case "wrong direction": bridge.aDirection = Spline.Direction.Backward; break;
            case "index out of range": bridge.a = 2; break;
        }
        SplineFollower runner = Runner(oldLane, Speed);
        CrossJunctions(runner);

        host.RunSeconds(2);

        Assert.Same(oldLane, runner.spline);
        Near(new Vector3(0, 0, 10), runner.transform.position);
    }

    [Fact]
    public void The_first_bridge_that_applies_is_taken()
    {
        using var host = new HeadlessHost();
        Spline oldLane = StraightLane("old", 0, 0, 10);
        Spline left = Lane("left", new Vector3(0, 0, 10), new Vector3(-10, 0, 20));
        Spline right = Lane("right", new Vector3(0, 0, 10), new Vector3(10, 0, 20));
        JunctionSwitch jswitch = Join(oldLane, 1, left, 0);
        // Connection indexes follow the order of adding: 0 is the old lane, 1 is left and 2 is
        // right.
        jswitch.node!.AddConnection(right, 0);
        jswitch.bridges[0].active = false;
        // Bridge 0 is inactive and this one joins a connection to itself, so both are skipped. The
        // next leads to right and wins over the last, which would lead to left.
        jswitch.bridges.Add(new JunctionSwitch.Bridge { a = 0, b = 0 });
        jswitch.bridges.Add(new JunctionSwitch.Bridge { a = 2, b = 0 });
        jswitch.bridges.Add(new JunctionSwitch.Bridge { a = 1, b = 0 });
        SplineFollower runner = Runner(oldLane, Speed);
        CrossJunctions(runner);

        host.RunSeconds(2);

        Assert.Same(right, runner.spline);
    }
}
