/// <summary>
/// What the shipped level lists ask of each age stage: the kinds of question their slots draw there
/// and the most gates any one life spends in the stage. Growth is followed as the game does it:
/// every n-th slot with an aging period, after an Aging gate, and at the end of a growing level.
/// </summary>
internal sealed class SlotPlan
{
    private readonly Dictionary<AgeEnum, Dictionary<(QuestionType, EffectType), string>> kinds = new();
    private readonly Dictionary<AgeEnum, int> mostGates = new();

    public static SlotPlan Of(List<LevelListData> lists)
    {
        var plan = new SlotPlan();
        foreach (LevelListData list in lists) plan.Walk(list);
        return plan;
    }

    /// <summary>Whether some slot draws a question of this kind from the stage's sheet.</summary>
    public bool Asks(AgeEnum stage, QuestionType type, EffectType effect) =>
        kinds.TryGetValue(stage, out var asked) && asked.ContainsKey((type, effect));

    /// <summary>The kinds asked at a stage, each with the first list and level that asks for it.</summary>
    public IEnumerable<KeyValuePair<(QuestionType type, EffectType effect), string>> KindsAt(AgeEnum stage) =>
        kinds.TryGetValue(stage, out var asked) ? asked : [];

    /// <summary>The most gates one life of any list passes at a stage.</summary>
    public int GatesAt(AgeEnum stage) => mostGates.GetValueOrDefault(stage);

    private void Walk(LevelListData list)
    {
        AgeEnum stage = AgeEnum.Baby;
        var gates = new Dictionary<AgeEnum, int>();
        for (int l = 0; l < list.levels.Count; l++)
        {
            LevelData level = list.levels[l];
            LevelQuestion[] slots = level.questions ?? [];
            for (int i = 0; i < slots.Length; i++)
            {
                if (level.agingPeriod > 0 && i > 0 && i != slots.Length - 1 && i % level.agingPeriod == 0) stage = Grow(stage);
                (QuestionType, EffectType) kind = KindOf(slots[i]);
                if (!kinds.TryGetValue(stage, out var asked)) kinds[stage] = asked = new();
                asked.TryAdd(kind, $"list '{list.name}' level {l + 1}");
                gates[stage] = gates.GetValueOrDefault(stage) + 1;
                if (kind.Item2 == EffectType.Aging) stage = Grow(stage);
            }
            if (level.increaseAge) stage = Grow(stage);
        }
        foreach (var (s, n) in gates) mostGates[s] = Math.Max(mostGates.GetValueOrDefault(s), n);
    }

    private static AgeEnum Grow(AgeEnum stage) => stage < AgeEnum.Old ? stage + 1 : AgeEnum.Old;

    // A slot draws single questions unless it asks for a sequence, and a Random one for any other tag.
    private static (QuestionType, EffectType) KindOf(LevelQuestion slot) =>
        (slot.QuestionType == QuestionType.SequenceQuestion ? QuestionType.SequenceQuestion : QuestionType.SingleQuestion,
         slot.EffectType is EffectType.Profession or EffectType.Relationship or EffectType.DeadlyQuestion or EffectType.Aging ? slot.EffectType : EffectType.Random);
}
