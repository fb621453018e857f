/// <summary>The models a growing family will wear, built with the level so a gate only wakes them.</summary>
public partial class Player
{
    // The templates stocked for the present family; models for a family no longer played are let go.
    private static readonly WorldLocal<Dictionary<Template, int>> prepared = new();

    /// <summary>
    /// Has the pool hold the models of the character, partner and children one stage on, as the
    /// next growing up puts them on: built asleep, they wake as a new copy does.
    /// </summary>
    public void PrepareGrowth()
    {
        Dictionary<Template, int> wanted = NeededForGrowth();
        Dictionary<Template, int> before = prepared.Value ??= new Dictionary<Template, int>();
        TemplatePool pool = TemplatePool.Current;
        foreach (KeyValuePair<Template, int> old in before)
            if (!wanted.ContainsKey(old.Key)) pool.Discard(old.Key);
        foreach (KeyValuePair<Template, int> model in wanted) pool.Stock(model.Key, model.Value);
        prepared.Value = wanted;
    }

    private Dictionary<Template, int> NeededForGrowth()
    {
        var wanted = new Dictionary<Template, int>();
        if (person is null) return wanted;
        AgeEnum grown = playerFeatures.age == AgeEnum.Old ? AgeEnum.Old : RosterRules.NextStage(playerFeatures.age);
        Want(wanted, RosterRules.ModelFor(person, grown));
        if (companion && companionPerson is not null && grown is >= AgeEnum.Kid and <= AgeEnum.Old) Want(wanted, RosterRules.ModelFor(companionPerson, grown));
        for (int k = 0; k < childrenPerson.Count && k < childrenAges.Count && k < childPositions.Length; k++)
            Want(wanted, RosterRules.ModelFor(childrenPerson[k], RosterRules.NextStage(childrenAges[k])));
        return wanted;
    }

    private static void Want(Dictionary<Template, int> wanted, Template? model)
    {
        if (model is not null) wanted[model] = wanted.GetValueOrDefault(model) + 1;
    }
}
