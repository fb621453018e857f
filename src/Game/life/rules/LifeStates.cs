/// <summary>
/// The rules of what lasts in a life beyond one answer: the salary a career pays at a level's end,
/// health mending between levels, children growing up gate by gate, and how an illness carried
/// into old age brings deadly questions nearer. Plain rules: the caller applies them to the scene.
/// </summary>
internal static class LifeStates
{
    /// <summary>Gates a child lives at one stage before it grows into the next, or, grown up, moves out.</summary>
    public const int ChildGatesPerStage = 2;

    /// <summary>The coin a career pays at the end of each level.</summary>
    public static int Salary(CareerEnum career) => career switch
    {
        CareerEnum.Junior => 6,
        CareerEnum.Senior => 12,
        CareerEnum.Head => 20,
        _ => 0,
    };

    /// <summary>What a level's end does: the salary (returned, not yet paid) and a step of mending.</summary>
    public static int AtLevelEnd(PlayerFeatures f)
    {
        f.health = f.health switch
        {
            HealthEnum.Recovering => HealthEnum.Well,
            HealthEnum.Injured => HealthEnum.Recovering,
            _ => f.health,
        };
        return Salary(f.career);
    }

    /// <summary>One gate lived by a child: it may grow a stage, or, grown up, move out.</summary>
    public static ChildStep ChildGate(ref AgeEnum stage, ref int gates)
    {
        if (stage is < AgeEnum.Baby or > AgeEnum.Adult) return ChildStep.None;
        if (++gates < ChildGatesPerStage) return ChildStep.None;
        gates = 0;
        if (stage == AgeEnum.Adult) return ChildStep.LeavesHome;
        stage = RosterRules.NextStage(stage);
        return ChildStep.Grows;
    }

    /// <summary>The stage of the eldest child at home, Empty without children.</summary>
    public static AgeEnum Eldest(List<AgeEnum> ages)
    {
        AgeEnum eldest = AgeEnum.Empty;
        foreach (AgeEnum a in ages)
            if (a is >= AgeEnum.Baby and <= AgeEnum.Old && a > eldest) eldest = a;
        return eldest;
    }

    /// <summary>The slot of the eldest grown-up child, the one who moves out first; -1 for none.</summary>
    public static int FirstToLeave(List<AgeEnum> ages)
    {
        int found = -1;
        for (int k = 0; k < ages.Count; k++)
            if (ages[k] == AgeEnum.Adult && found < 0) found = k;
        return found;
    }

    /// <summary>The chance that an old character's open slot asks a deadly question instead.</summary>
    public static float DeadlyChance(PlayerFeatures f) => f.age != AgeEnum.Old ? 0f : f.health switch
    {
        HealthEnum.Ill => 0.5f,
        HealthEnum.Injured => 0.25f,
        _ => 0f,
    };

    /// <summary>
    /// The tag a slot asks for: an open slot of an ill old character asks a deadly question when the
    /// roll (0 to 1) falls under the chance.
    /// </summary>
    public static EffectType SlotTag(EffectType tag, PlayerFeatures f, float roll) =>
        tag == EffectType.Random && roll < DeadlyChance(f) ? EffectType.DeadlyQuestion : tag;
}
