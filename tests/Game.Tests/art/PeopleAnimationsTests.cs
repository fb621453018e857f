/*
 * Plays the people's animation states on instantiated model templates and measures the transforms
 * that result. A test creates a host, instantiates a template, sets the trigger that carries the
 * state's name and advances the host, then finds joints by object name through the shared helpers.
 * Rest values have to be read before the trigger is set, because the pose changes as the host
 * runs. The allocation test differs: after a warm-up it calls the animators itself instead of
 * stepping the host.
 */
using static Velto.Game.Tests.art.ArtTestKit;

namespace Velto.Game.Tests.art;

public class PeopleAnimationsTests
{
    public static TheoryData<string, AgeEnum> EveryStateAndStage()
    {
        var data = new TheoryData<string, AgeEnum>();
        foreach (string state in PeopleAnimations.States)
            foreach (AgeEnum age in PeopleModels.Stages) data.Add(state, age);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryStateAndStage))]
    public void Each_trigger_leads_to_its_state_and_moves_the_model(string state, AgeEnum age)
    {
        using var host = new HeadlessHost();
        GameObject model = EngineObject.Instantiate(PeopleModels.Template(Person(1), age));
        Animator animator = model.GetComponent<Animator>()!;
        host.RunSeconds(0.5);
        // Taken after half a second without a trigger, so a later difference comes from the
        // requested state and not from the model settling in.
        string[] rest = Snapshot(model);

        animator.SetTrigger(state);
        host.Step();
        Assert.Equal(state, animator.currentStateName);
        // The state is checked again after 0.9 seconds, so one that falls back to another state
        // sooner fails here.
        host.RunSeconds(0.9);
        Assert.Equal(state, animator.currentStateName);
        Assert.NotEqual(rest, Snapshot(model));
    }

    [Theory]
    [InlineData("run", "LeftLeg")]
    [InlineData("run", "RightArm")]
    [InlineData("clap", "LeftArm")]
    [InlineData("sad", "Head")]
    [InlineData("idle1", "RightArm")]
    [InlineData("idle2", "Head")]
    public void A_state_swings_its_limbs_from_their_pivots(string state, string part)
    {
        using var host = new HeadlessHost();
        GameObject model = EngineObject.Instantiate(PeopleModels.Template(Person(2), AgeEnum.Adult));
        // Single throws if the name is missing or occurs twice, so a renamed joint stops the test
        // here.
        Transform pivot = All(model.transform).Single(t => t.gameObject.name == part);
        Vector3 restPosition = pivot.localPosition;
        Quaternion restRotation = pivot.localRotation;

        model.GetComponent<Animator>()!.SetTrigger(state);
        float largest = 0f;
        for (int i = 0; i < 90; i++)
        {
            host.Step();
            // Keeps the widest angle seen over 90 steps, because a swinging limb passes through
            // its rest pose and a single reading could catch it near zero.
            largest = MathF.Max(largest, Quaternion.Angle(restRotation, pivot.localRotation));
            // Checked in every step: a limb may turn about its joint but must not slide away from
            // it.
            Assert.Equal(restPosition, pivot.localPosition);
        }
        Assert.True(largest > 10f, $"{part} turned at most {largest} degrees in {state}");
    }

    [Fact]
    public void A_running_model_keeps_its_feet_near_the_ground()
    {
        using var host = new HeadlessHost();
        GameObject model = EngineObject.Instantiate(PeopleModels.Template(Person(4), AgeEnum.Adult));
        model.GetComponent<Animator>()!.SetTrigger("run");
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            Assert.InRange(Bounds(model).min.y, -0.05f, 0.15f);
        }
    }

    [Fact]
    public void Posing_allocates_nothing_per_frame()
    {
        using var host = new HeadlessHost();
        var animators = new List<Animator>();
        foreach (AgeEnum age in PeopleModels.Stages)
            for (int s = 0; s < PeopleAnimations.States.Count; s++)
            {
                // There can be more states than people, so the index wraps to stay within the
                // eight people.
                Animator a = EngineObject.Instantiate(PeopleModels.Template(Person(s % 8), age)).GetComponent<Animator>()!;
                a.SetTrigger(PeopleAnimations.States[s]);
                animators.Add(a);
            }
        // Lets the triggers take effect and any first-use work finish before memory is counted.
        host.RunSeconds(0.5);

        // A pose that allocates does so in every pass; the runtime recompiling a hot method may
        // allocate once, in one pass, and is not the game's doing.
        long fewest = long.MaxValue;
        for (int pass = 0; pass < 3; pass++)
        {
            // The counter covers the current thread only, and calling Update directly keeps the
            // host's own frame work out of the figure.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < 30; frame++)
                foreach (Animator a in animators) a.Update();
            // The smallest pass decides: 0, 120 and 0 bytes give 0 and pass, while 64 bytes in
            // every pass give 64 and fail.
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, fewest);
    }

    [Fact]
    public void The_old_keep_the_stick_hand_low_while_waving()
    {
        using var host = new HeadlessHost();
        GameObject model = EngineObject.Instantiate(PeopleModels.Template(Person(5), AgeEnum.Old));
        model.GetComponent<Animator>()!.SetTrigger("idle1");
        host.RunSeconds(1);
        Transform stick = All(model.transform).Single(t => t.gameObject.name == "Stick");
        Transform head = All(model.transform).Single(t => t.gameObject.name == "HeadBall");
        Transform leftHand = All(model.transform).Single(t => t.gameObject.name == "LeftArmHand");
        Assert.True(stick.position.y < 0.6f, "the stick left the ground");
        Assert.True(leftHand.position.y > head.position.y - 0.1f, "the free hand does not wave");
    }

    /// <summary>
    /// Describes each transform, root included, as text in traversal order, so two snapshots differ
    /// as soon as one printed position or rotation does.
    /// </summary>
    private static string[] Snapshot(GameObject model) =>
        All(model.transform).Select(t => $"{t.localPosition}{t.localRotation}").ToArray();
}
