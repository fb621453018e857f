/*
 * Simulates an ad network with its own clock, a list of timed actions and at most one full-screen
 * ad. The order for such an ad is InitializeSdk, a load, its loaded event, then a show; loads
 * before initialization finishes are ignored. Loads queue their results as timers, and Tick
 * advances the clock, ages the current ad, grants its reward, closes it and runs the timers that
 * are due. Displayed and clicked events, and the hidden event of a manual close, are raised inside
 * the caller's own call instead. The banner has a separate load and retry loop.
 */
namespace Velto.Platform;

/// <summary>
/// Our stand-in for an ad-mediation SDK: "house ads" for the game's own pretend products. It
/// offers the operations and events a mediation SDK offers and behaves as the settings say
/// (load time, fill rate, display failures). Everything is delivered on the main thread from
/// <see cref="Tick"/>, which a driver component calls every frame with unscaled time.
/// </summary>
public sealed class HouseAdNetwork
{
    private static readonly string[] titles =
    [
        "Grandma's Knitting Simulator", "Goat Parkour 3", "Tiny Tax Office", "Moon Farm Tycoon",
        "Cat Café Manager", "Extreme Gardening", "Sock Matcher Pro", "Lighthouse Keeper Idle",
    ];

    private readonly AdSimulatorSettings settings;
    private readonly EngineRandom random;
    /// <summary>
    /// Due times are in seconds of now. The list is unsorted, so actions due in the same Tick run
    /// in the order they were added, not by due time.
    /// </summary>
    private readonly List<(double at, Action act)> timers = new();
    /// <summary>
    /// A missing unit counts as not ready. A finished load writes the result, and a show sets it
    /// back to false.
    /// </summary>
    private readonly Dictionary<string, bool> ready = new(StringComparer.Ordinal);
    private readonly HashSet<string> loading = new(StringComparer.Ordinal);
    private double now;
    private int titleIndex;

    public HouseAdNetwork(AdSimulatorSettings settings)
    {
        // The object is kept, not copied: Clamp corrects the caller's own instance, and later
        // changes to it affect later loads and shows.
        this.settings = settings;
        string? problem = settings.Clamp();
        if (problem is not null) Debug.LogWarning("Ad simulator settings out of range: " + problem);
        random = new EngineRandom(settings.seed);
    }

    public AdSimulatorSettings Settings => settings;

    public bool IsInitialized { get; private set; }
    public string SdkKey { get; private set; } = "";
    public ShownAd? Current { get; private set; }
    public bool BannerVisible { get; private set; }
    public bool BannerLoaded { get; private set; }
    public string? BannerUnit { get; private set; }
    public Color BannerBackground { get; private set; } = Color.white;
    public int DebuggerShown { get; private set; }

    public event Action? SdkInitialized;

    public event Action<string>? InterstitialLoaded;
    public event Action<string, int>? InterstitialLoadFailed;
    public event Action<string, int>? InterstitialDisplayFailed;
    public event Action<string>? InterstitialHidden;
    public event Action<string>? InterstitialClicked;
    public event Action<string>? InterstitialDisplayed;

    public event Action<string>? RewardedLoaded;
    public event Action<string, int>? RewardedLoadFailed;
    public event Action<string, int>? RewardedDisplayFailed;
    public event Action<string>? RewardedDisplayed;
    public event Action<string>? RewardedClicked;
    public event Action<string>? RewardedHidden;
    public event Action<string, string>? RewardedReceivedReward;

    public event Action<string>? BannerLoadedEvent;
    public event Action<string, int>? BannerLoadFailedEvent;

    public void SetSdkKey(string key) => SdkKey = key ?? "";

    public void InitializeSdk()
    {
        if (string.IsNullOrEmpty(SdkKey)) Debug.LogWarning("Ad network started without an SDK key");
        Debug.Log("Ad network starting with key " + Secrets.Mask(SdkKey));
        // Completes only once Tick has moved the clock on by 0.1 s, so listeners can still
        // subscribe after this call returns.
        After(0.1, () =>
        {
            IsInitialized = true;
            SdkInitialized?.Invoke();
        });
    }

    // ---- interstitials and rewarded ads ---------------------------------------------------

    public void LoadInterstitial(string unitId) => Load(unitId, AdKind.Interstitial);
    public bool IsInterstitialReady(string unitId) => IsReady(unitId);
    public void ShowInterstitial(string unitId) => Show(unitId, AdKind.Interstitial);

    public void LoadRewardedAd(string unitId) => Load(unitId, AdKind.Rewarded);
    public bool IsRewardedAdReady(string unitId) => IsReady(unitId);
    public void ShowRewardedAd(string unitId) => Show(unitId, AdKind.Rewarded);

    /// <summary>
    /// False for all units while an ad is on screen; a loaded unit keeps its flag and reports ready
    /// again once that ad is hidden.
    /// </summary>
    private bool IsReady(string unitId) => IsInitialized && Current is null && ready.TryGetValue(unitId, out bool r) && r;

    private void Load(string unitId, AdKind kind)
    {
        // An ignored request raises no event, so a caller must not wait for one.
        if (!IsInitialized || loading.Contains(unitId) || IsReady(unitId)) return;
        loading.Add(unitId);
        After(settings.loadSeconds, () =>
        {
            // Cleared before the events, so that a failure handler can ask for the same unit again
            // at once.
            loading.Remove(unitId);
            // Rates of 1 and 0 are settled without drawing a number. At 0.5, a draw of 0.3 fills
            // and 0.7 does not.
            bool filled = settings.fillRate >= 1f || (settings.fillRate > 0f && random.value < settings.fillRate);
            ready[unitId] = filled;
            if (kind == AdKind.Interstitial)
            {
                if (filled) InterstitialLoaded?.Invoke(unitId);
                else InterstitialLoadFailed?.Invoke(unitId, 204);
            }
            else
            {
                if (filled) RewardedLoaded?.Invoke(unitId);
                else RewardedLoadFailed?.Invoke(unitId, 204);
            }
        });
    }

