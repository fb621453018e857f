using Velto.Game.Tests.services;
using Velto.Game.Tests.support;
using Velto.Platform;
using Zolvi.UI;

namespace Velto.Game.Tests.ads;

/// <summary>A sub-game that records what the ad flow asks of it, and plays the life game's part for the offers.</summary>
internal sealed class RecordingGame : SubGame, ILifeOfferSteps
{
    public List<string> calls { get; set; } = new();
    public bool NaturalDeath { get; set; }

    public override void GameOver() => calls.Add("game over");

    public override void Continue() => calls.Add("continue");

    // Stands in for the HUD: every change of the character's resources is heard once.
    public override void Awake()
    {
        base.Awake();
        CharacterResources.Changed += Show;
    }

    public override void OnDestroy()
    {
        CharacterResources.Changed -= Show;
        base.OnDestroy();
    }

    public void StoreFeaturesAndRecheckLanes() => calls.Add("store");

    private void Show(PlayerFeatures f) => calls.Add($"show {f.coin} {f.heart} {f.education}");
}

/// <summary>An end-of-game panel that records the steps the ad flow and the offers run on it.</summary>
internal sealed class RecordingEndPanel : UIPanel, IEndGamePanel, IEndGameAdSteps
{
    public List<string> calls { get; set; } = new();

    public void Win(int level) => calls.Add("win " + level);

    public void GameOver() => calls.Add("game over");

    public void HideDoubleResourceButton() => calls.Add("hide double");

    public void NextButtonFunc() => calls.Add("next");

    public void KeepResourcesForNextLife() => calls.Add("keep 50");

    public void SaveResources(int coin, int heart, int education) => calls.Add($"saved {coin} {heart} {education}");
}

/// <summary>
/// The ad flow in the first scene held before its boot: the scene's wrapper, ad flow and analytics
/// managers over house ads, its panel registry with the ad loader and the real offer panels, a
/// recording end panel in place of the real one, a recording sub-game and a runner with features.
/// </summary>
internal sealed class AdFlowWorld : IDisposable
{
    public const string InterToken = "inter1";
    public const string RewardedToken = "rwimp1";
    public const string UnavailableToken = "unava1";

    private readonly ServiceWorld w;

    public AdFlowWorld(AdSimulatorSettings? ads = null)
    {
        w = new ServiceWorld(ads, edit: _ =>
        {
            SceneEdits.RemovePanel<EndGamePanel>();
            TestPanels.Add<RecordingEndPanel>(World.Current, "EndPanel");
        });
        World.Log.Clear();
        // The boot is held, so its loading overlay would cover the screen for good.
        w.Scene.Loader.Close();
        Menus = MenuManager.Instance;
        Game = new GameObject("Game").AddComponent<RecordingGame>();
        GameManager = GameManager.Instance;
        Player = new GameObject("Runner").AddComponent<Player>();
        Analytics = AnalyticManager.Instance;
        Analytics.ADJUST_INTER_IMPRESSION = InterToken;
        Analytics.ADJUST_RW_IMPRESSION = RewardedToken;
        Analytics.ADJUST_RW_UNAVAILABLE = UnavailableToken;
        Analytics.ADJUST_RW_DOUBLE_RESOURCE = "double1";
        Analytics.ADJUST_RW_KEEP_RESOURCES = "keep1";
        Analytics.ADJUST_RW_GET_RANDOM_OFFER = "offer1";
        Analytics.ADJUST_RW_SECOND_CHANCE = "second1";
        Analytics.Init();

        End = Menus.GetPanel<RecordingEndPanel>()!;
        Offer = Menus.GetPanel<OfferPanel>()!;
        SecondChance = Menus.GetPanel<RewardedOfferPanel>()!;
        Loader = Menus.GetPanel<AdLoaderPanel>()!;

        Wrapper = ZolviMAX.Instance;
        Ads = AdsManager.Instance;
        Ads.sdk_key = "test-key";
        Ads.android_inter_id = "inter";
        Ads.android_rw_id = "rewarded";
        Ads.android_banner_id = "banner";
        Ads.Init();
        Menus.CloseAllPanels();
        Seconds(0.25);
    }

    public HeadlessHost Host => w.Host;
    public World World => w.World;
    public HouseAdNetwork Network => w.Network;
    public ServiceWorld Services => w;
    public MenuManager Menus { get; }
    public RecordingGame Game { get; }
    public GameManager GameManager { get; }
    public Player Player { get; }
    public AnalyticManager Analytics { get; }
    public RecordingEndPanel End { get; }
    public OfferPanel Offer { get; }
    public RewardedOfferPanel SecondChance { get; }
    public AdLoaderPanel Loader { get; }
    public ZolviMAX Wrapper { get; }
    public AdsManager Ads { get; }

    public List<string> AnalyticsEvents => w.Events("analytics.jsonl");
    public List<string> AttributionEvents => w.Events("attribution.jsonl");

    public void Seconds(double s) => w.Seconds(s);

    /// <summary>Lets the ad on screen run to its end (a rewarded ad pays) and the outcome settle.</summary>
    public void WatchToTheEnd()
    {
        Host.RunUntil(() => Network.Current is null, 30, "the ad to close");
        Seconds(1.1);
    }

    /// <summary>Skips the ad on screen and lets the outcome settle.</summary>
    public void Skip()
    {
        Assert.NotNull(Network.Current);
        Network.CloseCurrent();
        Seconds(1.1);
    }

    /// <summary>Taps the middle of a button on screen, as a player would, and lets its pop run out.</summary>
    public void Press(GameObject button)
    {
        Assert.True(button.activeInHierarchy, button.name + " is not on screen");
        Vector2 at = ((RectTransform)button.transform).screenRect.center;
        Host.Tap(at.x, at.y);
        Seconds(0.2);
    }

    public void Dispose() => w.Dispose();
}
