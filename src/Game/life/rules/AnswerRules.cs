/// <summary>
/// The rules of answers on plain features: whether a condition is met, what an effect changes and
/// what a resource condition costs. No scene is touched (resources change through
/// CharacterResources, which tells its listeners); the caller acts on the consequences.
/// </summary>
internal static class AnswerRules
{
    /// <summary>Whether the features meet every condition; no condition at all is always met.</summary>
    public static bool MeetsAll(PlayerFeatures f, List<PlayerFeatures> conditions)
    {
        foreach (PlayerFeatures c in conditions)
            if (!Meets(f, c)) return false;
        return true;
    }

    /// <summary>
    /// Equal values for the stated features, at least the amount for counters; a need (Name&gt;=Value)
    /// asks a stage to have come at least that far. Anything else passes.
    /// </summary>
    public static bool Meets(PlayerFeatures f, PlayerFeatures c) => c.need ? MeetsNeed(f, c) : c.featureType switch
    {
        FeatureEnum.Gender => f.gender == c.gender,
        FeatureEnum.Age => f.age == c.age,
        FeatureEnum.Profession => f.profession == c.profession,
        FeatureEnum.Relation => f.relation == c.relation,
        FeatureEnum.Marriage => f.marriage == c.marriage,
        FeatureEnum.ChildState => f.childState == c.childState,
        FeatureEnum.Coin => f.coin >= c.coin,
        FeatureEnum.Heart => f.heart >= c.heart,
        FeatureEnum.Education => f.education >= c.education,
        FeatureEnum.Home => f.home == c.home,
        FeatureEnum.Car => f.car == c.car,
        FeatureEnum.Health => f.health == c.health,
        FeatureEnum.Career => f.career == c.career,
        FeatureEnum.Children => f.eldestChild == c.eldestChild,
        FeatureEnum.LeftHome => f.leftHome >= c.leftHome,
        FeatureEnum.Grandchildren => f.grandchildren >= c.grandchildren,
        _ => true,
    };

    private static bool MeetsNeed(PlayerFeatures f, PlayerFeatures c) => c.featureType switch
    {
        FeatureEnum.Coin => f.coin >= c.coin,
        FeatureEnum.Heart => f.heart >= c.heart,
        FeatureEnum.Education => f.education >= c.education,
        // A dead character has no stage to be measured by.
        FeatureEnum.Age => f.age is >= AgeEnum.Baby and <= AgeEnum.Old && f.age >= c.age,
        FeatureEnum.Career => f.career >= c.career,
        FeatureEnum.Home => f.home >= c.home,
        FeatureEnum.Children => f.eldestChild is >= AgeEnum.Baby and <= AgeEnum.Old && f.eldestChild >= c.eldestChild,
        FeatureEnum.LeftHome => f.leftHome >= c.leftHome,
        FeatureEnum.Grandchildren => f.grandchildren >= c.grandchildren,
        _ => true,
    };

    /// <summary>Whether the condition is paid when its lane is taken: a resource condition that is not a need.</summary>
    public static bool IsCost(PlayerFeatures c) => !c.need && c.featureType is FeatureEnum.Coin or FeatureEnum.Heart or FeatureEnum.Education;

    /// <summary>Whether taking the answer kills the character.</summary>
    public static bool HasDeadlyEffect(Answers answer)
    {
        foreach (PlayerFeatures effect in answer.Effect)
            if (effect.age == AgeEnum.Dead) return true;
        return false;
    }

    /// <summary>The question an answer chains to; only a sequence question chains.</summary>
    public static string? FollowUpOf(Question question, Answers answer) =>
        !string.IsNullOrEmpty(answer.Sequence) && question.QuestionType == QuestionType.SequenceQuestion ? answer.Sequence : null;

