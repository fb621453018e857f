/*
 * Tests how the camera brain chooses among virtual cameras, blends between them and drives the
 * real camera. The constructor puts a Camera and a CameraBrain on one object and sets the default
 * blend to zero, so switches are cuts unless a test asks for a blend. Tests then create virtual
 * cameras, step the headless host and read the real camera's transform. Sixty host frames make one
 * second, which turns frame counts into blend fractions.
 */
namespace Velto.Engine.Tests.Cameras;

public sealed class CameraBrainTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly CameraBrain brain;
    private readonly Camera camera;

    public CameraBrainTests()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        camera = go.AddComponent<Camera>();
        brain = go.AddComponent<CameraBrain>();
        brain.defaultBlend = 0f;
    }

    private Vector3 CameraAt => camera.transform.position;

    private static VirtualCamera Vcam(string name, Vector3 at, bool active = true)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var v = go.AddComponent<VirtualCamera>();
        // The object is active while the component is added, so even a camera asked for as
        // inactive is live for a moment before it is switched off.
        go.SetActive(active);
        return v;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True((expected - actual).magnitude <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void The_most_recently_activated_live_camera_wins_and_deactivating_it_falls_back_to_the_previous_one()
    {
        VirtualCamera a = Vcam("a", new Vector3(0, 0, 0));
        VirtualCamera b = Vcam("b", new Vector3(10, 0, 0));
        VirtualCamera c = Vcam("c", new Vector3(20, 0, 0), active: false);
        host.Step();
        Assert.Same(b, brain.ActiveVirtualCamera);
        AssertNear(new Vector3(10, 0, 0), CameraAt);

        // Switching a off and on makes it the latest activation. c is activated later still, but
        // its component is disabled, so it does not count as live and a wins.
        a.gameObject.SetActive(false);
        a.gameObject.SetActive(true);
        c.gameObject.SetActive(true);
        c.enabled = false;
        host.Step();
        Assert.Same(a, brain.ActiveVirtualCamera);

        a.gameObject.SetActive(false);
        host.Step();
        Assert.Same(b, brain.ActiveVirtualCamera);
        AssertNear(new Vector3(10, 0, 0), CameraAt);

        b.gameObject.SetActive(false);
        host.Step();
        Assert.Null(brain.ActiveVirtualCamera);
        // With no live camera left, the real camera stays at its last view.
        AssertNear(new Vector3(10, 0, 0), CameraAt);
    }

    [Fact]
    public void A_higher_priority_beats_a_more_recent_activation()
    {
        VirtualCamera a = Vcam("a", Vector3.zero);
        // b is activated later with the default priority, so only the priority can make a win.
        a.priority = 5;
        Vcam("b", Vector3.one);
        host.Step();
        Assert.Same(a, brain.ActiveVirtualCamera);
    }

    /// <summary>
    /// With t as the share of the 60-frame blend, the values are 10 times the eased t. EaseIn gives
    /// 0.5² = 0.25, EaseOut 1 - 0.5² = 0.75, and EaseInOut at a quarter 3t² - 2t³ = 0.1875 -
    /// 0.03125 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(CameraBlendEase.Linear, 15, 2.5f)]
    [InlineData(CameraBlendEase.Linear, 30, 5f)]
    [InlineData(CameraBlendEase.EaseIn, 30, 2.5f)]
    [InlineData(CameraBlendEase.EaseOut, 30, 7.5f)]
    [InlineData(CameraBlendEase.EaseInOut, 30, 5f)]
    [InlineData(CameraBlendEase.EaseInOut, 15, 1.5625f)]
    public void A_blend_passes_through_in_between_views_along_its_ease(CameraBlendEase ease, int frames, float expectedX)
    {
        // The first view is settled before the blend time is set, so only the move from a to b is
        // blended.
        Vcam("a", Vector3.zero);
        host.Step();
        brain.defaultBlend = 1f;
        brain.blendEase = ease;
        Vcam("b", new Vector3(10, 0, 0));
        host.RunFrames(frames);
        Assert.True(brain.IsBlending);
        AssertNear(new Vector3(expectedX, 0, 0), CameraAt);

        host.RunFrames(60 - frames);
        Assert.False(brain.IsBlending);
        AssertNear(new Vector3(10, 0, 0), CameraAt);
    }

    [Fact]
    public void Blends_go_on_while_the_game_is_frozen()
    {
        Vcam("a", Vector3.zero);
        host.Step();
        brain.defaultBlend = 1f;
        brain.blendEase = CameraBlendEase.Linear;
        // At time scale zero scaled time stands still, so reaching halfway after 30 frames shows
        // that blends run on unscaled time.
        Time.timeScale = 0f;
        Vcam("b", new Vector3(10, 0, 0));
        host.RunFrames(30);
        AssertNear(new Vector3(5, 0, 0), CameraAt);
    }

    /// <summary>
    /// A blend-in of -1 falls back to the brain's default, here 0. A blend-in of 0 is a real value
    /// and overrides the default of 2 seconds.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f)]
    [InlineData(2f, 0f)]
    public void A_zero_blend_cuts_in_one_frame(float brainDefault, float cameraBlendIn)
    {
        Vcam("a", Vector3.zero);
        host.Step();
        brain.defaultBlend = brainDefault;
        VirtualCamera b = Vcam("b", new Vector3(10, 0, 0));
        b.blendInTime = cameraBlendIn;
        b.fieldOfView = 35f;
        host.Step();
        Assert.False(brain.IsBlending);
        AssertNear(new Vector3(10, 0, 0), CameraAt);
        Assert.Equal(35f, camera.fieldOfView);
    }

    [Fact]
    public void Switching_in_the_middle_of_a_blend_starts_from_the_view_on_screen()
    {
        Vcam("a", Vector3.zero);
        host.Step();
        brain.defaultBlend = 1f;
        brain.blendEase = CameraBlendEase.Linear;
        Vcam("b", new Vector3(10, 0, 0));
        host.RunFrames(30);
        Vector3 before = CameraAt;
        Vcam("c", new Vector3(10, 10, 0));
        host.Step();
        // The first frame of the new blend covers a sixtieth of the way from (5, 0, 0) to (10, 10,
        // 0), about 0.19 units. Starting from b's own place would jump about 5.
        Assert.True((CameraAt - before).magnitude < 0.5f, $"jumped from {before} to {CameraAt}");
        host.RunFrames(60);
        AssertNear(new Vector3(10, 10, 0), CameraAt);
    }

    /// <summary>
    /// The target is turned 90 degrees, so its forward is +x. In target space an offset of -4 along
    /// z becomes -4 along x, giving (-4, 2, 5); in world space it stays on z, giving 5 - 4 = 1.
    /// </summary>
    [Theory]
    [InlineData(CameraOffsetSpace.Target, -4f, 2f, 5f)]
    [InlineData(CameraOffsetSpace.World, 0f, 2f, 1f)]
    public void Follow_places_the_camera_at_the_offset_and_look_at_aims_it(CameraOffsetSpace space, float x, float y, float z)
    {
        var target = new GameObject("runner").transform;
        target.position = new Vector3(0, 0, 5);
        target.rotation = Quaternion.Euler(0, 90, 0);
        // Its own place is far away, so the result can only come from the follow target.
        VirtualCamera v = Vcam("follow", new Vector3(50, 50, 50));
        v.Follow = target;
        v.LookAt = target;
        v.followOffset = new Vector3(0, 2, -4);
        v.lookAtOffset = new Vector3(0, 1, 0);
        v.offsetSpace = space;
        host.Step();
        var expected = new Vector3(x, y, z);
        AssertNear(expected, CameraAt);
        // The aim point is the target's position plus the look-at offset, (0, 1, 5), in both
        // offset spaces.
        AssertNear((new Vector3(0, 1, 5) - expected).normalized, camera.transform.forward);

        target.position += new Vector3(0, 0, 3);
        host.Step();
        AssertNear(expected + new Vector3(0, 0, 3), CameraAt);
    }

    [Fact]
    public void Without_a_follow_target_the_camera_stays_at_its_own_place_and_aims_at_its_look_at_target()
    {
        var target = new GameObject("t").transform;
        target.position = new Vector3(0, 0, 10);
        VirtualCamera v = Vcam("still", new Vector3(0, 5, 0));
        v.LookAt = target;
        v.lookAtOffset = Vector3.zero;
        host.Step();
        AssertNear(new Vector3(0, 5, 0), CameraAt);
        AssertNear(new Vector3(0, -5, 10).normalized, camera.transform.forward);
    }

    [Fact]
    public void Sideways_damping_eases_a_lane_change_without_trailing_the_runner()
    {
        var runner = new GameObject("runner").transform;
        VirtualCamera v = Vcam("run", Vector3.zero);
        v.Follow = runner;
        v.followOffset = new Vector3(0, 3, -6);
        // Only x is damped. After the runner's move, z must be at 1 - 6 = -5 in the same frame,
        // while x is still on its way to 2.
        v.positionDamping = new Vector3(0.5f, 0, 0);
        host.Step();
        runner.position = new Vector3(2, 0, 1);
        host.Step();
        Assert.InRange(CameraAt.x, 0.05f, 1.5f);
        Assert.Equal(-5f, CameraAt.z, 3);
        host.RunSeconds(1.5);
        Assert.Equal(2f, CameraAt.x, 2);
    }

    [Fact]
    public void A_destroyed_target_freezes_the_view_instead_of_jumping_back()
    {
        var runner = new GameObject("runner").transform;
        // The runner stands far from the virtual camera's start at the origin, so a fall back to
        // that start would show.
        runner.position = new Vector3(0, 0, 20);
        VirtualCamera v = Vcam("run", Vector3.zero);
        v.Follow = runner;
        host.Step();
        Vector3 seen = CameraAt;
        EngineObject.Destroy(runner.gameObject);
        host.RunFrames(3);
        AssertNear(seen, CameraAt);
    }

    [Fact]
    public void The_brain_does_not_allocate_per_frame()
    {
        var runner = new GameObject("runner").transform;
        VirtualCamera v = Vcam("run", Vector3.zero);
        v.Follow = runner;
        v.LookAt = runner;
        v.positionDamping = new Vector3(0.2f, 0.2f, 0.2f);
        host.Step();
        brain.defaultBlend = 1f;
        Vcam("other", Vector3.one);
        // This first update meets the new camera and starts the switch outside the count; the loop
        // then measures only the repeated updates.
        brain.LateUpdate();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) brain.LateUpdate();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    public void Dispose() => host.Dispose();
}
