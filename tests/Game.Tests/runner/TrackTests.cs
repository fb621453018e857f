/*
 * Checks the rules of the track: which lane a swipe or the lane check leads to, when lanes open,
 * what a gate lays and joins, and how pick-ups, the end platform and the gate arch behave. Each
 * test builds its own TrackWorld, sets the runner's lane, calls the runner or the game directly
 * and then reads the lanes, the level's piece list or the scene objects. Where movement or
 * animation matters, the host is run for a set time. Lanes are numbered 0 to 2 from left to right,
 * and the runner starts on 1.
 */
namespace Velto.Game.Tests.runner;

public class TrackTests
{
    /// <summary>
    /// The closed text has one digit per lane, 1 meaning closed. From lane 2 a left swipe with
    /// "010" jumps lane 1 and lands on 0; with "110" both lanes to the left are closed and the
    /// runner stays on 2. A swipe past the outer lane also changes nothing.
    /// </summary>
    [Theory]
    [InlineData(2, "left", "010", 0)]
    [InlineData(2, "left", "110", 2)]
    [InlineData(1, "right", "001", 1)]
    [InlineData(0, "left", "000", 0)]
    [InlineData(0, "right", "010", 2)]
    [InlineData(0, "right", "011", 0)]
    [InlineData(1, "left", "000", 0)]
    public void A_swipe_moves_one_lane_jumps_one_closed_lane_and_never_lands_on_a_closed_one(int from, string swipe, string closed, int expected)
    {
        using var w = new TrackWorld();
        w.Runner.canChangeLine = true;
        w.Runner.lineNumber = from;
        // The followed spline must match lineNumber before the swipe, since the runner's lane is
        // held in both.
        w.Runner.splineFollower.spline = w.Level.tracks[from];
        TrackWorld.SetClosed(w.First, closed);

        if (swipe == "left") w.Runner.Left();
        else w.Runner.Right();

        Assert.Equal(expected, w.Runner.lineNumber);
        Assert.Equal(expected, w.Lane);
    }

    /// <summary>
    /// A fresh world has lane changes switched off and the runner standing at speed 0. The swipe
    /// must leave animationInit set, because clearing it is part of the start that the tap makes.
    /// </summary>
    [Fact]
    public void A_swipe_before_lane_changes_are_allowed_neither_moves_nor_starts_the_runner_and_a_tap_starts_it()
    {
        using var w = new TrackWorld();
        w.Runner.Left();
        Assert.Equal(1, w.Runner.lineNumber);
        Assert.True(w.Runner.animationInit);
        Assert.Equal(0f, w.Runner.splineFollower.followSpeed);

        w.Runner.Tap();
        Assert.False(w.Runner.animationInit);
        Assert.Equal(w.Settings.runnerSpeed, w.Runner.splineFollower.followSpeed);
    }

    /// <summary>
    /// Unlike a swipe, the check may cross two lanes: from 0 with "110" it goes to 2. With "100" it
    /// picks lane 1 over lane 2 because it is nearer. The runner stays put when its own lane is
    /// open, and also when all three are closed.
    /// </summary>
    [Theory]
    [InlineData(1, "011", 0)]
    [InlineData(1, "110", 2)]
    [InlineData(0, "110", 2)]
    [InlineData(2, "011", 0)]
    [InlineData(0, "100", 1)]
    [InlineData(1, "111", 1)]
    [InlineData(2, "100", 2)]
    public void The_lane_check_moves_the_runner_off_a_closed_lane_to_the_nearest_open_one(int from, string closed, int expected)
    {
        using var w = new TrackWorld();
        w.Runner.canChangeLine = true;
        w.Runner.lineNumber = from;
        w.Runner.splineFollower.spline = w.Level.tracks[from];
        TrackWorld.SetClosed(w.First, closed);

        w.Game.CheckMyTrackPrecondition();

        Assert.Equal(expected, w.Lane);
    }

