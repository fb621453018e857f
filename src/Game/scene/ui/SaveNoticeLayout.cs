/// <summary>The save notice: a banner across the top, above every panel and the loading overlay.</summary>
internal static class SaveNoticeLayout
{
    public const int SortingOrder = LoadingOverlayLayout.SortingOrder + 100;

    public static SaveNotice Build()
    {
        RectTransform root = UiKit.PassThroughCanvas("SaveNotice", SortingOrder);
        SaveNotice notice = root.gameObject.AddComponent<SaveNotice>();

        RectTransform banner = UiKit.Place(UiKit.Element(root, "Banner", new Vector2(1000f, 200f)),
            UiKit.Top, UiKit.Top, new Vector2(0f, -40f), new Vector2(1000f, 200f));
        UiKit.Box(banner, Palette.Ink, 36f).raycastTarget = false;
        RectTransform text = UiKit.Stretch(UiKit.Element(banner, "Text", Vector2.zero), 28f);
        notice.label = UiKit.Shrinking(UiKit.Label(text, "", 40, Palette.White), 20);
        notice.label.horizontalOverflow = HorizontalWrapMode.Wrap;
        notice.banner = banner.gameObject;
        banner.gameObject.SetActive(false);
        return notice;
    }
}
