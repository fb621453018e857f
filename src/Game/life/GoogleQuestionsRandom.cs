/// <summary>Questions for any age: drawn while the character has no stage, and as a fallback.</summary>
public class GoogleQuestionsRandom : QuestionSheet
{
    public GoogleQuestionsRandom() : base("random") { }
}
