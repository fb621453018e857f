/*
 * Builds the album screen once and returns it hidden. Build makes the dimmed root, the card, the
 * title and the empty-album text, then BuildRows and Bottom add the life rows and the three
 * buttons. They share the AlbumPanel component, which receives the references and handles the
 * presses. Row texts start blank, so the panel has to fill them before the page means anything.
 */
using Zolvi.UI;

/// <summary>
/// The album card: a title, a page of the people played (name and how the life went), and at the
/// bottom newer, close and older, clear of the ad banner.
/// </summary>
internal static class AlbumPanelLayout
{
    /// <summary>
    /// Seven is what the card holds: the last row starts at 160 + 6 * 160 = 1120 from the top and
    /// ends at 1264, while the bottom buttons begin at 1370. An eighth would end at 1424 and cover
    /// them.
    /// </summary>
    public const int Rows = 7;
    public const float CardWidth = 960f;
    public const float CardHeight = 1540f;
    private const float RowStep = 160f;
    private const float RowWidth = 880f;

    public static AlbumPanel Build(Transform canvas)
    {
        RectTransform root = UiKit.Screen(canvas, "AlbumPanel");
        var panel = root.gameObject.AddComponent<AlbumPanel>();
        UiKit.Box(root, Palette.Dim);
        Image card = UiBuilder.Image(root, "Card", UiRect.At(0.5f, 0f, 0f, 230f, CardWidth, CardHeight), Palette.Card);
        card.cornerRadius = 60f;
        card.outlineColor = Palette.CardOutline;
        card.outlineWidth = 6f;
        Transform c = card.transform;

        Text title = UiBuilder.Text(c, "Title", UiRect.At(0.5f, 1f, 0f, -30f, RowWidth, 110f), "", UiKit.TitleSize, Palette.Ink);
        title.fontStyle = FontStyle.Bold;
        UiKit.OneLine(UiKit.Localized(title, "album.title"));
        // Lies over the same area as the rows, so the two collide if both are shown.
        Text empty = UiBuilder.Text(c, "Empty", UiRect.At(0.5f, 1f, 0f, -300f, RowWidth, 300f), "", UiKit.BodySize, Palette.SoftInk);
        UiKit.Shrinking(UiKit.Localized(empty, "album.empty"), 24);
        panel.emptyText = empty.gameObject;
        BuildRows(c, panel);
        Bottom(c, panel, root);
        root.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The three arrays run in parallel: one index gives a row's object, name and summary, and is
    /// also the number passed to OnRowPressed.
    /// </summary>
    private static void BuildRows(Transform card, AlbumPanel panel)
    {
        panel.rows = new GameObject[Rows];
        panel.rowNames = new Text[Rows];
        panel.rowSummaries = new Text[Rows];
        for (int i = 0; i < Rows; i++)
        {
            // The handler needs its own copy, because the loop variable is shared and would be 7
            // for every row by the time one is pressed.
            int row = i;
            Button b = SettingsPanelLayout.Plain(card, "LifeRow" + i, UiRect.At(0.5f, 1f, 0f, -160f - i * RowStep, RowWidth, RowStep - 16f),
                Palette.Quiet, null, 0, Palette.Ink, () => panel.OnRowPressed(row));
            // Name and summary fill the 144-high row exactly: 8 + 70 for the name, then 58 + 8 for
            // the summary. Enlarging either makes them overlap.
            Text name = UiBuilder.Text(b.transform, "Name", UiRect.At(0f, 1f, 36f, -8f, RowWidth - 72f, 70f), "", 48, Palette.Ink, TextAnchor.MiddleLeft);
            name.fontStyle = FontStyle.Bold;
            panel.rowNames[i] = UiKit.OneLine(name, 18);
            Text summary = UiBuilder.Text(b.transform, "Summary", UiRect.At(0f, 0f, 36f, 8f, RowWidth - 72f, 58f), "", 36, Palette.SoftInk, TextAnchor.MiddleLeft);
            panel.rowSummaries[i] = UiKit.OneLine(summary, 14);
            panel.rows[i] = b.gameObject;
        }
    }

    private static void Bottom(Transform card, AlbumPanel panel, Transform root)
    {
        // The three buttons span -440 to -180, -150 to 150 and 180 to 440, which leaves gaps of 30
        // and lines the outer edges up with the 880-wide rows.
        Button newer = SettingsPanelLayout.Plain(card, "NewerButton", UiRect.At(0.5f, 0f, -310f, 40f, 260f, 130f), Palette.Quiet, "album.newer", UiKit.SmallSize, Palette.Ink, panel.OnNewerPressed);
        Button close = SettingsPanelLayout.Plain(card, "CloseButton", UiRect.At(0.5f, 0f, 0f, 40f, 300f, 130f), Palette.Secondary, "album.close", UiKit.BodySize, Palette.White, panel.OnCloseButtonPressed);
        // Relies on Plain having made a child Text for the caption; without one this line would
        // throw.
        close.GetComponentInChildren<Text>()!.fontStyle = FontStyle.Bold;
        Button older = SettingsPanelLayout.Plain(card, "OlderButton", UiRect.At(0.5f, 0f, 310f, 40f, 260f, 130f), Palette.Quiet, "album.older", UiKit.SmallSize, Palette.Ink, panel.OnOlderPressed);
        panel.newerButton = newer.gameObject;
        panel.olderButton = older.gameObject;
        UiKit.Keys(root, [close], close);
    }
}
