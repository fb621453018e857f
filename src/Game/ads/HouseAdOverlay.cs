using System.Globalization;
using Velto.Platform;

/// <summary>
/// Draws the house ads over everything: a full-screen card with the pretend product, a countdown,
/// a close button for interstitials once they may close, a skip button for rewarded ads, and the
/// banner strip at the bottom while the network shows it.
/// </summary>
public class HouseAdOverlay : Component
{
    public const float RewardedBadgeWidth = 420f;
    public const float BadgeWidth = 160f;
    private const int MaxCachedSeconds = 120;

    public GameObject adScreen = null!;
    public Text kindText = null!;
    public Text titleText = null!;
    public Text countdownText = null!;
    public GameObject closeButton = null!;
    public GameObject skipButton = null!;
    public GameObject banner = null!;

    private HouseAdNetwork? network;
    private ShownAd? shown;
    private int shownSecond = -1;
    private readonly string?[] rewardIn = new string?[MaxCachedSeconds + 1];
    private readonly string?[] closesIn = new string?[MaxCachedSeconds + 1];
    private string cachedLanguage = "";

    /// <summary>The network drawn; the platform's own unless set before the first frame.</summary>
    public HouseAdNetwork Network
    {
        get => network ??= PlatformServices.Current.Ads;
        set => network = value;
    }

    private CanvasScaler? scaler;
    private int fittedWidth = -1;
    private int fittedHeight = -1;

    public override void Update()
    {
        FitToWindow();
        HouseAdNetwork n = Network;
        ShownAd? ad = n.Current;
        SetActive(adScreen, ad is not null);
        // A full-screen ad covers the banner as well.
        SetActive(banner, n.BannerVisible && ad is null);
        if (ad is null)
        {
            shown = null;
            return;
        }
        if (!ReferenceEquals(ad, shown)) Show(ad);
        SetActive(closeButton, ad.Kind == AdKind.Interstitial && n.CanClose);
        SetActive(skipButton, ad.Kind == AdKind.Rewarded && !ad.RewardGranted);
        int second = (int)MathF.Ceiling(ad.Remaining);
        if (second != shownSecond)
        {
            shownSecond = second;
            countdownText.text = Countdown(ad.Kind, second);
        }
    }

    // Tablet-shaped windows fit the ad by height, as the main canvas does, so the card stays on
    // screen; a window that changes shape (full screen, a resize) is fitted again.
    private void FitToWindow()
    {
        if (Screen.width == fittedWidth && Screen.height == fittedHeight) return;
        (fittedWidth, fittedHeight) = (Screen.width, Screen.height);
        scaler = scaler.IfAlive() ?? GetComponent<CanvasScaler>();
        if (scaler is { IsAlive: true }) scaler.matchWidthOrHeight = Screen.height < Screen.width * IPhoneXScaler.WideRatio ? 1f : 0f;
    }

    private void Show(ShownAd ad)
    {
        shown = ad;
        shownSecond = -1;
        titleText.text = ad.Title;
        bool rewarded = ad.Kind == AdKind.Rewarded;
        LocalizedText.Show(kindText, rewarded ? "house.rewardedAd" : "house.ad");
        if (kindText.transform.parent is RectTransform badge) badge.sizeDelta = new Vector2(rewarded ? RewardedBadgeWidth : BadgeWidth, badge.sizeDelta.y);
    }

    // The few countdown texts are made once and reused, so a running ad costs nothing per frame.
    private string Countdown(AdKind kind, int second)
    {
        ForgetOtherLanguage();
        if (kind == AdKind.Rewarded && second <= 0) return Texts.Get("house.rewardEarned");
        if (kind == AdKind.Interstitial && second <= 0) return Texts.Get("house.closing");
        int i = Math.Clamp(second, 0, MaxCachedSeconds);
        string?[] cache = kind == AdKind.Rewarded ? rewardIn : closesIn;
        return cache[i] ??= Texts.Format(kind == AdKind.Rewarded ? "house.rewardIn" : "house.closesIn", i);
    }

    private static void SetActive(GameObject go, bool active)
    {
        if (go.activeSelf != active) go.SetActive(active);
    }

    /// <summary>The close button of an interstitial and the skip button of a rewarded ad.</summary>
    public void OnClosePressed() => Network.CloseCurrent();

    public void OnInstallPressed() => Network.ClickCurrent();

    private void ForgetOtherLanguage()
    {
        if (cachedLanguage == Texts.Language) return;
        cachedLanguage = Texts.Language;
        Array.Clear(rewardIn);
        Array.Clear(closesIn);
    }
}
