using System.Collections.Concurrent;

/// <summary>
/// Who the character has become, in a few words for the HUD and the end panel: the job and its
/// level, the partner, the children and grandchildren, then the home, the car and an illness
/// ("Senior Doctor · Married · 2 children · Home owner · Car"), in the interface's language.
/// </summary>
internal static class LifeLabel
{
    public const string Separator = " · ";

    // Labels already written, so the HUD's label of a family that changes at a gate builds no text.
    private static readonly ConcurrentDictionary<(LifeStatus, string), string> written = new();

    /// <summary>The label as <see cref="Of(LifeStatus, string)"/> gives it, written once per status and language.</summary>
    public static string Remembered(LifeStatus status) =>
        written.GetOrAdd((status, Texts.Language), static k => Of(k.Item1, k.Item2));

    public static string Remembered(ProfessionEnum profession, RelationEnum relation, int children, AgeEnum age) =>
        Remembered(new LifeStatus(profession, relation, children, age));

    /// <summary>The label of a grown-up, or of a life looked back on.</summary>
    public static string Of(ProfessionEnum profession, RelationEnum relation, int children) => Of(profession, relation, children, AgeEnum.Adult);

    public static string Of(ProfessionEnum profession, RelationEnum relation, int children, AgeEnum age) => Of(profession, relation, children, age, Texts.Language);

    /// <summary>Babies and kids are not called single: the partner word starts with the teens.</summary>
    public static string Of(ProfessionEnum profession, RelationEnum relation, int children, AgeEnum age, string language) =>
        Of(new LifeStatus(profession, relation, children, age), language);

    public static string Of(LifeStatus s) => Of(s, Texts.Language);

    public static string Of(LifeStatus s, string language)
    {
        string text = s.Profession == ProfessionEnum.Empty ? "" : Texts.Lookup(language, "life.job." + s.Profession);
        if (text.Length > 0 && s.Career != CareerEnum.None) text = string.Format(System.Globalization.CultureInfo.InvariantCulture, Texts.Lookup(language, "life.career." + s.Career), text);
        bool tooYoung = s.Age is AgeEnum.Baby or AgeEnum.Kid && s.Relation == RelationEnum.Single;
        string partner = s.Relation == RelationEnum.Couple && s.Marriage == MarriageEnum.Married ? "Married" : s.Relation.ToString();
        if (s.Relation != RelationEnum.Empty && !tooYoung) text = Join(text, Texts.Lookup(language, "life.partner." + partner));
        if (s.Children == 1) text = Join(text, Texts.Lookup(language, "life.child"));
        else if (s.Children > 1) text = Join(text, Texts.FormatNumber(Texts.Lookup(language, "life.children"), s.Children));
        if (s.Grandchildren == 1) text = Join(text, Texts.Lookup(language, "life.grandchild"));
        else if (s.Grandchildren > 1) text = Join(text, Texts.FormatNumber(Texts.Lookup(language, "life.grandchildren"), s.Grandchildren));
        if (s.Home != HomeEnum.None) text = Join(text, Texts.Lookup(language, "life.home." + s.Home));
        if (s.Car != CarEnum.None) text = Join(text, Texts.Lookup(language, "life.car"));
        if (s.Health != HealthEnum.Well) text = Join(text, Texts.Lookup(language, "life.health." + s.Health));
        return text;
    }

    /// <summary>The label of the running character, or empty without one.</summary>
    public static string OfRunner(IRunnerView? runner) =>
        runner is { IsAlive: true } && runner.Features is { } f ? Of(LifeStatus.Of(f, runner.ChildCount)) : "";

    /// <summary>Shows the label in its holder, and hides the holder when there is nothing to say.</summary>
    public static void Show(Text label, string text)
    {
        label.text = text;
        if (label.transform.parent is { IsAlive: true } holder) holder.gameObject.SetActive(text.Length > 0);
    }

    private static string Join(string a, string b) => a.Length == 0 ? b : b.Length == 0 ? a : a + Separator + b;
}

/// <summary>What the life label speaks of: the job and how far it went, the partner, the family, the home, the car and health.</summary>
internal readonly record struct LifeStatus(
    ProfessionEnum Profession,
    RelationEnum Relation,
    int Children,
    AgeEnum Age,
    CareerEnum Career = CareerEnum.None,
    HomeEnum Home = HomeEnum.None,
    CarEnum Car = CarEnum.None,
    HealthEnum Health = HealthEnum.Well,
    int Grandchildren = 0,
    MarriageEnum Marriage = MarriageEnum.None)
{
    /// <summary>The status of a running character with this many children at its side; those who moved out still count.</summary>
    public static LifeStatus Of(PlayerFeatures f, int children) =>
        new(f.profession, f.relation, children + f.leftHome, f.age, f.career, f.home, f.car, f.health, f.grandchildren, f.marriage);
}
