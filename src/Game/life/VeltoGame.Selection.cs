/// <summary>Choosing the question of the next gate.</summary>
public partial class VeltoGame
{
    /// <summary>Chooses the next question into <see cref="currentQuestion"/>, or sets <see cref="noQuestionLeft"/>.</summary>
    public void GetNextQuestion()
    {
        noQuestionLeft = false;
        if (IsAgingPoint() && Player.current is { } player) player.GrowCharater(true);

        if (IsContinue)
        {
            if (VeltoLevel.levelQuestions.Count > 0)
            {
                ReadAskedQuestion();
                foreach (Question asked in VeltoLevel.levelQuestions) questionIDs.Add(asked.QuestionID);
                return;
            }
            Debug.LogWarning($"Slot {SlotIndex}: a second chance with no asked question in the level; drawing a new question");
        }

        if (isSequence)
        {
            isSequence = false;
            if (GetQuestionByID(sequenceQuestionID) is { } followUp) currentQuestion = followUp;
            return;
        }

        if (GetRandomQuestion(CheckQuestionType(), CheckQuestionEffectType()) is { } drawn) currentQuestion = drawn;
    }

    /// <summary>Chooses the question of the slot after the present one, as the gate of the present slot is passed.</summary>
    public void ChooseQuestionAfterGate()
    {
        currentLevel.questionIndex++;
        try
        {
            GetNextQuestion();
        }
        finally
        {
            currentLevel.questionIndex--;
        }
    }

    /// <summary>The rows of the sheet of the character's age stage; the random-age sheet for no stage.</summary>
    public List<QuestionData> ChooseAgePool() => RowsOf(ChooseAgeSheet());

    /// <summary>The kind of question the present slot asks for; a continue slot asks for a single question.</summary>
    public QuestionType CheckQuestionType() =>
        CurrentSlot() is { QuestionType: QuestionType.SequenceQuestion } ? QuestionType.SequenceQuestion : QuestionType.SingleQuestion;

    public EffectType CheckQuestionEffectType() => CurrentSlot() is { } slot ? slot.EffectType : EffectType.Random;

    /// <summary>
    /// A new eligible question, preferring the slot's kind and tag, recorded as asked. When the age sheet
    /// has none left it falls back to the random-age sheet, then to questions already asked; null when
    /// nothing at all can be asked.
    /// </summary>
    public Question? GetRandomQuestion(QuestionType qtype, EffectType fxtype)
    {
        QuestionSheet? sheet = ChooseAgeSheet();
        bool drawsFromRandom = ReferenceEquals(sheet, randomPool);
        Question? question = Draw(RowsOf(sheet), qtype, fxtype, false);
        if (question is null && !drawsFromRandom) question = DrawFallback(randomPool, sheet, qtype, fxtype, false);
        question ??= DrawFallback(sheet, sheet, qtype, fxtype, true);
        if (question is null && !drawsFromRandom) question = DrawFallback(randomPool, sheet, qtype, fxtype, true);

        if (question is null)
        {
            noQuestionLeft = true;
            string sheets = drawsFromRandom ? NameOf(sheet) : $"{NameOf(sheet)} or {NameOf(randomPool)}";
            Debug.LogWarning($"Slot {SlotIndex} ({qtype}, {fxtype}): no question of the {sheets} sheet can be asked; the level ends at this gate");
            return null;
        }
        RecordAsked(question);
        return question;
    }

    /// <summary>
    /// The follow-up question with this id from the age sheet (the later of two equal ids), asked whatever
    /// its conditions; when no row has the id, the slot's question is drawn instead.
    /// </summary>
    public Question? GetQuestionByID(string id)
    {
        QuestionSheet? sheet = ChooseAgeSheet();
        List<QuestionData> rows = RowsOf(sheet);
        for (int i = rows.Count - 1; i >= 0; i--)
        {
            if (!string.Equals(rows[i].id, id, StringComparison.Ordinal) || !TryConvert(rows[i], sheet, out Question question)) continue;
            RecordAsked(question);
            return question;
        }
        Debug.LogWarning($"Slot {SlotIndex}: follow-up '{id}' names no question of the {NameOf(sheet)} sheet; drawing the slot's question instead");
        return GetRandomQuestion(CheckQuestionType(), CheckQuestionEffectType());
    }

    /// <summary>Whether the character meets every precondition of the question.</summary>
    public bool CheckQuestionPrecondition(Question question) => MeetsAll(question.Precondition);

