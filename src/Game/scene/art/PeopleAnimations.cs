/// <summary>
/// The animator controllers of the people, one per age stage (a toddler runs differently from a
/// grandparent), shared by every model of that stage. Each state has a trigger of its own name.
/// </summary>
internal static class PeopleAnimations
{
    public const string Run = "run";
    public const string Stop = "stop";
    public const string Clap = "clap";
    public const string Sad = "sad";

    /// <summary>Every state, in the order they are added; the first, "stop", is where a model starts.</summary>
    public static readonly IReadOnlyList<string> States =
        [Stop, Run, Clap, Sad, "idle1", "idle2", "idle3", "idle4", "idle5"];

    /// <summary>The five menu idles, for a random pick.</summary>
    public static readonly IReadOnlyList<string> Idles = ["idle1", "idle2", "idle3", "idle4", "idle5"];

    private static readonly AnimatorController[] controllers =
    [
        Build(AgeEnum.Baby), Build(AgeEnum.Kid), Build(AgeEnum.Teen), Build(AgeEnum.Adult), Build(AgeEnum.Old),
    ];

    /// <summary>The controller of a stage; a stage without a model gets the baby's.</summary>
    public static AnimatorController Controller(AgeEnum age) => age switch
    {
        AgeEnum.Kid => controllers[1],
        AgeEnum.Teen => controllers[2],
        AgeEnum.Adult => controllers[3],
        AgeEnum.Old => controllers[4],
        _ => controllers[0],
    };

    private static AnimatorController Build(AgeEnum age)
    {
        PersonMotion m = PersonMotion.For(age);
        var c = new AnimatorController("Person" + age);
        c.AddState(Stop, PersonClips.Stop());
        c.AddState(Run, PersonClips.Run(m));
        c.AddState(Clap, PersonClips.Clap(m));
        c.AddState(Sad, PersonClips.Sad());
        c.AddState("idle1", PersonClips.Wave(m));
        c.AddState("idle2", PersonClips.LookAround());
        c.AddState("idle3", PersonClips.Stretch(m));
        c.AddState("idle4", PersonClips.Bounce(m));
        c.AddState("idle5", PersonClips.HandsOnHips(m));
        c.defaultState = Stop;
        for (int i = 0; i < States.Count; i++) c.AddTrigger(States[i], States[i], 0.2f);
        return c;
    }
}
