using Zolvi.UI;

/// <summary>
/// The recap card: the name as its title, the ages, the life label and the ending, then one row
/// per level's notable answer, and a close button clear of the ad banner.
/// </summary>
public static class RecapPanelLayout
{
    public const int MomentRows = 8;
    public const float CardWidth = 960f;
    public const float CardHeight = 1540f;
    // Room for two lines, so a long question wraps instead of shrinking away.
    private const float RowHeight = 100f;
    private const float Inner = 880f;

    public static RecapPanel Build(Transform canvas)
    {
        RectTransform root = UiKit.Screen(canvas, "RecapPanel");
        var panel = root.gameObject.AddComponent<RecapPanel>();
        Image veil = UiKit.Box(root, Palette.Dim);
        // The veil takes the presses meant for the panel underneath.
        veil.raycastTarget = true;
        Image card = UiBuilder.Image(root, "Card", UiRect.At(0.5f, 0f, 0f, 230f, CardWidth, CardHeight), Palette.Card);
        card.cornerRadius = 60f;
        card.outlineColor = Palette.CardOutline;
        card.outlineWidth = 6f;
        Transform c = card.transform;

        panel.nameText = Line(c, "Name", -30f, 110f, UiKit.TitleSize, Palette.Ink, bold: true);
        panel.agesText = Line(c, "Ages", -150f, 70f, UiKit.SmallSize, Palette.SoftInk);
        // A full life names many things: the line may take two rows.
        panel.lifeText = UiBuilder.Text(c, "Life", UiRect.At(0.5f, 1f, 0f, -225f, Inner, 76f), "", UiKit.SmallSize, Palette.Ink);
        panel.lifeText.fontStyle = FontStyle.Bold;
        UiKit.Shrinking(panel.lifeText, 18);
        panel.endingText = UiBuilder.Text(c, "Ending", UiRect.At(0.5f, 1f, 0f, -305f, Inner, 150f), "", UiKit.SmallSize, Palette.Loss);
        panel.deathColor = Palette.Loss;
        panel.oldAgeColor = Palette.Secondary;
        UiKit.Shrinking(panel.endingText, 22);
        Text heading = Line(c, "MomentsTitle", -470f, 64f, UiKit.SmallSize, Palette.Ink, bold: true);
        UiKit.Localized(heading, "recap.moments");
        panel.momentTexts = Moments(c);

        CustomActionButton close = UiKit.ActionButton(c, "CloseButton", "recap.close", new Vector2(520f, 130f),
            Palette.Secondary, Palette.SecondaryOutline, Palette.White, panel.OnCloseButtonPressed, delayed: false);
        UiKit.Place((RectTransform)close.transform, UiKit.Bottom, UiKit.Bottom, new Vector2(0f, 40f), new Vector2(520f, 130f));
        UiKit.Keys(root, [close], close);
        root.gameObject.SetActive(false);
        return panel;
    }

    private static Text Line(Transform card, string name, float y, float height, int size, Color ink, bool bold = false)
    {
        Text line = UiBuilder.Text(card, name, UiRect.At(0.5f, 1f, 0f, y, Inner, height), "", size, ink);
        if (bold) line.fontStyle = FontStyle.Bold;
        return UiKit.OneLine(line, 18);
    }

    private static Text[] Moments(Transform card)
    {
        var rows = new Text[MomentRows];
        for (int i = 0; i < MomentRows; i++)
        {
            Text row = UiBuilder.Text(card, "Moment" + i, UiRect.At(0.5f, 1f, 0f, -545f - i * RowHeight, Inner, RowHeight - 6f), "", 36, Palette.Ink, TextAnchor.MiddleLeft);
            rows[i] = UiKit.Shrinking(row, 16);
        }
        return rows;
    }
}
