/*
 * Creates the objects that carry the game's ad, analytics, remote-value and vibration components,
 * and fills them from the game settings. Build installs the platform setup first and then adds the
 * managers one by one, handing the attribution and ad account sections to helpers of their own.
 * The level lists are read from the shipped data on the way and given to the remote manager, each
 * level with a template from the caller's function. Nothing is returned: the result is the set of
 * objects left in the current world.
 */
using Zolvi.Data;

/// <summary>
/// Puts the ad and service managers into the first scene, with their account settings from the
/// game settings, and the house-ad overlay on top of everything.
/// </summary>
internal static class AdsAndServicesBuilder
{
    /// <summary>
    /// Builds the managers. <paramref name="levelTemplate"/> makes the template of each level of
    /// the level lists; without it the lists carry the levels' ids only.
    /// </summary>
    public static void Build(GameSettings settings, Func<LevelData, Template?>? levelTemplate = null)
    {
        // The host may pass its own "ads" setting; when it has none, the lookup yields the default
        // value instead of failing.
        PlatformSetup.EnsureInstalled(settings, World.Current.Options.HostSettings.GetValueOrDefault("ads"));
        new GameObject("FacebookInitHandler").AddComponent<FacebookInitHandler>();
        BuildAnalytics(settings.attribution);
        var remote = new GameObject("RemoteManager").AddComponent<RemoteManager>();
        remote.use = settings.remoteValues.use;
        remote.levelLists = LevelLists(levelTemplate);
        new GameObject("ZolviMAX").AddComponent<ZolviMAX>();
        BuildAdsManager(settings.ads);
        new GameObject("VibrationHandler").AddComponent<VibrationHandler>().useHaptic = settings.useHaptic;
        HouseAdOverlayLayout.Build();
    }

    private static void BuildAnalytics(AttributionSettings tokens)
    {
        var go = new GameObject("AnalyticManager");
        go.AddComponent<GameAnalyticsStartup>();
        AnalyticManager m = go.AddComponent<AnalyticManager>();
        m.ADJUST_SDK_KEY = tokens.sdkKey;
        m.ADJUST_INTER_IMPRESSION = tokens.interImpression;
        m.ADJUST_RW_IMPRESSION = tokens.rwImpression;
        m.ADJUST_RW_DOUBLE_RESOURCE = tokens.rwDoubleResource;
        m.ADJUST_RW_UNAVAILABLE = tokens.rwUnavailable;
        m.ADJUST_RW_KEEP_RESOURCES = tokens.rwKeepResources;
        m.ADJUST_RW_GET_RANDOM_OFFER = tokens.rwGetRandomOffer;
        m.ADJUST_LVL_COMPLETED = tokens.levelCompleted;
        m.ADJUST_RW_SECOND_CHANCE = tokens.rwSecondChance;
        m.ADJUST_LIFE_COMPLETED = tokens.lifeCompleted;
        m.ADJUST_DIED_AT_DEADLY_QUESTION = tokens.diedAtDeadlyQuestion;
    }

    private static void BuildAdsManager(AdAccountSettings ads)
    {
        AdsManager m = new GameObject("AdsManager").AddComponent<AdsManager>();
        m.sdk_key = ads.sdkKey;
        // The naming differs between the two sides: fields without a platform prefix take the iOS
        // ids, while the android_ fields take the settings that have no prefix. Matching them by
        // name would swap the platforms.
        m.inter_id = ads.iosInterstitialAdUnitId;
        m.rw_id = ads.iosRewardedAdUnitId;
        m.banner_id = ads.iosBannerAdUnitId;
        m.android_inter_id = ads.interstitialAdUnitId;
        m.android_rw_id = ads.rewardedAdUnitId;
        m.android_banner_id = ads.bannerAdUnitId;
        m.notice = AdNoticeLayout.Build();
    }

    /// <summary>
    /// Lists and levels keep the loader's order. Without a function, or when it returns null for a
    /// level, that level is still added, with its id and a null template.
    /// </summary>
    private static List<LevelList> LevelLists(Func<LevelData, Template?>? levelTemplate)
    {
        var lists = new List<LevelList>();
        foreach (LevelListData data in LevelListsLoader.Load())
        {
            var list = new LevelList { name = data.name, nameChinese = data.nameChinese };
            foreach (LevelData level in data.levels) list.all.Add(new Zolvi.Data.Level(level.ID, levelTemplate?.Invoke(level)!));
            lists.Add(list);
        }
        return lists;
    }
}
