/// <summary>
/// Chooses the question of the life game's next gate: a second chance's question again, a
/// follow-up, or a draw of the <see cref="QuestionSelector"/> for the slot, recorded as asked.
/// </summary>
internal sealed class GateQuestions
{
    private readonly VeltoGame game;

    public GateQuestions(VeltoGame game)
    {
        this.game = game;
    }

    /// <summary>Chooses the next question into <see cref="VeltoGame.currentQuestion"/>, or sets <see cref="VeltoGame.noQuestionLeft"/>.</summary>
    public void GetNextQuestion()
    {
        game.noQuestionLeft = false;
        selector.SparesLife = IsNewPlayersFirstLevel();
        if (Application.isDevelopmentBuild) OptionalManagers.Find<IContentReload>()?.ApplyPending();
        if (IsAgingPoint() && Player.current is { IsAlive: true } player) player.GrowCharater(true);

        if (VeltoGame.IsContinue)
        {
            if (VeltoLevel.levelQuestions.Count > 0)
            {
                ReadAskedQuestion();
                foreach (Question asked in VeltoLevel.levelQuestions) game.questionIDs.Add(asked.QuestionID);
                return;
            }
            Debug.LogWarning($"Slot {SlotIndex}: a second chance with no asked question in the level; drawing a new question");
        }

        if (game.isSequence)
        {
            game.isSequence = false;
            if (GetQuestionByID(game.sequenceQuestionID) is { } followUp) game.currentQuestion = followUp;
            return;
        }

        if (GetRandomQuestion(CheckQuestionType(), CheckQuestionEffectType()) is { } drawn) game.currentQuestion = drawn;
    }

    /// <summary>Chooses the question of the slot after the present one, as the gate of the present slot is passed.</summary>
    public void ChooseQuestionAfterGate()
    {
        game.currentLevel.questionIndex++;
        try
        {
            GetNextQuestion();
        }
        finally
        {
            game.currentLevel.questionIndex--;
        }
    }

    /// <summary>Readies every sheet for drawing, as a level is built: the draws at its gates then build and grow nothing.</summary>
    public void ReserveDraws()
    {
        Reserve(game.babyPool);
        Reserve(game.kidPool);
        Reserve(game.teenPool);
        Reserve(game.adultPool);
        Reserve(game.oldPool);
        Reserve(game.randomPool);
    }

    private void Reserve(QuestionSheet? sheet)
    {
        if (sheet is not null) selector.Reserve(sheet.Index.All.Length);
    }

    /// <summary>The rows of the sheet of the character's age stage; the random-age sheet for no stage.</summary>
    public List<QuestionData> ChooseAgePool() => RowsOf(ChooseAgeSheet());

    /// <summary>The kind of question the present slot asks for; a continue slot asks for a single question.</summary>
    public QuestionType CheckQuestionType() =>
        CurrentSlot() is { QuestionType: QuestionType.SequenceQuestion } ? QuestionType.SequenceQuestion : QuestionType.SingleQuestion;

    public EffectType CheckQuestionEffectType()
    {
        EffectType tag = CurrentSlot() is { } slot ? slot.EffectType : EffectType.Random;
        // An illness carried into old age brings deadly questions nearer; the well draw nothing here.
        PlayerFeatures f = game.CurrentFeatures;
        return LifeStates.DeadlyChance(f) > 0f ? LifeStates.SlotTag(tag, f, Random.value) : tag;
    }

