/// <summary>The full-screen loading overlay shown while the game boots, drawn over everything.</summary>
internal static class LoadingOverlayLayout
{
    /// <summary>
    /// Far above the HUD's -1, so that the overlay covers the other canvases. A canvas that must
    /// show during loading would need a higher order.
    /// </summary>
    public const int SortingOrder = 1000;
    public const float LoadingTextWidth = 520f;

    /// <summary>
    /// Builds the overlay as a child of the loader and gives the loader the two parts it drives:
    /// the canvas group, which acts on the whole overlay at once, and the progress text, which
    /// starts empty. It must run before the loader uses either.
    /// </summary>
    public static void Build(Loader loader)
    {
        var overlay = new GameObject("LoadingOverlay");
        RectTransform root = overlay.AddComponent<RectTransform>();
        // With false the rectangle keeps its local values under the new parent, rather than being
        // adjusted to hold its world position.
        root.SetParent(loader.transform, false);
        overlay.AddComponent<Canvas>().sortingOrder = SortingOrder;
        overlay.AddComponent<CanvasScaler>().referenceResolution = new Vector2(1080f, 1920f);
        loader.canvasGroup = overlay.AddComponent<CanvasGroup>();

        // Created first, so the badge and the text are drawn over it.
        RectTransform backdrop = UiKit.Stretch(UiKit.Element(root, "Backdrop", Vector2.zero));
        UiKit.Box(backdrop, Palette.Splash);

        RectTransform badge = UiKit.Place(UiKit.Element(root, "Badge", new Vector2(560f, 560f)),
            UiKit.Centre, UiKit.Centre, new Vector2(0f, 180f), new Vector2(560f, 560f));
        // The radius of 280 is half of the 560 side, so the badge is a circle.
        UiKit.Box(badge, Palette.SplashDeep, 280f, Palette.White, 12f);
        UiKit.FillLabel(badge, "Title", "VELTO", 150, Palette.White, bold: true);

        // Left-aligned in a box as wide as the longest text, so the dots grow without the word moving.
        RectTransform text = UiKit.Place(UiKit.Element(root, "LoadingText", new Vector2(LoadingTextWidth, 110f)),
            UiKit.Centre, UiKit.Centre, new Vector2(0f, -260f), new Vector2(LoadingTextWidth, 110f));
        loader.displayText = UiKit.Label(text, "", UiKit.HeadingSize, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
        // A text wider than the 520 box runs on to the right instead of wrapping onto a second
        // line.
        loader.displayText.horizontalOverflow = HorizontalWrapMode.Overflow;
    }
}
