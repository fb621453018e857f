/// <summary>
/// Checks a folder of question sheets for what the game would reject or could never use: bad headers
/// and cells, duplicate ids, broken follow-ups, growth past old age, and questions nobody can be asked.
/// </summary>
public static class SheetChecker
{
    // The stage whose characters draw from each sheet; the random-age sheet is any stage's fallback.
    private static readonly AgeEnum[] stageOf = [AgeEnum.Baby, AgeEnum.Kid, AgeEnum.Teen, AgeEnum.Adult, AgeEnum.Old, AgeEnum.Empty];

    /// <summary>Checks the six sheets in <paramref name="folder"/>; <paramref name="shownFolder"/> prefixes file names in the issues.</summary>
    public static SheetReport Check(string folder, string shownFolder)
    {
        var report = new SheetReport();
        if (!Directory.Exists(folder))
        {
            report.Issues.Add(new SheetIssue(IssueSeverity.Error, shownFolder, 0, null, "folder not found"));
            return report;
        }
        var sheets = new SheetReadResult[QuestionSheetLoader.FileNames.Count];
        for (int i = 0; i < sheets.Length; i++)
        {
            sheets[i] = SheetReader.ReadFile(Path.Combine(folder, QuestionSheetLoader.FileNames[i]), Shown(shownFolder, QuestionSheetLoader.FileNames[i]));
            if (sheets[i].Readable) report.SheetCount++;
            report.QuestionCount += sheets[i].Rows.Count;
        }
        var firstUse = new Dictionary<string, (string file, int line)>(StringComparer.Ordinal);
        for (int i = 0; i < sheets.Length; i++)
        {
            SheetReadResult sheet = sheets[i];
            CheckIds(sheet, firstUse);
            CheckFollowUps(sheets, i);
            CheckStage(sheets, i);
            report.Issues.AddRange(sheet.Issues.OrderBy(issue => issue.Line));
        }
        ReportStrayFiles(folder, shownFolder, report);
        return report;
    }

    private static string Shown(string folder, string file) => folder.Length == 0 ? file : Path.Combine(folder, file);

    private static void CheckIds(SheetReadResult sheet, Dictionary<string, (string file, int line)> firstUse)
    {
        foreach (SheetRow row in sheet.Rows)
        {
            string id = row.Data.id;
            if (id.Length == 0)
            {
                sheet.Warning(row.Line, "id", "the question has no id");
                continue;
            }
            if (!firstUse.TryGetValue(id, out var first))
            {
                firstUse[id] = (sheet.File, row.Line);
                continue;
            }
            string where = first.file == sheet.File ? $"line {first.line}" : $"{first.file}:{first.line}";
            sheet.Error(row.Line, "id", $"duplicate id '{id}' (first used at {where})");
        }
    }

