/// <summary>The sub-game panel: the life number as a title and the sub-game's name under it.</summary>
public static class SubGamePanelLayout
{
    public static SubGamePanel Build(Transform canvas)
    {
        RectTransform root = UiKit.Screen(canvas, "SubGamePanel");
        var panel = root.gameObject.AddComponent<SubGamePanel>();

        RectTransform plate = UiKit.Place(UiKit.Element(root, "TitlePlate", new Vector2(620f, 230f)),
            UiKit.Top, UiKit.Top, new Vector2(0f, -190f), new Vector2(620f, 230f));
        UiKit.Box(plate, Palette.Card, 60f, Palette.CardOutline, 6f);

        RectTransform title = UiKit.Place(UiKit.Element(plate, "LevelDisplay", new Vector2(600f, 120f)),
            UiKit.Top, UiKit.Top, new Vector2(0f, -20f), new Vector2(600f, 120f));
        panel.levelDisplay = UiKit.Display(title, "Life 1", UiKit.TitleSize, Palette.Ink, bold: true);

        RectTransform info = UiKit.Place(UiKit.Element(plate, "SubGameInfoDisplay", new Vector2(600f, 80f)),
            UiKit.Bottom, UiKit.Bottom, new Vector2(0f, 24f), new Vector2(600f, 80f));
        panel.subGameInfoDisplay = UiKit.Display(info, "", UiKit.BodySize, Palette.SoftInk);
        return panel;
    }
}
