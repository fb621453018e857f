/// <summary>The house-ad screen and banner on a canvas of their own, drawn above every other canvas.</summary>
internal static class HouseAdOverlayLayout
{
    /// <summary>
    /// Canvases with a higher sorting order are drawn later, so one that must stay beneath an ad
    /// needs an order under 2000.
    /// </summary>
    public const int SortingOrder = 2000;
    /// <summary>
    /// Measured in canvas units, on the scale of the 1080 by 1920 reference that Build sets, not in
    /// device pixels.
    /// </summary>
    public const float BannerHeight = 150f;

    private static readonly Color AdBackground = Color.Html("#1E1633");
    private static readonly Color AdCard = Color.Html("#2E2450");
    private static readonly Color AdAccent = Color.Html("#FFC93C");

    /// <summary>
    /// The overlay component is added before the two builders run, because BuildAdScreen stores its
    /// references in that component and binds the buttons to its handlers. The screen and the
    /// banner are both left inactive, so nothing shows until one of them is activated.
    /// </summary>
    public static HouseAdOverlay Build(Transform? parent = null)
    {
        var go = new GameObject("HouseAdOverlay");
        RectTransform root = go.AddComponent<RectTransform>();
        // The pattern rejects a null parent as well as one that is no longer alive; in either case
        // the overlay stays a root object.
        if (parent is { IsAlive: true }) root.SetParent(parent, false);
        go.AddComponent<Canvas>().sortingOrder = SortingOrder;
        go.AddComponent<CanvasScaler>().referenceResolution = new Vector2(1080f, 1920f);
        var overlay = go.AddComponent<HouseAdOverlay>();
        BuildAdScreen(root, overlay);
        // Built after the ad screen, the banner is the later sibling and is drawn over it if both
        // are active.
        overlay.banner = BuildBanner(root);
        return overlay;
    }

