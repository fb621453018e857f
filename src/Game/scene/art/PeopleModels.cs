/// <summary>
/// The person models, built from primitives by skin, hair, gender, roster slot and age stage.
/// A model stands with its feet on y = 0 at its root, faces +z, lives on the layer "Toon" and
/// carries an <see cref="Animator"/> with the stage's controller (triggers in <see cref="PeopleAnimations"/>).
/// Heights to the top of the hair: baby 0.64, kid 1.05–1.17, teen 1.42–1.55, adult 1.67–1.81,
/// old 1.51–1.57 (stooped, with a stick). At rest an adult is 0.65 across from hand to hand, so a
/// partner <see cref="PartnerStep"/> to each side does not touch; one lane is 1.6 wide.
/// </summary>
internal static class PeopleModels
{
    public const string LayerName = "Toon";

    /// <summary>How far the character and its partner each step aside from the middle of the lane.</summary>
    public const float PartnerStep = 0.35f;

    /// <summary>
    /// Where children read best under the runner, by child slot: just behind the couple on either
    /// side, the third one ahead between them, where it hides nobody from the camera behind.
    /// </summary>
    public static readonly IReadOnlyList<Vector3> ChildPositions =
        [new(-0.65f, 0f, -0.45f), new(0.65f, 0f, -0.45f), new(0f, 0f, 0.6f)];

    /// <summary>The age stages that have a model, in growth order.</summary>
    public static readonly IReadOnlyList<AgeEnum> Stages = [AgeEnum.Baby, AgeEnum.Kid, AgeEnum.Teen, AgeEnum.Adult, AgeEnum.Old];

    /// <summary>The model of a person at a stage; <see cref="AgeEnum.Empty"/> and <see cref="AgeEnum.Dead"/> give the baby.</summary>
    public static Template Template(Person person, AgeEnum age)
    {
        AgeEnum stage = Stage(age);
        int index = person.personIndex;
        PlayerFeatures features = person.Features ?? new PlayerFeatures();
        string who = string.IsNullOrEmpty(person.displayName) ? "Person" + index : person.displayName;
        return new Template(who + "_" + stage, root => Build(root, index, features, stage));
    }

    /// <summary>Fills the five stage models of every person of the roster.</summary>
    public static void AssignTemplates(PersonPool pool)
    {
        foreach (Person person in pool.People)
        {
            person.Baby = Template(person, AgeEnum.Baby);
            person.Kid = Template(person, AgeEnum.Kid);
            person.Teen = Template(person, AgeEnum.Teen);
            person.Adult = Template(person, AgeEnum.Adult);
            person.Old = Template(person, AgeEnum.Old);
        }
    }

    /// <summary>Builds a person model into an existing root (for a template of one's own).</summary>
    public static void Build(GameObject root, int personIndex, PlayerFeatures features, AgeEnum age)
    {
        AgeEnum stage = Stage(age);
        root.AddComponent<PersonFace>();
        BuildParts(root, personIndex, features, stage);
        root.AddComponent<Animator>().runtimeAnimatorController = PeopleAnimations.Controller(stage);
        root.AddComponent<PersonBounce>();
        PersonDresser dresser = root.AddComponent<PersonDresser>();
        dresser.personIndex = personIndex;
        dresser.template = features;
        dresser.stage = stage;
    }

    /// <summary>The visible parts of a model, under a root that has its face already.</summary>
    internal static void BuildParts(GameObject root, int personIndex, PlayerFeatures features, AgeEnum stage)
    {
        new PersonBuilder(BodyShape.For(stage), PersonLook.For(personIndex, features, stage), root.GetComponent<PersonFace>()!).Build(root.transform);
        ArtShapes.SetLayer(root.transform, LayerMask.NameToLayer(LayerName));
    }

    /// <summary>Rest height of a stage's bare head, in world units (hair adds a few centimetres).</summary>
    public static float CrownHeight(AgeEnum age) => BodyShape.For(Stage(age)).crown;

    private static AgeEnum Stage(AgeEnum age) => age is AgeEnum.Kid or AgeEnum.Teen or AgeEnum.Adult or AgeEnum.Old ? age : AgeEnum.Baby;
}
