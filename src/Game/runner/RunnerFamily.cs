/// <summary>
/// The models the runner carries: the character by age stage, the partner and the children beside
/// it, their animation triggers and growing up, with the wardrobe made ready for what comes next.
/// </summary>
internal sealed class RunnerFamily
{
    /// <summary>How far the character and its partner each stand from the middle of the lane.</summary>
    public const float PartnerStep = 0.35f;

    private readonly Player runner;
    private readonly FamilyWardrobe wardrobe;
    private int changedAt = -1;

    // The springy scale-up of a model just put on, made once for whichever model grows.
    private Tweener<Vector3>? growIn;
    private Transform? growing;

    public RunnerFamily(Player runner)
    {
        this.runner = runner;
        wardrobe = new FamilyWardrobe(runner);
    }

    public static void Fire(Animator? animator, string trigger)
    {
        animator.IfAlive()?.SetTrigger(trigger);
    }

    /// <summary>Fires the trigger on the model's animator, wherever in the model it sits.</summary>
    public static void Fire(GameObject? model, string trigger)
    {
        if (model is { IsAlive: true } m) Fire(m.GetComponentInChildren<Animator>(), trigger);
    }

    public void FireAll(string trigger)
    {
        Fire(runner.currentAnimator, trigger);
        Fire(runner.companion, trigger);
        foreach (GameObject child in runner.children) Fire(child, trigger);
    }

    public void Clap()
    {
        Fire(runner.currentAnimator, "clap");
        Fire(runner.currentSpouse, "clap");
        foreach (GameObject child in runner.children) Fire(child, "clap");
    }

    /// <summary>The whole family hops into the new lane together and lands.</summary>
    public void Hop()
    {
        Hop(runner.currentCharacter);
        Hop(runner.companion);
        foreach (GameObject child in runner.children) Hop(child);
    }

    private static void Hop(GameObject? model)
    {
        if (model is { IsAlive: true } m && m.activeInHierarchy) m.GetComponentInChildren<PersonBounce>().IfAlive()?.Hop();
    }

    /// <summary>Takes the whole family off the track, as the grave stone replaces it.</summary>
    public void Hide()
    {
        runner.currentCharacter.IfAlive()?.SetActive(false);
        runner.currentSpouse.IfAlive()?.SetActive(false);
        foreach (GameObject child in runner.children)
            if (child) child.SetActive(false);
    }

    /// <summary>The model of the character's person for a stage; a stage without one shows the baby.</summary>
    public Template? SelectPerson(AgeEnum age)
    {
        if (runner.person is null) return null;
        // A stage outside the life's (empty, dead) shows the baby.
        if (age is < AgeEnum.Baby or > AgeEnum.Old) runner.playerFeatures.age = age = AgeEnum.Baby;
        return RosterRules.ModelFor(runner.person, age);
    }

    /// <summary>Shows one of the runner's own scene models in place of the character's.</summary>
    public void ChangeToCharacter(int index)
    {
        runner.currentAnimator.IfAlive()?.gameObject.SetActive(false);
        runner.currentCharacter.IfAlive()?.SetActive(false);
        runner.levelCharacters[index].SetActive(true);
        runner.currentCharacter = runner.levelCharacters[index];
        runner.characterIndex++;
    }

    public void CloseAllCharacters()
    {
        foreach (GameObject c in runner.allCharacters) c.SetActive(false);
    }

    /// <summary>Puts on the saved family standing still: the character, its partner and children.</summary>
    public void StandStill()
    {
        GameObject character = EngineObject.Instantiate(SelectPerson(runner.playerFeatures.age)!, runner.transform);
        runner.character = character;
        runner.currentCharacter = character;
        runner.currentAnimator = character.GetComponentInChildren<Animator>();
        if (HasPartner(runner.playerFeatures.relation))
        {
            AddPartner();
            Fire(runner.companion, "idle1");
        }
        CreateChildren(false);
        foreach (GameObject child in runner.children) Fire(child, "idle1");
    }

    /// <summary>Moves the character to the next age stage and puts on the new models of the whole family.</summary>
    public void Grow(bool inGame)
    {
        SoundManager.Play(SoundCue.Growth);
        PlayerFeatures features = runner.playerFeatures;
        // Nobody grows past old: the last level ends in death instead.
        if (features.age == AgeEnum.Old) Debug.LogWarning("An old character cannot grow any older; the stage stays Old");
        else features.age = RosterRules.NextStage(features.age);
        PutOnGrownCharacter();
        if (runner.companion) PutOnGrownPartner();
        if (runner.children.Count > 0) PutOnGrownChildren();
        Changed();
        if (inGame) Fire(runner.currentAnimator, "run");
        else
        {
            runner.Clap();
            if (Player.Live(runner.currentGame) is { } game) game.Cameras.IfAlive()?.SwitchTo_FinalCamera();
        }
    }

