using System.Collections;

/// <summary>
/// Owns the player record: loads it when created, copies the packaged default on the first run,
/// counts the start, and saves the whole record after every change.
/// </summary>
public class DataManager : Singleton<DataManager>, IManager, ILevelProgress
{
    public PlayerData playerData = new();
    public string filePath = null!;
    private bool isReady;
    public string originName = "playerData.json";
    private string sourcePath = null!;
    private string result = "";

    /// <summary>Where the save file lives; tests swap in a file system that fails on purpose.</summary>
    public IDataFileSystem fileSystem = DiskFileSystem.Instance;

    /// <summary>Real seconds the ready routine waits for the record before it starts from built-in values.</summary>
    public float loadTimeLimit = 5f;

    /// <summary>Why progress cannot be saved, in a few words for the player; empty while saves work.</summary>
    public string saveProblem = "";

    // An unreadable save may still hold the player's progress: it is never written over.
    private bool writesBlocked;

    private PlayerDataFile? file;
    private Coroutine? loading;
    private bool savePending;
    private Action? writePendingSave;
    private BackgroundSaveWriter? writer;

    /// <summary>
    /// Set by the desktop game: saves are written on a thread of their own, so no frame waits for
    /// the disk. Headless worlds write on their own thread, where a test can read the file at once.
    /// </summary>
    public bool writeInBackground;

    /// <summary>Where background saves run: a thread of the pool; tests run them at once.</summary>
    public Func<Action, Task> backgroundWrites = BackgroundSaveWriter.OnThreadPool;

    private PlayerDataFile Files => file ??= new PlayerDataFile(fileSystem);

