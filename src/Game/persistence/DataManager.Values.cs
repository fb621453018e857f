/// <summary>The values of the player record, read and changed one by one; every change is saved.</summary>
public partial class DataManager
{
    /// <summary>
    /// WaitInit calls this when firstOpen is still false, and SetOpenCount otherwise, so a start is
    /// counted once by whichever of the two runs.
    /// </summary>
    public void SetFirstOpen()
    {
        playerData.openCount = PlayerDataBounds.Increment(playerData.openCount);
        playerData.firstOpen = true;
        // The fields change before the save is asked for, because outside a frame the record may
        // be written at once. Within a frame the text is made only when the pending save runs, so
        // the version that WaitInit sets right after this goes into the same write.
        SaveData();
    }

    /// <summary>
    /// True means an earlier start was already counted; WaitInit then treats the player as
    /// returning.
    /// </summary>
    public bool GetFirstOpen() => playerData.firstOpen;

    public void SetOpenCount()
    {
        playerData.openCount = PlayerDataBounds.Increment(playerData.openCount);
        // Until the record has loaded, SaveData only logs a problem and schedules nothing, and the
        // load then replaces playerData along with this change.
        SaveData();
    }

    public int GetOpenCount() => playerData.openCount;

    public void SetVibrateOn(bool setBool)
    {
        playerData.vibrateOn = setBool;
        SaveData();
    }

    public bool GetVibrateOn() => playerData.vibrateOn;

    public void SetMuteSFX(bool setBool)
    {
        playerData.muteSFX = setBool;
        SaveData();
    }

    public bool GetMuteSFX() => playerData.muteSFX;

    public void SetTutorialComplete(bool setBool)
    {
        playerData.isTutorialCompleted = setBool;
        SaveData();
    }

    public bool GetTutorialComplete() => playerData.isTutorialCompleted;

    /// <summary>
    /// Stores the score as given without comparing it to the old one: 80 set after 100 leaves 80.
    /// </summary>
    public void SetHighScore(int setScore)
    {
        playerData.highScore = setScore;
        SaveData();
    }

    public int GetHighScore() => playerData.highScore;

    public void SetSmashedRingCount(int setInt)
    {
        playerData.smashedRingCount = setInt;
        SaveData();
    }

    public int GetSmashedRingCount() => playerData.smashedRingCount;

    /// <summary>
    /// The value goes into ringPassCount, the field GetRingPassCount reads.
    /// </summary>
    public void SetRowPassCount(int setInt)
    {
        playerData.ringPassCount = setInt;
        SaveData();
    }

    public int GetRingPassCount() => playerData.ringPassCount;

    public void SetAttemptCount(int setInt)
    {
        playerData.attemptCount = setInt;
        SaveData();
    }

    public int GetAttemptCount() => playerData.attemptCount;

    public void SetGameOverCount(int setInt)
    {
        playerData.gameOverCount = setInt;
        SaveData();
    }

    public int GetGameOverCount() => playerData.gameOverCount;

    public void SetSegmantation(string setString)
    {
        // A null is stored as empty text, so this setter never puts null in the record.
        playerData.segmantation = setString ?? "";
        SaveData();
    }

    public string GetSegmantation() => playerData.segmantation;

    /// <summary>
    /// Takes the new total, not an amount to add: with 50 stored, passing 10 leaves 10.
    /// </summary>
    public void SetGold(int setInt)
    {
        playerData.gold = setInt;
        SaveData();
    }

    public int GetGold() => playerData.gold;

    public void SetDayMode(bool setBool)
    {
        playerData.dayModeOn = setBool;
        SaveData();
    }

    public bool GetDayMode() => playerData.dayModeOn;

    public void SetVersion(string setString)
    {
        playerData.version = setString ?? "";
        SaveData();
    }

    public string GetVersion() => playerData.version;

    public void SetLevel(int setInt)
    {
        playerData.level = setInt;
        SaveData();
    }

    public int GetLevel() => playerData.level;

    public void SetIsRated(bool setBool)
    {
        playerData.rated = setBool;
        SaveData();
    }

    public bool GetIsRated() => playerData.rated;

    public void SetCurrentPlayer(string key)
    {
        playerData.currentPlayer = key ?? "";
        SaveData();
    }

    public string GetCurrentPlayer() => playerData.currentPlayer;

    /// <summary>The ids of the questions asked in the life in progress.</summary>
    public List<string> GetAskedQuestions() => playerData.askedQuestions;

    /// <summary>Notes a question as asked in this life.</summary>
    public void AddAskedQuestion(string id)
    {
        // A repeated id changes nothing, so it returns before asking for a save.
        if (playerData.askedQuestions.Contains(id)) return;
        playerData.askedQuestions.Add(id);
        SaveData();
    }

    /// <summary>A new life has been asked nothing yet.</summary>
    public void ClearAskedQuestions()
    {
        if (playerData.askedQuestions.Count == 0) return;
        // Empties the list in place, so a caller still holding the one from GetAskedQuestions sees
        // it emptied too.
        playerData.askedQuestions.Clear();
        SaveData();
    }

    public void SetLastPlayerIndex(int setInt)
    {
        playerData.lastPlayerIndex = setInt;
        SaveData();
    }

    public int GetLastPlayerIndex() => playerData.lastPlayerIndex;

    public void SetMenuPeopleNames(string setString)
    {
        playerData.menuPeopleNames = setString ?? "";
        SaveData();
    }

    public string GetMenuPeopleNames() => playerData.menuPeopleNames;

    public void SetLifeCount(int count)
    {
        playerData.lifeCount = count;
        SaveData();
        // Runs on each call, even when the count is unchanged, and is skipped when no analytics
        // service is found.
        OptionalManagers.Find<IAnalyticsService>()?.LogLifeCompleted();
    }

    public int GetLifeCount() => playerData.lifeCount;

    /// <summary>Stores the sub-game level, back to 1 past the last level of the current sub-game.</summary>
    public void SetSubGameLevel(int _lvl)
    {
        SubGame? game = SubGame.current;
        // Levels count from 1, hence the minus 1: with 5 levels, 5 gives 4 >= 5 and is kept, while
        // 6 gives 5 >= 5 and becomes 1. With no live sub-game, or one without levels, the number
        // is stored unchecked.
        if (game is { IsAlive: true } && game.levels is not null && _lvl - 1 >= game.levels.all.Count) _lvl = 1;
        playerData.subgameLevelIndex = _lvl;
        SaveData();
    }

    public int GetSubGameLevel() => playerData.subgameLevelIndex;
}
