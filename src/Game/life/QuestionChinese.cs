/// <summary>
/// The Chinese of the texts of one sheet row, from its translation file. A text without Chinese
/// (untranslated, or translated from English that has changed since) is shown in English.
/// </summary>
public sealed class QuestionChinese
{
    /// <summary>The columns a translation gives, by their place in the row: the question, then each answer and its death sentence.</summary>
    public static readonly IReadOnlyList<int> Columns = [1, 9, 14, 16, 21, 23, 28];

    private readonly string[] texts = new string[7];

    /// <summary>The Chinese of a column, or empty.</summary>
    public string Of(int column)
    {
        int at = IndexOf(column);
        return at >= 0 ? texts[at] ?? "" : "";
    }

    public void Set(int column, string chinese)
    {
        int at = IndexOf(column);
        if (at >= 0) texts[at] = chinese;
    }

    private static int IndexOf(int column)
    {
        for (int i = 0; i < Columns.Count; i++)
            if (Columns[i] == column) return i;
        return -1;
    }
}