    /// <summary>Applies one effect item to the features, adding resource changes to the tally.</summary>
    public static AnswerConsequence ApplyEffect(PlayerFeatures f, PlayerFeatures effect, ref AnswerTally tally)
    {
        switch (effect.featureType)
        {
            case FeatureEnum.Gender: f.gender = effect.gender; break;
            case FeatureEnum.Age:
                // Dying leaves the stage as it is; the character's end follows from the consequence.
                if (effect.age == AgeEnum.Dead) return AnswerConsequence.Dies;
                f.age = effect.age;
                break;
            case FeatureEnum.Profession: f.profession = effect.profession; break;
            case FeatureEnum.Relation:
                f.relation = effect.relation;
                // A marriage lasts as long as the couple.
                if (effect.relation != RelationEnum.Couple) f.marriage = MarriageEnum.None;
                return RelationChange(effect.relation);
            case FeatureEnum.Marriage:
                f.marriage = effect.marriage;
                if (effect.marriage == MarriageEnum.Married) f.milestones |= LifeMilestones.Married;
                break;
            case FeatureEnum.Home:
                f.home = effect.home;
                if (effect.home == HomeEnum.Owner) f.milestones |= LifeMilestones.HomeOwner;
                break;
            case FeatureEnum.Car:
                f.car = effect.car;
                if (effect.car == CarEnum.Owned) f.milestones |= LifeMilestones.Car;
                break;
            case FeatureEnum.Health:
                f.health = effect.health;
                if (effect.health == HealthEnum.Ill) f.milestones |= LifeMilestones.Ill;
                break;
            case FeatureEnum.Career:
                if (effect.career > f.career && effect.career >= CareerEnum.Senior) f.milestones |= LifeMilestones.Promoted;
                f.career = effect.career;
                break;
            case FeatureEnum.LeftHome:
                return effect.leftHome > 0 ? AnswerConsequence.ChildLeavesHome : AnswerConsequence.None;
            case FeatureEnum.Grandchildren:
                f.grandchildren = Math.Max(0, f.grandchildren + effect.grandchildren);
                if (f.grandchildren > 0) f.milestones |= LifeMilestones.Grandchildren;
                break;
            case FeatureEnum.ChildState:
                f.childState = effect.childState;
                return ChildChange(effect.childState);
            case FeatureEnum.Coin:
                CharacterResources.Add(f, effect.coin, 0, 0);
                tally.Coin += effect.coin;
                break;
            case FeatureEnum.Heart:
                CharacterResources.Add(f, 0, effect.heart, 0);
                tally.Heart += effect.heart;
                break;
            case FeatureEnum.Education:
                CharacterResources.Add(f, 0, 0, effect.education);
                tally.Education += effect.education;
                break;
        }
        return AnswerConsequence.None;
    }

    /// <summary>Pays a resource condition of the lane taken; other conditions cost nothing.</summary>
    public static void PayCost(PlayerFeatures f, PlayerFeatures condition, ref AnswerTally tally)
    {
        if (condition.need) return;
        switch (condition.featureType)
        {
            case FeatureEnum.Coin:
                CharacterResources.Add(f, -condition.coin, 0, 0);
                tally.Coin -= condition.coin;
                break;
            case FeatureEnum.Heart:
                CharacterResources.Add(f, 0, -condition.heart, 0);
                tally.Heart -= condition.heart;
                break;
            case FeatureEnum.Education:
                CharacterResources.Add(f, 0, 0, -condition.education);
                tally.Education -= condition.education;
                break;
        }
    }

    public static AnswerConsequence RelationChange(RelationEnum relation) => relation switch
    {
        RelationEnum.Single or RelationEnum.Divorced or RelationEnum.Widowed => AnswerConsequence.LosesPartner,
        RelationEnum.Couple => AnswerConsequence.GainsPartner,
        _ => AnswerConsequence.None,
    };

    public static AnswerConsequence ChildChange(ChildStateEnum state) => state switch
    {
        ChildStateEnum.WithoutChild or ChildStateEnum.NoChild => AnswerConsequence.LosesChildren,
        ChildStateEnum.WithChild => AnswerConsequence.GainsChild,
        _ => AnswerConsequence.None,
    };
}

/// <summary>The net change of the three resources one answer has made so far, shown above its lane.</summary>
internal struct AnswerTally
{
    public int Coin;
    public int Heart;
    public int Education;

    public AnswerTally(int coin, int heart, int education)
    {
        Coin = coin;
        Heart = heart;
        Education = education;
    }
}
