/// <summary>The sub-game panel: a slim chip under the counters with the level number and the title of the level list.</summary>
internal static class SubGamePanelLayout
{
    /// <summary>
    /// Both displays start empty and are handed to the panel, which supplies their text. The panel
    /// is returned active.
    /// </summary>
    public static SubGamePanel Build(Transform canvas)
    {
        RectTransform root = UiKit.Screen(canvas, "SubGamePanel");
        var panel = root.gameObject.AddComponent<SubGamePanel>();

        // The plate hangs 168 below the top of the screen and ends at 252. Its radius of 42 is
        // half its height, which gives it fully round ends.
        RectTransform plate = UiKit.Place(UiKit.Element(root, "TitlePlate", new Vector2(520f, 84f)),
            UiKit.Top, UiKit.Top, new Vector2(0f, -168f), new Vector2(520f, 84f));
        UiKit.Box(plate, Palette.Card, 42f, Palette.CardOutline, 5f);

        // The level number is pinned to the left edge and the title to the right, each 24 inside
        // to clear the round ends.
        RectTransform title = UiKit.Place(UiKit.Element(plate, "LevelDisplay", new Vector2(240f, 80f)),
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(240f, 80f));
        // Sizes come out at 50 for the number and 36 for the title, so the number leads. OneLine
        // has to come after Display, which creates the text it works on.
        panel.levelDisplay = UiKit.Display(title, "", UiKit.SmallSize + 6, Palette.Ink, bold: true);
        UiKit.OneLine(panel.levelDisplay.text);

        RectTransform info = UiKit.Place(UiKit.Element(plate, "SubGameInfoDisplay", new Vector2(240f, 80f)),
            new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(240f, 80f));
        panel.subGameInfoDisplay = UiKit.Display(info, "", UiKit.SmallSize - 8, Palette.SoftInk);
        UiKit.OneLine(panel.subGameInfoDisplay.text);
        return panel;
    }
}
