using System.Collections;
using Zolvi.Data;

/// <summary>Owns the flow between plays: the current sub-game, play or pause, win and loss.</summary>
public class GameManager : Singleton<GameManager>, IManager
{
    public enum GameState
    {
        play = 0,
        pause = 1,
    }

    public SubGamesList subgames = new();
    public MonetizationSettings? monetization;

    /// <summary>The haptics component; found in the scene at start when the scene has not set it.</summary>
    public IHaptics? vibrationHandler;

    /// <summary>The second chance after a deadly answer; the scene sets it. Without one a deadly answer ends the play.</summary>
    public ISecondChance? secondChance;

    /// <summary>
    /// Whether play input is taken. Written only here: a screen that stops play holds a pause under
    /// its own name (<see cref="Pause"/>, <see cref="Resume"/>), and a new play lifts every pause
    /// (<see cref="BeginPlay"/>).
    /// </summary>
    public GameState gameState;
    public bool isContinue;

    // Who holds play paused, in the order they asked.
    private readonly List<object> pausedBy = new();

    /// <summary>
    /// Collects garbage in the frame after a level build, while the new level waits for its tap,
    /// where a collection costs no gate: the first time (the loading overlay still up) everything
    /// the boot loaded moves to the oldest generation in one compacting collection; after that
    /// only when <see cref="CollectAfterBytes"/> have been allocated since the last collection,
    /// the runtime's own included. A machine's first generation can be far larger than that, so
    /// the heap stays small without a collection at every build. The windowed game sets it; many
    /// worlds side by side (the simulator) would only stop each other.
    /// </summary>
    public bool collectOnLevelBuild;

    /// <summary>Bytes allocated since the last collection that make a level build collect the young generations.</summary>
    public const long CollectAfterBytes = 32L << 20;

    private bool collectedOnce;
    private long allocatedAtCollection;
    private int collectionsSeen;
    private Action? collect;
    public List<int> deathLineNumbers = new();

    /// <summary>Loads the monetization settings; a missing asset is named in the log with the path looked for.</summary>
    public void InitData()
    {
        monetization = Resources.Load<MonetizationSettings>(MonetizationSettings.ResourcePath);
        if (monetization is null)
            Debug.LogError($"Monetization settings not found at resource path \"{MonetizationSettings.ResourcePath}\" "
                + $"({MonetizationSettings.ResourcePath}.json in the data folder)");
    }

    public void Init()
    {
        vibrationHandler ??= OptionalManagers.Find<IHaptics>();
        vibrationHandler?.Init();
        OnStart();
        SetStatus(Status.ready);
    }

    public void OnStart()
    {
        ILevelProgress data = ILevelProgress.Current;
        if (data.GetSubGameLevel() == 0) data.SetSubGameLevel(1);
        SetSubGame(data.GetSubGameLevel());
    }

    /// <summary>Replaces the current sub-game with the one for a sub-game level.</summary>
    public void SetSubGame(int level)
    {
        ClearPreviousSubGame();
        // Reported with the overall level, as its completion and failure are, so the two pair up in every life.
        OptionalManagers.Find<IAnalyticsService>()?.LogLevelStartWithIndex(ILevelProgress.Current.GetLevel());
        Template template = subgames.LoopLevelByIndex(level);
        GameObject copy = Instantiate(template, Vector3.zero, Quaternion.identity);
        copy.name = SubGame.NameBeforeBracket(copy.name);
        if (MenuManager.Instance.SwitchPanel<IInGamePanel>() is IInGamePanel panel and EngineObject { IsAlive: true }) panel.Set(level);
        SubGame.current.OnInit(level, subgames.all.Count);
        if (collectOnLevelBuild && CollectionDue()) StartCoroutine(CollectNextFrame());
    }

    private bool CollectionDue()
    {
        if (!collectedOnce) return true;
        // A collection the runtime made by itself starts the count again.
        int collections = GC.CollectionCount(0);
        if (collections != collectionsSeen)
        {
            collectionsSeen = collections;
            allocatedAtCollection = GC.GetTotalAllocatedBytes();
        }
        return GC.GetTotalAllocatedBytes() - allocatedAtCollection >= CollectAfterBytes;
    }

    private IEnumerator CollectNextFrame()
    {
        yield return null;
        World.Current.AtEndOfFrame(collect ??= CollectGarbage);
    }

    private void CollectGarbage()
    {
        // The first also hands back to the system the memory the boot no longer uses (the fonts' large arrays among it).
        if (collectedOnce) GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: false);
        else GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        collectedOnce = true;
        collectionsSeen = GC.CollectionCount(0);
        allocatedAtCollection = GC.GetTotalAllocatedBytes();
    }

    public static void ClearPreviousSubGame()
    {
        SubGame? game = SubGame.current;
        if (game is { IsAlive: true }) Zolvi.Runtime.Level.Remove(game.gameObject);
    }

    public void StartGame()
    {
        BeginPlay();
        SubGame.current.OnStart();
    }

    /// <summary>Stops play input until <paramref name="owner"/> resumes or a new play begins; pauses of others stay.</summary>
    public void Pause(object owner)
    {
        if (!pausedBy.Contains(owner)) pausedBy.Add(owner);
        gameState = GameState.pause;
    }

    /// <summary>Lifts the owner's pause; play goes on once no one holds one.</summary>
    public void Resume(object owner)
    {
        pausedBy.Remove(owner);
        if (pausedBy.Count == 0) gameState = GameState.play;
    }

    /// <summary>A play begins (START, a level resumed, the next level): every pause is lifted.</summary>
    public void BeginPlay()
    {
        pausedBy.Clear();
        gameState = GameState.play;
    }

    /// <summary>The names of those holding play paused, for the log and the stuck report.</summary>
    public string PausedByNames => pausedBy.Count == 0 ? "no one" : string.Join(", ", pausedBy.Select(o => o.GetType().Name));

    public void Win()
    {
        Pause(this);
        ILevelProgress data = ILevelProgress.Current;
        OptionalManagers.Find<IAnalyticsService>()?.LogLevelCompletedWithIndex(data.GetLevel());
        MenuManager.Instance.SwitchPanel<IEndGamePanel>()?.Win(data.GetLevel());
        data.SetLevel(data.GetLevel() + 1);
        data.SetSubGameLevel(data.GetSubGameLevel() + 1);
    }

    public void GameOver()
    {
        Pause(this);
        OptionalManagers.Find<IAnalyticsService>()?.LogLevelFailedEventWithIndex(ILevelProgress.Current.GetLevel());
        MenuManager.Instance.SwitchPanel<IEndGamePanel>()?.GameOver();
    }

    /// <summary>Offers the play in progress its second chance; without one in the scene the play is over.</summary>
    public static void CheckSecondChance()
    {
        if (Instance.secondChance is { } chance) chance.Offer();
        else SubGame.current.GameOver();
    }
}
