using System.Collections;
using Velto.Platform;
using Zolvi.Data;

/// <summary>
/// One playable mode made from a template; the game manager creates one per level and drives it.
/// It reports back through <see cref="OnWin"/>, <see cref="OnGameOver"/> and <see cref="OnCheckRewarded"/>.
/// </summary>
public class SubGame : Component
{
    public enum State
    {
        pause = 0,
        play = 1,
    }

    private static readonly WorldLocal<SubGame> currentGame = new();

    public bool playOnAwake;
    /// <summary>
    /// The level last passed to LoadLevel, kept so that a reload can build it again.
    /// </summary>
    public int spawnIndex;
    public float delay;
    /// <summary>Whether the sub-game plays; written only through <see cref="Play"/> and <see cref="Pause"/>.</summary>
    public State state;

    /// <summary>Who set <see cref="state"/> last: the sub-game or one of its parts, named in the stuck report.</summary>
    public object? stateSetBy { get; private set; }

    /// <summary>The sub-game in play.</summary>
    public static SubGame current
    {
        // Null until a sub-game has woken in this world, despite the non-null type.
        get => currentGame.Value!;
        set => currentGame.Value = value;
    }

    public VirtualCamera subGameCamera = null!;
    public ISubGamePanel subGamePanel = null!;
    public Colors colors = null!;
    public LevelList levels = null!;
    public event Action? OnWin;
    public event Action? OnGameOver;
    public event Action? OnCheckRewarded;
    public RuntimeLevel runtimeLevel = new();

    public override void Awake()
    {
        current = this;
    }

    public override void Start()
    {
        if (!playOnAwake) return;
        LoadLevel(spawnIndex, 1);
        Play(this);
    }

    public override void Update()
    {
        if (state != State.play || !Input.GetMouseButtonDown(0) || subGamePanel is not { IsAlive: true }) return;
        subGamePanel.HideTitle();
    }

    public virtual void OnInit(int _subGameLevel, int _subGameCount)
    {
        GameManager manager = GameManager.Instance;
        // A sub-game may be set up again; the manager listens once.
        OnWin -= manager.Win;
        OnWin += manager.Win;
        OnGameOver -= manager.GameOver;
        OnGameOver += manager.GameOver;
        OnCheckRewarded -= GameManager.CheckSecondChance;
        OnCheckRewarded += GameManager.CheckSecondChance;
        Pause(this);
        Log("Init");
        LoadLevel(_subGameLevel, _subGameCount);
    }

    public virtual void OnStart()
    {
        Play(this);
        Log("Start");
    }

    public virtual void Win()
    {
        Log("Win");
        Haptic(HapticTypes.HeavyImpact);
        OnEnd();
        OnWin?.Invoke();
    }

    public virtual void GameOver()
    {
        Log("Lose");
        Haptic(HapticTypes.Failure);
        OnEnd();
        OnGameOver?.Invoke();
    }

    public virtual void OnEnd()
    {
        Pause(this);
        if (subGamePanel is { IsAlive: true }) subGamePanel.Close();
        if (playOnAwake) StartCoroutine(ReloadGameAsnyc());
    }

    /// <summary>Loads the sub-game's own level for an overall level shared among <paramref name="_subGameCount"/> sub-games.</summary>
    public virtual void LoadLevel(int level, int _subGameCount)
    {
        spawnIndex = level;
        ClearPreviousLevel();
        int ownLevel = Mathf.CeilToInt((float)level / _subGameCount);
        Log("_level : " + ownLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        runtimeLevel.Set(levels.LoopLevelByIndex(ownLevel), colors.LoopColorsByLevel(ownLevel));
        Camera? main = Camera.main;
        if (main is { IsAlive: true }) main.backgroundColor = runtimeLevel.colors.background;
        CameraManager.Instance.ChangeGameCameraWithSubGameCamera(subGameCamera);
        SpawnLevel();
        if (subGamePanel is { IsAlive: true }) subGamePanel.Set(new ContentText(ListTitle, levels.nameChinese), levels.LoopIndexOf(ownLevel) + 1);
    }

    /// <summary>The 1-based place of the level being played in its list; 0 before one is loaded.</summary>
    public int LevelInList => levels is null || runtimeLevel?.data is null ? 0 : levels.all.IndexOf(runtimeLevel.data) + 1;

    /// <summary>The title players see for the level list: its name, or the sub-game's when it has none.</summary>
    public string ListTitle => levels is { name.Length: > 0 } ? levels.name : gameObject.name;

    public virtual void SpawnLevel()
    {
        GameObject copy = Instantiate(runtimeLevel.data.prefab, Vector3.zero, Quaternion.identity);
        // Being a child of the sub-game, the level is found and told to hand back its pooled
        // copies when the whole sub-game is removed.
        copy.transform.SetParent(transform, true);
        copy.name = gameObject.name + "_" + NameBeforeBracket(copy.name);
    }

    public virtual void Continue()
    {
        Play(this);
    }

    /// <summary>
    /// Without a second chance in the scene, the callback leads to GameOver, which runs OnEnd
    /// again, so an override of OnEnd must bear being called twice.
    /// </summary>
    public virtual void CheckContinue()
    {
        Log("Check Continue");
        if (playOnAwake)
        {
            GameOver();
            return;
        }
        OnEnd();
        OnCheckRewarded?.Invoke();
    }

    /// <summary>The sub-game plays from now on; <paramref name="by"/> is the part of it that says so.</summary>
    public void Play(object by) => SetState(State.play, by);

    /// <summary>The sub-game stops playing; <paramref name="by"/> is the part of it that says so.</summary>
    public void Pause(object by) => SetState(State.pause, by);

    private void SetState(State value, object by)
    {
        state = value;
        stateSetBy = by;
    }

    public IEnumerator ReloadGameAsnyc()
    {
        if (delay <= 0f) yield break;
        yield return new WaitForSeconds(delay);
        LoadLevel(spawnIndex, 1);
        Play(this);
    }

    public static void ClearPreviousLevel()
    {
        Zolvi.Runtime.Level? level = Zolvi.Runtime.Level.current;
        // Level.Remove, unlike a plain Destroy, calls BeforeRemoval first.
        if (level is { IsAlive: true }) Zolvi.Runtime.Level.Remove(level.gameObject);
    }

    public void Log(string _message)
    {
        SubGame? c = current;
        string owner = c is { IsAlive: true } ? c.gameObject.name : gameObject.name;
        Debug.Log($"<color=white>[sub-game]</color><color=yellow>[{owner}]</color> ---> {_message}");
    }

    public static void Haptic(HapticTypes _hapticType)
    {
        GameManager.Instance.vibrationHandler?.Haptic(_hapticType);
    }

    /// <summary>"X(Clone)" becomes "X".</summary>
    public static string NameBeforeBracket(string name)
    {
        // Cuts at the first bracket, so "A(1)(Clone)" becomes "A".
        int bracket = name.IndexOf('(', StringComparison.Ordinal);
        return bracket < 0 ? name : name[..bracket];
    }
}
