/// <summary>
/// Checks a folder of question sheets for what the game would reject or could never use: bad headers
/// and cells, duplicate ids and texts, broken follow-ups, growth past old age, questions nobody can be
/// asked and the house rules for rows. With the level lists beside the folder it also checks that
/// every row has a slot that draws it and that every kind of question a level asks for is stocked.
/// </summary>
public static partial class SheetChecker
{
    /// <summary>Rows without question preconditions a sheet keeps of each kind its levels ask for.</summary>
    public const int MinimumStock = 6;

    // The stage whose characters draw from each sheet; the random-age sheet is any stage's fallback.
    private static readonly AgeEnum[] stageOf = [AgeEnum.Baby, AgeEnum.Kid, AgeEnum.Teen, AgeEnum.Adult, AgeEnum.Old, AgeEnum.Empty];

    /// <summary>
    /// Checks the six sheets in <paramref name="folder"/>; <paramref name="shownFolder"/> prefixes file names in the issues.
    /// The level lists are read from <paramref name="levelsFile"/>, or from levels.json beside the folder when it is there.
    /// </summary>
    public static SheetReport Check(string folder, string shownFolder, string? levelsFile = null)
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
            report.QuestionCount += sheets[i].WellFormedRows().Count;
            if (i < QuestionSheetLoader.AgeSheetCount) SheetReader.RequireQuestions(sheets[i]);
        }
        SlotPlan? plan = ReadPlan(folder, shownFolder, levelsFile, report);
        StageReach reach = StageReach.Of(sheets, plan);
        var firstUse = new Dictionary<string, (string file, int line)>(StringComparer.Ordinal);
        var firstText = new Dictionary<string, (string file, int line)>(StringComparer.OrdinalIgnoreCase);
        for (int i = 0; i < sheets.Length; i++)
        {
            SheetReadResult sheet = sheets[i];
            CheckIds(sheet, firstUse);
            CheckTexts(sheet, firstText);
            CheckFollowUps(sheets, i);
            CheckStage(sheets, i, plan, reach);
            if (plan is not null && i < QuestionSheetLoader.AgeSheetCount) CheckStock(sheet, i, plan);
            report.Issues.AddRange(sheet.Issues.OrderBy(issue => issue.Line));
        }
        CheckTranslations(folder, shownFolder, sheets, levelsFile, report);
        ReportStrayFiles(folder, shownFolder, report);
        return report;
    }

    // The level lists tell which kinds of question each stage is asked; without them those checks are left out.
    private static SlotPlan? ReadPlan(string folder, string shownFolder, string? levelsFile, SheetReport report)
    {
        string path = LevelsPath(folder, shownFolder, levelsFile, out string shown);
        if (levelsFile is null && !File.Exists(path)) return null;
        LevelListsData? data = ContentJson.TryRead<LevelListsData>(path, out string problem);
        if (data?.levelLists is null)
        {
            report.Issues.Add(new SheetIssue(IssueSeverity.Error, shown, 0, null, problem.Length > 0 ? problem : "no levelLists"));
            return null;
        }
        foreach (LevelListData list in data.levelLists)
        {
            list.levels ??= new();
            foreach (LevelData level in list.levels) level.questions ??= [];
        }
        return SlotPlan.Of(data.levelLists);
    }

    private static void CheckTexts(SheetReadResult sheet, Dictionary<string, (string file, int line)> firstText)
    {
        foreach (SheetRow row in sheet.Rows)
        {
            string text = row.Data.question.Trim();
            if (text.Length == 0 || !row.WellFormed) continue;
            if (!firstText.TryGetValue(text, out var first))
            {
                firstText[text] = (sheet.File, row.Line);
                continue;
            }
            string where = first.file == sheet.File ? $"line {first.line}" : $"{first.file}:{first.line}";
            sheet.Error(row.Line, "question", $"the same question text as {where}");
        }
    }

    // Each kind a level asks of this stage needs enough rows anyone can be asked, or the slot falls back.
    private static void CheckStock(SheetReadResult sheet, int index, SlotPlan plan)
    {
        if (!sheet.Readable) return;
        foreach (var (kind, where) in plan.KindsAt(AgeEnum.Baby + index))
        {
            int n = 0;
            foreach (SheetRow row in sheet.Rows)
            {
                if (!row.WellFormed || !HasNoPreconditions(row.Data)) continue;
                Question q = ToQuestion(row.Data);
                if (q.QuestionType == kind.type && q.EffectType == kind.effect) n++;
            }
            if (n < MinimumStock)
                sheet.Error(0, null, $"{where} asks for {kind.type}/{kind.effect} questions at the {AgeEnum.Baby + index} stage; the sheet holds {n} without question preconditions, at least {MinimumStock} are needed");
        }
    }

    private static bool HasNoPreconditions(QuestionData data)
    {
        for (int p = 4; p <= 8; p++)
            if (QuestionColumns.Get(data, p).Trim().Length > 0) return false;
        return true;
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

    private static void CheckStage(SheetReadResult[] sheets, int index, SlotPlan? plan, StageReach reach)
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
            if (!followUpTargets.Contains(row.Data.id) && CheckReachable(sheet, row, index, reach)) CheckSlot(sheet, row, question, index, plan);
            CheckLanes(sheet, row, question, stage);
            SheetHouseRules.Check(sheet, row, question, index, reach);
        }
    }

    // False when the question's own preconditions keep it from ever being asked (and that is reported).
    private static bool CheckReachable(SheetReadResult sheet, SheetRow row, int index, StageReach reach)
    {
        AgeEnum stage = stageOf[index];
        for (int p = 0; p < 5; p++)
        {
            string column = QuestionColumns.Names[4 + p];
            if (!CellParser.TryParse(QuestionColumns.Get(row.Data, 4 + p), out PlayerFeatures? item, out _) || item is null) continue;
            if (item.featureType == FeatureEnum.Age && (item.need ? !CanBeAtLeast(stage, item.age) : !CanBeAt(stage, item.age)))
            {
                sheet.Error(row.Line, column, $"no character drawing from this sheet is {item.age}, so the question is never asked");
                return false;
            }
            string? clash = Contradiction(row.Data, p, item);
            if (clash is not null)
            {
                sheet.Error(row.Line, column, $"contradicts {clash}, so the question is never asked");
                return false;
            }
            if (index < QuestionSheetLoader.AgeSheetCount && item.featureType != FeatureEnum.Age && !reach.CanMeet(index, item))
            {
                sheet.Error(row.Line, column, $"no character of the {stage} stage has {QuestionColumns.Get(row.Data, 4 + p).Trim()} by then, so the question is never asked");
                return false;
            }
        }
        return true;
    }

    // A stage row is drawn only by a slot of its kind; the any-age sheet is a fallback and needs none.
    private static void CheckSlot(SheetReadResult sheet, SheetRow row, Question q, int index, SlotPlan? plan)
    {
        if (plan is null || index >= QuestionSheetLoader.AgeSheetCount) return;
        if (plan.Asks(stageOf[index], q.QuestionType, q.EffectType)) return;
        sheet.Error(row.Line, "effectType", $"no level slot asks for a {q.QuestionType}/{q.EffectType} question at the {stageOf[index]} stage, so the question is never asked");
    }

    // A stage sheet serves its own stage only; the random-age sheet serves every living stage.
    private static bool CanBeAt(AgeEnum sheetStage, AgeEnum age) =>
        sheetStage == AgeEnum.Empty ? age is >= AgeEnum.Baby and <= AgeEnum.Old : age == sheetStage;

    private static bool CanBeAtLeast(AgeEnum sheetStage, AgeEnum age) => sheetStage == AgeEnum.Empty || sheetStage >= age;

    // Two conditions on the same feature that ask for different values.
    private static string? Contradiction(QuestionData data, int p, PlayerFeatures item)
    {
        if (item.need || item.featureType is not (FeatureEnum.Gender or FeatureEnum.Age or FeatureEnum.Profession or FeatureEnum.Relation or FeatureEnum.ChildState)) return null;
        for (int q = 0; q < p; q++)
        {
            if (!CellParser.TryParse(QuestionColumns.Get(data, 4 + q), out PlayerFeatures? earlier, out _) || earlier is null) continue;
            if (!earlier.need && earlier.featureType == item.featureType && !SameValue(earlier, item)) return QuestionColumns.Names[4 + q];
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
                if (c.featureType != FeatureEnum.Age || (c.need ? CanBeAtLeast(stage, c.age) : CanBeAt(stage, c.age))) continue;
                sheet.Warning(row.Line, QuestionColumns.Names[10 + 7 * lane], $"no character drawing from this sheet is {c.age}, so this lane is always locked");
            }
        }
    }

    private static bool HasId(SheetReadResult sheet, string id) => FindRow(sheet, id) is not null;

    private static SheetRow? FindRow(SheetReadResult sheet, string id)
    {
        SheetRow? found = null;
        foreach (SheetRow row in sheet.Rows)
            if (string.Equals(row.Data.id, id, StringComparison.Ordinal)) found = row;
        return found;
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
