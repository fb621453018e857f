/// <summary>Questions asked while the character is at the Kid stage.</summary>
public class GoogleQuestionsKid : QuestionSheet
{
    public GoogleQuestionsKid() : base("kid") { }
}
