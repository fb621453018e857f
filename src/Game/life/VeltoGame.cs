/// <summary>
/// The life game: the sub-game of one level. It picks the questions of the gates and applies the
/// answers the runner takes.
/// </summary>
public partial class VeltoGame : SubGame
{
    public VeltoLevel currentLevel;
    public VeltoPanel? veltoPanel;
    public GoogleQuestionsBaby? babyPool;
    public GoogleQuestionsKid? kidPool;
    public GoogleQuestionsTeen? teenPool;
    public GoogleQuestionsAdult? adultPool;
    public GoogleQuestionsOld? oldPool;
    public GoogleQuestionsRandom? randomPool;
    public Question? currentQuestion;
    public List<string> questionIDs = new();
    public Material? grayTrackMat;
    public Material? greenTrackMat;
    public Material? redTrackMat;
    public Material? blueTrackMat;
    public int answerCoin;
    public int answerHeart;
    public int answerEducation;
    public bool isSequence;
    public string sequenceQuestionID = "";
    public bool playerDeath;

    /// <summary>
    /// Set by the last selection when no question at all could be asked; the level then ends at
    /// this gate as after its last slot.
    /// </summary>
    public bool noQuestionLeft;

    // Stands in for the character's features while no runner exists.
    private readonly PlayerFeatures noFeatures = new();

    private PlayerFeatures CurrentFeatures => Player.current is { } p && p.playerFeatures is { } f ? f : noFeatures;

    private static bool IsContinue => GameManager.Exists && GameManager.Instance.isContinue;
}
