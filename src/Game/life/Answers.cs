/// <summary>One converted answer: its label, at most one condition (which also costs resources) and up to three effects.</summary>
public class Answers
{
    public string AnswerText = "";
    public Question? LinkedQuestion;
    public List<PlayerFeatures> Precondition = new();
    public List<PlayerFeatures> Effect = new();

    /// <summary>Format text with {0} for the character's name.</summary>
    public string DeathSentence = "";

    /// <summary>The label and the death sentence in Chinese; empty shows the English.</summary>
    public string AnswerTextChinese = "";
    public string DeathSentenceChinese = "";

    /// <summary>Id of the follow-up question; honoured only on a sequence question.</summary>
    public string Sequence = "";
}
