/// <summary>The ad-loading overlay: the screen dimmed and a small card saying an ad is loading.</summary>
internal static class AdLoaderPanelLayout
{
    public static AdLoaderPanel Build(Transform canvas)
    {
        RectTransform root = UiKit.Screen(canvas, "AdLoaderPanel");
        var panel = root.gameObject.AddComponent<AdLoaderPanel>();
        UiKit.Box(root, Palette.Dim);

        RectTransform card = UiKit.Element(root, "Card", new Vector2(760f, 300f));
        UiKit.Box(card, Palette.Card, 60f, Palette.CardOutline, 6f);
        UiKit.OneLine(UiKit.Localized(UiKit.FillLabel(card, "Message", "", UiKit.HeadingSize, Palette.Ink, bold: true), "adLoader.message"));
        return panel;
    }
}
