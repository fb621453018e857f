using System.Collections.Concurrent;

/// <summary>
/// Who the character has become, in a few words for the HUD and the end panel: the job, the
/// partner and the children ("Doctor · Couple · 2 children"), in the interface's language.
/// </summary>
internal static class LifeLabel
{
    public const string Separator = " · ";

    // Labels already written, so the HUD's label of a family that changes at a gate builds no text.
    private static readonly ConcurrentDictionary<(ProfessionEnum, RelationEnum, int, AgeEnum, string), string> written = new();

    /// <summary>The label as <see cref="Of(ProfessionEnum, RelationEnum, int, AgeEnum)"/> gives it, written once per family and language.</summary>
    public static string Remembered(ProfessionEnum profession, RelationEnum relation, int children, AgeEnum age) =>
        written.GetOrAdd((profession, relation, children, age, Texts.Language), static k => Of(k.Item1, k.Item2, k.Item3, k.Item4, k.Item5));

    /// <summary>The label of a grown-up, or of a life looked back on.</summary>
    public static string Of(ProfessionEnum profession, RelationEnum relation, int children) => Of(profession, relation, children, AgeEnum.Adult);

    public static string Of(ProfessionEnum profession, RelationEnum relation, int children, AgeEnum age) => Of(profession, relation, children, age, Texts.Language);

    /// <summary>Babies and kids are not called single: the partner word starts with the teens.</summary>
    public static string Of(ProfessionEnum profession, RelationEnum relation, int children, AgeEnum age, string language)
    {
        string text = profession == ProfessionEnum.Empty ? "" : Texts.Lookup(language, "life.job." + profession);
        bool tooYoung = age is AgeEnum.Baby or AgeEnum.Kid && relation == RelationEnum.Single;
        if (relation != RelationEnum.Empty && !tooYoung) text = Join(text, Texts.Lookup(language, "life.partner." + relation));
        if (children == 1) text = Join(text, Texts.Lookup(language, "life.child"));
        else if (children > 1) text = Join(text, Texts.FormatNumber(Texts.Lookup(language, "life.children"), children));
        return text;
    }

    /// <summary>The label of the running character, or empty without one.</summary>
    public static string OfRunner(IRunnerView? runner) =>
        runner is { IsAlive: true } && runner.Features is { } f ? Of(f.profession, f.relation, runner.ChildCount, f.age) : "";

    /// <summary>Shows the label in its holder, and hides the holder when there is nothing to say.</summary>
    public static void Show(Text label, string text)
    {
        label.text = text;
        if (label.transform.parent is { IsAlive: true } holder) holder.gameObject.SetActive(text.Length > 0);
    }

    private static string Join(string a, string b) => a.Length == 0 ? b : b.Length == 0 ? a : a + Separator + b;
}
