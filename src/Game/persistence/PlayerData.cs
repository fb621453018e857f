/// <summary>Everything the game remembers between runs; saved whole as playerData.json.</summary>
[Serializable]
public class PlayerData
{
    public bool firstOpen;
    public bool isTutorialCompleted;
    public int openCount;
    public int attemptCount;
    public int ringPassCount;
    public int smashedRingCount;
    public int highScore;
    public int gameOverCount;
    public string segmantation = "";
    public int gold;
    public bool muteSFX;
    public bool vibrateOn;
    public bool dayModeOn;
    public string version = "";
    public int level;
    public bool rated;
    public string currentPlayer = "";
    public int lastPlayerIndex;
    public string menuPeopleNames = "";
    public int lifeCount;
    public int subgameLevelIndex;

    /// <summary>The ids of the questions asked in the life in progress, so that none comes twice in one life.</summary>
    public List<string> askedQuestions = new();

    /// <summary>An all-zero record: what a file without any keys reads as.</summary>
    public PlayerData()
    {
    }

    public PlayerData(bool firstOpen, bool isTutorialCompleted, int openCount, int attemptCount, int ringPassCount,
        int smashedRingCount, int highScore, int gameOverCount, string segmantation, int gold, bool muteSFX,
        bool vibrateOn, bool dayModeOn, string version, int level, bool rated, string currentPlayer,
        int lastPlayerIndex, string menuPeopleNames, int lifeCount, int subgameLevelIndex)
    {
        this.firstOpen = firstOpen;
        this.isTutorialCompleted = isTutorialCompleted;
        this.openCount = openCount;
        this.attemptCount = attemptCount;
        this.ringPassCount = ringPassCount;
        this.smashedRingCount = smashedRingCount;
        this.highScore = highScore;
        this.gameOverCount = gameOverCount;
        this.segmantation = segmantation;
        this.gold = gold;
        this.muteSFX = muteSFX;
        this.vibrateOn = vibrateOn;
        this.dayModeOn = dayModeOn;
        this.version = version;
        this.level = level;
        this.rated = rated;
        this.currentPlayer = currentPlayer;
        this.lastPlayerIndex = lastPlayerIndex;
        this.menuPeopleNames = menuPeopleNames;
        this.lifeCount = lifeCount;
        this.subgameLevelIndex = subgameLevelIndex;
    }

    /// <summary>
    /// The values of the packaged default file, for the rare case that the packaged file itself
    /// is missing or damaged: a new player on level 1 with vibration on.
    /// </summary>
    public static PlayerData CreateDefault() =>
        new(false, false, 0, 0, 0, 0, 0, 0, "", 0, false, true, false, "", 1, false, "", 0, "", 0, 0);

    /// <summary>A JSON null for a text reads as an empty text, as a missing key does.</summary>
    public void FillEmptyTexts()
    {
        segmantation ??= "";
        version ??= "";
        currentPlayer ??= "";
        menuPeopleNames ??= "";
        askedQuestions ??= new();
        askedQuestions.RemoveAll(static id => id is null);
    }
}
