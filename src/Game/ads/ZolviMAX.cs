/*
 * Subscribes to the ad network's events and turns them into loads, callbacks and one result per
 * settled rewarded ad. The ids must be set before initialisation, which hands over the key; the
 * SDK's initialized event then hooks up interstitials, rewarded ads and the banner and starts
 * their first loads. Interstitials and paid rewarded ads share one timestamp that paces
 * interstitials. Rewarded ads are numbered as they are shown, and that number links a reward event
 * to its ad through the wait after closing.
 */
using System.Collections;
using Velto.Platform;

/// <summary>
/// Wraps the ad-mediation SDK: starts it, keeps one ad of each kind loaded, holds interstitials
/// back until enough wall-clock time has passed since the last ad, and settles each rewarded ad
/// as reward, skipped or failed.
/// </summary>
internal class ZolviMAX : Singleton<ZolviMAX>, IManager, IAdWrapper
{
    /// <summary>Seconds an interstitial waits after the last ad; a rounded gap must be above this.</summary>
    public const int MinimumGapSeconds = 24;

    /// <summary>
    /// Seconds between a failed load and the next try, for interstitials and rewarded ads alike.
    /// </summary>
    public const float ReloadDelay = 3f;

    /// <summary>How long a closed rewarded ad waits for a late reward event.</summary>
    public const float RewardSettleSeconds = 1f;

    public event Action<RewardAdResult>? RewardedAdResultCallBack;
    /// <summary>
    /// Raised once a rewarded ad has closed, before it is known whether it paid.
    /// </summary>
    public event Action? PreRewardCallBack;
    public event Action? IntersitialAdClosedCallBack;
    public event Action? IntersitialAdDisplayedCallBack;
    public event Action? RewardedAdDisplayedCallBack;

    // Account settings: nothing is built in, the ad flow manager passes them from the game settings.
    public string MaxSdkKey = "";
    public string InterstitialAdUnitId = "";
    public string RewardedAdUnitId = "";
    public string BannerAdUnitId = "";

    public bool isBannerShowing;
    /// <summary>
    /// Set by the reward event and cleared when a rewarded ad is displayed. The result does not
    /// depend on it; that is decided by comparing show numbers.
    /// </summary>
    public bool isRewardAvailable;
    /// <summary>
    /// Start of the current interstitial gap, in UTC. It moves when the SDK is ready, when an
    /// interstitial is shown, closes or fails to display, and when a rewarded ad has paid; a
    /// skipped rewarded ad leaves it alone.
    /// </summary>
    public DateTime lastAdShowTime;

    private HouseAdNetwork? network;
    /// <summary>
    /// Number of the last rewarded ad that paid. It starts at -1 because the show counter starts at
    /// 0, so settling before any show finds no match and gives Skipped.
    /// </summary>
    private int paidShow = -1;

    /// <summary>Rewarded ads shown so far; the number of the latest is its ticket.</summary>
    public int rewardedShows { get; private set; }

    /// <summary>The ticket of the rewarded ad whose result is being handed over, while the result callback runs.</summary>
    public int SettlingShow { get; private set; }

    /// <summary>The SDK this wrapper drives; taken from the platform services at <see cref="Init"/>.</summary>
    public HouseAdNetwork? Network => network;

    private static DateTime Now => World.Current.Clock.UtcNow;

    /// <summary>
    /// Null ids become empty strings. Call this before Init: the key is passed to the network only
    /// once, there.
    /// </summary>
    public void SetIDs(string sdkKey, string inter_id, string rw_id, string banner_id)
    {
        MaxSdkKey = sdkKey ?? "";
        InterstitialAdUnitId = inter_id ?? "";
        RewardedAdUnitId = rw_id ?? "";
        BannerAdUnitId = banner_id ?? "";
        Log("IDs set");
    }

    public void Init()
    {
        // A repeated call only sets the status again, so the handler is not subscribed twice and
        // the SDK is not started twice.
        if (network is null)
        {
            network = PlatformServices.Current.Ads;
            HouseAdsDriver driver = GetComponent<HouseAdsDriver>().IfAlive() ?? gameObject.AddComponent<HouseAdsDriver>();
            driver.network = network;
            // Subscribed before the SDK starts, so an initialized event raised during that call is
            // not missed.
            network.SdkInitialized += OnSdkInitializedEvent;
            network.SetSdkKey(MaxSdkKey);
            network.InitializeSdk();
        }
        // Ready is reported without waiting for the SDK's initialized event; until ads are loaded,
        // the show methods simply do nothing.
        SetStatus(Status.ready);
    }

    private void OnSdkInitializedEvent()
    {
        InitializeInterstitialAds();
        InitializeRewardedAds();
        InitializeBannerAds();
        // Starts the first gap here, so the first interstitial has to wait as well.
        lastAdShowTime = Now;
    }

    public void ShowMAXDebugger() => network?.ShowMediationDebugger();

    // ---- pacing ---------------------------------------------------------------------------

