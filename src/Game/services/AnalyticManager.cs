/*
 * Prepares analytics and remote configuration, then serves remote values and event calls. Init
 * checks the dependencies, at once if they are available and otherwise through an asynchronous
 * repair; success registers the remote defaults and sets the ready status. FetchDataAsync is a
 * separate step that the caller starts, and FetchComplete sets isRemoteDataReady when the service
 * reports success. Both asynchronous paths finish on a pool thread and post back to the World
 * captured at the start, so fields are changed there and not on the pool.
 */
using System.Globalization;
using Velto.Platform;

/// <summary>
/// The one door to the measurement services and the remote configuration: checks that analytics
/// can run, registers the remote defaults, fetches once at start-up, reads remote values and sends
/// the game's events to analytics, game analytics and attribution.
/// </summary>
internal partial class AnalyticManager : Singleton<AnalyticManager>, IAnalyticsService, IAttributionEvents
{
    /// <summary>
    /// These names are used both to register defaults and to look values up, so they have to match
    /// the keys set up in the remote configuration.
    /// </summary>
    public const string LevelListIndexKey = "levelList_index";
    public const string TapNHoldKey = "tapNhold_on_off";
    public const string AdditionalOfferPanelKey = "additional_offer_panel";

    /// <summary>
    /// Counts as unavailable until a check says otherwise.
    /// </summary>
    public DependencyStatus dpStatus = DependencyStatus.UnavailableOther;
    public bool isRemoteDataReady;

    // Attribution tokens are account settings, filled from the game settings by the scene.
    public string ADJUST_SDK_KEY = "";
    public string ADJUST_INTER_IMPRESSION = "";
    public string ADJUST_RW_IMPRESSION = "";
    public string ADJUST_RW_DOUBLE_RESOURCE = "";
    public string ADJUST_RW_UNAVAILABLE = "";
    public string ADJUST_RW_KEEP_RESOURCES = "";
    public string ADJUST_RW_GET_RANDOM_OFFER = "";
    public string ADJUST_LVL_COMPLETED = "";
    public string ADJUST_RW_SECOND_CHANCE = "";
    public string ADJUST_LIFE_COMPLETED = "";
    public string ADJUST_DIED_AT_DEADLY_QUESTION = "";

    /// <summary>The remote configuration service; the platform's own unless a test puts another in place.</summary>
    public RemoteConfigService? remoteConfig;

    /// <summary>
    /// The platform's service is looked up on first use and then kept. A replacement should be in
    /// the field before Init, because the defaults are registered on whichever service is in place
    /// at that time.
    /// </summary>
    private RemoteConfigService Remote => remoteConfig ??= PlatformServices.Current.RemoteConfig;

    public bool RemoteDataReady => isRemoteDataReady;

    public void Init() => CheckDependencies();

