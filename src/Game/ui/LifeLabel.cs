/// <summary>
/// Who the character has become, in a few words for the HUD and the end panel: the job, the
/// partner and the children ("Doctor · Couple · 2 children"), in the interface's language.
/// </summary>
public static class LifeLabel
{
    public const string Separator = " · ";

    public static string Of(ProfessionEnum profession, RelationEnum relation, int children) => Of(profession, relation, children, Texts.Language);

    public static string Of(ProfessionEnum profession, RelationEnum relation, int children, string language)
    {
        string text = profession == ProfessionEnum.Empty ? "" : Localization.Lookup(language, "life.job." + profession);
        if (relation != RelationEnum.Empty) text = Join(text, Localization.Lookup(language, "life.partner." + relation));
        if (children == 1) text = Join(text, Localization.Lookup(language, "life.child"));
        else if (children > 1) text = Join(text, Localization.Format(Localization.Lookup(language, "life.children"), children));
        return text;
    }

    /// <summary>The label of the running character, or empty without one.</summary>
    public static string OfRunner(Player? runner) =>
        runner is not null && runner && runner.playerFeatures is { } f ? Of(f.profession, f.relation, runner.childrenPerson.Count) : "";

    private static string Join(string a, string b) => a.Length == 0 ? b : b.Length == 0 ? a : a + Separator + b;
}