    [Fact]
    public void A_lane_closed_for_want_of_coin_opens_as_soon_as_a_coin_is_picked_up()
    {
        using var w = new TrackWorld();
        w.Runner.playerFeatures.coin = 1;
        // Answers 01 to 03 belong to lanes 0 to 2. One coin is short of the 2 that lane 0 asks
        // for, lane 1 asks for nothing, and lane 2 lacks heart.
        w.Asking("answer01Precondition=Coin:2", "answer03Precondition=Heart:5");
        Assert.Equal([true, false, true], TrackWorld.Closed(w.First));
        Assert.Equal(["LaneGray", "LaneBlue", "LaneGray"], TrackWorld.Surfaces(w.First));
        Assert.Equal([true, false, true], TrackWorld.Shown(w.First.lockIcons));
        Assert.Equal([false, true, false], TrackWorld.Shown(w.First.questionMarks));

        GameObject coin = EngineObject.Instantiate(PickupTemplates.Coin, w.First.transform);
        // The trigger is called directly and no frame is run afterwards, so the lanes have to be
        // judged again within this call. Reaching exactly 2 coins is enough; lane 2 still waits
        // for heart.
        w.Runner.OnTriggerEnter(coin.GetComponent<Collider>()!);

        Assert.Equal(2, w.Runner.playerFeatures.coin);
        Assert.Equal([false, false, true], TrackWorld.Closed(w.First));
        Assert.Equal(["LaneGreen", "LaneBlue", "LaneGray"], TrackWorld.Surfaces(w.First));
        Assert.Equal([false, false, true], TrackWorld.Shown(w.First.lockIcons));
        Assert.Equal([true, true, false], TrackWorld.Shown(w.First.questionMarks));
    }

    [Fact]
    public void A_collected_pick_up_straightens_in_the_world_even_on_a_turned_piece_and_is_gone_soon_after()
    {
        using var w = new TrackWorld();
        w.First.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        GameObject coin = EngineObject.Instantiate(PickupTemplates.Coin, Vector3.zero, Quaternion.identity, w.First.transform);
        float startY = coin.transform.position.y;

        coin.GetComponent<Coin>()!.Collect();
        w.Host.RunSeconds(0.5);

        // Measured against the world's axes: a pick-up straightened relative to its piece would be
        // 90 degrees off here, far beyond the 5 allowed.
        Assert.True(Quaternion.Angle(Quaternion.identity, coin.transform.rotation) < 5f);
        Assert.Equal(startY + 3f, coin.transform.position.y, 3);
        w.Host.RunSeconds(0.3);
        // The variable still holds a reference; the engine object converts to false once it has
        // been destroyed.
        Assert.False(coin);
    }

    /// <summary>
    /// With four slots the first gate is not the last one, so a piece can be laid. Two contacts
    /// leave coin and questionIndex both at 2, while the piece list keeps its single entry and the
    /// level's lanes remain those of that piece.
    /// </summary>
    [Fact]
    public void A_second_contact_with_the_same_gate_applies_the_answer_again_but_lays_no_second_piece()
    {
        using var w = new TrackWorld(slots: 4);
        w.Asking("answer02Fx01=Coin:+1");
        Collider gate = w.Gate(w.First);

        w.Runner.OnTriggerEnter(gate);
        Part next = w.Level.partList.Single().GetComponent<Part>()!;
        w.Runner.OnTriggerEnter(gate);

        Assert.Single(w.Level.partList);
        Assert.Equal(2, w.Runner.playerFeatures.coin);
        Assert.Equal(2, w.Level.questionIndex);
        Assert.Same(next.tracks[0], w.Level.tracks[0]);
        Assert.False(w.Runner.canChangeLine);
    }

    /// <summary>
    /// Whichever lane is chosen, the next piece starts at that lane's end point, point 1, and the
    /// runner enters it on the middle lane, tracks[1].
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_gate_lays_the_next_piece_at_the_end_of_the_chosen_lane_and_joins_that_lane_to_its_middle_lane(int lane)
    {
        using var w = new TrackWorld();
        w.Runner.canChangeLine = true;
        w.Runner.lineNumber = lane;
        w.Runner.splineFollower.spline = w.Level.tracks[lane];
        w.Asking();
        Spline chosen = w.First.tracks[lane];

        w.Runner.OnTriggerEnter(w.Gate(w.First));
        Part next = w.Level.partList.Single().GetComponent<Part>()!;
        // Starting at 99 percent with speed 5 carries the runner over the junction within the half
        // second, so the test sees the join at work and not just the placing.
        w.Runner.splineFollower.SetPercent(0.99);
        w.Runner.splineFollower.followSpeed = 5f;
        w.Host.RunSeconds(0.5);

        Assert.True((next.transform.position - chosen.GetPointPosition(1)).magnitude < 1e-3f);
        Assert.Same(next.tracks[1], w.Runner.splineFollower.spline);
        Assert.True(w.Runner.splineFollower.GetPercent() > 0.0);
    }

