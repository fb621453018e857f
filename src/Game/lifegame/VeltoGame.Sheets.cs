/// <summary>Turning sheet rows into questions.</summary>
public partial class VeltoGame
{
    /// <summary>A new question with three answers from one sheet row; malformed cells are logged and left out.</summary>
    public static Question ConvertQuestionDataToQuestion(QuestionData questionData)
    {
        var errors = new List<CellError>();
        QuestionConverter.TryConvert(questionData, out Question question, errors);
        foreach (CellError e in errors) Debug.LogError($"Question '{questionData.id}': {e.Column}: {e.Message}");
        return question;
    }

    /// <summary>Appends the feature item of one cell to the list; an empty cell appends nothing.</summary>
    public static void ConvertStringToPlayerFeature(string? _string, List<PlayerFeatures> refList)
    {
        if (!CellParser.TryParse(_string, out PlayerFeatures? item, out string error))
        {
            Debug.LogError(error);
            return;
        }
        if (item is not null) refList.Add(item);
    }
}
