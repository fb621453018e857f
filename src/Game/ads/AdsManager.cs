/// <summary>
/// The game's side of advertising: hands the ad settings to the wrapper, shows interstitials
/// between lives, and runs a rewarded request's action when it pays or its reward type's
/// refusal step when it does not.
/// </summary>
public class AdsManager : Singleton<AdsManager>, IManager, IAdsService, IRewardedAds
{
    public string sdk_key = "";
    public string inter_id = "";
    public string rw_id = "";
    public string banner_id = "";
    public string android_inter_id = "";
    public string android_rw_id = "";
    public string android_banner_id = "";

    public Action? OnReward;
    public string reward_type = "";

    private static ZolviMAX? Wrapper => ZolviMAX.Exists ? ZolviMAX.Instance : null;

    public void Init()
    {
        if (Wrapper is not { } max)
        {
            Log("No ad wrapper in the scene; the game runs without ads");
            SetStatus(Status.ready);
            return;
        }
        max.SetIDs(sdk_key, android_inter_id, android_rw_id, android_banner_id);
        max.RewardedAdResultCallBack = RewardCallBack;
        max.PreRewardCallBack = PreRewardCallBack;
        max.IntersitialAdDisplayedCallBack = IntersitialShownEvent;
        max.RewardedAdDisplayedCallBack = RewardedShownEvent;
        max.Init();
        SetStatus(Status.ready);
    }

    /// <summary>Asks for a rewarded ad; <paramref name="defaultAction"/> runs if it pays.</summary>
    public void Reward(string _type, Action defaultAction)
    {
        OnReward = defaultAction;
        reward_type = _type;
        if (Wrapper is { } max && max.IsRewardedAdReady()) ShowRewarded();
        else Analytics?.LogEvent("rw_unavailable");
    }

    public void ShowIntersitial()
    {
        if (Wrapper is { } max && max.IsInterstitialReady()) max.ShowInterstitial();
    }

    public void ShowRewarded()
    {
        if (Wrapper is { } max && max.IsRewardedAdReady()) max.ShowRewardedAd();
        else if (Analytics is { } a) a.LogAdjustEvent(a.ADJUST_RW_UNAVAILABLE);
    }

    public void ShowBanner() => Wrapper?.ShowBanner();

    public void HideBanner() => Wrapper?.HideBanner();

    public void RewardCallBack(RewardAdResult rewardResult)
    {
        if (rewardResult is RewardAdResult.Skipped or RewardAdResult.Failed) RefuseHandler();
        if (rewardResult == RewardAdResult.Reward) OnReward?.Invoke();
        if (MenuManager.Exists) MenuManager.Instance.ClosePanel<AdLoaderPanel>();
    }

    public void PreRewardCallBack()
    {
        Log("loading reward");
        if (MenuManager.Exists) MenuManager.Instance.OpenPanel<AdLoaderPanel>();
    }

    /// <summary>Runs the step that belongs to the pending reward type when its ad did not pay.</summary>
    public void RefuseHandler()
    {
        switch (reward_type)
        {
            case RewardTypes.DoubleResource: EndPanel?.HideDoubleResourceButton(); break;
            case RewardTypes.KeepResources: EndPanel?.NextButtonFunc(); break;
            case RewardTypes.GetRandomOffer: if (MenuManager.Exists) MenuManager.Instance.ClosePanel<IEndGamePanel>(); break;
            case RewardTypes.SecondChance: SubGame.current?.GameOver(); break;
        }
    }

    public void IntersitialShownEvent()
    {
        if (Analytics is not { } a) return;
        a.LogEvent("inter_impression");
        a.LogAdjustEvent(a.ADJUST_INTER_IMPRESSION);
    }

    public void RewardedShownEvent()
    {
        if (Analytics is not { } a) return;
        a.LogEvent("rw_impression");
        a.LogAdjustEvent(a.ADJUST_RW_IMPRESSION);
        string? token = reward_type switch
        {
            RewardTypes.SecondChance => a.ADJUST_RW_SECOND_CHANCE,
            RewardTypes.DoubleResource => a.ADJUST_RW_DOUBLE_RESOURCE,
            RewardTypes.KeepResources => a.ADJUST_RW_KEEP_RESOURCES,
            RewardTypes.GetRandomOffer => a.ADJUST_RW_GET_RANDOM_OFFER,
            _ => null,
        };
        if (token is not null) a.LogAdjustEvent(token);
    }

    private static AnalyticManager? Analytics => AnalyticManager.Exists ? AnalyticManager.Instance : null;

    private static IEndGameAdSteps? EndPanel => MenuManager.Exists ? MenuManager.Instance.GetPanel<IEndGameAdSteps>() : null;
}
