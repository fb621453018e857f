/// <summary>The thirty columns of a question row, by name and position.</summary>
public static class QuestionColumns
{
    /// <summary>
    /// Four leading cells, five preconditions and three answers of seven cells each: 4 + 5 + 3 * 7
    /// = 30, so positions run from 0 to 29. A new column has to go into this number, the names and
    /// both switches together.
    /// </summary>
    public const int Count = 30;

    /// <summary>Column names in sheet order.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        "id", "question", "questionType", "effectType",
        "precondition01", "precondition02", "precondition03", "precondition04", "precondition05",
        "answer01", "answer01Precondition", "answer01Fx01", "answer01Fx02", "answer01Fx03", "answer01_deathsentence", "answer01_sequence",
        "answer02", "answer02Precondition", "answer02Fx01", "answer02Fx02", "answer02Fx03", "answer02_deathsentence", "answer02_sequence",
        "answer03", "answer03Precondition", "answer03Fx01", "answer03Fx02", "answer03Fx03", "answer03_deathsentence", "answer03_sequence",
    ];

    /// <summary>
    /// Reads a cell by its position in the names list. Answer n, counted from 0, starts at 9 + 7 *
    /// n, and QuestionConverter relies on that step: the condition of the second answer is 10 + 7 *
    /// 1 = 17. A position below 0 or above 29 throws.
    /// </summary>
    public static string Get(QuestionData row, int column) => column switch
    {
        0 => row.id,
        1 => row.question,
        2 => row.questionType,
        3 => row.effectType,
        4 => row.precondition01,
        5 => row.precondition02,
        6 => row.precondition03,
        7 => row.precondition04,
        8 => row.precondition05,
        9 => row.answer01,
        10 => row.answer01Precondition,
        11 => row.answer01Fx01,
        12 => row.answer01Fx02,
        13 => row.answer01Fx03,
        14 => row.answer01_deathsentence,
        15 => row.answer01_sequence,
        16 => row.answer02,
        17 => row.answer02Precondition,
        18 => row.answer02Fx01,
        19 => row.answer02Fx02,
        20 => row.answer02Fx03,
        21 => row.answer02_deathsentence,
        22 => row.answer02_sequence,
        23 => row.answer03,
        24 => row.answer03Precondition,
        25 => row.answer03Fx01,
        26 => row.answer03Fx02,
        27 => row.answer03Fx03,
        28 => row.answer03_deathsentence,
        29 => row.answer03_sequence,
        _ => throw new ArgumentOutOfRangeException(nameof(column)),
    };

    /// <summary>
    /// Stores the text unparsed, so a malformed cell shows up only when QuestionConverter reads the
    /// row. A QuestionIndex already built keeps its converted question, because it compares only
    /// the list and its row count; edit rows before that, or hand them over again through
    /// SetQuestions.
    /// </summary>
    public static void Set(QuestionData row, int column, string value)
    {
        switch (column)
        {
            case 0: row.id = value; break;
            case 1: row.question = value; break;
            // This cell and the next form the key by which QuestionIndex groups rows for drawing.
            case 2: row.questionType = value; break;
            case 3: row.effectType = value; break;
            // Positions 4 to 8 are conditions of the whole question, gathered into one list in
            // this order.
            case 4: row.precondition01 = value; break;
            case 5: row.precondition02 = value; break;
            case 6: row.precondition03 = value; break;
            case 7: row.precondition04 = value; break;
            case 8: row.precondition05 = value; break;
            // The first answer's seven cells: label, condition, three effects, death sentence,
            // sequence.
            case 9: row.answer01 = value; break;
            case 10: row.answer01Precondition = value; break;
            case 11: row.answer01Fx01 = value; break;
            case 12: row.answer01Fx02 = value; break;
            case 13: row.answer01Fx03 = value; break;
            case 14: row.answer01_deathsentence = value; break;
            case 15: row.answer01_sequence = value; break;
            case 16: row.answer02 = value; break;
            case 17: row.answer02Precondition = value; break;
            case 18: row.answer02Fx01 = value; break;
            case 19: row.answer02Fx02 = value; break;
            case 20: row.answer02Fx03 = value; break;
            case 21: row.answer02_deathsentence = value; break;
            case 22: row.answer02_sequence = value; break;
            case 23: row.answer03 = value; break;
            case 24: row.answer03Precondition = value; break;
            case 25: row.answer03Fx01 = value; break;
            case 26: row.answer03Fx02 = value; break;
            case 27: row.answer03Fx03 = value; break;
            case 28: row.answer03_deathsentence = value; break;
            case 29: row.answer03_sequence = value; break;
            // Unlike QuestionChinese.Set, which ignores a column it does not hold, an unknown
            // position fails here.
            default: throw new ArgumentOutOfRangeException(nameof(column));
        }
    }
}
