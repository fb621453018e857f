/// <summary>The ad notice: a banner across the top, over every panel and under the ads themselves, clear of the offer cards.</summary>
internal static class AdNoticeLayout
{
    public const int SortingOrder = LoadingOverlayLayout.SortingOrder - 100;

    public static AdNotice Build()
    {
        RectTransform root = UiKit.PassThroughCanvas("AdNotice", SortingOrder);
        AdNotice notice = root.gameObject.AddComponent<AdNotice>();
        RectTransform banner = UiKit.Place(UiKit.Element(root, "Banner", new Vector2(1000f, 150f)),
            UiKit.Top, UiKit.Top, new Vector2(0f, -60f), new Vector2(1000f, 150f));
        UiKit.Box(banner, Palette.Ink, 36f).raycastTarget = false;
        RectTransform text = UiKit.Stretch(UiKit.Element(banner, "Text", Vector2.zero), 28f);
        notice.label = UiKit.Shrinking(UiKit.Label(text, "", 44, Palette.White), 22);
        notice.label.horizontalOverflow = HorizontalWrapMode.Wrap;
        notice.banner = banner.gameObject;
        banner.gameObject.SetActive(false);
        return notice;
    }
}
