/// <summary>Questions asked while the character is at the Baby stage.</summary>
public class GoogleQuestionsBaby : QuestionSheet
{
    public GoogleQuestionsBaby() : base("baby") { }
}