    private static void CheckFollowUps(SheetReadResult[] sheets, int index)
    {
        SheetReadResult sheet = sheets[index];
        foreach (SheetRow row in sheet.Rows)
        {
            bool isSequence = CellParser.TryParseQuestionType(row.Data.questionType, out QuestionType type, out _) && type == QuestionType.SequenceQuestion;
            bool isAging = CellParser.TryParseEffectType(row.Data.effectType, out EffectType fx, out _) && fx == EffectType.Aging;
            for (int answer = 0; answer < 3; answer++)
            {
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
        int target = isAging && index < 4 ? index + 1 : index;
        if (HasId(sheets[target], followUp)) return;
        string elsewhere = "";
        for (int i = 0; i < sheets.Length; i++)
            if (i != target && HasId(sheets[i], followUp)) elsewhere = $"; it is in {sheets[i].File}";
        string whichSheet = target == index ? "this sheet" : $"{sheets[target].File}, where the follow-up of an aging question is drawn";
        sheet.Error(row.Line, column, $"follow-up '{followUp}' names no question of {whichSheet}{elsewhere}");
    }

    private static void CheckStage(SheetReadResult[] sheets, int index)
    {
        SheetReadResult sheet = sheets[index];
        AgeEnum stage = stageOf[index];
        HashSet<string> followUpTargets = FollowUpTargets(sheets, index);
        foreach (SheetRow row in sheet.Rows)
        {
            if (!row.WellFormed) continue;
            Question question = ToQuestion(row.Data);
            if (stage == AgeEnum.Old && question.EffectType == EffectType.Aging)
                sheet.Error(row.Line, "effectType", "an Aging question in the old sheet: nobody grows past Old");
            if (!followUpTargets.Contains(row.Data.id)) CheckReachable(sheet, row, stage);
            CheckLanes(sheet, row, question, stage);
        }
    }

    // Follow-ups are asked whatever their preconditions, so their rows need not be reachable otherwise.
    private static HashSet<string> FollowUpTargets(SheetReadResult[] sheets, int index)
    {
        var targets = new HashSet<string>(StringComparer.Ordinal);
        AddFollowUps(sheets[index], targets, false);
        if (index > 0 && index <= 4) AddFollowUps(sheets[index - 1], targets, true);
        return targets;
    }

    private static void AddFollowUps(SheetReadResult sheet, HashSet<string> targets, bool agingOnly)
    {
        foreach (SheetRow row in sheet.Rows)
        {
            if (!row.WellFormed) continue;
            Question q = ToQuestion(row.Data);
            if (q.QuestionType != QuestionType.SequenceQuestion || (agingOnly && q.EffectType != EffectType.Aging)) continue;
            foreach (Answers a in q.Answers)
                if (a.Sequence.Length > 0) targets.Add(a.Sequence);
        }
    }

    private static void CheckReachable(SheetReadResult sheet, SheetRow row, AgeEnum stage)
    {
        for (int p = 0; p < 5; p++)
        {
            string column = QuestionColumns.Names[4 + p];
            if (!CellParser.TryParse(QuestionColumns.Get(row.Data, 4 + p), out PlayerFeatures? item, out _) || item is null) continue;
            if (item.featureType == FeatureEnum.Age && !CanBeAt(stage, item.age))
            {
                sheet.Error(row.Line, column, $"no character drawing from this sheet is {item.age}, so the question is never asked");
                return;
            }
            string? clash = Contradiction(row.Data, p, item);
            if (clash is null) continue;
            sheet.Error(row.Line, column, $"contradicts {clash}, so the question is never asked");
            return;
        }
    }

    // A stage sheet serves its own stage only; the random-age sheet serves every living stage.
    private static bool CanBeAt(AgeEnum sheetStage, AgeEnum age) =>
        sheetStage == AgeEnum.Empty ? age is >= AgeEnum.Baby and <= AgeEnum.Old : age == sheetStage;

    // Two conditions on the same feature that ask for different values.
    private static string? Contradiction(QuestionData data, int p, PlayerFeatures item)
    {
        if (item.featureType is not (FeatureEnum.Gender or FeatureEnum.Age or FeatureEnum.Profession or FeatureEnum.Relation or FeatureEnum.ChildState)) return null;
        for (int q = 0; q < p; q++)
        {
            if (!CellParser.TryParse(QuestionColumns.Get(data, 4 + q), out PlayerFeatures? earlier, out _) || earlier is null) continue;
            if (earlier.featureType == item.featureType && !SameValue(earlier, item)) return QuestionColumns.Names[4 + q];
        }
        return null;
    }

    private static bool SameValue(PlayerFeatures a, PlayerFeatures b) =>
        a.gender == b.gender && a.age == b.age && a.profession == b.profession && a.relation == b.relation && a.childState == b.childState;

    // A lane whose condition names an age no character here has is locked for good.
    private static void CheckLanes(SheetReadResult sheet, SheetRow row, Question question, AgeEnum stage)
    {
        for (int lane = 0; lane < 3; lane++)
        {
            foreach (PlayerFeatures c in question.Answers[lane].Precondition)
            {
                if (c.featureType != FeatureEnum.Age || CanBeAt(stage, c.age)) continue;
                sheet.Warning(row.Line, QuestionColumns.Names[10 + 7 * lane], $"no character drawing from this sheet is {c.age}, so this lane is always locked");
            }
        }
    }

    private static bool HasId(SheetReadResult sheet, string id)
    {
        foreach (SheetRow row in sheet.Rows)
            if (string.Equals(row.Data.id, id, StringComparison.Ordinal)) return true;
        return false;
    }

    private static Question ToQuestion(QuestionData data)
    {
        QuestionConverter.TryConvert(data, out Question question, null);
        return question;
    }

    private static void ReportStrayFiles(string folder, string shownFolder, SheetReport report)
    {
        foreach (string path in Directory.GetFiles(folder, "*.csv").Order(StringComparer.Ordinal))
        {
            string name = Path.GetFileName(path);
            bool known = false;
            foreach (string f in QuestionSheetLoader.FileNames) known |= f == name;
            if (!known) report.Issues.Add(new SheetIssue(IssueSeverity.Warning, Shown(shownFolder, name), 0, null, "not one of the six question sheets; not checked"));
        }
    }
}
