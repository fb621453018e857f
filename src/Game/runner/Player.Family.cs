using static ModelTriggers;

/// <summary>The partner and the children who run beside the character.</summary>
public partial class Player
{
    public const string ToonLayerName = "Toon";

    /// <summary>Chooses a partner once and shows its model beside the character from the kid stage on.</summary>
    public virtual void CreateCompanion()
    {
        companionPerson ??= RosterRules.PartnerFor(Pool, playerFeatures.gender);
        if (companionPerson is null || playerFeatures.age is < AgeEnum.Kid or > AgeEnum.Old) return;
        if (RosterRules.ModelFor(companionPerson, playerFeatures.age) is not { } model) return;

        companion = TemplatePool.Current.Take(model, transform);
        if (currentCharacter) Shift(currentCharacter!.transform, -PartnerStep);
        Shift(companion.transform, PartnerStep);
        Fire(companion, "run");
        currentSpouse = companion;
        SetLayerRecursively(companion, LayerMask.NameToLayer(ToonLayerName));
        FamilyChanged();
    }

    public virtual void DeleteCompanion()
    {
        if (!companion) return;
        if (currentCharacter) Shift(currentCharacter!.transform, PartnerStep);
        Destroy(companion);
        companion = null;
        companionPerson = null;
        FamilyChanged();
    }

    /// <summary>Adds one baby of the character's skin colour in the next child slot.</summary>
    public virtual void CreateChild()
    {
        int slot = childrenPerson.Count;
        if (RosterRules.GetChild(Pool, playerFeatures.skinColor) is not { } template || template.Baby is null) return;
        if (slot >= childPositions.Length)
        {
            Debug.LogWarning($"No place for child {slot + 1}; the runner has {childPositions.Length} child positions");
            return;
        }
        GameObject baby = TemplatePool.Current.Take(template.Baby, transform);
        baby.transform.position = childPositions[slot].position;
        Fire(baby, "run");
        children.Add(baby);
        childrenPerson.Add(template);
        childrenAges.Add(template.Features.age);
        FamilyChanged();
    }

    /// <summary>Shows every recorded child at its slot, one stage older when growing.</summary>
    public void CreateChildren(bool increaseAge)
    {
        for (int k = 0; k < childrenPerson.Count; k++)
        {
            AgeEnum stage = childrenAges[k];
            if (increaseAge)
            {
                stage = RosterRules.NextStage(stage);
                childrenAges[k] = stage;
            }
            if (RosterRules.ModelFor(childrenPerson[k], stage) is not { } model || k >= childPositions.Length) continue;
            GameObject child = TemplatePool.Current.Take(model, transform);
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
        FamilyChanged();
    }

    private static void Shift(Transform t, float dx)
    {
        Vector3 p = t.position;
        p.x += dx;
        t.position = p;
    }
}
