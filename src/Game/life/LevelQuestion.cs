/// <summary>One slot of a level's question sequence: the kind and theme of question wanted there.</summary>
public class LevelQuestion
{
    public QuestionType QuestionType;
    public EffectType EffectType;
}
