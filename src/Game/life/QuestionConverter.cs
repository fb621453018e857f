/// <summary>
/// Turns a sheet row into a question with three answers. Every malformed cell is reported; a row with
/// any is not fit to be asked.
/// </summary>
internal static class QuestionConverter
{
    /// <summary>
    /// Converts the row; returns false when a cell is malformed. The question is built either way,
    /// with malformed cells left out, and <paramref name="errors"/> (when given) collects every fault.
    /// </summary>
    public static bool TryConvert(QuestionData data, out Question question, List<CellError>? errors)
    {
        bool ok = true;
        question = new Question { QuestionID = data.id, QuestionText = data.question };

        if (CellParser.TryParseEffectType(data.effectType, out EffectType fx, out string error)) question.EffectType = fx;
        else ok = Fail(errors, "effectType", error);
        if (CellParser.TryParseQuestionType(data.questionType, out QuestionType qt, out error)) question.QuestionType = qt;
        else ok = Fail(errors, "questionType", error);

        ok &= Append(data.precondition01, question.Precondition, "precondition01", errors);
        ok &= Append(data.precondition02, question.Precondition, "precondition02", errors);
        ok &= Append(data.precondition03, question.Precondition, "precondition03", errors);
        ok &= Append(data.precondition04, question.Precondition, "precondition04", errors);
        ok &= Append(data.precondition05, question.Precondition, "precondition05", errors);

        for (int i = 0; i < 3; i++) question.Answers.Add(new Answers());
        question.Answers[0].AnswerText = data.answer01;
        question.Answers[1].AnswerText = data.answer02;
        question.Answers[2].AnswerText = data.answer03;

        ok &= FillAnswer(question.Answers[0], 0, data.answer01Precondition, data.answer01Fx01, data.answer01Fx02, data.answer01Fx03, errors);
        ok &= FillAnswer(question.Answers[1], 1, data.answer02Precondition, data.answer02Fx01, data.answer02Fx02, data.answer02Fx03, errors);
        ok &= FillAnswer(question.Answers[2], 2, data.answer03Precondition, data.answer03Fx01, data.answer03Fx02, data.answer03Fx03, errors);

        question.Answers[0].DeathSentence = data.answer01_deathsentence;
        question.Answers[1].DeathSentence = data.answer02_deathsentence;
        question.Answers[2].DeathSentence = data.answer03_deathsentence;
        question.Answers[0].Sequence = data.answer01_sequence;
        question.Answers[1].Sequence = data.answer02_sequence;
        question.Answers[2].Sequence = data.answer03_sequence;
        CopyChinese(data, question);
        return ok;
    }

    private static void CopyChinese(QuestionData data, Question question)
    {
        if (data.chinese is not { } zh) return;
        question.QuestionTextChinese = zh.Of(1);
        for (int lane = 0; lane < 3; lane++)
        {
            question.Answers[lane].AnswerTextChinese = zh.Of(9 + 7 * lane);
            question.Answers[lane].DeathSentenceChinese = zh.Of(14 + 7 * lane);
        }
    }

    /// <summary>The malformed cells of a row, in column order of the conversion; empty for a well-formed row.</summary>
    public static List<CellError> Validate(QuestionData data)
    {
        var errors = new List<CellError>();
        TryConvert(data, out _, errors);
        return errors;
    }

    private static bool FillAnswer(Answers answer, int index, string precondition, string fx1, string fx2, string fx3, List<CellError>? errors)
    {
        // Each answer has seven columns; its condition comes right after its label.
        int first = 10 + 7 * index;
        bool ok = Append(precondition, answer.Precondition, QuestionColumns.Names[first], errors);
        if (NegativeCost(answer.Precondition) is { } negative)
            ok = Fail(errors, QuestionColumns.Names[first], $"'{precondition.Trim()}' is not a cost: a cost is 0 or more ({negative}); a lane that gives something says so in an effect");
        ok &= Append(fx1, answer.Effect, QuestionColumns.Names[first + 1], errors);
        ok &= Append(fx2, answer.Effect, QuestionColumns.Names[first + 2], errors);
        ok &= Append(fx3, answer.Effect, QuestionColumns.Names[first + 3], errors);
        return ok;
    }

    // A cost is paid when the lane is taken: a negative one would pay the player for taking it.
    private static string? NegativeCost(List<PlayerFeatures> conditions)
    {
        foreach (PlayerFeatures c in conditions)
        {
            if (c.need) continue;
            int amount = c.featureType switch
            {
                FeatureEnum.Coin => c.coin,
                FeatureEnum.Heart => c.heart,
                FeatureEnum.Education => c.education,
                _ => 0,
            };
            if (amount < 0) return $"{amount.ToString(System.Globalization.CultureInfo.InvariantCulture)} {c.featureType.ToString().ToLowerInvariant()}";
        }
        return null;
    }

    private static bool Append(string? cell, List<PlayerFeatures> list, string column, List<CellError>? errors)
    {
        if (!CellParser.TryParse(cell, out PlayerFeatures? item, out string error)) return Fail(errors, column, error);
        if (item is not null) list.Add(item);
        return true;
    }

    private static bool Fail(List<CellError>? errors, string column, string message)
    {
        errors?.Add(new CellError(column, message));
        return false;
    }
}
