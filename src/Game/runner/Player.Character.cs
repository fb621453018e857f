using static ModelTriggers;

/// <summary>The character's save string, its model by age stage, and growing up.</summary>
public partial class Player
{
    public const float PartnerStep = 0.35f;

    /// <summary>Loads the character from a save string; lists of children are appended to.</summary>
    public void ReadFeature(string feature) => RunnerSave.Read(this, feature);

    /// <summary>Hands the character's save string to the data manager as the current player.</summary>
    public void WriteFeature() => RunnerSave.Write(this);

    /// <summary>Whether a save string can be read against the roster.</summary>
    public static bool IsReadable(string? feature, PersonPool pool, out string reason) => RosterRules.IsReadable(feature, pool, out reason);

    /// <summary>The model of the character's person for a stage; a stage without one shows the baby.</summary>
    public Template? SelectPerson(AgeEnum age)
    {
        if (person is null) return null;
        // A stage outside the life's (empty, dead) shows the baby.
        if (age is < AgeEnum.Baby or > AgeEnum.Old) playerFeatures.age = age = AgeEnum.Baby;
        return RosterRules.ModelFor(person, age);
    }

    /// <summary>Moves the character to the next age stage and rebuilds the models of the whole family.</summary>
    public virtual void GrowCharater(bool inGame)
    {
        SoundManager.Play(SoundCue.Growth);
        if (playerFeatures.age == AgeEnum.Old)
        {
            // Nobody grows past old: the last level ends in death instead.
            Debug.LogWarning("An old character cannot grow any older; the stage stays Old");
        }
        else playerFeatures.age = RosterRules.NextStage(playerFeatures.age);

        Vector3 p = currentCharacter ? currentCharacter!.transform.position : transform.position;
        if (currentCharacter) Destroy(currentCharacter);
        if (playerFeatures.relation == RelationEnum.Couple) p.x += PartnerStep;

        GameObject grown = TemplatePool.Current.Take(SelectPerson(playerFeatures.age)!, p, Quaternion.identity, transform);
        currentCharacter = grown;
        Vector3 size = grown.transform.localScale;
        grown.transform.localScale = new Vector3(0.8f, 0.9f, 0.8f);
        GrowIn(grown.transform, size);
        currentAnimator = grown.GetComponentInChildren<Animator>();

        if (companion)
        {
            Destroy(companion);
            companion = null;
            CreateCompanion();
        }
        if (children.Count > 0)
        {
            foreach (GameObject child in children) Destroy(child);
            children.Clear();
            CreateChildren(true);
        }

        FamilyChanged();
        if (inGame) Fire(currentAnimator, "run");
        else
        {
            Clap();
            if (Live(currentGame) is { } game && game.Cameras) game.Cameras!.SwitchTo_FinalCamera();
        }
    }

    /// <summary>Puts an object and all that it holds on a layer.</summary>
    public static void SetLayerRecursively(GameObject? obj, int newLayer) => ModelTriggers.SetLayer(obj, newLayer);

    public void ChangeToCharacter(int index)
    {
        if (currentAnimator) currentAnimator!.gameObject.SetActive(false);
        if (currentCharacter) currentCharacter!.SetActive(false);
        levelCharacters[index].SetActive(true);
        currentCharacter = levelCharacters[index];
        characterIndex++;
    }

    public void CloseAllCharacters()
    {
        foreach (GameObject c in allCharacters) c.SetActive(false);
    }

    internal PersonPool Pool => (Live(currentGame) ?? Live(SubGame.current as ILifeRun))?.Roster ?? new PersonPool();
}
