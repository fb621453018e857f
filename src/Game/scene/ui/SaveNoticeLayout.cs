/// <summary>The save notice: a banner across the top, above every panel and the loading overlay.</summary>
internal static class SaveNoticeLayout
{
    /// <summary>
    /// Works out at 1000 + 100 = 1100.
    /// </summary>
    public const int SortingOrder = LoadingOverlayLayout.SortingOrder + 100;

    public static SaveNotice Build()
    {
        RectTransform root = UiKit.PassThroughCanvas("SaveNotice", SortingOrder);
        SaveNotice notice = root.gameObject.AddComponent<SaveNotice>();
        notice.banner = UiKit.TopBanner(root, 200f, 40f, 40, 20, out notice.label);
        return notice;
    }
}
