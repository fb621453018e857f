/// <summary>
/// Who the character has become, in a few words for the HUD and the end panel: the job, the
/// partner and the children ("Doctor · Couple · 2 children").
/// </summary>
public static class LifeLabel
{
    public const string Separator = " · ";

    public static string Of(ProfessionEnum profession, RelationEnum relation, int children)
    {
        string text = Job(profession);
        text = Join(text, Partner(relation));
        if (children > 0) text = Join(text, children == 1 ? "1 child" : children + " children");
        return text;
    }

    /// <summary>The label of the running character, or empty without one.</summary>
    public static string OfRunner(Player? runner) =>
        runner is not null && runner && runner.playerFeatures is { } f ? Of(f.profession, f.relation, runner.childrenPerson.Count) : "";

    public static string Job(ProfessionEnum profession) => profession switch
    {
        ProfessionEnum.Unemployed => "Out of work",
        ProfessionEnum.Police => "Police officer",
        ProfessionEnum.TechEntrepreneur => "Tech founder",
        ProfessionEnum.Empty => "",
        _ => profession.ToString(),
    };

    public static string Partner(RelationEnum relation) => relation switch
    {
        RelationEnum.Couple => "Couple",
        RelationEnum.Divorced => "Divorced",
        RelationEnum.Single => "Single",
        _ => "",
    };

    private static string Join(string a, string b) => a.Length == 0 ? b : b.Length == 0 ? a : a + Separator + b;
}
