/*
 * Builds the game's props and lane materials and checks their placement, size, structure and
 * colours. One data-driven test sends names through a local switch to the matching builder and
 * applies the rules shared by all props; the other tests look at what is particular to one prop or
 * group. Sizes come from the shared bounds helper in world space, so props built without a parent
 * are measured from the origin. The last test joins a menu stand with a person model and checks
 * what its camera sees.
 */
using static Velto.Game.Tests.art.ArtTestKit;

namespace Velto.Game.Tests.art;

public class PropsTests
{
    public static TheoryData<string> Builders() =>
        ["Coin", "Heart", "Education", "QuestionMark", "Lock", "Skull", "GraveStone", "EndPlatform", "GateArch", "MenuStand", "Confetti", "TrackSide"];

    /// <summary>
    /// Any name without its own arm builds the side decoration. "TrackSide" relies on that, so a
    /// new name in Builders needs an arm here or it will quietly test the decoration instead.
    /// </summary>
    private static GameObject Build(string name, Transform? parent = null) => name switch
    {
        "Coin" => Props.Coin(parent),
        "Heart" => Props.Heart(parent),
        "Education" => Props.Education(parent),
        "QuestionMark" => Props.QuestionMark(parent),
        "Lock" => Props.Lock(parent),
        "Skull" => Props.Skull(parent),
        "GraveStone" => Props.GraveStone(parent),
        "EndPlatform" => Props.EndPlatform(parent),
        "GateArch" => Props.GateArch(parent),
        "MenuStand" => Props.MenuStand(parent),
        "Confetti" => Props.Confetti(parent),
        _ => Props.TrackSideDecoration(12f, parent),
    };

    [Theory]
    [MemberData(nameof(Builders))]
    public void Every_prop_builds_under_its_parent_without_colliders_and_survives_a_few_frames(string name)
    {
        using var host = new HeadlessHost();
        // The parent gets a layer of its own so that the check below shows the prop taking its
        // layer from the parent.
        var parent = new GameObject("Parent") { layer = 10 };
        GameObject prop = Build(name, parent.transform);
        host.RunFrames(30);

        Assert.Same(parent.transform, prop.transform.parent);
        Assert.Equal(10, prop.layer);
        Assert.Empty(prop.GetComponentsInChildren<Collider>(true));
        int parts = Renderers(prop).Count();
        // Confetti is the one prop allowed to have no mesh renderer; the others need at least one.
        Assert.InRange(parts, name == "Confetti" ? 0 : 1, 40);
        Assert.Equal(0, host.World.ErrorCount);
    }

    [Fact]
    public void The_pickups_float_over_their_root_and_are_about_half_a_unit_across()
    {
        using var host = new HeadlessHost();
        foreach (GameObject pickup in new[] { Props.Coin(), Props.Heart(), Props.Education() })
        {
            var (min, max) = Bounds(pickup);
            Assert.True(min.y > 0.1f, $"{pickup.name} touches the lane");
            Assert.InRange(max.x - min.x, 0.35f, 0.7f);
            // The middle of the box, not its lower edge, has to lie within 0.1 of the pickup
            // height.
            Assert.InRange((min.y + max.y) * 0.5f, Props.PickupHeight - 0.1f, Props.PickupHeight + 0.1f);
        }
    }

    [Fact]
    public void The_three_lane_signs_have_different_silhouettes()
    {
        using var host = new HeadlessHost();
        // Sizes are rounded to tenths of a unit before comparing. Widths of 0.62 and 0.64 both
        // become 6, so two signs count as different only if width or height differs visibly. The
        // height range of 6 to 10 therefore means roughly 0.6 to 1 unit.
        var outlines = new[] { Props.QuestionMark(), Props.Lock(), Props.Skull() }
            .Select(s => Bounds(s))
            .Select(b => (w: MathF.Round((b.max.x - b.min.x) * 10f), h: MathF.Round((b.max.y - b.min.y) * 10f)))
            .ToArray();
        Assert.Equal(3, outlines.Distinct().Count());
        Assert.All(outlines, o => Assert.InRange(o.h, 6f, 10f));
    }

    [Fact]
    public void The_question_mark_has_its_visuals_and_an_inactive_sparkle()
    {
        using var host = new HeadlessHost();
        GameObject mark = Props.QuestionMark();
        Assert.NotEmpty(Renderers(mark.transform.Find("Visuals")!.gameObject));
        GameObject fx = mark.transform.Find("Fx")!.gameObject;
        // The sparkle must start switched off, yet still be found by name with its burst component
        // in place.
        Assert.False(fx.activeSelf);
        Assert.NotNull(fx.GetComponent<ParticleBurst>());
    }