    public override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Instance, this)) return;
        loading = StartCoroutine(LoadGameDataAsync());
    }

    public void Init()
    {
    }

    public bool GetIsDone() => isReady;

    public void LoadGameData() => loading = StartCoroutine(LoadGameDataAsync());

    // ---- loading -------------------------------------------------------------------------------

    private IEnumerator LoadGameDataAsync()
    {
        file = new PlayerDataFile(fileSystem);
        ResolvePaths();
        Files.RemoveLeftoverTemp(filePath);
        if (fileSystem.Exists(filePath))
        {
            Log("File Exists");
            var repaired = new List<string>();
            PlayerData? loaded = Files.Read(filePath, out string reason, out bool unopened, repaired);
            if (loaded is not null)
            {
                playerData = loaded;
                foreach (string line in repaired) LogProblem($"Saved value of the wrong kind in {originName}: {line}");
                KeepInBounds();
                isReady = true;
            }
            else if (unopened)
            {
                LeaveUnreadableSave(reason);
                yield return GetDataForAndroid();
            }
            else
            {
                KeepDamagedSave(reason);
                yield return GetDataForAndroid();
            }
        }
        else
        {
            Log("File is not Exist");
            yield return GetDataForAndroid();
        }
        yield return null;
    }

    private void ResolvePaths()
    {
        filePath = Application.persistentDataPath + "/" + originName;
        sourcePath = Path.Combine(Application.dataPath, originName);
    }

    /// <summary>The record in the file at a path, or null when the file holds none.</summary>
    public PlayerData? GetPersistendData(string path) => Files.Read(path, out _);

    /// <summary>Copies the packaged default into place and loads it.</summary>
    public IEnumerator GetDataForAndroid()
    {
        if (sourcePath.Contains("://", StringComparison.Ordinal))
        {
            result = ReadPackagedAddress(sourcePath);
            // An address is read like a request: the answer comes on a later frame.
            yield return null;
        }
        else
        {
            result = ReadPackagedFile(sourcePath);
        }
        string reason = "";
        PlayerData? packaged = result.Length == 0 ? null : PlayerDataFile.Parse(result, out reason);
        if (packaged is null)
        {
            if (result.Length > 0) LogProblem($"The packaged default {originName} is damaged ({reason}); starting from built-in values");
            packaged = PlayerData.CreateDefault();
            result = PlayerDataFile.ToJson(packaged);
        }
        Write(result);
        playerData = packaged;
        KeepInBounds();
        isReady = true;
    }

    // Not damaged, only out of reach: it stays where it is, and the game plays without saving.
    private void LeaveUnreadableSave(string reason)
    {
        writesBlocked = true;
        saveProblem = $"{originName} cannot be read ({reason})";
        LogProblem($"The save file {originName} cannot be read ({reason}); it is left as it is and nothing is saved this time");
    }

    private void Write(string text)
    {
        if (writesBlocked) return;
        if (Files.Write(filePath, text)) saveProblem = "";
        else if (saveProblem.Length == 0) saveProblem = Files.LastWriteProblem ?? "the disk refused the save";
    }

    // A save written in the background failed; told here, on the world's own thread.
    private void SaveFailed(string reason)
    {
        if (saveProblem.Length == 0) saveProblem = reason;
    }

    // A save written in the background reached the disk: whatever stopped the earlier ones has passed.
    private void SaveWritten() => saveProblem = "";

    private void KeepInBounds()
    {
        foreach (string change in PlayerDataBounds.Clamp(playerData)) LogProblem($"Saved value out of range in {originName}: {change}");
    }

    private string ReadPackagedFile(string path)
    {
        try
        {
            if (fileSystem.Exists(path)) return fileSystem.ReadAllText(path);
            LogProblem($"The packaged default {originName} is missing (looked for {path}); starting from built-in values");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogProblem($"The packaged default {originName} could not be read ({e.Message}); starting from built-in values");
        }
        return "";
    }

    private string ReadPackagedAddress(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && uri.IsFile) return ReadPackagedFile(uri.LocalPath);
        LogProblem($"The packaged default {originName} cannot be fetched from {address}; starting from built-in values");
        return "";
    }

    private void KeepDamagedSave(string reason)
    {
        string? kept = Files.SetAside(filePath, World.Clock.UtcNow);
        string where = kept is null ? "it could not be moved aside" : "kept it as " + Path.GetFileName(kept);
        LogProblem($"The save file {originName} could not be read ({reason}); {where}; starting from the packaged default");
    }

    private void LogProblem(string message) => Debug.LogWarning($"<color=white>[{gameObject.name}]</color> ---> {message}");

    // ---- ready routine -------------------------------------------------------------------------

    /// <summary>Waits for the record, counts this start and stores the version; the action is not run.</summary>
    public override IEnumerator WaitInit(Action? _initAction)
    {
        yield return new WaitForSeconds(0.1f);
        float waitStart = Time.unscaledTime;
        while (!isReady)
        {
            Log("Waiting....! Data Manager is loading");
            if (Time.unscaledTime - waitStart >= loadTimeLimit)
            {
                GiveUpLoading();
                break;
            }
            yield return null;
        }
        yield return new WaitForSeconds(0.05f);
        if (playerData.firstOpen)
        {
            Log("Returning User");
            SetOpenCount();
        }
        else
        {
            Log("New User");
            SetFirstOpen();
        }
        SetVersion(Application.version);
        SetStatus(Status.ready);
        yield return new WaitForSeconds(0.1f);
    }

    // Reached only when loading died of an unexpected error; the game still starts.
    private void GiveUpLoading()
    {
        StopCoroutine(loading);
        if (filePath is null) ResolvePaths();
        Debug.LogError($"<color=white>[{gameObject.name}]</color> ---> {originName} did not load within {loadTimeLimit:0.#} s "
            + $"(save {filePath}, packaged default {sourcePath}); starting from built-in values");
        KeepUnloadedSave();
        playerData = PlayerData.CreateDefault();
        isReady = true;
    }

    // The save that failed to load may still be whole; the first save of the built-in values must not replace it.
    private void KeepUnloadedSave()
    {
        try
        {
            if (!fileSystem.Exists(filePath)) return;
            string? kept = Files.SetAside(filePath, World.Clock.UtcNow);
            if (kept is not null) LogProblem($"The save file {originName} that did not load is kept as {Path.GetFileName(kept)}");
        }
        catch (Exception e)
        {
            LogProblem($"The save file {originName} could not be checked ({e.Message}); it may be replaced by the next save");
        }
    }

    // ---- saving --------------------------------------------------------------------------------

    /// <summary>
    /// Saves the record once the current frame is over: a level end or a press of Next changes
    /// several fields in one frame, and each write is flushed to the disk, so they share one.
    /// Outside a frame the record is written at once.
    /// </summary>
    public void SaveData()
    {
        // Before the record has loaded, writing would replace the player's save with an empty one.
        if (!isReady)
        {
            LogProblem("A change came before the save file was loaded; it is not kept");
            return;
        }
        if (savePending) return;
        savePending = true;
        World.AtEndOfFrame(writePendingSave ??= WritePendingSave);
    }

    /// <summary>Writes a save that is waiting for the end of the frame now; nothing when none waits.</summary>
    public void WritePendingSave()
    {
        if (!savePending) return;
        savePending = false;
        string text = PlayerDataFile.ToJson(playerData);
        if (!writeInBackground)
        {
            Write(text);
            return;
        }
        if (writesBlocked) return;
        writer ??= new BackgroundSaveWriter(Files, World, SaveFailed, SaveWritten, backgroundWrites);
        writer.Queue(filePath, text);
    }

    /// <summary>Waits for saves being written in the background, at most <paramref name="limit"/>; true when none is left.</summary>
    public bool FinishWrites(TimeSpan limit) => writer?.Finish(limit) ?? true;

    public IEnumerator SaveDataAsync(string dataPath, PlayerData pData)
    {
        Files.Write(dataPath, PlayerDataFile.ToJson(pData));
        yield return null;
    }

    // The values of the player record, read and changed one by one; every change is saved.
    public void SetFirstOpen()
    {
        playerData.openCount = PlayerDataBounds.Increment(playerData.openCount);
        playerData.firstOpen = true;
        SaveData();
    }

    public bool GetFirstOpen() => playerData.firstOpen;

    public void SetOpenCount()
    {
        playerData.openCount = PlayerDataBounds.Increment(playerData.openCount);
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
        playerData.segmantation = setString ?? "";
        SaveData();
    }

    public string GetSegmantation() => playerData.segmantation;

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
        if (playerData.askedQuestions.Contains(id)) return;
        playerData.askedQuestions.Add(id);
        SaveData();
    }

    /// <summary>A new life has been asked nothing yet.</summary>
    public void ClearAskedQuestions()
    {
        if (playerData.askedQuestions.Count == 0) return;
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
        OptionalManagers.Find<IAnalyticsService>()?.LogLifeCompleted();
    }

    public int GetLifeCount() => playerData.lifeCount;

    /// <summary>Stores the sub-game level, back to 1 past the last level of the current sub-game.</summary>
    public void SetSubGameLevel(int _lvl)
    {
        SubGame? game = SubGame.current;
        if (game is { IsAlive: true } && game.levels is not null && _lvl - 1 >= game.levels.all.Count) _lvl = 1;
        playerData.subgameLevelIndex = _lvl;
        SaveData();
    }

    public int GetSubGameLevel() => playerData.subgameLevelIndex;
}
