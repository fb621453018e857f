/*
 * Tests the animator on a small model, Model > Body > LeftArm and Head, whose parts have rest
 * poses that differ from the defaults. The constructor builds the model and gives it the shared
 * controller; each test then sets triggers, parameters or a state and steps the headless host.
 * Thirty host frames make half a second, so expected clip times and angles can be worked out from
 * frame counts. Two tests leave the host's stepping aside and measure allocations around direct
 * calls.
 */
namespace Velto.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Animator animator;
    private readonly Transform leftArm;
    private readonly Transform head;

    // Idle bends nothing; Run swings the arm through a full turn per second; Clap raises the
    // arm over half a second, then goes back to Idle.
    private static AnimatorController Controller(float fade = 0f)
    {
        // With the default fade of 0 a switch is complete at once, so tests on this controller see
        // no blended poses.
        var c = new AnimatorController("Person");
        c.AddState("Idle", new AnimationClip("idle", 1f, true, p => p.Rotate("Head", 0, 10, 0)));
        c.AddState("Run", new AnimationClip("run", 1f, true, p => p.Rotate("LeftArm", 360f * p.normalizedTime, 0, 0)));
        // Does not loop: after half a second it hands over to Idle. Until then the arm angle grows
        // evenly, for example 45 degrees halfway.
        c.AddState("Clap", new AnimationClip("clap", 0.5f, false, p => p.Rotate("LeftArm", 0, 0, 90f * p.normalizedTime)), next: "Idle").nextFade = fade;
        c.AddState("Pose3", new AnimationClip("pose3", 1f, true, p => p.Move("Head", Vector3.up)));
        c.AddTrigger("run", "Run", fade);
        c.AddTrigger("stop", "Idle", fade);
        c.AddTrigger("clap", "Clap", fade);
        // The source state is null and the condition is an integer, unlike the triggers above,
        // which are used up when they fire.
        c.AddTransition(null, "Pose3", 0f).When("pose", AnimatorConditionMode.Equals, 3);
        return c;
    }

    public AnimatorTests()
    {
        var model = new GameObject("Model");
        var body = new GameObject("Body");
        body.transform.SetParent(model.transform, false);
        leftArm = new GameObject("LeftArm").transform;
        leftArm.SetParent(body.transform, false);
        // A rest rotation of 5 degrees, not zero, shows whether clips add to the rest pose or
        // overwrite it.
        leftArm.localRotation = Quaternion.Euler(0, 0, 5);
        head = new GameObject("Head").transform;
        head.SetParent(body.transform, false);
        head.localPosition = new Vector3(0, 1.5f, 0);
        animator = model.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller();
    }

    /// <summary>
    /// Compares by angle because rounding differs, and because a quaternion and its negative are
    /// the same rotation.
    /// </summary>
    private static void AssertRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(Quaternion.Angle(expected, actual) < 0.1f, $"expected {expected.eulerAngles}, got {actual.eulerAngles}");

    [Fact]
    public void A_trigger_moves_to_its_state_once_and_is_used_up()
    {
        // The state added first is current before any frame has run.
        Assert.Equal("Idle", animator.currentStateName);
        animator.SetTrigger("run");
        host.Step();
        Assert.Equal("Run", animator.currentStateName);
        Assert.False(animator.IsTriggerSet("run"));

        // Moves Run about a quarter of the way on, so that a restart would show as a drop in
        // normalizedTime.
        host.RunFrames(15);
        float before = animator.normalizedTime;
        animator.SetTrigger("run");
        host.Step();
        Assert.False(animator.IsTriggerSet("run"));
        Assert.True(animator.normalizedTime > before, "a trigger for the state already playing restarted it");

        animator.SetTrigger("stop");
        // Taking the trigger back before the next step means no update sees it, so Run goes on.
        animator.ResetTrigger("stop");
        host.Step();
        Assert.Equal("Run", animator.currentStateName);
    }

    [Theory]
    [InlineData("Run", 0.25f, 90f, 0f)]
    [InlineData("Run", 1.5f, 180f, 0f)]
    [InlineData("Clap", 0.5f, 0f, 45f)]
    public void A_clip_poses_a_named_part_from_its_rest_pose_at_the_clip_time(string state, float normalizedTime, float x, float z)
    {
        // With the speed at zero the step applies the pose at exactly the time given to Play,
        // without moving on.
        animator.speed = 0f;
        animator.Play(state, normalizedTime);
        host.Step();
        // The clip's rotation is applied on top of the rest rotation, in this order. Run at 0.25
        // gives 360 * 0.25 = 90 degrees, at 1.5 one and a half turns, which is the same as 180;
        // Clap at 0.5 gives 45.
        AssertRotation(Quaternion.Euler(0, 0, 5) * Quaternion.Euler(x, 0, z), leftArm.localRotation);
    }

    [Fact]
    public void Speed_zero_freezes_the_pose_and_the_clock()
    {
        animator.Play("Run");
        host.RunFrames(10);
        animator.speed = 0f;
        host.Step();
        Quaternion frozen = leftArm.localRotation;
        float t = animator.normalizedTime;
        host.RunFrames(60);
        Assert.Equal(t, animator.normalizedTime);
        AssertRotation(frozen, leftArm.localRotation);

        animator.speed = 2f;
        host.RunFrames(15);
        // 15 frames are a quarter of a second; at double speed that is 0.5 of the one-second clip,
        // counted on from the frozen time.
        Assert.Equal(t + 0.5f, animator.normalizedTime, 3);
    }

    [Fact]
    public void A_clip_that_ends_goes_on_to_its_next_state_and_parts_it_left_go_back_to_rest()
    {
        animator.SetTrigger("clap");
        // 20 frames are a third of a second, so the half-second clip is still playing; the 15 that
        // follow take it past its end.
        host.RunFrames(20);
        Assert.Equal("Clap", animator.currentStateName);
        Assert.NotEqual(Quaternion.Euler(0, 0, 5), leftArm.localRotation);

        host.RunFrames(15);
        Assert.Equal("Idle", animator.currentStateName);
        // Idle does not touch the arm, so the arm must return to its rest pose and not keep Clap's
        // last angle.
        AssertRotation(Quaternion.Euler(0, 0, 5), leftArm.localRotation);
        AssertRotation(Quaternion.Euler(0, 10, 0), head.localRotation);
    }

    [Fact]
    public void A_cross_fade_passes_through_the_pose_in_between()
    {
        var c = new AnimatorController("Fade");
        // Poses nothing, so the fade starts from the arm's rest rotation of 5 degrees.
        c.AddState("Down", new AnimationClip("down", 1f, true, _ => { }));
        c.AddState("Up", new AnimationClip("up", 1f, true, p => p.Rotate("LeftArm", 0, 0, 80)));
        c.AddTrigger("up", "Up", fade: 0.5f);
        animator.runtimeAnimatorController = c;
        host.Step();
        animator.SetTrigger("up");
        // The first frame takes the trigger and starts the fade at zero, and the other 15 cover
        // half of its 30 frames. The arm is then at 40 of its 80 degrees, on top of the rest pose.
        host.RunFrames(16);
        Assert.True(animator.IsInTransition);
        AssertRotation(Quaternion.Euler(0, 0, 5) * Quaternion.Euler(0, 0, 40), leftArm.localRotation);
        host.RunFrames(30);
        Assert.False(animator.IsInTransition);
        AssertRotation(Quaternion.Euler(0, 0, 85), leftArm.localRotation);
    }

    [Fact]
    public void An_integer_parameter_selects_a_state()
    {
        animator.SetInteger("pose", 3);
        host.Step();
        Assert.Equal("Pose3", animator.currentStateName);
        Assert.Equal(3, animator.GetInteger("pose"));
        // The move is added to the rest position: 1.5 + 1 = 2.5.
        Assert.Equal(new Vector3(0, 2.5f, 0), head.localPosition);
        // The parameter still equals 3 during these 90 frames, so reaching 1.5 also shows that the
        // condition does not restart its own state.
        host.RunFrames(90);
        Assert.Equal(1.5f, animator.normalizedTime, 2);
    }

    [Fact]
    public void A_disabled_animator_leaves_the_pose_alone()
    {
        animator.Play("Run", 0.25f);
        host.Step();
        Quaternion posed = leftArm.localRotation;
        animator.enabled = false;
        // Set while disabled, the trigger must not lead to a state change in the half second that
        // follows.
        animator.SetTrigger("clap");
        host.RunFrames(30);
        Assert.Equal("Run", animator.currentStateName);
        AssertRotation(posed, leftArm.localRotation);
    }

    [Fact]
    public void Animating_does_not_allocate_per_frame()
    {
        animator.SetTrigger("run");
        // The first switch and the first write of "blend" happen before counting starts, so only
        // the repeated work is measured.
        animator.Update();
        animator.SetFloat("blend", 0.5f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            animator.SetFloat("blend", i);
            // One state change falls inside the measured loop, so switching must be free of
            // allocations too.
            if (i == 50) animator.SetTrigger("stop");
            animator.Update();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_first_trigger_on_a_model_just_built_does_not_allocate()
    {
        // A model woken at a gate is told to run at once; the smallest of a few passes leaves out the runtime's one-off work.
        long least = long.MaxValue;
        for (int pass = 0; pass < 5; pass++)
        {
            // Building the object allocates, so it is done before the counter is read; only
            // SetTrigger is measured.
            Animator fresh = new GameObject("Fresh").AddComponent<Animator>();
            long before = GC.GetAllocatedBytesForCurrentThread();
            fresh.SetTrigger("run");
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }

    public void Dispose() => host.Dispose();
}