    private void Show(string unitId, AdKind kind)
    {
        if (!IsReady(unitId)) return;
        // The loaded ad is used up even if displaying it then fails, so another show needs another
        // load.
        ready[unitId] = false;
        bool fails = settings.displayFailureChance > 0f && random.value < settings.displayFailureChance;
        if (fails)
        {
            // Queued so that the failure arrives from Tick, after this call has returned to its
            // caller.
            After(0, () =>
            {
                if (kind == AdKind.Interstitial) InterstitialDisplayFailed?.Invoke(unitId, -23);
                else RewardedDisplayFailed?.Invoke(unitId, -23);
            });
            return;
        }
        float duration = kind == AdKind.Interstitial ? settings.interstitialSeconds : settings.rewardedSeconds;
        // Titles rotate: the eighth ad takes index 7 and the ninth starts again at 0.
        Current = new ShownAd(kind, unitId, duration, titles[titleIndex++ % titles.Length]);
        if (kind == AdKind.Interstitial) InterstitialDisplayed?.Invoke(unitId);
        else RewardedDisplayed?.Invoke(unitId);
    }

    /// <summary>The close button of an interstitial, or the skip button of a rewarded ad (no reward unless already granted).</summary>
    public void CloseCurrent()
    {
        ShownAd? ad = Current;
        if (ad is null) return;
        // With a limit of 1 s, a close at 0.6 s does nothing. Rewarded ads have no such wait.
        if (ad.Kind == AdKind.Interstitial && ad.Elapsed < settings.interstitialCloseAfter) return;
        Hide(ad);
    }

    /// <summary>
    /// Keep this in step with the check in CloseCurrent, or a close button could show and do
    /// nothing.
    /// </summary>
    public bool CanClose => Current is { } ad && (ad.Kind == AdKind.Rewarded || ad.Elapsed >= settings.interstitialCloseAfter);

    /// <summary>The player clicks the ad itself.</summary>
    public void ClickCurrent()
    {
        ShownAd? ad = Current;
        if (ad is null) return;
        if (ad.Kind == AdKind.Interstitial) InterstitialClicked?.Invoke(ad.UnitId);
        else RewardedClicked?.Invoke(ad.UnitId);
    }

    private void Hide(ShownAd ad)
    {
        // Cleared before the event, because IsReady is false while Current is set and a handler
        // may want to show the next ad.
        Current = null;
        if (ad.Kind == AdKind.Interstitial) InterstitialHidden?.Invoke(ad.UnitId);
        else RewardedHidden?.Invoke(ad.UnitId);
    }

    // ---- banner ---------------------------------------------------------------------------

    public void CreateBanner(string unitId)
    {
        BannerUnit = unitId;
        LoadBanner();
    }

    private void LoadBanner()
    {
        // Captured now, so the events name the unit this load began with even if CreateBanner
        // changes it meanwhile.
        string? unit = BannerUnit;
        if (unit is null) return;
        After(settings.loadSeconds, () =>
        {
            bool filled = settings.fillRate >= 1f || (settings.fillRate > 0f && random.value < settings.fillRate);
            BannerLoaded = filled;
            if (filled) BannerLoadedEvent?.Invoke(unit);
            else
            {
                BannerLoadFailedEvent?.Invoke(unit, 204);
                // Banners refresh themselves; a failed one tries again later.
                After(settings.bannerRetrySeconds, LoadBanner);
            }
        });
    }

    public void SetBannerBackgroundColor(string unitId, Color color) => BannerBackground = color;
    public void ShowBanner(string unitId) => BannerVisible = true;
    public void HideBanner(string unitId) => BannerVisible = false;

    public void ShowMediationDebugger()
    {
        DebuggerShown++;
        Debug.Log("Ad network debugger: house ads, fill " + settings.fillRate.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture));
    }

    // ---- time -----------------------------------------------------------------------------

    public void Tick(float unscaledDeltaTime)
    {
        now += unscaledDeltaTime;
        // The ad ages before the timers run, so one shown by a timer starts at zero. The reward
        // and the hiding are separate branches and need two Ticks: with 5 s and a 0.5 s delay, the
        // reward comes at 5 s and the close at 5.5 s or later.
        if (Current is { } ad)
        {
            ad.Elapsed += unscaledDeltaTime;
            if (ad.Kind == AdKind.Rewarded && !ad.RewardGranted && ad.Elapsed >= ad.Duration)
            {
                // Set before the event, so the reward is granted once per ad.
                ad.RewardGranted = true;
                RewardedReceivedReward?.Invoke(ad.UnitId, "reward");
            }
            else if (ad.Kind == AdKind.Rewarded && ad.RewardGranted && ad.Elapsed >= ad.Duration + settings.rewardedCloseDelay) Hide(ad);
            else if (ad.Kind == AdKind.Interstitial && ad.Elapsed >= ad.Duration) Hide(ad);
        }
        // Indexed because actions may add timers, which would break a foreach. Count is read again
        // each round, so a new timer that is already due runs in this same pass.
        for (int i = 0; i < timers.Count; i++)
        {
            // The small margin absorbs rounding from adding up many frame times.
            if (timers[i].at > now + 1e-9) continue;
            Action act = timers[i].act;
            // Removed before it runs, so it fires once; stepping i back keeps the entry that
            // slides into its place from being skipped.
            timers.RemoveAt(i--);
            act();
        }
    }

    private void After(double seconds, Action act) => timers.Add((now + seconds, act));
}
