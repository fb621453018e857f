/// <summary>
/// Holds converted questions as an array that starts empty.
/// </summary>
public class QuestionPool
{
    public Question[] Questions = [];
}
