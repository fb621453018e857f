/// <summary>
/// The life game: the sub-game of one level of a life. It spawns the level, starts a new life from
/// the main menu or resumes the saved one, picks the questions of the gates, applies the answers
/// the runner takes and ends the level in a win or a loss.
/// </summary>
public partial class VeltoGame : SubGame, ILifeOfferSteps, ILifeRun
{
    public VeltoLevel currentLevel = null!;
    public KavoCameraController? cameraController;
    public VeltoPanel? veltoPanel;
    public EndGamePanel? endGamePanel;
    public Template? part;
    public QuestionPool? QuestionPool;
    public PersonPool PersonPool = new();
    public int startCoin;
    public int startHeart;
    public int startEducation;
    public GoogleQuestionsBaby? babyPool;
    public GoogleQuestionsKid? kidPool;
    public GoogleQuestionsTeen? teenPool;
    public GoogleQuestionsAdult? adultPool;
    public GoogleQuestionsOld? oldPool;
    public GoogleQuestionsRandom? randomPool;
    public GameObject? finalObj;
    public CharacterChoices? cc;
    public Question? currentQuestion;
    public List<string> questionIDs = new();
    public Transform[] personPositions = [];
    public Camera[] personCameras = [];
    public List<GameObject> allPersonObjs = new();
    public Material? grayTrackMat;
    public Material? greenTrackMat;
    public Material? redTrackMat;
    public Material? blueTrackMat;
    public Color grayColor = Color.gray;
    public Color greenColor = Color.green;
    public Color blueColor = Color.blue;
    public Color redColor = Color.red;
    public int answerCoin;
    public int answerHeart;
    public int answerEducation;
    public bool isSequence;
    public string sequenceQuestionID = "";
    public int tapNhold_on_off;
    public bool playerDeath;

    /// <summary>
    /// Set by the last selection when no question at all could be asked; the level then ends at
    /// this gate as after its last slot.
    /// </summary>
    public bool noQuestionLeft;

    // Stands in for the character's features while no runner exists.
    private readonly PlayerFeatures noFeatures = new();

    internal PlayerFeatures CurrentFeatures => Player.current is { IsAlive: true } p && p.playerFeatures is { } f ? f : noFeatures;

    internal static bool IsContinue => GameManager.Instance.isContinue;

    public StartLife StartLife => startLife ??= new StartLife(this);

    private StartLife? startLife;

    bool ILifeRun.NoQuestionLeft => noQuestionLeft;
    Question? ILifeRun.CurrentQuestion => currentQuestion;
    KavoCameraController? ILifeRun.Cameras => cameraController;
    VeltoPanel? ILifeRun.Hud => veltoPanel;
    Template? ILifeRun.PieceTemplate => part;
    PersonPool ILifeRun.Roster => PersonPool;
    Zolvi.Data.LevelList? ILifeRun.Levels => levels;

    // ---- the gate of the runner's piece as the player sees it; see GateView ----

    private GateView? gateView;

    internal GateView Gate => gateView ??= new GateView(this);

    /// <summary>Takes the six question sheets it draws from.</summary>
    public void TakeSheets(QuestionSheets sheets)
    {
        babyPool = sheets.baby;
        kidPool = sheets.kid;
        teenPool = sheets.teen;
        adultPool = sheets.adult;
        oldPool = sheets.old;
        randomPool = sheets.random;
    }

    /// <summary>Prepares the runner's piece and the HUD for the current question.</summary>
    public void SetPartSigns() => Gate.SetPartSigns();

    /// <summary>Opens or locks the three lanes of a track piece for the current question.</summary>
    public void CheckAllAnswerPrecondition(Part part) => Gate.OpenLanes(part);

    /// <summary>Evaluates the piece the gate just built ahead, if it built one.</summary>
    public void CheckNextAnswerPrecondition(GameObject sign)
    {
        if (!sign || sign.GetComponent<Sign>() is not { IsAlive: true } gate || !gate.newPart) return;
        if (gate.newPart!.GetComponent<Part>() is { IsAlive: true } next) Gate.OpenLanes(next);
    }

    public void LockTrack(GameObject? trackMesh) => Gate.Lock(trackMesh);

    public void UnlockTrack(GameObject? trackMesh) => Gate.Unlock(trackMesh);

    public void ShowDeadlyTrack(GameObject? trackMesh) => Gate.ShowDeadly(trackMesh);

    /// <summary>Moves the runner off a closed lane of its piece, towards the nearest open one.</summary>
    public void CheckMyTrackPrecondition() => Gate.LeaveClosedLane();

    /// <summary>Hides the question and the answers at the end of the level.</summary>
    public void HidePanel() => Gate.HidePanel();

    /// <summary>The track piece the runner is on; on the run-up of a level, the first piece it leads to.</summary>
    public Part? RunnerPiece() => Gate.RunnerPiece();

    /// <summary>Shows the cost of one resource condition on an answer box; other conditions show nothing.</summary>
    public static void SetAnswerPreconditionText(AnswerUI answer, PlayerFeatures? af) => GateView.ShowCost(answer, af);

    // ---- choosing the question of the next gate; see GateQuestions ----

    private GateQuestions? gateQuestions;

    internal GateQuestions Questions => gateQuestions ??= new GateQuestions(this);

