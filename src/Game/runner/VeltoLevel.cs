/// <summary>
/// The level object of the life game: its question slots, where the run stands in them, the
/// lanes of the newest track piece and the pieces laid so far.
/// </summary>
public class VeltoLevel : Zolvi.Runtime.Level
{
    private static readonly WorldLocal<List<Question>> askedQuestions = new();

    public LevelQuestion[] questions = [];
    public bool increaseAge;

    /// <summary>The lane paths of the newest track piece, in lane order.</summary>
    public List<Spline> tracks = new();

    /// <summary>The lane surfaces built into the level, hidden while the main menu is up.</summary>
    public List<MeshRenderer> tracksMesh = new();

    public Template? FinalObj;
    public GameObject? splineStuff;
    public GameObject? startTrigger;
    public string FinalText = "";

    /// <summary>The level-end text in Chinese; empty shows <see cref="FinalText"/>.</summary>
    public string FinalTextChinese = "";

    public Question? Question;
    public int questionIndex;
    public int agingPeriod;
    public List<GameObject> partList = new();

    /// <summary>The questions asked in the present level; it outlives a rebuild of the level for a second chance.</summary>
    public static List<Question> levelQuestions => askedQuestions.Value ??= new List<Question>();

    /// <summary>Pieces laid and not yet handed back (a run that ended before the end platform) go back to their pool.</summary>
    public override void BeforeRemoval()
    {
        foreach (GameObject piece in partList)
            if (piece && !TemplatePool.Current.Give(piece)) Destroy(piece);
        partList.Clear();
    }

    public void BeforeNewLifeBegan()
    {
        foreach (MeshRenderer r in tracksMesh)
            if (r) r.enabled = false;
    }

    public void AfterNewLifeBegan()
    {
        foreach (MeshRenderer r in tracksMesh)
            if (r) r.enabled = true;
    }
}
