/// <summary>Questions asked while the character is at the Old stage.</summary>
public class GoogleQuestionsOld : QuestionSheet
{
    public GoogleQuestionsOld() : base("old") { }
}