    public void CheckDependencies()
    {
        AnalyticsService analytics = PlatformServices.Current.Analytics;
        dpStatus = analytics.CheckDependencies();
        if (dpStatus == DependencyStatus.Available)
        {
            InitializeFirebase();
            return;
        }
        // Taken before the asynchronous work starts, because the continuation runs on a pool
        // thread. The promise made here is met by the single PostPromised in the continuation,
        // which has no filter and so runs after failure or cancellation too. Keep the two calls
        // paired.
        World world = World.Current;
        world.PromisePost();
        analytics.CheckAndFixDependenciesAsync().ContinueWith(
            task => world.PostPromised(() => DependenciesFixed(task)),
            CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    private void DependenciesFixed(Task<DependencyStatus> task)
    {
        // Result would throw on a failed or cancelled task, so those cases become UnavailableOther
        // and end in the log line below.
        dpStatus = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
        if (dpStatus == DependencyStatus.Available) InitializeFirebase();
        else Log("Analytics dependencies unavailable: " + dpStatus);
    }

    /// <summary>
    /// Defaults go in before the status turns ready, so code that waits for ready can read every
    /// known key.
    /// </summary>
    public void InitializeFirebase()
    {
        SetDefaults();
        SetStatus(Status.ready);
    }

    /// <summary>
    /// Values to use when the service has none of its own: the level list index is 5, and both
    /// switches are 0, which GetBoolValue reads as false.
    /// </summary>
    public void SetDefaults()
    {
        var defaults = new Dictionary<string, object>
        {
            [LevelListIndexKey] = 5,
            [TapNHoldKey] = 0,
            [AdditionalOfferPanelKey] = 0,
        };
        Remote.SetDefaults(defaults);
    }

    // ---- remote configuration -------------------------------------------------------------

    /// <summary>Starts the fetch; the returned task ends once <see cref="FetchComplete"/> has run on the main thread.</summary>
    public Task FetchDataAsync()
    {
        Log("Fetching data...");
        World world = World.Current;
        // Code awaiting the task is scheduled separately instead of running inside TrySetResult,
        // in the middle of the posted callback.
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        world.PromisePost();
        Remote.FetchAsync(TimeSpan.Zero).ContinueWith(
            fetchTask => world.PostPromised(() =>
            {
                // The finally ends the returned task even if FetchComplete throws, so a waiting
                // caller is not left hanging. The task therefore completes normally after a failed
                // fetch as well; check RemoteDataReady for the outcome.
                try { FetchComplete(fetchTask); }
                finally { done.TrySetResult(); }
            }),
            CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        return done.Task;
    }

    public void FetchComplete(Task fetchTask)
    {
        // The order matters: IsCompleted is also true for cancelled and faulted tasks, so it has
        // to be tested last. These lines only write to the log; the status from the service
        // decides what happens next.
        if (fetchTask.IsCanceled) Log("Fetch Canceled");
        else if (fetchTask.IsFaulted) Log("Fetch encountered an error");
        else if (fetchTask.IsCompleted) Log("Fetch completed successfully");

        ConfigInfo info = Remote.Info;
        // Only success raises isRemoteDataReady. Failure and pending leave it as it was, so data
        // from an earlier successful fetch still counts as ready.
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                Log(string.Format(CultureInfo.InvariantCulture, "remote data loaded and ready ( last fetch time {0}). ", Stamp(info.FetchTime)));
                isRemoteDataReady = true;
                _ = Remote.ActivateAsync();
                break;
            case LastFetchStatus.Failure:
                Log("Failure");
                LogFailureReason(info);
                break;
            case LastFetchStatus.Pending:
                Log("Latest fetch call still pending");
                break;
        }
    }

    /// <summary>
    /// An empty detail is replaced by fixed words for a general error and left out for an invalid
    /// one. Throttling reports when it ends instead.
    /// </summary>
    private void LogFailureReason(ConfigInfo info)
    {
        switch (info.LastFetchFailureReason)
        {
            case FetchFailureReason.Error: Log("Fetch failed: " + (info.FailureDetail.Length > 0 ? info.FailureDetail : "no reason given")); break;
            case FetchFailureReason.Throttled: Log("Fetch throttled until " + Stamp(info.ThrottledEndTime)); break;
            case FetchFailureReason.Invalid: Log("Invalid" + (info.FailureDetail.Length > 0 ? ": " + info.FailureDetail : "")); break;
        }
    }

    /// <summary>
    /// The invariant culture keeps the log format the same whatever the device's region or
    /// calendar.
    /// </summary>
    private static string Stamp(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// Keeps the low 32 bits without throwing when the remote number is too large: 4294967301 comes
    /// back as 5.
    /// </summary>
    public int GetIntValue(string key) => unchecked((int)Logged(key).LongValue);

    public float GetFloatValue(string key) => (float)Logged(key).DoubleValue;

    /// <summary>
    /// Any number other than zero counts as true, so -1 and 2 do as well as 1.
    /// </summary>
    public bool GetBoolValue(string key) => Logged(key).LongValue != 0L;

    public string GetStringValue(string key) => Remote.GetValue(key).StringValue;

    /// <summary>
    /// Logs the value as text before the caller converts it, so the log shows what was served even
    /// where the conversion narrows it. GetStringValue goes past this method and leaves no log
    /// line.
    /// </summary>
    private ConfigValue Logged(string key)
    {
        ConfigValue value = Remote.GetValue(key);
        Log(key + " -> " + value.StringValue);
        return value;
    }
}
