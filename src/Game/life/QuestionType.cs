/// <summary>Kind of question; only a <see cref="SequenceQuestion"/> chains to a follow-up.</summary>
public enum QuestionType
{
    SingleQuestion = 0,
    SequenceQuestion = 1,
    ContinueQuestion = 2,
}