    /// <summary>Whether the question was asked already in this level.</summary>
    public bool CheckAskedQuestion(Question question)
    {
        foreach (string asked in questionIDs)
            if (string.Equals(asked, question.QuestionID, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>Puts a rebuilt level back at the slot and question on which the character died.</summary>
    public void ReadAskedQuestion()
    {
        List<Question> asked = VeltoLevel.levelQuestions;
        if (asked.Count == 0) return;
        if (currentLevel) currentLevel.questionIndex += asked.Count - 1;
        currentQuestion = asked[^1];
    }

    // One pass over a sheet: fitting questions first, then any of the rows looked at, as long as
    // they are eligible and (unless repeats are allowed) new.
    private Question? Draw(List<QuestionData> rows, QuestionType qtype, EffectType fxtype, bool allowAsked)
    {
        var candidates = new List<QuestionData>(rows);
        var lookedAt = new List<QuestionData>();
        while (true)
        {
            Question question;
            if (candidates.Count > 0)
            {
                int index = Random.Range(0, candidates.Count);
                QuestionData row = TakeAt(candidates, index);
                if (!TryConvert(row, null, out question)) continue;
                lookedAt.Add(row);
                if (question.EffectType != fxtype || question.QuestionType != qtype) continue;
            }
            else if (lookedAt.Count > 0)
            {
                int index = Random.Range(0, lookedAt.Count);
                QuestionData row = TakeAt(lookedAt, index);
                question = ConvertQuestionDataToQuestion(row);
            }
            else return null;

            if (CheckQuestionPrecondition(question) && (allowAsked || !CheckAskedQuestion(question))) return question;
        }
    }

    // Order among the rows left does not matter to a uniform draw, so the last row fills the gap
    // and a long sheet costs a constant per row looked at.
    private static QuestionData TakeAt(List<QuestionData> list, int index)
    {
        QuestionData row = list[index];
        int last = list.Count - 1;
        list[index] = list[last];
        list.RemoveAt(last);
        return row;
    }

    // A malformed row is never asked; the sheet loader rejects such rows already.
    private static bool TryConvert(QuestionData row, QuestionSheet? sheet, out Question question)
    {
        if (QuestionConverter.TryConvert(row, out question, null)) return true;
        Debug.LogError($"Question '{row.id}'{(sheet is null ? "" : " of the " + sheet.name + " sheet")} is malformed and is never asked");
        return false;
    }

    private Question? DrawFallback(QuestionSheet? from, QuestionSheet? ageSheet, QuestionType qtype, EffectType fxtype, bool allowAsked)
    {
        Question? question = Draw(RowsOf(from), qtype, fxtype, allowAsked);
        if (question is not null)
        {
            string again = allowAsked ? "again " : "";
            Debug.LogWarning($"Slot {SlotIndex} ({qtype}, {fxtype}): no eligible new question in the {NameOf(ageSheet)} sheet; asking {question.QuestionID} {again}from the {NameOf(from)} sheet");
        }
        return question;
    }

    private void RecordAsked(Question question)
    {
        questionIDs.Add(question.QuestionID);
        VeltoLevel.levelQuestions.Add(question);
    }

    private QuestionSheet? ChooseAgeSheet() => CurrentFeatures.age switch
    {
        AgeEnum.Baby => babyPool,
        AgeEnum.Kid => kidPool,
        AgeEnum.Teen => teenPool,
        AgeEnum.Adult => adultPool,
        AgeEnum.Old => oldPool,
        _ => randomPool,
    };

    // Growth every agingPeriod gates, but never on the first or the last slot.
    private bool IsAgingPoint()
    {
        if (currentQuestion is null || !currentLevel) return false;
        int index = currentLevel.questionIndex;
        int period = currentLevel.agingPeriod;
        return period != 0 && index != 0 && index != currentLevel.questions.Length - 1 && index % period == 0;
    }

    private LevelQuestion? CurrentSlot()
    {
        if (!currentLevel) return null;
        int index = currentLevel.questionIndex;
        LevelQuestion[] slots = currentLevel.questions;
        return index >= 0 && index < slots.Length ? slots[index] : null;
    }

    private int SlotIndex => currentLevel ? currentLevel.questionIndex : 0;

    private static List<QuestionData> RowsOf(QuestionSheet? sheet) => sheet?.questions ?? [];

    private static string NameOf(QuestionSheet? sheet) => sheet?.name ?? "missing";
}
