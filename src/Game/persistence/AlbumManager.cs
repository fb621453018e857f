/// <summary>
/// Owns the family album: loads it when created and saves it, once at the end of the frame, after
/// a level of a life is closed or a life ends. A save that fails is told through the save notice.
/// </summary>
internal class AlbumManager : Singleton<AlbumManager>
{
    public AlbumData album = new();

    /// <summary>Where the album lives; the simulator keeps it in memory, tests swap in one that fails.</summary>
    public IDataFileSystem fileSystem = DiskFileSystem.Instance;

    /// <summary>Why album.json could not be opened at this start; empty when it could. This run's lives are not recorded then.</summary>
    public string openProblem = "";

    private bool writesBlocked;
    private bool savePending;
    private Action? writePendingSave;
    private BackgroundSaveWriter? writer;

    // The most notable answer of the level being played; it joins the record when the level ends.
    // The level's notable answer so far; it becomes a moment of the life when the level closes, not at the gate.
    private ContentText? momentQuestion;
    private ContentText momentAnswer;
    private int levelMomentWeight;

    public override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Instance, this)) return;
        Load();
    }

    public void Load()
    {
        var file = new AlbumFile(fileSystem);
        album = file.Load(Application.persistentDataPath, World.Clock.UtcNow);
        writesBlocked = file.Unopened;
        openProblem = file.UnopenedReason;
    }

    /// <summary>The lives that ended.</summary>
    public int Count => album.lives.Count;

    /// <summary>An ended life, the newest at 0.</summary>
    public LifeRecord NewestFirst(int index) => album.lives[album.lives.Count - 1 - index];

    /// <summary>The life that ended last, or null before any did.</summary>
    public LifeRecord? LastEnded => album.lives.Count > 0 ? album.lives[^1] : null;

    /// <summary>A new life begins under a name; whatever was in progress is dropped.</summary>
    public LifeRecord BeginLife(string name)
    {
        album.current = new LifeRecord { name = name };
        ForgetLevel();
        SaveSoon();
        return album.current;
    }

    /// <summary>The life in progress; one is begun under the name when there is none or it is someone else's.</summary>
    public LifeRecord Living(string name)
    {
        if (album.current is { } life && life.name == name) return life;
        return BeginLife(name);
    }

    /// <summary>An answer taken in this level; the weightiest (the later one on a tie) is the level's moment.</summary>
    public void NoteAnswer(ContentText question, ContentText answer, int weight)
    {
        if (momentQuestion is not null && weight < levelMomentWeight) return;
        momentQuestion = question;
        momentAnswer = answer;
        levelMomentWeight = weight;
    }

    /// <summary>A level begins again from its start: the answers noted so far are not part of the life.</summary>
    public void ForgetLevel()
    {
        momentQuestion = null;
        momentAnswer = ContentText.None;
        levelMomentWeight = 0;
    }

    /// <summary>The level's moment joins the life at a stage, and the album is saved.</summary>
    public void CloseLevel(LifeRecord life, string stage)
    {
        if (momentQuestion is { } question)
        {
            life.moments.Add(new LifeMoment
            {
                question = question.English ?? "", questionChinese = question.Chinese ?? "",
                answer = momentAnswer.English ?? "", answerChinese = momentAnswer.Chinese ?? "", stage = stage,
            });
        }
        ForgetLevel();
        SaveSoon();
    }

    /// <summary>The life joins the album's ended lives (the oldest give way past the bound).</summary>
    public void EndLife(LifeRecord life, string ending, string deathSentence) => EndLife(life, ending, new ContentText(deathSentence, ""));

    /// <summary>As above, with the death sentence in both languages.</summary>
    public void EndLife(LifeRecord life, string ending, ContentText deathSentence)
    {
        life.ending = ending;
        life.deathSentence = deathSentence.English ?? "";
        life.deathSentenceChinese = deathSentence.Chinese ?? "";
        album.lives.Add(life);
        if (ReferenceEquals(album.current, life)) album.current = null;
        AlbumFile.Bound(album);
        SaveSoon();
    }

    /// <summary>Saves once the frame is over, so a level end that changes several things writes once.</summary>
    public void SaveSoon()
    {
        if (savePending) return;
        savePending = true;
        World.AtEndOfFrame(writePendingSave ??= WritePendingSave);
    }

    public void WritePendingSave()
    {
        if (!savePending) return;
        savePending = false;
        if (writesBlocked) return;
        // Where the save is written off the frame, so is the album.
        if (DataManager.Instance.writeInBackground)
        {
            writer ??= new BackgroundSaveWriter(new PlayerDataFile(fileSystem), World, SaveFailed, start: DataManager.Instance.backgroundWrites);
            writer.Queue(AlbumFile.PathIn(Application.persistentDataPath), AlbumFile.ToJson(album));
            return;
        }
        var file = new AlbumFile(fileSystem);
        if (!file.Save(Application.persistentDataPath, album)) SaveFailed(file.LastWriteProblem ?? "the disk refused the family album");
    }

    /// <summary>Waits for an album being written in the background, at most <paramref name="limit"/>; true when none is left.</summary>
    public bool FinishWrites(TimeSpan limit) => writer?.Finish(limit) ?? true;

    // The save notice tells the player once; the album goes on in memory.
    private static void SaveFailed(string reason)
    {
        if (DataManager.Instance.saveProblem.Length == 0) DataManager.Instance.saveProblem = reason;
    }
}
