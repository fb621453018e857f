/// <summary>
/// Reads and writes album.json beside the save, the same crash-safe way (a temporary file renamed
/// over the old one). A file that cannot be read is set aside and the album starts empty; what is
/// read or written is kept within bounds, so the file stays small however long the player plays.
/// </summary>
internal sealed class AlbumFile
{
    public const string FileName = "album.json";
    public const int MaxLives = 50;
    public const int MaxMoments = 24;
    public const int MaxAges = 8;
    public const int MaxNameLength = 40;
    public const int MaxTextLength = 240;

    /// <summary>Fifty full lives are well under this; a bigger file is damage, not an album.</summary>
    public const long MaxLength = 1 << 20;

    private readonly BoundedFile<AlbumData> file;

    public AlbumFile(IDataFileSystem files) =>
        file = new BoundedFile<AlbumData>(files, FileName, MaxLength, ", more than an album can be", "an album");

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    /// <summary>True after a load found the file but could not open it (permissions, a folder in its place).</summary>
    public bool Unopened { get; private set; }

    /// <summary>Why the last load could not open the file; empty when it could.</summary>
    public string UnopenedReason { get; private set; } = "";

    /// <summary>Why the last save failed, in words for the player; null after one that worked.</summary>
    public string? LastWriteProblem => file.LastWriteProblem;

    /// <summary>The album in the folder: empty when there is none, or when it is damaged (then it is kept aside and the reason logged).</summary>
    public AlbumData Load(string folder, DateTime utcNow)
    {
        Unopened = false;
        UnopenedReason = "";
        BoundedFile<AlbumData>.Loaded loaded = file.Load(folder, utcNow);
        switch (loaded.Outcome)
        {
            case LoadOutcome.Read:
                return Bound(loaded.Value!);
            case LoadOutcome.Unopened:
                // Out of reach, not damaged: it may hold every past life, so it is not written over.
                Unopened = true;
                UnopenedReason = loaded.Reason;
                Debug.LogWarning($"The family album {FileName} cannot be opened ({loaded.Reason}); it is left as it is and this run keeps no album");
                break;
            case LoadOutcome.Damaged:
                Debug.LogWarning($"The family album {FileName} cannot be read ({loaded.Reason}); the album starts empty" + loaded.KeptAs);
                break;
        }
        return new AlbumData();
    }

    public bool Save(string folder, AlbumData album) => file.Write(folder, ToJson(album));

    public static string ToJson(AlbumData album) => JsonUtility.ToJson(Bound(album));

    /// <summary>The album in a text, or null with the reason when the text holds none.</summary>
    public static AlbumData? Parse(string text, out string reason) => BoundedFile<AlbumData>.Parse(text, "an album", out reason);

    /// <summary>Keeps the newest lives and cuts every list and text to its bound; missing parts read as empty.</summary>
    public static AlbumData Bound(AlbumData album)
    {
        album.lives ??= new List<LifeRecord>();
        album.lives.RemoveAll(life => life is null);
        if (album.lives.Count > MaxLives) album.lives.RemoveRange(0, album.lives.Count - MaxLives);
        foreach (LifeRecord life in album.lives) Bound(life);
        if (album.current is not null) Bound(album.current);
        return album;
    }

    private static void Bound(LifeRecord life)
    {
        life.name = Cut(life.name, MaxNameLength);
        life.ages ??= new List<string>();
        life.ages.RemoveAll(a => a is null);
        if (life.ages.Count > MaxAges) life.ages.RemoveRange(MaxAges, life.ages.Count - MaxAges);
        for (int i = 0; i < life.ages.Count; i++) life.ages[i] = Cut(life.ages[i], MaxNameLength);
        life.profession = Cut(life.profession, MaxNameLength);
        life.relation = Cut(life.relation, MaxNameLength);
        life.children = Math.Clamp(life.children, 0, 99);
        life.marriage = Cut(life.marriage ?? "", MaxNameLength);
        life.career = Cut(life.career ?? "", MaxNameLength);
        life.home = Cut(life.home ?? "", MaxNameLength);
        life.car = Cut(life.car ?? "", MaxNameLength);
        life.health = Cut(life.health ?? "", MaxNameLength);
        life.grandchildren = Math.Clamp(life.grandchildren, 0, 99);
        life.moments ??= new List<LifeMoment>();
        life.moments.RemoveAll(m => m is null);
        // The first years and the last are what a recap is read for; the middle gives way.
        if (life.moments.Count > MaxMoments) life.moments.RemoveRange(MaxMoments - 1, life.moments.Count - MaxMoments);
        foreach (LifeMoment m in life.moments)
        {
            m.stage = Cut(m.stage, MaxNameLength);
            m.question = Cut(m.question, MaxTextLength);
            m.answer = Cut(m.answer, MaxTextLength);
            m.questionChinese = Cut(m.questionChinese, MaxTextLength);
            m.answerChinese = Cut(m.answerChinese, MaxTextLength);
        }
        life.ending = Cut(life.ending, MaxNameLength);
        life.deathSentence = Cut(life.deathSentence, MaxTextLength);
        life.deathSentenceChinese = Cut(life.deathSentenceChinese, MaxTextLength);
    }

    private static string Cut(string? text, int max)
    {
        if (text is null) return "";
        if (text.Length <= max) return text;
        // Half of a surrogate pair is not text.
        return char.IsHighSurrogate(text[max - 1]) ? text[..(max - 1)] : text[..max];
    }
}
