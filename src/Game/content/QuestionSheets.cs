/// <summary>The six question sheets the life game draws from.</summary>
public sealed class QuestionSheets
{
    public GoogleQuestionsBaby baby = new();
    public GoogleQuestionsKid kid = new();
    public GoogleQuestionsTeen teen = new();
    public GoogleQuestionsAdult adult = new();
    public GoogleQuestionsOld old = new();
    public GoogleQuestionsRandom random = new();

    /// <summary>The sheets in the order of their files: the five stages, then any age.</summary>
    public QuestionSheet[] All => [baby, kid, teen, adult, old, random];
}
