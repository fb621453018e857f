/// <summary>
/// The models a runner's family may put on at a gate, stocked in the pool ahead so a gate only
/// wakes them: everyone one stage on for growing up, and every person a new partner or baby may
/// be drawn from. Models for a family no longer played are let go.
/// </summary>
internal sealed class FamilyWardrobe
{
    // The templates stocked for the present family, one set per world.
    private static readonly WorldLocal<Dictionary<Template, int>> prepared = new();

    private readonly Player runner;
    private readonly List<Person> candidates = new();

    public FamilyWardrobe(Player runner) => this.runner = runner;

    /// <summary>Has the pool hold what the family may need next, built asleep so that they wake as new copies do.</summary>
    public void Stock()
    {
        Dictionary<Template, int> wanted = NeededModels();
        Dictionary<Template, int> before = prepared.Value ??= new Dictionary<Template, int>();
        TemplatePool pool = TemplatePool.Current;
        foreach (KeyValuePair<Template, int> old in before)
            if (!wanted.ContainsKey(old.Key)) pool.Discard(old.Key);
        foreach (KeyValuePair<Template, int> model in wanted) pool.Stock(model.Key, model.Value);
        prepared.Value = wanted;
    }

    private Dictionary<Template, int> NeededModels()
    {
        var wanted = new Dictionary<Template, int>();
        if (runner.person is not { } person) return wanted;
        PlayerFeatures features = runner.playerFeatures;
        AgeEnum age = features.age;
        AgeEnum grown = age == AgeEnum.Old ? AgeEnum.Old : RosterRules.NextStage(age);
        Want(wanted, RosterRules.ModelFor(person, grown));
        bool partnered = runner.companion;
        if (partnered && runner.companionPerson is { } partner && grown is >= AgeEnum.Kid and <= AgeEnum.Old) Want(wanted, RosterRules.ModelFor(partner, grown));
        List<Person> children = runner.childrenPerson;
        for (int k = 0; k < children.Count && k < runner.childrenAges.Count && k < runner.childPositions.Length; k++)
            Want(wanted, RosterRules.ModelFor(children[k], RosterRules.NextStage(runner.childrenAges[k])));
        if (!partnered && age is >= AgeEnum.Kid and <= AgeEnum.Old) WantEach(wanted, (pool, into) => RosterRules.PartnerCandidates(pool, features.gender, into), p => RosterRules.ModelFor(p, age));
        if (children.Count < runner.childPositions.Length) WantEach(wanted, (pool, into) => RosterRules.ChildCandidates(pool, features.skinColor, into), p => p.Baby);
        return wanted;
    }

    private void WantEach(Dictionary<Template, int> wanted, Action<PersonPool, List<Person>> find, Func<Person, Template?> model)
    {
        candidates.Clear();
        find(RunnerSave.Pool(runner), candidates);
        var seen = new HashSet<Template>();
        foreach (Person p in candidates)
            if (model(p) is { } t && seen.Add(t)) Want(wanted, t);
    }

    private static void Want(Dictionary<Template, int> wanted, Template? model)
    {
        if (model is not null) wanted[model] = wanted.GetValueOrDefault(model) + 1;
    }
}