    /// <summary>
    /// A new eligible question, preferring the slot's kind and tag, recorded as asked. When the age sheet
    /// has none left it falls back to the random-age sheet, then to questions already asked; null when
    /// nothing at all can be asked.
    /// </summary>
    public Question? GetRandomQuestion(QuestionType qtype, EffectType fxtype)
    {
        QuestionSheet? sheet = ChooseAgeSheet();
        Question? question = selector.Pick(sheet, game.randomPool, game.CurrentFeatures, game.questionIDs, qtype, fxtype, out QuestionSource source);
        if (question is null)
        {
            game.noQuestionLeft = true;
            string sheets = ReferenceEquals(sheet, game.randomPool) ? NameOf(sheet) : $"{NameOf(sheet)} or {NameOf(game.randomPool)}";
            Debug.LogWarning($"Slot {SlotIndex} ({qtype}, {fxtype}): no question of the {sheets} sheet can be asked; the level ends at this gate");
            return null;
        }
        if (source != QuestionSource.AgeSheet) LogFallback(question, source, sheet, qtype, fxtype);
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
            if (selector.Allows(question))
            {
                RecordAsked(question);
                return question;
            }
            Debug.Log($"Slot {SlotIndex}: follow-up '{id}' can end the life, which a new player's first level does not ask; drawing the slot's question instead");
            return GetRandomQuestion(CheckQuestionType(), CheckQuestionEffectType());
        }
        Debug.LogWarning($"Slot {SlotIndex}: follow-up '{id}' names no question of the {NameOf(sheet)} sheet; drawing the slot's question instead");
        return GetRandomQuestion(CheckQuestionType(), CheckQuestionEffectType());
    }

    /// <summary>Whether the character meets every precondition of the question.</summary>
    public bool CheckQuestionPrecondition(Question question) => QuestionSelector.IsEligible(question, game.CurrentFeatures);

    /// <summary>Whether the question was asked already in this life.</summary>
    public bool CheckAskedQuestion(Question question) => QuestionSelector.WasAsked(question, game.questionIDs);

    /// <summary>Puts a rebuilt level back at the slot and question on which the character died.</summary>
    public void ReadAskedQuestion()
    {
        List<Question> asked = VeltoLevel.levelQuestions;
        if (asked.Count == 0) return;
        if (game.currentLevel) game.currentLevel.questionIndex += asked.Count - 1;
        game.currentQuestion = asked[^1];
    }

    private readonly QuestionSelector selector = new();

    /// <summary>Whether this level is a new player's first, which asks nothing that can end the life.</summary>
    public static bool IsNewPlayersFirstLevel()
    {
        DataManager data = DataManager.Instance;
        return NewPlayerRules.IsFirstLevel(data.GetLevel(), data.GetLifeCount(), data.GetSubGameLevel());
    }

    private void LogFallback(Question question, QuestionSource source, QuestionSheet? ageSheet, QuestionType qtype, EffectType fxtype)
    {
        QuestionSheet? from = source is QuestionSource.RandomSheet or QuestionSource.RandomSheetAgain ? game.randomPool : ageSheet;
        string again = source is QuestionSource.AgeSheetAgain or QuestionSource.RandomSheetAgain ? "again " : "";
        Debug.LogWarning($"Slot {SlotIndex} ({qtype}, {fxtype}): no eligible new question in the {NameOf(ageSheet)} sheet; asking {question.QuestionID} {again}from the {NameOf(from)} sheet");
    }

    private void RecordAsked(Question question)
    {
        game.questionIDs.Add(question.QuestionID);
        VeltoLevel.levelQuestions.Add(question);
        DataManager.Instance.AddAskedQuestion(question.QuestionID);
    }

    private QuestionSheet? ChooseAgeSheet() => game.CurrentFeatures.age switch
    {
        AgeEnum.Baby => game.babyPool,
        AgeEnum.Kid => game.kidPool,
        AgeEnum.Teen => game.teenPool,
        AgeEnum.Adult => game.adultPool,
        AgeEnum.Old => game.oldPool,
        _ => game.randomPool,
    };

    private bool IsAgingPoint() =>
        game.currentQuestion is not null && game.currentLevel &&
        QuestionSelector.IsAgingPoint(game.currentLevel.questionIndex, game.currentLevel.agingPeriod, game.currentLevel.questions.Length);

    private LevelQuestion? CurrentSlot()
    {
        if (!game.currentLevel) return null;
        int index = game.currentLevel.questionIndex;
        LevelQuestion[] slots = game.currentLevel.questions;
        return index >= 0 && index < slots.Length ? slots[index] : null;
    }

    private int SlotIndex => game.currentLevel ? game.currentLevel.questionIndex : 0;

    private static List<QuestionData> RowsOf(QuestionSheet? sheet) => sheet?.questions ?? [];

    private static string NameOf(QuestionSheet? sheet) => sheet?.name ?? "missing";
}
