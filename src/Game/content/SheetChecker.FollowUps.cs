/// <summary>Checks of the follow-ups a row names: that they exist, on the sheet they are drawn from.</summary>
public static partial class SheetChecker
{
    /// <summary>
    /// Issues go on the sheet of the row that names the follow-up, not on the sheet it points to,
    /// so Check calls this before it copies that sheet's issues into the report.
    /// </summary>
    private static void CheckFollowUps(SheetReadResult[] sheets, int index)
    {
        SheetReadResult sheet = sheets[index];
        foreach (SheetRow row in sheet.Rows)
        {
            // Type and effect are parsed from their own cells instead of converting the row, so a
            // row malformed elsewhere still has its follow-ups checked.
            bool isSequence = CellParser.TryParseQuestionType(row.Data.questionType, out QuestionType type, out _) && type == QuestionType.SequenceQuestion;
            bool isAging = CellParser.TryParseEffectType(row.Data.effectType, out EffectType fx, out _) && fx == EffectType.Aging;
            for (int answer = 0; answer < 3; answer++)
            {
                // The answers' columns repeat every seven, so the follow-up cells of answers 0, 1
                // and 2 are columns 15, 22 and 29.
                int column = 15 + 7 * answer;
                string followUp = QuestionColumns.Get(row.Data, column);
                if (followUp.Length == 0) continue;
                if (!isSequence)
                {
                    sheet.Warning(row.Line, QuestionColumns.Names[column], $"follow-up '{followUp}' is ignored: the question is not a SequenceQuestion");
                    continue;
                }
                CheckFollowUpTarget(sheets, index, isAging, row, QuestionColumns.Names[column], followUp);
            }
        }
    }

    // An aging question's follow-up is drawn after the growth, from the next stage's sheet.
    private static void CheckFollowUpTarget(SheetReadResult[] sheets, int index, bool isAging, SheetRow row, string column, string followUp)
    {
        SheetReadResult sheet = sheets[index];
        // An aging row in sheet 1 looks in sheet 2. Sheet 4 has no later stage and sheet 5 is the
        // any-age fallback, so their rows look in their own sheet.
        int target = isAging && index < 4 ? index + 1 : index;
        if (FindRow(sheets[target], followUp) is { } found)
        {
            if (found.WellFormed && ToQuestion(found.Data).QuestionType == QuestionType.SequenceQuestion)
                sheet.Error(row.Line, column, $"follow-up '{followUp}' is itself a SequenceQuestion; a follow-up is a plain SingleQuestion");
            return;
        }
        string elsewhere = "";
        // Only builds a hint for the message; if several other sheets hold the id, the last one is
        // named.
        for (int i = 0; i < sheets.Length; i++)
            if (i != target && HasId(sheets[i], followUp)) elsewhere = $"; it is in {sheets[i].File}";
        string whichSheet = target == index ? "this sheet" : $"{sheets[target].File}, where the follow-up of an aging question is drawn";
        sheet.Error(row.Line, column, $"follow-up '{followUp}' names no question of {whichSheet}{elsewhere}");
    }

    // Follow-ups are asked whatever their preconditions, so their rows need not be reachable otherwise.
    private static HashSet<string> FollowUpTargets(SheetReadResult[] sheets, int index)
    {
        var targets = new HashSet<string>(StringComparer.Ordinal);
        AddFollowUps(sheets[index], targets, false);
        // Sheet 2 also collects the aging follow-ups of sheet 1, in line with the index + 1 target
        // above; sheet 0 has no stage before it and sheet 5 is no stage's successor.
        if (index > 0 && index <= 4) AddFollowUps(sheets[index - 1], targets, true);
        return targets;
    }

    private static void AddFollowUps(SheetReadResult sheet, HashSet<string> targets, bool agingOnly)
    {
        foreach (SheetRow row in sheet.Rows)
        {
            // ToQuestion ignores whether the conversion succeeded, so malformed rows are skipped
            // before it is called.
            if (!row.WellFormed) continue;
            Question q = ToQuestion(row.Data);
            if (q.QuestionType != QuestionType.SequenceQuestion || (agingOnly && q.EffectType != EffectType.Aging)) continue;
            foreach (Answers a in q.Answers)
                if (a.Sequence.Length > 0) targets.Add(a.Sequence);
        }
    }
}
