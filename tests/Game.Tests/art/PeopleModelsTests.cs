/*
 * Builds person models from templates and checks their rig, size, colours and clothes without
 * drawing anything. Most tests make a person with ArtTestKit, instantiate the template for a stage
 * and measure the copy through its renderers and transforms. Parts and materials are found by
 * name, so renaming one in the model builder breaks the lookups here. The clothes test needs no
 * scene, as it compares the computed looks directly.
 */
using static Velto.Game.Tests.art.ArtTestKit;

namespace Velto.Game.Tests.art;

public class PeopleModelsTests
{
    /// <summary>
    /// The joints of the rig. Each name must occur exactly once in a model, or a lookup by name
    /// could land on the wrong part.
    /// </summary>
    private static readonly string[] Pivots = ["Body", "Head", "LeftArm", "RightArm", "LeftLeg", "RightLeg"];

    /// <summary>
    /// Every pairing of the eight people with the stages in PeopleModels.Stages, so a stage added
    /// there is tested without a change here.
    /// </summary>
    public static TheoryData<int, AgeEnum> EveryPersonAndStage()
    {
        var data = new TheoryData<int, AgeEnum>();
        for (int i = 0; i < 8; i++)
            foreach (AgeEnum age in PeopleModels.Stages) data.Add(i, age);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryPersonAndStage))]
    public void Every_model_stands_on_the_ground_on_the_toon_layer_with_its_rig_and_animator(int index, AgeEnum age)
    {
        using var host = new HeadlessHost();
        GameObject model = EngineObject.Instantiate(PeopleModels.Template(Person(index), age));

        Animator animator = model.GetComponent<Animator>()!;
        Assert.NotNull(animator);
        AnimatorController controller = animator.runtimeAnimatorController!;
        foreach (string state in PeopleAnimations.States) Assert.NotNull(controller.GetState(state));
        // Read before any frame has run, so "stop" must already be the state of a fresh copy.
        Assert.Equal("stop", animator.currentStateName);

        int toon = LayerMask.NameToLayer("Toon");
        Assert.All(All(model.transform), t => Assert.Equal(toon, t.gameObject.layer));
        foreach (string pivot in Pivots) Assert.Single(All(model.transform), t => t.gameObject.name == pivot);

        // The last argument is a number of decimals. The feet are spheres and measured exactly, so
        // they are held to two decimals; the box around the whole body is held to only one.
        Assert.Equal(0f, LowestSphere(model), 2);
        Assert.Equal(0f, Bounds(model).min.y, 1);
        int parts = Renderers(model).Count();
        Assert.InRange(parts, 12, 48);
        Assert.All(Renderers(model), r => Assert.Null(r.GetComponent<Collider>()));
    }

    /// <summary>
    /// The ranges for Adult and Old overlap between 1.62 and 1.65, so they do not prove that a
    /// person shrinks with age. The next test compares the two stages person by person for that.
    /// </summary>
    [Theory]
    [InlineData(AgeEnum.Baby, 0.55f, 0.7f)]
    [InlineData(AgeEnum.Kid, 1.0f, 1.22f)]
    [InlineData(AgeEnum.Teen, 1.38f, 1.6f)]
    [InlineData(AgeEnum.Adult, 1.62f, 1.86f)]
    [InlineData(AgeEnum.Old, 1.45f, 1.65f)]
    public void Each_stage_has_its_documented_height_and_fits_beside_a_partner(AgeEnum age, float low, float high)
    {
        using var host = new HeadlessHost();
        for (int i = 0; i < 8; i++)
        {
            var (min, max) = Bounds(EngineObject.Instantiate(PeopleModels.Template(Person(i), age)));
            // The top of the box serves as the height because the models stand with their feet at
            // y = 0.
            Assert.InRange(max.y, low, high);
            // A partner stands 0.7 to the side, so at rest a model must stay narrower than that.
            Assert.InRange(max.x - min.x, 0.2f, 0.68f);
        }
    }

    [Fact]
    public void The_old_model_is_shorter_than_the_adult_and_its_hair_turns_grey_unless_dyed()
    {
        using var host = new HeadlessHost();
        for (int i = 0; i < 8; i++)
        {
            Person person = Person(i);
            GameObject adult = EngineObject.Instantiate(PeopleModels.Template(person, AgeEnum.Adult), new Vector3(0f, 0f, 0f), Quaternion.identity);
            GameObject old = EngineObject.Instantiate(PeopleModels.Template(person, AgeEnum.Old), new Vector3(2f, 0f, 0f), Quaternion.identity);
            Assert.True(Bounds(old).max.y < Bounds(adult).max.y - 0.05f, $"person {i}: the old model is not shorter");
            Color adultHair = HairColor(adult), oldHair = HairColor(old);
            Assert.Equal(ArtPalette.Hair(person.Features.hairColor), adultHair);
            // Pink and blue count as dyes and must survive into old age unchanged; the other
            // colours must turn grey.
            if (person.Features.hairColor is HairColorEnum.Pink or HairColorEnum.Blue)
            {
                Assert.Equal(adultHair, oldHair);
                continue;
            }
            Assert.NotEqual(adultHair, oldHair);
            // Saturation is the spread of the channels over the largest one. A grey of (0.8, 0.8,
            // 0.78) gives 0.02 / 0.8 = 0.025 with value 0.8 and passes, while a brown fails on
            // saturation.
            Color.RGBToHSV(oldHair, out _, out float saturation, out float value);
            Assert.True(saturation < 0.1f && value > 0.75f, $"person {i}: old hair {oldHair} is not grey or white");
        }
    }

    [Theory]
    [InlineData(SkinColorEnum.White)]
    [InlineData(SkinColorEnum.Black)]
    [InlineData(SkinColorEnum.Asian)]
    public void Skin_follows_the_skin_colour_on_face_and_hands(SkinColorEnum skin)
    {
        using var host = new HeadlessHost();
        Person person = Person(0);
        // Set before the template is built, because the colours are taken from the person at that
        // point.
        person.Features.skinColor = skin;
        GameObject model = EngineObject.Instantiate(PeopleModels.Template(person, AgeEnum.Teen));
        Color expected = ArtPalette.Skin(skin);
        Assert.Equal(expected, Part(model, "HeadBall").sharedMaterial.color);
        Assert.Equal(expected, Part(model, "LeftArmHand").sharedMaterial.color);
    }

    [Fact]
    public void The_eight_people_look_different_from_each_other()
    {
        using var host = new HeadlessHost();
        var looks = new HashSet<string>();
        for (int i = 0; i < 8; i++)
        {
            GameObject model = EngineObject.Instantiate(PeopleModels.Template(Person(i), AgeEnum.Adult));
            // Sorted, so two models with the same parts in another order give the same text.
            // People then have to differ in their parts or in the colour of the torso.
            string shape = string.Join(",", All(model.transform).Select(t => t.gameObject.name).Order());
            looks.Add(shape + "|" + Part(model, "Torso").sharedMaterial.color);
        }
        Assert.Equal(8, looks.Count);
    }

    [Fact]
    public void Without_a_job_each_stage_still_changes_clothes_from_the_kids()
    {
        for (int i = 0; i < 8; i++)
        {
            var features = new PlayerFeatures { profession = ProfessionEnum.Empty };
            // A set drops repeats, so it reaches four only if no two stages share top, bottom and
            // dress together. Sharing just one of them is allowed.
            var clothes = new HashSet<(Color, Color, bool)>();
            foreach (AgeEnum age in new[] { AgeEnum.Kid, AgeEnum.Teen, AgeEnum.Adult, AgeEnum.Old })
            {
                PersonLook look = PersonLook.For(i, features, age);
                clothes.Add((look.top, look.bottom, look.dress));
            }
            Assert.True(clothes.Count == 4, $"person {i} wears the same clothes at two stages");
        }
    }

    [Fact]
    public void Assigning_templates_fills_every_stage_of_every_person_with_the_stage_in_its_name()
    {
        var pool = new PersonPool { People = [Person(0), Person(1)] };
        PeopleModels.AssignTemplates(pool);
        foreach (Person p in pool.People)
        {
            // The suffix tells which stage a template was built for, so a model put in the wrong
            // stage's slot shows up here.
            Assert.EndsWith("_Baby", p.Baby!.name);
            Assert.EndsWith("_Kid", p.Kid!.name);
            Assert.EndsWith("_Teen", p.Teen!.name);
            Assert.EndsWith("_Adult", p.Adult!.name);
            Assert.EndsWith("_Old", p.Old!.name);
        }
    }

    [Theory]
    [InlineData(AgeEnum.Empty)]
    [InlineData(AgeEnum.Dead)]
    public void A_stage_without_a_model_gets_the_baby(AgeEnum age)
    {
        using var host = new HeadlessHost();
        var (_, max) = Bounds(EngineObject.Instantiate(PeopleModels.Template(Person(3), age)));
        var (_, baby) = Bounds(EngineObject.Instantiate(PeopleModels.Template(Person(3), AgeEnum.Baby)));
        // Height is enough to tell the baby: it stays at or below 0.7, while the next stage starts
        // at 1.0.
        Assert.Equal(baby.y, max.y, 3);
    }

    /// <summary>
    /// Throws when the name is missing or occurs twice, so a test cannot quietly read the wrong
    /// part.
    /// </summary>
    private static MeshRenderer Part(GameObject model, string name) =>
        All(model.transform).Single(t => t.gameObject.name == name).GetComponent<MeshRenderer>()!;

    /// <summary>
    /// Finds hair by its material name, since its parts differ between people. The first match
    /// stands for the whole head, and a model without a "Hair" material throws.
    /// </summary>
    private static Color HairColor(GameObject model) =>
        Renderers(model).First(r => r.sharedMaterial.name == "Hair").sharedMaterial.color;
}
