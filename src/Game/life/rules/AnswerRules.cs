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

    /// <summary>Equal values for the stated features, at least the amount for resources; anything else passes.</summary>
    public static bool Meets(PlayerFeatures f, PlayerFeatures c) => c.featureType switch
    {
        FeatureEnum.Gender => f.gender == c.gender,
        FeatureEnum.Age => f.age == c.age,
        FeatureEnum.Profession => f.profession == c.profession,
        FeatureEnum.Relation => f.relation == c.relation,
        FeatureEnum.ChildState => f.childState == c.childState,
        FeatureEnum.Coin => f.coin >= c.coin,
        FeatureEnum.Heart => f.heart >= c.heart,
        FeatureEnum.Education => f.education >= c.education,
        _ => true,
    };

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
                return RelationChange(effect.relation);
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
        RelationEnum.Single or RelationEnum.Divorced => AnswerConsequence.LosesPartner,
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
