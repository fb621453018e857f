/// <summary>Questions asked while the character is at the Adult stage.</summary>
public class GoogleQuestionsAdult : QuestionSheet
{
    public GoogleQuestionsAdult() : base("adult") { }
}
