/// <summary>
/// The house rules for rows that the grammar alone lets through: lanes nobody can take, deaths
/// without their sentence, partners for the partnered, costs beyond reach, and texts too long to
/// read while running.
/// </summary>
internal static class SheetHouseRules
{
    /// <summary>The longest question that can be read while running to its gate.</summary>
    public const int QuestionGuidance = 40;

    /// <summary>The longest answer that fits its lane box at a glance.</summary>
    public const int AnswerGuidance = 18;

    /// <summary>Checks one well-formed row of the sheet of <paramref name="stage"/> (0 Baby .. 4 Old, 5 any age).</summary>
    public static void Check(SheetReadResult sheet, SheetRow row, Question q, int stage, StageReach? reach)
    {
        // The four checks are independent and only add issues to the sheet. None of them changes
        // the row's WellFormed flag, so a row with an error here is still returned by
        // WellFormedRows.
        CheckLanes(sheet, row, q, stage, reach);
        CheckDeaths(sheet, row, q);
        CheckPartners(sheet, row, q);
        CheckTexts(sheet, row, q);
    }

    /// <summary>
    /// Each lane takes seven columns, starting at column 9. Offset 0 is the answer text, 1 its
    /// condition, 2 to 4 its effects and 5 its death sentence, so lane 1 with offset 5 is column 9
    /// + 7 + 5 = 21.
    /// </summary>
    private static string AnswerColumn(int lane, int offset) => QuestionColumns.Names[9 + 7 * lane + offset];

    private static void CheckLanes(SheetReadResult sheet, SheetRow row, Question q, int stage, StageReach? reach)
    {
        int impossible = 0;
        bool anyOpen = false;
        for (int lane = 0; lane < 3; lane++)
        {
            Answers a = q.Answers[lane];
            // An empty condition list is what makes a lane open. One such lane is enough for the
            // row.
            anyOpen |= a.Precondition.Count == 0;
            string? why = null;
            // All conditions of a lane must hold together, so one that can never be met rules out
            // the lane. Only whether a reason was found counts here; its text goes into no
            // message.
            foreach (PlayerFeatures c in a.Precondition) why ??= WhyNever(c, q, stage, reach);
            if (why is not null) impossible++;
            foreach (PlayerFeatures c in a.Precondition)
            {
                // Amounts can be judged only against a known reach and a single stage, so stage 5
                // is passed over. This reports each unaffordable condition by itself, even when
                // the other lanes stay usable.
                if (reach is null || stage > 4 || StageReach.Amount(c) <= 0 || reach.CanMeet(stage, c)) continue;
                string name = c.featureType.ToString().ToLowerInvariant();
                string verb = c.need ? "needs" : "costs";
                sheet.Error(row.Line, AnswerColumn(lane, 1), $"{verb} {StageReach.Amount(c)} {name}; no character of this stage holds more than {reach.Most(stage, c.featureType)}");
            }
        }
        // A lane without conditions is never impossible, so three impossible lanes also mean that
        // none is open. Testing this first reports the stronger finding alone.
        if (impossible == 3) sheet.Error(row.Line, AnswerColumn(0, 1), "all three lanes are locked for every character of this stage");
        else if (!anyOpen) sheet.Error(row.Line, AnswerColumn(0, 1), "every answer has a condition; keep one open so the gate is never fully locked");
    }

    // Why no character drawing this question meets the condition, or null when some can.
    private static string? WhyNever(PlayerFeatures c, Question q, int stage, StageReach? reach)
    {
        // Where both the question and the answer name an exact state of the same feature,
        // differing keys exclude each other: whoever draws a question for one relation cannot take
        // an answer that asks for another.
        foreach (PlayerFeatures p in q.Precondition)
            if (!p.need && !c.need && p.featureType == c.featureType && p.featureType is FeatureEnum.Gender or FeatureEnum.Age or FeatureEnum.Profession or FeatureEnum.Relation or FeatureEnum.ChildState && StageReach.Key(p) != StageReach.Key(c))
                return "the question asks otherwise";
        // With need set, the age is a minimum. At stage 1, a condition of Baby + 1 can be met,
        // while Baby + 2 is a later stage.
        if (c.featureType == FeatureEnum.Age && c.need) return stage > 4 || AgeEnum.Baby + stage >= c.age ? null : "a later stage";
        // Without need, the age must match exactly. A sheet for any age accepts every value from
        // Baby to Old, since some character may be at that stage.
        if (c.featureType == FeatureEnum.Age) return stage > 4 ? (c.age is >= AgeEnum.Baby and <= AgeEnum.Old ? null : "no stage") : (c.age == AgeEnum.Baby + stage ? null : "another stage");
        // With nothing to measure against, the condition counts as one that can be met, so no lane
        // is called impossible on a guess.
        if (reach is null || stage > 4) return null;
        return reach.CanMeet(stage, c) ? null : "out of reach";
    }