    public int GetDifferencesBetweenLastAdShownTimeInSecondsFrom(DateTime checkTime)
    {
        float seconds = (float)(checkTime - lastAdShowTime).TotalSeconds;
        // A half rounds to the even number: 24.5 seconds gives 24, which is still too early, while
        // 24.6 gives 25 and may show. A check time before the last ad gives a negative gap and is
        // refused too.
        return (int)MathF.Round(seconds, MidpointRounding.ToEven);
    }

    public bool CheckCanShowAd(DateTime checkTime) => GetDifferencesBetweenLastAdShownTimeInSecondsFrom(checkTime) > MinimumGapSeconds;

    // ---- interstitials --------------------------------------------------------------------

    public void InitializeInterstitialAds()
    {
        // Needs the network that Init sets. Run it once only, since a second run would subscribe
        // each handler again. The load comes last so its outcome finds the handlers in place.
        HouseAdNetwork n = network!;
        n.InterstitialLoaded += OnInterstitialLoadedEvent;
        n.InterstitialLoadFailed += OnInterstitialFailedEvent;
        n.InterstitialDisplayFailed += InterstitialFailedToDisplayEvent;
        n.InterstitialHidden += OnInterstitialDismissedEvent;
        n.InterstitialClicked += OnInterstitialClickedEvent;
        n.InterstitialDisplayed += OnInterstitialDisplayEvent;
        LoadInterstitial();
    }

    public void LoadInterstitial() => network?.LoadInterstitial(InterstitialAdUnitId);

    public bool IsInterstitialReady() => network is not null && network.IsInterstitialReady(InterstitialAdUnitId);

    /// <summary>
    /// Does nothing, and raises no callback, when the gap is too short or no ad is loaded. The time
    /// is stamped before showing and again at the close, so the next gap is counted from the close.
    /// </summary>
    public void ShowInterstitial()
    {
        DateTime now = Now;
        if (!CheckCanShowAd(now)) return;
        if (!IsInterstitialReady()) return;
        lastAdShowTime = now;
        network!.ShowInterstitial(InterstitialAdUnitId);
    }

    /// <summary>
    /// Nothing to record: readiness is asked from the network when it is needed.
    /// </summary>
    public static void OnInterstitialLoadedEvent(string adUnitId)
    {
    }

    /// <summary>
    /// Each failed load schedules another try, so retries go on until a load succeeds.
    /// </summary>
    public void OnInterstitialFailedEvent(string adUnitId, int errorCode) => Invoke(nameof(LoadInterstitial), ReloadDelay);

    public void InterstitialFailedToDisplayEvent(string adUnitId, int errorCode) => InterstitialClosed();

    public void OnInterstitialDismissedEvent(string adUnitId) => InterstitialClosed();

    public static void OnInterstitialClickedEvent(string adUnitId)
    {
    }

    public void OnInterstitialDisplayEvent(string adUnitId) => IntersitialAdDisplayedCallBack?.Invoke();

    // A failed display counts as a close: it starts a new gap and a new load.
    private void InterstitialClosed()
    {
        // Stamped before the callback, so a listener that asks for another interstitial is already
        // held back by the new gap.
        lastAdShowTime = Now;
        IntersitialAdClosedCallBack?.Invoke();
        LoadInterstitial();
    }

    // ---- rewarded ads ---------------------------------------------------------------------

    public void InitializeRewardedAds()
    {
        HouseAdNetwork n = network!;
        n.RewardedLoaded += OnRewardedAdLoadedEvent;
        n.RewardedLoadFailed += OnRewardedAdFailedEvent;
        n.RewardedDisplayFailed += OnRewardedAdFailedToDisplayEvent;
        n.RewardedDisplayed += OnRewardedAdDisplayedEvent;
        n.RewardedClicked += OnRewardedAdClickedEvent;
        n.RewardedHidden += OnRewardedAdDismissedEvent;
        n.RewardedReceivedReward += OnRewardedAdReceivedRewardEvent;
        LoadRewardedAd();
    }

    public void LoadRewardedAd() => network?.LoadRewardedAd(RewardedAdUnitId);

    public virtual bool IsRewardedAdReady() => network is not null && network.IsRewardedAdReady(RewardedAdUnitId);

    /// <summary>
    /// No gap is checked for rewarded ads. The number is raised before the ad is shown, so events
    /// raised during the call already see the new one; when no ad is ready, no number is used and
    /// no result follows.
    /// </summary>
    public void ShowRewardedAd()
    {
        if (!IsRewardedAdReady()) return;
        rewardedShows++;
        network!.ShowRewardedAd(RewardedAdUnitId);
    }

    public static void OnRewardedAdLoadedEvent(string adUnitId)
    {
    }

    public void OnRewardedAdFailedEvent(string adUnitId, int errorCode) => Invoke(nameof(LoadRewardedAd), ReloadDelay);

    public void OnRewardedAdFailedToDisplayEvent(string adUnitId, int errorCode)
    {
        // A failed display is settled at once, without the wait for a late reward, and does not
        // restart the interstitial gap.
        Settle(rewardedShows, RewardAdResult.Failed);
        LoadRewardedAd();
    }