    private void PutOnGrownCharacter()
    {
        Vector3 p = runner.currentCharacter is { IsAlive: true } old ? old.transform.position : runner.transform.position;
        if (runner.currentCharacter) EngineObject.Destroy(runner.currentCharacter);
        // Only a partner model standing beside the character moved it aside; putting the partner
        // on again moves the new model back.
        if (runner.companion) p.x += PartnerStep;
        GameObject grown = TemplatePool.Current.Take(SelectPerson(runner.playerFeatures.age)!, p, Quaternion.identity, runner.transform);
        runner.currentCharacter = grown;
        Vector3 size = grown.transform.localScale;
        grown.transform.localScale = new Vector3(0.8f, 0.9f, 0.8f);
        GrowIn(grown.transform, size);
        runner.currentAnimator = grown.GetComponentInChildren<Animator>();
    }

    private void PutOnGrownPartner()
    {
        EngineObject.Destroy(runner.companion);
        runner.companion = null;
        AddPartner();
    }

    private void PutOnGrownChildren()
    {
        foreach (GameObject child in runner.children) EngineObject.Destroy(child);
        runner.children.Clear();
        CreateChildren(true);
    }

    /// <summary>Chooses a partner once and shows its model beside the character from the kid stage on.</summary>
    public void AddPartner()
    {
        PlayerFeatures features = runner.playerFeatures;
        runner.companionPerson ??= RosterRules.PartnerFor(RunnerSave.Pool(runner), features.gender);
        if (runner.companionPerson is null || features.age is < AgeEnum.Kid or > AgeEnum.Old) return;
        if (RosterRules.ModelFor(runner.companionPerson, features.age) is not { } model) return;

        GameObject partner = TemplatePool.Current.Take(model, runner.transform);
        runner.companion = partner;
        if (runner.currentCharacter is { IsAlive: true } character) Shift(character.transform, -PartnerStep);
        Shift(partner.transform, PartnerStep);
        Fire(partner, "run");
        runner.currentSpouse = partner;
        SetLayerRecursively(partner, LayerMask.NameToLayer(Player.ToonLayerName));
        Changed();
    }

    public void RemovePartner()
    {
        if (!runner.companion) return;
        if (runner.currentCharacter is { IsAlive: true } character) Shift(character.transform, PartnerStep);
        EngineObject.Destroy(runner.companion);
        runner.companion = null;
        runner.companionPerson = null;
        Changed();
    }

    /// <summary>Adds one baby of the character's skin colour in the next child slot.</summary>
    public void AddBaby()
    {
        int slot = runner.childrenPerson.Count;
        Transform[] slots = runner.childPositions;
        if (RosterRules.GetChild(RunnerSave.Pool(runner), runner.playerFeatures.skinColor) is not { } template || template.Baby is null) return;
        if (slot >= slots.Length)
        {
            Debug.LogWarning($"No place for child {slot + 1}; the runner has {slots.Length} child positions");
            return;
        }
        GameObject baby = TemplatePool.Current.Take(template.Baby, runner.transform);
        baby.transform.position = slots[slot].position;
        Fire(baby, "run");
        runner.children.Add(baby);
        runner.childrenPerson.Add(template);
        runner.childrenAges.Add(template.Features.age);
        runner.childrenGates.Add(0);
        KnowEldest();
        Changed();
    }

    /// <summary>The eldest grown-up child leaves the family's run; the character counts it as moved out.</summary>
    public void ChildLeaves()
    {
        int k = LifeStates.FirstToLeave(runner.childrenAges);
        if (k < 0) return;
        if (k < runner.children.Count && runner.children.Count == runner.childrenPerson.Count)
        {
            EngineObject.Destroy(runner.children[k]);
            runner.children.RemoveAt(k);
        }
        runner.childrenPerson.RemoveAt(k);
        runner.childrenAges.RemoveAt(k);
        if (k < runner.childrenGates.Count) runner.childrenGates.RemoveAt(k);
        runner.playerFeatures.leftHome++;
        // The younger ones step up into the free places.
        for (int i = k; i < runner.children.Count && i < runner.childPositions.Length; i++)
            if (runner.children[i]) runner.children[i].transform.position = runner.childPositions[i].position;
        KnowEldest();
        Changed();
    }

    /// <summary>One gate more for every child; a child who has lived enough gates at its stage grows into the next.</summary>
    public void LiveAGate()
    {
        AlignGates();
        bool shown = runner.children.Count == runner.childrenPerson.Count;
        bool leaves = false;
        for (int k = 0; k < runner.childrenAges.Count; k++)
        {
            AgeEnum stage = runner.childrenAges[k];
            int gates = runner.childrenGates[k];
            ChildStep step = LifeStates.ChildGate(ref stage, ref gates);
            runner.childrenAges[k] = stage;
            runner.childrenGates[k] = gates;
            if (step == ChildStep.Grows && shown) PutOnGrownChild(k);
            leaves |= step == ChildStep.LeavesHome;
        }
        // One grown-up child moves out at a time, the eldest first.
        if (leaves) ChildLeaves();
        KnowEldest();
    }

