using Zolvi.UI;

/// <summary>
/// The game's side of advertising: hands the ad settings to the wrapper, shows interstitials
/// between lives, and runs a rewarded request's action when it pays or its reward type's
/// refusal step when the player skips it. An ad the network could not show is no refusal: the
/// asking screen stays, with a notice to try again. Each result goes to the request its ad was
/// shown for, and is dropped when the screen that asked is gone by the time it comes.
/// </summary>
internal class AdsManager : Singleton<AdsManager>, IManager, IAdsService, IRewardedAds
{
    public string sdk_key = "";
    public string inter_id = "";
    public string rw_id = "";
    public string banner_id = "";
    public string android_inter_id = "";
    public string android_rw_id = "";
    public string android_banner_id = "";

    public Action? OnReward { get; private set; }
    public string reward_type = "";

    /// <summary>Tells the player an ad could not be shown; the scene sets it.</summary>
    public AdNotice? notice;

    // Ads shown and not yet settled; one at a time in practice, a few at most.
    private const int MaxUnsettled = 4;

    private readonly List<RewardRequest> shown = new();
    private RewardRequest? pending;

    private static ZolviMAX Wrapper => ZolviMAX.Instance;

    public void Init()
    {
        if (Wrapper is not { IsAlive: true } max)
        {
            Log("No ad wrapper in the scene; the game runs without ads");
            SetStatus(Status.ready);
            return;
        }
        max.SetIDs(sdk_key, android_inter_id, android_rw_id, android_banner_id);
        max.RewardedAdResultCallBack -= RewardCallBack;
        max.RewardedAdResultCallBack += RewardCallBack;
        max.PreRewardCallBack -= PreRewardCallBack;
        max.PreRewardCallBack += PreRewardCallBack;
        max.IntersitialAdDisplayedCallBack -= IntersitialShownEvent;
        max.IntersitialAdDisplayedCallBack += IntersitialShownEvent;
        max.RewardedAdDisplayedCallBack -= RewardedShownEvent;
        max.RewardedAdDisplayedCallBack += RewardedShownEvent;
        max.Init();
        SetStatus(Status.ready);
    }

    /// <summary>Asks for a rewarded ad; <paramref name="defaultAction"/> runs if it pays.</summary>
    public void Reward(string _type, Action defaultAction) => Ask(new RewardRequest(_type, defaultAction, null));

    /// <summary>Asks for a rewarded ad from <paramref name="screen"/>; its result is dropped once that showing of the panel is over.</summary>
    public void Reward(string _type, Action defaultAction, UIPanel? screen) => Ask(new RewardRequest(_type, defaultAction, screen));

    /// <summary>As the others; <paramref name="notShown"/> runs, after the notice, when the network cannot show the ad.</summary>
    public void Reward(string _type, Action defaultAction, UIPanel? screen, Action notShown) =>
        Ask(new RewardRequest(_type, defaultAction, screen) { notShown = notShown });

    /// <summary>Tells the player the ad could not be shown, inviting another try.</summary>
    public void ShowNotShownNotice() => notice.IfAlive()?.Show();

    private void Ask(RewardRequest request)
    {
        OnReward = request.action;
        reward_type = request.type;
        pending = request;
        if (Wrapper is { IsAlive: true } max && max.IsRewardedAdReady()) ShowRewarded();
        else if (Analytics is { IsAlive: true }) AnalyticManager.LogEvent("rw_unavailable");
    }

    public void ShowIntersitial()
    {
        if (Wrapper is { IsAlive: true } max && max.IsInterstitialReady()) max.ShowInterstitial();
    }

    public void ShowRewarded()
    {
        if (Wrapper is { IsAlive: true } max && max.IsRewardedAdReady()) Show(max);
        else if (Analytics is { IsAlive: true } a) AnalyticManager.LogAdjustEvent(a.ADJUST_RW_UNAVAILABLE);
    }

    private void Show(ZolviMAX max)
    {
        RewardRequest request = pending ?? new RewardRequest(reward_type, OnReward, null);
        pending = null;
        // The ticket is known before the ad starts: a display failure reports back at once.
        request.ticket = max.rewardedShows + 1;
        if (shown.Count >= MaxUnsettled) shown.RemoveAt(0);
        shown.Add(request);
        max.ShowRewardedAd();
    }

    public static void ShowBanner() => Wrapper.IfAlive()?.ShowBanner();

    public static void HideBanner() => Wrapper.IfAlive()?.HideBanner();

    public void RewardCallBack(RewardAdResult rewardResult)
    {
        RewardRequest? request = RequestSettling();
        string? gone = request is null ? "no request is waiting for it" : request.ScreenGone();
        if (gone is not null) Log($"{rewardResult} result of a rewarded ad dropped: {gone}");
        else if (rewardResult == RewardAdResult.Skipped) Refuse(request!.type);
        else if (rewardResult == RewardAdResult.Failed) NotShown(request!);
        else if (rewardResult == RewardAdResult.Reward) request!.action?.Invoke();
        MenuManager.Instance.ClosePanel<AdLoaderPanel>();
    }

