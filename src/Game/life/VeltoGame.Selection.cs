/// <summary>Choosing the question of the next gate.</summary>
public partial class VeltoGame
{
    /// <summary>Chooses the next question into <see cref="currentQuestion"/>, or sets <see cref="noQuestionLeft"/>.</summary>
    public void GetNextQuestion()
    {
        noQuestionLeft = false;
        if (Application.isDevelopmentBuild) OptionalManagers.Find<IContentReload>()?.ApplyPending();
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
        Question? question = Draw(sheet, qtype, fxtype, false);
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
        if (sheet?.Index.LastWithId(id) is { } question)
        {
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

    // A random eligible question that fits the slot's kind and tag; failing that, a random
    // eligible one of any kind and tag. Only the rows of the slot's kind are looked at first.
    private Question? Draw(QuestionSheet? sheet, QuestionType qtype, EffectType fxtype, bool allowAsked)
    {
        if (sheet is null) return null;
        QuestionIndex index = sheet.Index;
        return DrawFrom(index, index.Of(qtype, fxtype), allowAsked) ?? DrawFrom(index, index.All, allowAsked);
    }

    // Draws without putting back until a row is eligible (and new, unless repeats are allowed).
    private Question? DrawFrom(QuestionIndex index, int[] rows, bool allowAsked)
    {
        List<int> left = drawScratch;
        left.Clear();
        left.AddRange(rows);
        while (left.Count > 0)
        {
            int pick = Random.Range(0, left.Count);
            Question question = index.At(TakeAt(left, pick))!;
            if (CheckQuestionPrecondition(question) && (allowAsked || !CheckAskedQuestion(question))) return question;
        }
        return null;
    }

    private readonly List<int> drawScratch = new();

    // Order among the rows left does not matter to a uniform draw, so the last row fills the gap
    // and a long sheet costs a constant per row looked at.
    private static int TakeAt(List<int> list, int index)
    {
        int row = list[index];
        int last = list.Count - 1;
        list[index] = list[last];
        list.RemoveAt(last);
        return row;
    }

    private Question? DrawFallback(QuestionSheet? from, QuestionSheet? ageSheet, QuestionType qtype, EffectType fxtype, bool allowAsked)
    {
        Question? question = Draw(from, qtype, fxtype, allowAsked);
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
