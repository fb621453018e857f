/// <summary>One question sheet row: thirty text cells, kept as text until the question is needed.</summary>
public class QuestionData
{
    /// <summary>
    /// Compared case-sensitively. Rows sharing an id count as one question once either is asked,
    /// and a follow-up lookup finds the last of them.
    /// </summary>
    public string id = "";
    public string question = "";
    /// <summary>
    /// This cell and effectType must both parse, or the row is left out of the index.
    /// </summary>
    public string questionType = "";
    public string effectType = "";
    public string precondition01 = "";
    public string precondition02 = "";
    public string precondition03 = "";
    public string precondition04 = "";
    public string precondition05 = "";
    public string answer01 = "";
    /// <summary>
    /// Decides whether the lane is open; a coin, heart or education amount is also deducted when
    /// the lane is taken.
    /// </summary>
    public string answer01Precondition = "";
    public string answer01Fx01 = "";
    public string answer01Fx02 = "";
    public string answer01Fx03 = "";
    public string answer01_deathsentence = "";
    /// <summary>
    /// Id of the follow-up question, used only when the question's type is SequenceQuestion.
    /// </summary>
    public string answer01_sequence = "";
    public string answer02 = "";
    public string answer02Precondition = "";
    public string answer02Fx01 = "";
    public string answer02Fx02 = "";
    public string answer02Fx03 = "";
    public string answer02_deathsentence = "";
    public string answer02_sequence = "";
    public string answer03 = "";
    public string answer03Precondition = "";
    public string answer03Fx01 = "";
    public string answer03Fx02 = "";
    public string answer03Fx03 = "";
    public string answer03_deathsentence = "";
    public string answer03_sequence = "";

    /// <summary>The row's texts in Chinese, where its translation file has them; not a column of the sheet.</summary>
    public QuestionChinese? chinese;
}
