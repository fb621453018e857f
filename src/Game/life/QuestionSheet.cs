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

/// <summary>
/// A sheet's rows converted once and grouped by question kind and tag, so a draw looks only at
/// the rows that can fit its slot and never converts the sheet again. Rows that cannot be
/// converted are left out (and reported once).
/// </summary>
public sealed class QuestionIndex
{
    private static readonly int[] None = [];

    private readonly Question?[] converted;
    private readonly Dictionary<(QuestionType, EffectType), int[]> byKind = new();
    private readonly Dictionary<string, int> lastById = new(StringComparer.Ordinal);

    public QuestionIndex(List<QuestionData> rows, string sheetName)
    {
        Rows = rows;
        RowCount = rows.Count;
        converted = new Question?[rows.Count];
        var groups = new Dictionary<(QuestionType, EffectType), List<int>>();
        var all = new List<int>(rows.Count);
        for (int i = 0; i < rows.Count; i++)
        {
            if (!QuestionConverter.TryConvert(rows[i], out Question question, null))
            {
                Debug.LogError($"Question '{rows[i].id}' of the {sheetName} sheet is malformed and is never asked");
                continue;
            }
            converted[i] = question;
            all.Add(i);
            (QuestionType, EffectType) kind = (question.QuestionType, question.EffectType);
            if (!groups.TryGetValue(kind, out List<int>? group)) groups[kind] = group = new List<int>();
            group.Add(i);
            lastById[question.QuestionID] = i;
        }
        foreach (KeyValuePair<(QuestionType, EffectType), List<int>> g in groups) byKind[g.Key] = g.Value.ToArray();
        All = all.ToArray();
    }

    /// <summary>The row list indexed, and how many rows it held then: a list replaced or grown needs a new index.</summary>
    public List<QuestionData> Rows { get; }

    public int RowCount { get; }

    /// <summary>Positions of every row that converted, in sheet order.</summary>
    public int[] All { get; }

    /// <summary>Positions of the rows of one kind and tag, in sheet order.</summary>
    public int[] Of(QuestionType kind, EffectType tag) => byKind.TryGetValue((kind, tag), out int[]? rows) ? rows : None;

    /// <summary>The converted question of the row at a position; null for a malformed row.</summary>
    public Question? At(int row) => converted[row];

    /// <summary>The question of the last row with this id, or null when no row has it.</summary>
    public Question? LastWithId(string id) => lastById.TryGetValue(id, out int row) ? converted[row] : null;

    public bool IsOf(List<QuestionData> rows) => ReferenceEquals(rows, Rows) && rows.Count == RowCount;
}
