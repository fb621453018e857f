/// <summary>The level object of the life game: its question slots and where the run stands in them.</summary>
public class VeltoLevel : Zolvi.Runtime.Level
{
    private static readonly WorldLocal<List<Question>> askedQuestions = new();

    public LevelQuestion[] questions = [];
    public bool increaseAge;

    /// <summary>The lane paths of the newest track piece, in lane order.</summary>
    public List<Spline> tracks = new();

    public int questionIndex;
    public int agingPeriod;
    public List<GameObject> partList = new();

    /// <summary>The questions asked in the present level; it outlives a rebuild of the level for a second chance.</summary>
    public static List<Question> levelQuestions => askedQuestions.Value ??= new List<Question>();
}
