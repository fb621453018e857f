/// <summary>A question sheet not tied to a stage; the game itself does not read it.</summary>
internal class GoogleQuestions : QuestionSheet
{
    public GoogleQuestions() : base("questions") { }
}
