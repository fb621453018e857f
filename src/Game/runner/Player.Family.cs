/// <summary>The partner and the children who run beside the character.</summary>
public partial class Player
{
    public const string ToonLayerName = "Toon";

    /// <summary>A random roster person of a gender, or of any gender for Empty.</summary>
    public Person? GetPerson(GenderEnum gender)
    {
        if (gender == GenderEnum.Empty) return RandomOf(Pool.People);
        var candidates = new List<Person>();
        foreach (Person p in Pool.People)
            if (p.Features.gender == gender) candidates.Add(p);
        return RandomOf(candidates);
    }

    /// <summary>A random roster person of a skin colour, or of any for Empty.</summary>
    public Person? GetChild(SkinColorEnum skinColor)
    {
        if (skinColor == SkinColorEnum.Empty) return RandomOf(Pool.People);
        var candidates = new List<Person>();
        foreach (Person p in Pool.People)
            if (p.Features.skinColor == skinColor) candidates.Add(p);
        return RandomOf(candidates);
    }

    /// <summary>Chooses a partner once and shows its model beside the character from the kid stage on.</summary>
    public virtual void CreateCompanion()
    {
        companionPerson ??= PartnerFor(playerFeatures.gender);
        if (companionPerson is null || playerFeatures.age is < AgeEnum.Kid or > AgeEnum.Old) return;
        if (ModelFor(companionPerson, playerFeatures.age) is not { } model) return;

        companion = Instantiate(model, transform);
        if (currentCharacter) Shift(currentCharacter!.transform, -PartnerStep);
        Shift(companion.transform, PartnerStep);
        Fire(companion, "run");
        currentSpouse = companion;
        SetLayerRecursively(companion, LayerMask.NameToLayer(ToonLayerName));
    }

    public virtual void DeleteCompanion()
    {
        if (!companion) return;
        if (currentCharacter) Shift(currentCharacter!.transform, PartnerStep);
        Destroy(companion);
        companion = null;
        companionPerson = null;
    }

    /// <summary>Adds one baby of the character's skin colour in the next child slot.</summary>
    public virtual void CreateChild()
    {
        int slot = childrenPerson.Count;
        if (GetChild(playerFeatures.skinColor) is not { } template || template.Baby is null) return;
        if (slot >= childPositions.Length)
        {
            Debug.LogWarning($"No place for child {slot + 1}; the runner has {childPositions.Length} child positions");
            return;
        }
        GameObject baby = Instantiate(template.Baby, transform);
        baby.transform.position = childPositions[slot].position;
        Fire(baby, "run");
        children.Add(baby);
        childrenPerson.Add(template);
        childrenAges.Add(template.Features.age);
    }

    /// <summary>Shows every recorded child at its slot, one stage older when growing.</summary>
    public void CreateChildren(bool increaseAge)
    {
        for (int k = 0; k < childrenPerson.Count; k++)
        {
            AgeEnum stage = childrenAges[k];
            if (increaseAge)
            {
                stage = NextStage(stage);
                childrenAges[k] = stage;
            }
            if (ModelFor(childrenPerson[k], stage) is not { } model || k >= childPositions.Length) continue;
            GameObject child = Instantiate(model, transform);
            children.Add(child);
            child.transform.position = childPositions[k].position;
            Fire(child, "run");
        }
    }

    /// <summary>Removes the children's models; they stay recorded and come back with the next runner.</summary>
    public virtual void DeleteChildren()
    {
        foreach (GameObject child in children) Destroy(child);
        children.Clear();
    }

    private Person? PartnerFor(GenderEnum gender) => gender switch
    {
        GenderEnum.Female => GetPerson(GenderEnum.Male),
        GenderEnum.Male => GetPerson(GenderEnum.Female),
        GenderEnum.Gay => GetPerson(GenderEnum.Male),
        GenderEnum.Lesbian => GetPerson(GenderEnum.Female),
        GenderEnum.Bisexual => GetPerson(GenderEnum.Empty),
        _ => null,
    };

    private static Person? RandomOf(IReadOnlyList<Person> list) => list.Count == 0 ? null : list[Random.Range(0, list.Count)];

    private static void Shift(Transform t, float dx)
    {
        Vector3 p = t.position;
        p.x += dx;
        t.position = p;
    }
}
