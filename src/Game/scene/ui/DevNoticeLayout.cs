/// <summary>The authors' notice: a box across the lower half, above every panel.</summary>
internal static class DevNoticeLayout
{
    public const int SortingOrder = SaveNoticeLayout.SortingOrder + 10;

    public static DevNotice Build()
    {
        RectTransform root = UiKit.PassThroughCanvas("DevNotice", SortingOrder);
        DevNotice notice = root.gameObject.AddComponent<DevNotice>();

        RectTransform box = UiKit.Place(UiKit.Element(root, "Box", new Vector2(1040f, 400f)),
            UiKit.Centre, UiKit.Centre, new Vector2(0f, -540f), new Vector2(1040f, 400f));
        // See-through, so the run stays readable under it.
        UiKit.Box(box, new Color(Palette.Ink.r, Palette.Ink.g, Palette.Ink.b, 0.8f), 28f).raycastTarget = false;
        RectTransform text = UiKit.Stretch(UiKit.Element(box, "Text", Vector2.zero), 24f);
        notice.label = UiKit.Label(text, "", 26, Palette.White, TextAnchor.UpperLeft);
        notice.label.horizontalOverflow = HorizontalWrapMode.Wrap;
        notice.box = box.gameObject;
        box.gameObject.SetActive(false);
        return notice;
    }
}
