/// <summary>
/// A question sheet as shipped: its rows in sheet order. The loader hands it the whole row list at once.
/// </summary>
public abstract class QuestionSheet
{
    public List<QuestionData> questions = new();

    protected QuestionSheet(string name) => this.name = name;

    /// <summary>The sheet's name in logs, such as "kid".</summary>
    public string name { get; set; }

    private QuestionIndex? index;

    /// <summary>Replaces every row of the sheet.</summary>
    public void SetQuestions(List<QuestionData> rows)
    {
        questions = rows;
        index = null;
    }

    /// <summary>The rows converted and grouped for drawing; built on first use and again after the rows are replaced.</summary>
    public QuestionIndex Index
    {
        get
        {
            if (index is null || !index.IsOf(questions)) index = new QuestionIndex(questions, name);
            return index;
        }
    }
}
