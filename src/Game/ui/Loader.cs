using System.Collections;

/// <summary>
/// Runs the boot: shows the loading overlay, starts the outside services, brings the managers up
/// one after the other and hides the overlay once everything is ready.
/// </summary>
public class Loader : Component
{
    /// <summary>The word the dots are typed after, in the language shown.</summary>
    public static string LoadingText => Texts.Get("loading");
    public const string SequenceId = "loading_sequence";
    public const float RemoteConfigLimit = 3f;

    public CanvasGroup canvasGroup = null!;
    public Text displayText = null!;
    public ISocialStartup? facebook;

    /// <summary>Real seconds a boot step may wait before the log names what it is waiting for.</summary>
    public float slowStepWarning = 10f;

    public override void Start()
    {
        StartCoroutine(Boot());
    }

    private IEnumerator Boot()
    {
        float startTime = Time.time;
        MenuManager.Instance.CloseAllPanels();
        GameManager.Instance.InitData();
        Open();
        facebook ??= OptionalManagers.Find<ISocialStartup>();
        facebook?.Init();
        Application.targetFrameRate = 60;
        OptionalManagers.Find<IGameAnalyticsSdk>()?.Initialize();
        IAnalyticsService? analytics = OptionalManagers.Find<IAnalyticsService>();
        analytics?.Init();
        OptionalManagers.Find<IAdsService>()?.Init();

        yield return Step(DataManager.Instance.WaitInit(null), "the data manager");
        if (analytics is not null)
        {
            yield return Step(analytics.WaitInit(null), "the analytics manager");
            _ = analytics.FetchDataAsync();
            while (!analytics.RemoteDataReady && Time.time - startTime < RemoteConfigLimit) yield return null;
        }
        else Debug.Log("Boot: no analytics manager in the scene; going on without remote configuration");

        IRemoteValues? remote = OptionalManagers.Find<IRemoteValues>();
        if (remote is not null) yield return Step(remote.WaitInit(remote.Init), "the remote values");

        // One check, one wait: without the settings or without a sub-game to play the boot
        // cannot go on, and the overlay says which is missing.
        bool settingsLoaded = GameManager.Instance.monetization is not null;
        if (!settingsLoaded) ReportMissingSettings();
        bool gameFound = GameManager.Instance.subgames.all.Count > 0;
        if (settingsLoaded && !gameFound) ReportMissingGame(GameManager.Instance.subgames.missingData);
        yield return Step(GameManager.Instance.WaitUntilBoolCheck(settingsLoaded && gameFound),
            settingsLoaded && !gameFound ? "a sub-game to play" : "the monetization settings");

        LevelManager levels = LevelManager.Instance;
        yield return Step(levels.WaitInit(levels.Init), "the level manager");
        GameManager game = GameManager.Instance;
        yield return Step(game.WaitInit(game.Init), "the game manager");
        MenuManager menus = MenuManager.Instance;
        yield return Step(menus.WaitInit(menus.Init), "the menu manager");

        yield return new WaitForSeconds(1f);
        Close();
    }

    public void Open()
    {
        string word = LoadingText;
        displayText.text = word;
        Tween.Sequence()
            .Append(TypeIn(word + "."))
            .Append(TypeIn(word + ".."))
            .Append(TypeIn(word + "..."))
            .SetId(SequenceId)
            .SetLoops(-1, LoopType.Restart);
        canvasGroup.gameObject.SetActive(true);
        canvasGroup.alpha = 1f;
    }

    private Tweener<string> TypeIn(string text) =>
        Tween.Text(() => displayText.text, v => displayText.text = v, text, 0.3f, richText: true).SetEase(Ease.Linear);

    public void Close()
    {
        Tween.Kill(SequenceId);
        canvasGroup.alpha = 0f;
        canvasGroup.gameObject.SetActive(false);
    }

    /// <summary>Runs one waiting step; if it takes long, the log says what the boot is waiting for.</summary>
    private IEnumerator Step(IEnumerator wait, string what)
    {
        Coroutine watch = StartCoroutine(WarnWhenSlow(what));
        yield return wait;
        StopCoroutine(watch);
    }

    private IEnumerator WarnWhenSlow(string what)
    {
        yield return new WaitForSecondsRealtime(slowStepWarning);
        Debug.LogWarning($"Boot: still waiting for {what} after {slowStepWarning:0.#} s");
    }

    // Without the settings the boot cannot go on; the overlay says why instead of loading for ever.
    private void ReportMissingSettings()
    {
        string path = Zolvi.Data.MonetizationSettings.ResourcePath;
        ReportMissing(path, $"monetization settings not found at resource path \"{path}\" ({path}.json in the data folder)");
    }

    private void ReportMissingGame(string missing)
    {
        string what = missing.Length > 0 ? missing : "sub-games";
        ReportMissing(what, "there is no sub-game to play: " + what);
    }

    /// <summary>The box a problem is told in: nearly the overlay's width, below the badge, so a file name and its reason wrap inside it.</summary>
    public static readonly Vector2 ProblemTextSize = new(940f, 640f);

    public const int ProblemFontSize = 52;

    // The loading word sits in a small box; a sentence needs the width of the overlay and wraps.
    private void FitProblemText()
    {
        displayText.horizontalOverflow = HorizontalWrapMode.Wrap;
        displayText.alignment = TextAnchor.UpperCenter;
        displayText.fontSize = Math.Min(displayText.fontSize, ProblemFontSize);
        displayText.resizeTextForBestFit = true;
        displayText.resizeTextMaxSize = displayText.fontSize;
        displayText.resizeTextMinSize = 20;
        if (displayText.transform is not RectTransform box) return;
        box.pivot = new Vector2(0.5f, 1f);
        box.sizeDelta = ProblemTextSize;
        box.anchoredPosition = new Vector2(0f, -140f);
    }

    private void ReportMissing(string what, string why)
    {
        Tween.Kill(SequenceId);
        displayText.text = Texts.Format("loading.missingData", what);
        FitProblemText();
        Debug.LogError("Boot stopped: " + why);
    }
}
