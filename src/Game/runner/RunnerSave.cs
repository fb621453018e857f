/// <summary>
/// The runner's character to and from its save string: who it is, its features and family, found
/// in the people of the life game's roster.
/// </summary>
internal static class RunnerSave
{
    /// <summary>Loads the character from a save string; lists of children are appended to.</summary>
    public static void Read(Player runner, string feature)
    {
        Debug.Log("READ FROM DATAMANAGER");
        if (!SaveString.TryRead(feature, out CharacterSave save, out string error))
        {
            Debug.LogError($"The saved character cannot be read ({error}): \"{feature}\"");
            return;
        }
        PersonPool pool = Pool(runner);
        runner.person = RosterRules.LastWithIndex(pool, save.personIndex) ?? runner.person;
        runner.playerName = save.name;
        CopyFeatures(save.features, runner.playerFeatures);
        CharacterResources.Set(runner.playerFeatures, save.features.coin, save.features.heart, save.features.education);
        runner.companionPerson = save.companionIndex == -1 ? null : RosterRules.FirstWithIndex(pool, save.companionIndex) ?? runner.companionPerson;
        Debug.Log("CHILD COUNT : ------->  " + save.childCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        for (int k = 0; k < save.childIndices.Count; k++)
        {
            if (RosterRules.LastWithIndex(pool, save.childIndices[k]) is not { } child) continue;
            runner.childrenPerson.Add(child);
            runner.childrenAges.Add(save.childAges[k]);
            runner.childrenGates.Add(k < save.childGates.Count ? save.childGates[k] : 0);
        }
        runner.Family.KnowEldest();
    }

    /// <summary>Hands the character's save string to the data manager as the current player.</summary>
    public static void Write(Player runner)
    {
        runner._companionIndex = runner.companionPerson is null ? -1 : runner.companionPerson.personIndex;
        var childIndices = new List<int>(runner.childrenPerson.Count);
        foreach (Person p in runner.childrenPerson) childIndices.Add(p.personIndex);
        int index = runner.person is null ? 0 : runner.person.personIndex;
        DataManager.Instance.SetCurrentPlayer(SaveString.Write(index, runner.playerName, runner.playerFeatures, runner._companionIndex, childIndices, runner.childrenAges, runner.childrenGates));
    }

    /// <summary>The people the character, its partner and children are chosen from: the life game's roster.</summary>
    public static PersonPool Pool(Player runner) =>
        (Player.Live(runner.currentGame) ?? Player.Live(SubGame.current as ILifeRun))?.Roster ?? new PersonPool();

    private static void CopyFeatures(PlayerFeatures from, PlayerFeatures to)
    {
        to.age = from.age;
        to.gender = from.gender;
        to.skinColor = from.skinColor;
        to.hairColor = from.hairColor;
        to.profession = from.profession;
        to.relation = from.relation;
        to.childState = from.childState;
        to.marriage = from.marriage;
        to.home = from.home;
        to.car = from.car;
        to.health = from.health;
        to.career = from.career;
        to.leftHome = from.leftHome;
        to.grandchildren = from.grandchildren;
        to.milestones = from.milestones;
    }
}
