/// <summary>Questions asked while the character is at the Teen stage.</summary>
public class GoogleQuestionsTeen : QuestionSheet
{
    public GoogleQuestionsTeen() : base("teen") { }
}
