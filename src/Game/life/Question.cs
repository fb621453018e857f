/// <summary>A converted question: always three answers, in lane order left, middle, right.</summary>
public class Question
{
    public string QuestionID = "";
    public QuestionType QuestionType;
    public EffectType EffectType;
    public string QuestionText = "";

    /// <summary>The question in Chinese; empty shows <see cref="QuestionText"/>.</summary>
    public string QuestionTextChinese = "";
    public List<Answers> Answers = new();
    public List<PlayerFeatures> Precondition = new();
}
