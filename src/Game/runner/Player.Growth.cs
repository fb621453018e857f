/// <summary>
/// The models the family may put on at a gate, built ahead so a gate only wakes them: everyone
/// one stage on for growing up, and every person a new partner or baby may be drawn from.
/// </summary>
public partial class Player
{
    // The templates stocked for the present family; models for a family no longer played are let go.
    private static readonly WorldLocal<Dictionary<Template, int>> prepared = new();

    private readonly List<Person> candidates = new();
    private int familyChangedAt = -1;

    // The springy scale-up of a model just put on, made once for whichever model grows.
    private Tweener<Vector3>? growIn;
    private Transform? growing;

    /// <summary>
    /// Has the pool hold the models the family may need next, built asleep so that they wake as
    /// new copies do. Made with the level, and again in the frame after the family changed.
    /// </summary>
    public void PrepareGrowth()
    {
        familyChangedAt = -1;
        // Models are put on and the old ones leave at the end of the frame: room for both at once.
        transform.ReserveChildren(transform.childCount + children.Count + 3);
        if (growIn is null)
        {
            GrowIn(transform, transform.localScale);
            growIn!.Kill();
        }
        Dictionary<Template, int> wanted = NeededModels();
        Dictionary<Template, int> before = prepared.Value ??= new Dictionary<Template, int>();
        TemplatePool pool = TemplatePool.Current;
        foreach (KeyValuePair<Template, int> old in before)
            if (!wanted.ContainsKey(old.Key)) pool.Discard(old.Key);
        foreach (KeyValuePair<Template, int> model in wanted) pool.Stock(model.Key, model.Value);
        prepared.Value = wanted;
    }

    private void GrowIn(Transform model, Vector3 size)
    {
        growing = model;
        growIn ??= Tween.To(() => growing!.localScale, v => growing!.localScale = v, size, 1f).SetEase(Ease.OutElastic);
        growIn.SetTarget(model).Replay(size);
    }

    /// <summary>Prepares the models in the next frame: a level's build has enough to do in its own.</summary>
    public void PrepareGrowthSoon() => familyChangedAt = Time.frameCount;

    // A partner, a baby or a grown-up model was just put on: what may come next is built a frame later, away from the gate.
    private void FamilyChanged() => familyChangedAt = Time.frameCount;

    private void PrepareAfterFamilyChanged()
    {
        if (familyChangedAt >= 0 && Time.frameCount > familyChangedAt) PrepareGrowth();
    }

    private Dictionary<Template, int> NeededModels()
    {
        var wanted = new Dictionary<Template, int>();
        if (person is null) return wanted;
        AgeEnum age = playerFeatures.age;
        AgeEnum grown = age == AgeEnum.Old ? AgeEnum.Old : RosterRules.NextStage(age);
        Want(wanted, RosterRules.ModelFor(person, grown));
        if (companion && companionPerson is not null && grown is >= AgeEnum.Kid and <= AgeEnum.Old) Want(wanted, RosterRules.ModelFor(companionPerson, grown));
        for (int k = 0; k < childrenPerson.Count && k < childrenAges.Count && k < childPositions.Length; k++)
            Want(wanted, RosterRules.ModelFor(childrenPerson[k], RosterRules.NextStage(childrenAges[k])));
        if (!companion && age is >= AgeEnum.Kid and <= AgeEnum.Old) WantEach(wanted, RosterRules.PartnerCandidates, p => RosterRules.ModelFor(p, age));
        if (childrenPerson.Count < childPositions.Length) WantEach(wanted, (pool, into) => RosterRules.ChildCandidates(pool, playerFeatures.skinColor, into), p => p.Baby);
        return wanted;
    }

    private void WantEach(Dictionary<Template, int> wanted, Action<PersonPool, GenderEnum, List<Person>> find, Func<Person, Template?> model) =>
        WantEach(wanted, (pool, into) => find(pool, playerFeatures.gender, into), model);

    private void WantEach(Dictionary<Template, int> wanted, Action<PersonPool, List<Person>> find, Func<Person, Template?> model)
    {
        candidates.Clear();
        find(Pool, candidates);
        var seen = new HashSet<Template>();
        foreach (Person p in candidates)
            if (model(p) is { } t && seen.Add(t)) Want(wanted, t);
    }

    private static void Want(Dictionary<Template, int> wanted, Template? model)
    {
        if (model is not null) wanted[model] = wanted.GetValueOrDefault(model) + 1;
    }
}