    /// <summary>Chooses the next question into <see cref="currentQuestion"/>, or sets <see cref="noQuestionLeft"/>.</summary>
    public void GetNextQuestion() => Questions.GetNextQuestion();

    /// <summary>Chooses the question of the slot after the present one, as the gate of the present slot is passed.</summary>
    public void ChooseQuestionAfterGate() => Questions.ChooseQuestionAfterGate();

    public List<QuestionData> ChooseAgePool() => Questions.ChooseAgePool();

    public QuestionType CheckQuestionType() => Questions.CheckQuestionType();

    public EffectType CheckQuestionEffectType() => Questions.CheckQuestionEffectType();

    public Question? GetRandomQuestion(QuestionType qtype, EffectType fxtype) => Questions.GetRandomQuestion(qtype, fxtype);

    public Question? GetQuestionByID(string id) => Questions.GetQuestionByID(id);

    public bool CheckQuestionPrecondition(Question question) => Questions.CheckQuestionPrecondition(question);

    public bool CheckAskedQuestion(Question question) => Questions.CheckAskedQuestion(question);

    /// <summary>Puts a rebuilt level back at the slot and question on which the character died.</summary>
    public void ReadAskedQuestion() => Questions.ReadAskedQuestion();

    // Keeps the life being played in the family album: a notable answer per level, and how it ended.
    private AgeEnum levelStage;

    // A life is written into the album once, however many ways its end is reported.
    private bool lifeRecorded;

    /// <summary>How much an answer tells of a life: a death, then a change of who the character is, then resources.</summary>
    public static int Weight(Answers answer)
    {
        int weight = 0;
        foreach (PlayerFeatures effect in answer.Effect)
        {
            weight += effect.featureType switch
            {
                FeatureEnum.Age => effect.age == AgeEnum.Dead ? 1000 : 50,
                FeatureEnum.Profession or FeatureEnum.Relation or FeatureEnum.ChildState or FeatureEnum.Gender
                    or FeatureEnum.Career or FeatureEnum.Marriage or FeatureEnum.Home or FeatureEnum.Car or FeatureEnum.Health
                    or FeatureEnum.LeftHome or FeatureEnum.Grandchildren => 100,
                FeatureEnum.Coin => Math.Abs(effect.coin),
                FeatureEnum.Heart => Math.Abs(effect.heart),
                FeatureEnum.Education => Math.Abs(effect.education),
                _ => 0,
            };
        }
        return weight;
    }

    private static AlbumManager Album => AlbumManager.Instance;

    private void NoteAnswer(Answers answer)
    {
        if (Album is not { IsAlive: true } album || currentQuestion is null) return;
        album.NoteAnswer(new ContentText(currentQuestion.QuestionText, currentQuestion.QuestionTextChinese), new ContentText(answer.AnswerText, answer.AnswerTextChinese), Weight(answer));
    }

    // The stage the level was played at: the character's age when it began (growing comes at its end).
    internal void RememberLevelStage()
    {
        levelStage = Player.current is { IsAlive: true } runner && runner.playerFeatures is { } f ? f.age : AgeEnum.Empty;
    }

    private void RecordLevel(bool lifeEnds, string ending, ContentText deathSentence)
    {
        if (lifeRecorded || Album is not { IsAlive: true } album || Player.current is not { IsAlive: true } runner || !runner || runner.playerFeatures is not { } f) return;
        lifeRecorded = lifeEnds;
        LifeRecord life = album.Living(runner.playerName);
        life.profession = f.profession == ProfessionEnum.Empty ? "" : f.profession.ToString();
        life.relation = f.relation == RelationEnum.Empty ? "" : f.relation.ToString();
        life.children = runner.childrenPerson.Count + f.leftHome;
        life.marriage = f.marriage == MarriageEnum.None ? "" : f.marriage.ToString();
        life.career = f.career == CareerEnum.None ? "" : f.career.ToString();
        life.home = f.home == HomeEnum.None ? "" : f.home.ToString();
        life.car = f.car == CarEnum.None ? "" : f.car.ToString();
        life.health = f.health == HealthEnum.Well ? "" : f.health.ToString();
        life.grandchildren = f.grandchildren;
        AgeEnum stage = levelStage == AgeEnum.Empty ? f.age : levelStage;
        album.CloseLevel(life, StageName(stage));
        AddAge(life, stage);
        AddAge(life, f.age);
        if (lifeEnds) album.EndLife(life, ending, deathSentence);
    }

    private void RecordDeath()
    {
        Player runner = Player.current;
        ContentText sentence = runner ? DeathSentenceOf(runner.lineNumber).WithName(runner.playerName) : ContentText.None;
        RecordLevel(true, LifeRecord.Death, sentence);
    }

    private static string StageName(AgeEnum stage) => stage is > AgeEnum.Empty and < AgeEnum.Dead ? stage.ToString() : "";

    // The stages stay in growth order, however the levels were reached.
    private static void AddAge(LifeRecord life, AgeEnum age)
    {
        if (age is <= AgeEnum.Empty or >= AgeEnum.Dead) return;
        string name = age.ToString();
        if (life.ages.Contains(name)) return;
        int at = 0;
        while (at < life.ages.Count && Enum.TryParse(life.ages[at], out AgeEnum before) && before < age) at++;
        life.ages.Insert(at, name);
    }
}
