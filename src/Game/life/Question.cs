/// <summary>A converted question: always three answers, in lane order left, middle, right.</summary>
public class Question
{
    public string QuestionID = "";
    public QuestionType QuestionType;
    public EffectType EffectType;
    public string QuestionText = "";
    public List<Answers> Answers = new();
    public List<PlayerFeatures> Precondition = new();
}