    private void PutOnGrownChild(int k)
    {
        if (RosterRules.ModelFor(runner.childrenPerson[k], runner.childrenAges[k]) is not { } model || k >= runner.childPositions.Length) return;
        EngineObject.Destroy(runner.children[k]);
        GameObject child = TemplatePool.Current.Take(model, runner.transform);
        child.transform.position = runner.childPositions[k].position;
        runner.children[k] = child;
        Fire(child, "run");
        Changed();
    }

    /// <summary>Tells the character's features the stage of its eldest child at home.</summary>
    public void KnowEldest()
    {
        PlayerFeatures f = runner.playerFeatures;
        f.eldestChild = f.childState == ChildStateEnum.WithChild ? LifeStates.Eldest(runner.childrenAges) : AgeEnum.Empty;
    }

    private void AlignGates()
    {
        List<int> gates = runner.childrenGates;
        while (gates.Count < runner.childrenAges.Count) gates.Add(0);
        if (gates.Count > runner.childrenAges.Count) gates.RemoveRange(runner.childrenAges.Count, gates.Count - runner.childrenAges.Count);
    }

    /// <summary>Whether a partner walks beside the character in this relation.</summary>
    public static bool HasPartner(RelationEnum relation) => relation == RelationEnum.Couple;

    /// <summary>Shows every recorded child at its slot, one stage older when growing.</summary>
    public void CreateChildren(bool increaseAge)
    {
        List<AgeEnum> ages = runner.childrenAges;
        AlignGates();
        for (int k = 0; k < runner.childrenPerson.Count; k++)
        {
            if (increaseAge)
            {
                ages[k] = RosterRules.NextStage(ages[k]);
                runner.childrenGates[k] = 0;
            }
            if (RosterRules.ModelFor(runner.childrenPerson[k], ages[k]) is not { } model || k >= runner.childPositions.Length) continue;
            GameObject child = TemplatePool.Current.Take(model, runner.transform);
            runner.children.Add(child);
            child.transform.position = runner.childPositions[k].position;
            Fire(child, "run");
        }
        KnowEldest();
    }

    /// <summary>Removes the children's models; they stay recorded and come back with the next runner.</summary>
    public void RemoveChildren()
    {
        foreach (GameObject child in runner.children) EngineObject.Destroy(child);
        runner.children.Clear();
        KnowEldest();
        Changed();
    }

    /// <summary>
    /// Has the pool hold the models the family may need next, built asleep so that they wake as
    /// new copies do. Made with the level, and again in the frame after the family changed.
    /// </summary>
    public void Prepare()
    {
        changedAt = -1;
        Transform holder = runner.transform;
        // Models are put on and the old ones leave at the end of the frame: room for both at once.
        holder.ReserveChildren(holder.childCount + runner.children.Count + 3);
        // A baby born at a gate joins lists that already have a place for every child slot.
        int slots = runner.childPositions.Length;
        runner.children.EnsureCapacity(slots);
        runner.childrenPerson.EnsureCapacity(slots);
        runner.childrenAges.EnsureCapacity(slots);
        runner.childrenGates.EnsureCapacity(slots);
        if (growIn is null)
        {
            GrowIn(holder, holder.localScale);
            growIn!.Kill();
        }
        wardrobe.Stock();
    }

    /// <summary>Prepares the models in the next frame: a level's build has enough to do in its own.</summary>
    public void PrepareSoon() => changedAt = Time.frameCount;

    /// <summary>Prepares the models once a frame has passed since the family changed.</summary>
    public void PrepareIfChanged()
    {
        if (changedAt >= 0 && Time.frameCount > changedAt) Prepare();
    }

    // A partner, a baby or a grown-up model was just put on: what may come next is built a frame later, away from the gate.
    private void Changed() => changedAt = Time.frameCount;

    private void GrowIn(Transform model, Vector3 size)
    {
        growing = model;
        growIn ??= Tween.To(() => growing!.localScale, v => growing!.localScale = v, size, 1f).SetEase(Ease.OutElastic);
        growIn.SetTarget(model).Replay(size);
    }

    /// <summary>Puts an object and all that it holds on a layer.</summary>
    public static void SetLayerRecursively(GameObject? obj, int newLayer)
    {
        if (!obj) return;
        obj!.layer = newLayer;
        Transform t = obj.transform;
        for (int i = 0; i < t.childCount; i++) SetLayerRecursively(t.GetChild(i).gameObject, newLayer);
    }

    private static void Shift(Transform t, float dx)
    {
        Vector3 p = t.position;
        p.x += dx;
        t.position = p;
    }
}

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