    [Fact]
    public void The_end_platform_has_a_stage_with_a_top_confetti_and_a_grave_and_grows_as_one()
    {
        using var host = new HeadlessHost();
        GameObject end = Props.EndPlatform();
        Transform platform = end.transform.Find("Platform")!;
        Assert.NotNull(platform.GetComponent<MeshRenderer>());
        Assert.NotNull(platform.GetChild(0).GetComponent<MeshRenderer>());
        Assert.Equal(3, end.transform.Find("WinFx")!.GetComponentsInChildren<ParticleBurst>().Length);
        Assert.NotNull(end.transform.Find("GraveStone"));

        var (min, max) = Bounds(platform.gameObject);
        // Reads the diameter from the world scale, which treats the stage's mesh as one unit wide
        // at scale 1.
        Assert.Equal(Props.PlatformDiameter, platform.GetComponent<MeshRenderer>()!.transform.lossyScale.x, 3);
        // The bulbs round the rim must follow when the stage is enlarged for a big family.
        platform.localScale = Vector3.Scale(platform.localScale, Vector3.one * 1.3f);
        var (min2, max2) = Bounds(platform.gameObject);
        // The box covers the platform and its children, so a width of 4 has to become 5.2. A child
        // that kept its size or place at the rim would break the ratio.
        Assert.Equal((max.x - min.x) * 1.3f, max2.x - min2.x, 2);
    }

    [Fact]
    public void The_side_decoration_stays_beside_the_lanes_and_leaves_the_random_sequence_alone()
    {
        using var host = new HeadlessHost(new WorldOptions { Seed = 7 });
        GameObject side = Props.TrackSideDecoration(30f);
        // Draws the first number after the decoration is built. A second world with the same seed
        // then gives its own first number; had the decoration drawn even one value from the world,
        // this would already be the second of the sequence and the two would differ.
        uint next = host.World.Random.NextUInt();
        using var fresh = new HeadlessHost(new WorldOptions { Seed = 7 });
        Assert.Equal(fresh.World.Random.NextUInt(), next);

        foreach (MeshRenderer r in Renderers(side))
        {
            Vector3 p = r.transform.position;
            // Uses the centre of each part, on either side of the track, and requires it to lie
            // beyond half the track's width.
            Assert.True(MathF.Abs(p.x) > Props.TrackHalfWidth, $"{r.name} stands on the lanes at x {p.x}");
            Assert.InRange(p.z, 0f, 30f);
        }
        Assert.InRange(Renderers(side).Count(), 8, 30);
    }

    [Fact]
    public void Lane_materials_are_shared_and_open_lanes_run_green_blue_red()
    {
        // Same compares instances, not colours: a lane material created anew on each access would
        // fail here.
        Assert.Same(LaneMaterials.Green, LaneMaterials.Open(0));
        Assert.Same(LaneMaterials.Blue, LaneMaterials.Open(1));
        Assert.Same(LaneMaterials.Red, LaneMaterials.Open(2));
        var colours = new[] { LaneMaterials.Green, LaneMaterials.Blue, LaneMaterials.Red, LaneMaterials.Gray }.Select(m => m.color);
        Assert.Equal(4, colours.Distinct().Count());
    }

    /// <summary>
    /// The y and z values are camera positions inside the stand, one pair per age. The baby appears
    /// twice so that both its head and its shoe must be in view from the same spot.
    /// </summary>
    [Theory]
    [InlineData(AgeEnum.Old, 1.82f, 0.63f, "HeadBall")]
    [InlineData(AgeEnum.Baby, 0.31f, 0.8f, "HeadBall")]
    [InlineData(AgeEnum.Baby, 0.31f, 0.8f, "LeftLegShoe")]
    public void The_menu_camera_at_its_menu_spot_sees_the_figure_on_its_stand(AgeEnum age, float y, float z, string part)
    {
        using var host = new HeadlessHost();
        GameObject stand = Props.MenuStand();
        GameObject figure = EngineObject.Instantiate(PeopleModels.Template(Person(2), age), stand.transform);
        Transform cameraObject = stand.transform.Find("CameraRig/PersonCamera")!;
        // The stand's camera starts inactive, so the test has to switch it on before using it.
        Assert.False(cameraObject.gameObject.activeSelf);
        cameraObject.gameObject.SetActive(true);
        // Only height and distance change; the sideways position stays as the stand built it.
        cameraObject.localPosition = new Vector3(cameraObject.localPosition.x, y, z);

        Camera camera = cameraObject.GetComponent<Camera>()!;
        Vector3 target = All(figure.transform).Single(t => t.gameObject.name == part).position;
        // Viewport coordinates run from 0 to 1 across the picture with 0.5 in the middle, and z is
        // the distance in front of the camera. The ranges below thus ask for the middle 40 percent
        // of the width and all but a tenth at the top and bottom.
        Vector3 view = camera.WorldToViewportPoint(target);
        Assert.True(view.z > 0.3f, $"{part} is behind or too close to the camera");
        Assert.InRange(view.x, 0.3f, 0.7f);
        Assert.InRange(view.y, 0.1f, 0.9f);
    }
}