    [Fact]
    public void The_gate_of_the_last_slot_lays_no_piece_and_puts_the_end_platform_on_the_runners_lane_in_its_colour()
    {
        // One slot makes the first gate the last. The swipe to lane 2 beforehand shows that the
        // platform follows the runner's lane, as the middle lane is where the runner starts.
        using var w = new TrackWorld(slots: 1);
        w.Runner.canChangeLine = true;
        w.Runner.Right();
        w.Asking();

        w.Runner.OnTriggerEnter(w.Gate(w.First));

        Assert.Empty(w.Level.partList);
        GameObject platform = w.Game.finalObj!;
        Assert.Same(w.First.tracks[2], platform.GetComponent<SplinePositioner>()!.spline);
        Assert.True(Mathf.Abs(platform.transform.position.x - w.First.tracks[2].GetPointPosition(1).x) < 1e-3f);
        Assert.Equal("LaneRed", platform.transform.Find("Platform")!.GetComponent<MeshRenderer>()!.sharedMaterial.name);
    }

    [Fact]
    public void A_deadly_answer_lays_no_piece_places_the_platform_and_records_the_lane_of_death()
    {
        // Four slots rule out the last gate as the cause of the ending: the deadly answer on lane
        // 0 alone keeps the next piece away and brings the platform.
        using var w = new TrackWorld(slots: 4);
        w.Runner.canChangeLine = true;
        w.Runner.Left();
        w.Asking("answer01Fx01=Age:Dead");

        w.Runner.OnTriggerEnter(w.Gate(w.First));

        Assert.True(w.Game.playerDeath);
        Assert.Empty(w.Level.partList);
        Assert.NotNull(w.Game.finalObj);
        Assert.Equal([0], w.Manager!.deathLineNumbers);
    }

    [Theory]
    [InlineData(1, 1f, 0.5f)]
    [InlineData(2, 1.3f, 0.75f)]
    public void The_end_platform_grows_for_a_family_of_two_children_or_more(int children, float scale, float triggerDepth)
    {
        using var w = new TrackWorld();
        // The children have to be there before the platform's first frame, in which it sets its
        // size. One child leaves the width as it was; two make it 1.3 times as wide and deepen the
        // trigger from 0.5 to 0.75.
        for (int i = 0; i < children; i++) w.Runner.childrenPerson.Add(new Person());
        GameObject platform = EngineObject.Instantiate(w.Level.FinalObj!, new Vector3(0f, 0f, 50f), Quaternion.identity, w.Level.transform);
        Vector3 before = platform.transform.Find("Platform")!.localScale;
        w.Host.Step();

        Vector3 after = platform.transform.Find("Platform")!.localScale;
        Assert.True(Mathf.Abs(after.x - before.x * scale) < 1e-4f);
        Assert.Equal(triggerDepth, platform.GetComponent<BoxCollider>()!.size.z);
        Assert.False(platform.transform.Find("GraveStone")!.gameObject.activeSelf);
    }

    [Fact]
    public void A_gate_arch_stands_while_the_runner_comes_up_to_it_and_sinks_out_of_sight_once_it_is_through()
    {
        using var w = new TrackWorld();
        Transform gate = w.First.transform.Find("Gate")!;
        Transform arch = gate.Find("GateArch")!;
        float standing = arch.localPosition.y;
        // The test places the runner itself; its follower would put it back on the lane first.
        w.Runner.splineFollower.follow = false;

        // Positions are in the gate's own space, where negative z is the side the runner comes
        // from. A full second at -2 shows that time alone does not fold the arch.
        w.Runner.transform.position = gate.TransformPoint(new Vector3(0f, 0f, -2f));
        w.Host.RunSeconds(1);
        Assert.True(arch.gameObject.activeSelf);
        Assert.Equal(standing, arch.localPosition.y, 3);

        // At z 1.5 the runner is through. One frame lets the arch notice, 0.2 seconds catch it on
        // its way down, and after 0.5 it is switched off. The gate's collider stays enabled, so
        // only the arch goes.
        w.Runner.transform.position = gate.TransformPoint(new Vector3(0f, 0f, 1.5f));
        w.Host.Step();
        w.Host.RunSeconds(0.2);
        Assert.True(arch.localPosition.y < standing);
        w.Host.RunSeconds(0.3);
        Assert.False(arch.gameObject.activeSelf);
        Assert.True(gate.GetComponent<Collider>()!.enabled);
    }
}