    public void OnRewardedAdDisplayedEvent(string adUnitId)
    {
        isRewardAvailable = false;
        RewardedAdDisplayedCallBack?.Invoke();
    }

    public static void OnRewardedAdClickedEvent(string adUnitId)
    {
    }

    public void OnRewardedAdDismissedEvent(string adUnitId)
    {
        // The number is taken now, so an ad shown during the wait cannot change which one is
        // settled. The next load starts without waiting for the result.
        StartCoroutine(RewardAsync(rewardedShows));
        LoadRewardedAd();
    }

    public void OnRewardedAdReceivedRewardEvent(string adUnitId, string reward)
    {
        isRewardAvailable = true;
        // Credits the latest show, whether the event comes before or after the close. If ad 3
        // closes and its reward arrives 0.4 seconds later, this becomes 3 and the check after one
        // second finds a match.
        paidShow = rewardedShows;
    }

    public IEnumerator RewardAsync() => RewardAsync(rewardedShows);

    /// <summary>The reward event may come just after the close; give it a second before deciding.</summary>
    public IEnumerator RewardAsync(int show)
    {
        PreRewardCallBack?.Invoke();
        yield return new WaitForSeconds(RewardSettleSeconds);
        // Only this show's own reward event counts: another ad may have been shown meanwhile.
        bool paid = paidShow == show;
        // Only a paid ad restarts the interstitial gap, and it does so before the result is handed
        // over.
        if (paid) lastAdShowTime = Now;
        Settle(show, paid ? RewardAdResult.Reward : RewardAdResult.Skipped);
    }

    /// <summary>
    /// Without a listener the result is dropped. The show number can be read only while the
    /// callback runs; the finally block returns it to 0, which is no ad's number, even if the
    /// callback throws.
    /// </summary>
    private void Settle(int show, RewardAdResult result)
    {
        if (RewardedAdResultCallBack is not { } callBack) return;
        SettlingShow = show;
        try
        {
            callBack(result);
        }
        finally
        {
            SettlingShow = 0;
        }
    }

    // ---- banner ---------------------------------------------------------------------------

    public void InitializeBannerAds()
    {
        // No handler subscription may follow the creation, since the banner is first shown from
        // its loaded event.
        HouseAdNetwork n = network!;
        n.BannerLoadedEvent += OnBannerAdLoadedEvent;
        n.BannerLoadFailedEvent += OnBannerAdLoadFailedEvent;
        n.CreateBanner(BannerAdUnitId);
        n.SetBannerBackgroundColor(BannerAdUnitId, new Color(1f, 1f, 1f, 1f));
    }

    public void OnBannerAdLoadedEvent(string adUnitId)
    {
        if (!isBannerShowing) ShowBanner();
    }

    /// <summary>
    /// Clearing the flag lets the next successful load show the banner again.
    /// </summary>
    public void OnBannerAdLoadFailedEvent(string adUnitId, int errorCode) => isBannerShowing = false;

    public void ShowBanner()
    {
        network?.ShowBanner(BannerAdUnitId);
        isBannerShowing = true;
    }

    public void HideBanner()
    {
        network?.HideBanner(BannerAdUnitId);
        isBannerShowing = false;
    }

    public void ToggleBannerVisibility()
    {
        if (isBannerShowing) HideBanner();
        else ShowBanner();
    }

    public override void OnDestroy()
    {
        // Null means Init never ran and nothing was subscribed. Otherwise the network would keep
        // calling this object after its destruction. Removing a handler that was never added does
        // nothing, so this also works if the SDK never finished starting. A handler added above
        // needs its removal here.
        if (network is null) return;
        network.SdkInitialized -= OnSdkInitializedEvent;
        network.InterstitialLoaded -= OnInterstitialLoadedEvent;
        network.InterstitialLoadFailed -= OnInterstitialFailedEvent;
        network.InterstitialDisplayFailed -= InterstitialFailedToDisplayEvent;
        network.InterstitialHidden -= OnInterstitialDismissedEvent;
        network.InterstitialClicked -= OnInterstitialClickedEvent;
        network.InterstitialDisplayed -= OnInterstitialDisplayEvent;
        network.RewardedLoaded -= OnRewardedAdLoadedEvent;
        network.RewardedLoadFailed -= OnRewardedAdFailedEvent;
        network.RewardedDisplayFailed -= OnRewardedAdFailedToDisplayEvent;
        network.RewardedDisplayed -= OnRewardedAdDisplayedEvent;
        network.RewardedClicked -= OnRewardedAdClickedEvent;
        network.RewardedHidden -= OnRewardedAdDismissedEvent;
        network.RewardedReceivedReward -= OnRewardedAdReceivedRewardEvent;
        network.BannerLoadedEvent -= OnBannerAdLoadedEvent;
        network.BannerLoadFailedEvent -= OnBannerAdLoadFailedEvent;
    }
}