    private static void CheckDeaths(SheetReadResult sheet, SheetRow row, Question q)
    {
        int deadly = 0;
        bool safeOpen = false;
        for (int lane = 0; lane < 3; lane++)
        {
            Answers a = q.Answers[lane];
            bool kills = Kills(a);
            if (!kills && a.Precondition.Count == 0) safeOpen = true;
            // This comes before the skip below, so a sentence on an answer that does not kill must
            // have the placeholder too.
            if (a.DeathSentence.Length > 0 && !a.DeathSentence.Contains("{0}", StringComparison.Ordinal))
                sheet.Error(row.Line, AnswerColumn(lane, 5), "the death sentence has no {0} for the character's name");
            if (!kills) continue;
            if (a.DeathSentence.Trim().Length == 0) sheet.Error(row.Line, AnswerColumn(lane, 5), "the answer has Age:Dead but no death sentence");
            // Comparing with exactly 2 reports the surplus once; a third deadly answer adds no
            // further error.
            if (++deadly == 2) sheet.Error(row.Line, AnswerColumn(lane, 2), "a second deadly answer; a question has at most one");
        }
        if (deadly > 0 && !safeOpen) sheet.Error(row.Line, "effectType", "a question with a deadly answer needs an open answer that does not kill");
    }

    /// <summary>
    /// Only an Age:Dead effect makes an answer deadly; the death sentence plays no part in it.
    /// </summary>
    private static bool Kills(Answers a)
    {
        foreach (PlayerFeatures fx in a.Effect)
            if (fx.featureType == FeatureEnum.Age && fx.age == AgeEnum.Dead) return true;
        return false;
    }

    // A partner only for the partnerless, or a couple would get a second partner.
    private static void CheckPartners(SheetReadResult sheet, SheetRow row, Question q)
    {
        bool questionAsks = NeedsNoPartner(q.Precondition);
        for (int lane = 0; lane < 3; lane++)
        {
            if (questionAsks || NeedsNoPartner(q.Answers[lane].Precondition)) continue;
            for (int k = 0; k < 3; k++)
            {
                // The raw effect cells are parsed again so that the error can name the exact one:
                // lane 1, k = 2 gives column 20.
                int column = 11 + 7 * lane + k;
                if (!CellParser.TryParse(QuestionColumns.Get(row.Data, column), out PlayerFeatures? fx, out _) || fx is null) continue;
                if (fx.featureType == FeatureEnum.Relation && fx.relation == RelationEnum.Couple)
                    sheet.Error(row.Line, QuestionColumns.Names[column], "Relation:Couple needs the answer or the question to require Relation:Single, Relation:Divorced or Relation:Widowed");
            }
        }
        bool questionCouple = NeedsCouple(q.Precondition);
        for (int lane = 0; lane < 3; lane++)
        {
            if (questionCouple || NeedsCouple(q.Answers[lane].Precondition)) continue;
            // Starts afresh for each lane and depends on effect order: Relation:Couple excuses
            // only a marriage listed after it, and never Relation:Widowed.
            bool paired = false;
            foreach (PlayerFeatures fx in q.Answers[lane].Effect)
            {
                // A whirlwind romance may pair up and marry in one answer.
                paired |= fx.featureType == FeatureEnum.Relation && fx.relation == RelationEnum.Couple;
                if (paired && fx.featureType == FeatureEnum.Marriage) continue;
                if (fx.featureType == FeatureEnum.Relation && fx.relation == RelationEnum.Widowed || fx.featureType == FeatureEnum.Marriage && fx.marriage == MarriageEnum.Married)
                    sheet.Error(row.Line, AnswerColumn(lane, 2), $"{(fx.featureType == FeatureEnum.Marriage ? "Marriage:Married" : "Relation:Widowed")} needs the answer or the question to require Relation:Couple");
            }
        }
    }

    private static bool NeedsNoPartner(List<PlayerFeatures> conditions)
    {
        foreach (PlayerFeatures c in conditions)
            if (c.featureType == FeatureEnum.Relation && c.relation is RelationEnum.Single or RelationEnum.Divorced or RelationEnum.Widowed) return true;
        return false;
    }

    // Only someone with a partner can marry that partner, or lose one.
    private static bool NeedsCouple(List<PlayerFeatures> conditions)
    {
        foreach (PlayerFeatures c in conditions)
            if (c.featureType == FeatureEnum.Relation && c.relation == RelationEnum.Couple) return true;
        return false;
    }

    private static void CheckTexts(SheetReadResult sheet, SheetRow row, Question q)
    {
        // A text of exactly the guidance length passes. Length is only a warning, unlike the rule
        // breaches above.
        if (q.QuestionText.Length > QuestionGuidance)
            sheet.Warning(row.Line, "question", $"the question is {q.QuestionText.Length} characters; keep it to {QuestionGuidance} so it can be read while running");
        for (int lane = 0; lane < 3; lane++)
        {
            string text = q.Answers[lane].AnswerText;
            if (text.Length > AnswerGuidance)
                sheet.Warning(row.Line, AnswerColumn(lane, 0), $"the answer is {text.Length} characters; keep it to {AnswerGuidance}");
            // Looking only at earlier lanes reports a matching pair once, at the later lane. If
            // all three match, lane 2 names only lane 0 because of the break. Blank answers are
            // not compared.
            for (int other = 0; other < lane; other++)
            {
                if (text.Trim().Length == 0 || !string.Equals(text.Trim(), q.Answers[other].AnswerText.Trim(), StringComparison.OrdinalIgnoreCase)) continue;
                sheet.Warning(row.Line, AnswerColumn(lane, 0), $"the same answer as {AnswerColumn(other, 0)}");
                break;
            }
        }
    }
}
