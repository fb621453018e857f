/// <summary>The ad notice: a banner across the top, over every panel and under the ads themselves, clear of the offer cards.</summary>
internal static class AdNoticeLayout
{
    public const int SortingOrder = LoadingOverlayLayout.SortingOrder - 100;

    public static AdNotice Build()
    {
        RectTransform root = UiKit.PassThroughCanvas("AdNotice", SortingOrder);
        AdNotice notice = root.gameObject.AddComponent<AdNotice>();
        notice.banner = UiKit.TopBanner(root, 150f, 60f, 44, 22, out notice.label);
        return notice;
    }
}