    private static void BuildAdScreen(RectTransform root, HouseAdOverlay overlay)
    {
        RectTransform screen = UiKit.Stretch(UiKit.Element(root, "AdScreen", Vector2.zero));
        // The backdrop takes every press, so nothing of the game can be touched under an ad.
        UiKit.Box(screen, AdBackground);
        overlay.adScreen = screen.gameObject;

        // The badge is 90 high and its corner radius is 45, half of that, which gives it fully
        // round ends. A new height needs a new radius.
        RectTransform badge = UiKit.Place(UiKit.Element(screen, "Badge", Vector2.zero), UiKit.TopLeft, UiKit.TopLeft, new Vector2(50f, -60f), new Vector2(HouseAdOverlay.RewardedBadgeWidth, 90f));
        UiKit.Box(badge, AdAccent, 45f);
        overlay.kindText = UiKit.Caption(UiKit.Stretch(UiKit.Element(badge, "Kind", Vector2.zero), 10f), "house.ad", UiKit.SmallSize, Palette.Ink, TextAnchor.MiddleCenter, bold: true);

        RectTransform card = UiKit.Place(UiKit.Element(screen, "Card", Vector2.zero), UiKit.Centre, UiKit.Centre, new Vector2(0f, 60f), new Vector2(900f, 1150f));
        UiKit.Box(card, AdCard, 70f, AdAccent, 6f);
        Image art = UiKit.Box(UiKit.Place(UiKit.Element(card, "Art", Vector2.zero), UiKit.Top, UiKit.Top, new Vector2(0f, -80f), new Vector2(360f, 360f)), AdAccent, 80f);
        Image star = UiKit.Box(UiKit.Element(art.rectTransform, "Star", new Vector2(260f, 260f)), Palette.White);
        star.sprite = new Sprite("star");
        star.preserveAspect = true;
        // Offsets run down from the card's top edge: the art fills 80 to 440, the title 470 to 710
        // and the tagline 730 to 820. Making one taller means moving those below it.
        RectTransform title = UiKit.Place(UiKit.Element(card, "Title", Vector2.zero), UiKit.Top, UiKit.Top, new Vector2(0f, -470f), new Vector2(820f, 240f));
        overlay.titleText = UiKit.Label(title, "", UiKit.TitleSize, Palette.White, TextAnchor.MiddleCenter, bold: true);
        // Long product names shrink to fit on two lines rather than run into the tagline.
        overlay.titleText.resizeTextForBestFit = true;
        // Shrinking stops at this size, so a name that still doesn't fit gets no smaller.
        overlay.titleText.resizeTextMinSize = UiKit.SmallSize;
        overlay.titleText.resizeTextMaxSize = UiKit.TitleSize;
        RectTransform tagline = UiKit.Place(UiKit.Element(card, "Tagline", Vector2.zero), UiKit.Top, UiKit.Top, new Vector2(0f, -730f), new Vector2(780f, 90f));
        UiKit.Caption(tagline, "house.tagline", UiKit.BodySize, Palette.Quiet);

        // The size appears here and again in the Place call below, so change both together.
        var install = UiKit.ActionButton(card, "InstallButton", "house.install", new Vector2(600f, 170f), AdAccent, Palette.CoinOutline, Palette.Ink, overlay.OnInstallPressed, delayed: false);
        UiKit.Place((RectTransform)install.transform, UiKit.Bottom, UiKit.Bottom, new Vector2(0f, 60f), new Vector2(600f, 170f));

        // The text starts empty and is filled through overlay.countdownText. On a canvas 1920 high
        // the card's lower edge is at 960 + 60 - 575 = 445, and this label ends at 230 + 110 =
        // 340, which leaves 105 units between them.
        RectTransform countdown = UiKit.Place(UiKit.Element(screen, "Countdown", Vector2.zero), UiKit.Bottom, UiKit.Bottom, new Vector2(0f, 230f), new Vector2(900f, 110f));
        overlay.countdownText = UiKit.OneLine(UiKit.Label(countdown, "", UiKit.HeadingSize, Palette.White, TextAnchor.MiddleCenter, bold: true));

        // The caption is empty because the cross image added below serves as the button's face.
        var close = UiKit.ActionButton(screen, "CloseButton", "", new Vector2(130f, 130f), Palette.White, Palette.CardOutline, Palette.Ink, overlay.OnClosePressed, delayed: false);
        UiKit.Place((RectTransform)close.transform, UiKit.TopRight, UiKit.TopRight, new Vector2(-50f, -40f), new Vector2(130f, 130f));
        Image cross = UiKit.Box(UiKit.Element(close.transform, "Cross", new Vector2(70f, 70f)), Palette.Ink);
        cross.sprite = new Sprite("close");
        // The cross ignores presses, so the button's own box under it receives them.
        cross.raycastTarget = false;
        overlay.closeButton = close.gameObject;

        // Skip calls the same handler as close and sits in the same corner, so the handler has to
        // tell the two cases apart from the overlay's own state. The buttons overlap, and skip,
        // added later, would cover close if both were active.
        var skip = UiKit.ActionButton(screen, "SkipButton", "house.skip", new Vector2(300f, 120f), Palette.Quiet, Palette.CardOutline, Palette.Ink, overlay.OnClosePressed, delayed: false);
        UiKit.Place((RectTransform)skip.transform, UiKit.TopRight, UiKit.TopRight, new Vector2(-50f, -45f), new Vector2(300f, 120f));
        // Hung from the skip button's lower edge with a gap of 10. As a child of that button, the
        // note appears and disappears with it.
        RectTransform note = UiKit.Place(UiKit.Element(skip.transform, "NoReward", Vector2.zero), UiKit.Bottom, UiKit.Top, new Vector2(0f, -10f), new Vector2(300f, 60f));
        UiKit.Caption(note, "house.noReward", UiKit.SmallSize, Palette.Quiet);
        overlay.skipButton = skip.gameObject;
        // Enter closes the ad once it is over, so an impatient Enter never gives up a reward;
        // Escape also skips. Neither installs anything.
        UiKit.Keys(screen, [close], close, skip);

        // Each button has its own active flag, so activating the screen alone shows neither; close
        // and skip must be switched on separately.
        close.gameObject.SetActive(false);
        skip.gameObject.SetActive(false);
        screen.gameObject.SetActive(false);
    }

    private static GameObject BuildBanner(RectTransform root)
    {
        // The strip spans the window's width whatever its shape.
        RectTransform banner = UiKit.Element(root, "Banner", Vector2.zero);
        // The anchors span the parent's bottom edge from x 0 to 1, so sizeDelta.x of 0 means
        // exactly the parent's width. Both anchors have y 0, which makes sizeDelta.y the plain
        // height, and the bottom pivot lets the strip grow upwards from the edge.
        banner.anchorMin = Vector2.zero;
        banner.anchorMax = new Vector2(1f, 0f);
        banner.pivot = UiKit.Bottom;
        banner.sizeDelta = new Vector2(0f, BannerHeight);
        banner.anchoredPosition = Vector2.zero;
        UiKit.Box(banner, Palette.White, 0f, Palette.CardOutline, 4f);
        RectTransform tag = UiKit.Place(UiKit.Element(banner, "Tag", Vector2.zero), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(110f, 70f));
        UiKit.Box(tag, AdAccent, 20f);
        UiKit.OneLine(UiKit.Localized(UiKit.FillLabel(tag, "Text", "", UiKit.SmallSize, Palette.Ink, bold: true), "house.ad"));
        // The tag covers 30 to 140 and this text 170 to 1050, which leaves a margin of 30 on a
        // canvas 1080 wide.
        RectTransform text = UiKit.Place(UiKit.Element(banner, "Text", Vector2.zero), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(170f, 0f), new Vector2(880f, 110f));
        UiKit.Caption(text, "house.banner", UiKit.SmallSize, Palette.Ink, TextAnchor.MiddleLeft);
        banner.gameObject.SetActive(false);
        return banner.gameObject;
    }
}