    // The request whose ad the wrapper is settling; a result handed in by hand goes to the last request.
    private RewardRequest? RequestSettling()
    {
        int ticket = Wrapper is { IsAlive: true } max ? max.SettlingShow : 0;
        if (ticket == 0) return TakeLast();
        for (int i = 0; i < shown.Count; i++)
        {
            if (shown[i].ticket != ticket) continue;
            RewardRequest found = shown[i];
            shown.RemoveAt(i);
            return found;
        }
        return null;
    }

    private RewardRequest? TakeLast()
    {
        if (pending is { } p)
        {
            pending = null;
            return p;
        }
        if (shown.Count == 0) return new RewardRequest(reward_type, OnReward, null);
        RewardRequest last = shown[^1];
        shown.RemoveAt(shown.Count - 1);
        return last;
    }

    public void PreRewardCallBack()
    {
        Log("loading reward");
        MenuManager.Instance.OpenPanel<AdLoaderPanel>();
    }

    // The player did not say no: the asking screen stays as it was, with the notice.
    private void NotShown(RewardRequest request)
    {
        Log($"The {request.type} ad could not be shown; its screen stays");
        ShowNotShownNotice();
        request.notShown?.Invoke();
    }

    /// <summary>Runs the refusal step of the pending reward type, as for an ad that was skipped.</summary>
    public void RefuseHandler() => Refuse(reward_type);

    private static void Refuse(string type)
    {
        switch (type)
        {
            case RewardTypes.DoubleResource: EndPanel?.HideDoubleResourceButton(); break;
            case RewardTypes.KeepResources: EndPanel?.NextButtonFunc(); break;
            // The offer asked for the ad; its refusal closes it and lets play go on.
            case RewardTypes.GetRandomOffer: MenuManager.Instance.GetPanel<OfferPanel>().IfAlive()?.OnRefuseExtraCoin(); break;
            case RewardTypes.SecondChance: SubGame.current.IfAlive()?.GameOver(); break;
        }
    }

    public static void IntersitialShownEvent()
    {
        if (Analytics is not { IsAlive: true } a) return;
        AnalyticManager.LogEvent("inter_impression");
        AnalyticManager.LogAdjustEvent(a.ADJUST_INTER_IMPRESSION);
    }

    public void RewardedShownEvent()
    {
        if (Analytics is not { IsAlive: true } a) return;
        AnalyticManager.LogEvent("rw_impression");
        AnalyticManager.LogAdjustEvent(a.ADJUST_RW_IMPRESSION);
        string? token = reward_type switch
        {
            RewardTypes.SecondChance => a.ADJUST_RW_SECOND_CHANCE,
            RewardTypes.DoubleResource => a.ADJUST_RW_DOUBLE_RESOURCE,
            RewardTypes.KeepResources => a.ADJUST_RW_KEEP_RESOURCES,
            RewardTypes.GetRandomOffer => a.ADJUST_RW_GET_RANDOM_OFFER,
            _ => null,
        };
        if (token is not null) AnalyticManager.LogAdjustEvent(token);
    }

    private static AnalyticManager Analytics => AnalyticManager.Instance;

    private static IEndGameAdSteps? EndPanel => MenuManager.Instance.GetPanel<IEndGameAdSteps>();

    /// <summary>
    /// One rewarded ad asked for: its reward type, what it pays, and the screen it was asked from.
    /// Its result is only acted on while that screen is still the one shown; a result that comes
    /// after the player has moved on belongs to nothing any more.
    /// </summary>
    private sealed class RewardRequest
    {
        private readonly SubGame? game;
        private readonly UIPanel? screen;
        private readonly int showing;

        public RewardRequest(string type, Action? action, UIPanel? screen)
        {
            this.type = type;
            this.action = action;
            this.screen = screen;
            showing = screen is { IsAlive: true } ? screen.Showing : 0;
            game = SubGame.current;
        }

        public string type { get; }

        public Action? action { get; }

        /// <summary>What the asking side does besides the notice when the ad cannot be shown.</summary>
        public Action? notShown { get; init; }

        /// <summary>The number the ad wrapper gave the ad shown for this request; 0 until one is shown.</summary>
        public int ticket { get; set; }

        /// <summary>Why the request's screen is gone (the level was left, the panel closed or shown anew), or null while it stands.</summary>
        public string? ScreenGone()
        {
            SubGame? now = SubGame.current;
            if (!ReferenceEquals(now, game) || !ReferenceEquals(game, null) && !game.IsAlive) return "the level it was asked in has ended";
            // Only a request made from no screen at all outlives its screen.
            if (ReferenceEquals(screen, null)) return null;
            if (!screen || !screen.IsOpen) return $"the {screen.GetType().Name} it was asked from has closed";
            return screen.Showing == showing ? null : $"the {screen.GetType().Name} it was asked from has been shown anew";
        }
    }
}
