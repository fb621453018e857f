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
}
