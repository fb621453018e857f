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

    bool ILifeRun.NoQuestionLeft => noQuestionLeft;
    Question? ILifeRun.CurrentQuestion => currentQuestion;
    KavoCameraController? ILifeRun.Cameras => cameraController;
    VeltoPanel? ILifeRun.Hud => veltoPanel;
    Template? ILifeRun.PieceTemplate => part;
    PersonPool ILifeRun.Roster => PersonPool;
    Zolvi.Data.LevelList? ILifeRun.Levels => levels;
}
