/*
 * Turns short test strings into question rows and wraps finished rows in whichever sheet type a
 * test needs.
 */
namespace Velto.Game.Tests.life;

/// <summary>Builds sheet rows from "column=value" pairs; a row is a single random question unless told otherwise.</summary>
internal static class Rows
{
    public static QuestionData Row(string id, params string[] cells)
    {
        var row = new QuestionData { id = id, questionType = "SingleQuestion", effectType = "Random" };
        foreach (string cell in cells)
        {
            // Splitting at the first '=' lets a value contain more of them, and "answer01=" sets
            // an empty cell. A pair without '=' makes the slice below throw.
            int eq = cell.IndexOf('=', StringComparison.Ordinal);
            int column = IndexOf(cell[..eq]);
            QuestionColumns.Set(row, column, cell[(eq + 1)..]);
        }
        return row;
    }

    public static T Sheet<T>(params QuestionData[] rows) where T : QuestionSheet, new()
    {
        var sheet = new T();
        sheet.SetQuestions(rows.ToList());
        return sheet;
    }

    /// <summary>
    /// Throws on an unknown name, so a misspelled column fails the test instead of leaving a cell
    /// unset.
    /// </summary>
    private static int IndexOf(string name)
    {
        for (int i = 0; i < QuestionColumns.Count; i++)
            if (QuestionColumns.Names[i] == name) return i;
        throw new ArgumentException($"no column '{name}'");
    }
}
