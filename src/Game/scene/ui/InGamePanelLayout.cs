/// <summary>The in-game panel: a big play button before play, the in-play test buttons during play.</summary>
public static class InGamePanelLayout
{
    public static InGamePanel Build(Transform canvas)
    {
        RectTransform root = UiKit.Screen(canvas, "InGamePanel");
        var panel = root.gameObject.AddComponent<InGamePanel>();

        RectTransform level = UiKit.Place(UiKit.Element(root, "LevelDisplay", new Vector2(600f, 80f)),
            UiKit.Bottom, UiKit.Bottom, new Vector2(0f, 660f), new Vector2(600f, 80f));
        panel.levelDisplay = UiKit.Display(level, "", UiKit.SmallSize, Palette.SoftInk);

        panel.playButton = UiKit.ActionButton(root, "PlayButton", "PLAY", new Vector2(640f, 200f),
            Palette.Primary, Palette.PrimaryOutline, Palette.White, panel.OnStartButtonPressed);
        UiKit.Place((RectTransform)panel.playButton.transform, UiKit.Bottom, UiKit.Bottom, new Vector2(0f, 300f), new Vector2(640f, 200f));

        // The hint belongs to the face before play, so it goes away with the play button.
        RectTransform hint = UiKit.Place(UiKit.Element(panel.playButton.transform, "SubGameInfoText", new Vector2(900f, 90f)),
            UiKit.Top, UiKit.Bottom, new Vector2(0f, 30f), new Vector2(900f, 90f));
        panel.subGameInfoText = UiKit.Display(hint, "Tap PLAY to begin", UiKit.BodySize, Palette.Ink);

        panel.test_buttons_holder = BuildInPlayButtons(root);
        return panel;
    }

    // Until a sub-game has its own controls, play is ended by hand with these.
    private static GameObject BuildInPlayButtons(RectTransform root)
    {
        RectTransform holder = UiKit.Place(UiKit.Element(root, "InPlayButtons", new Vector2(900f, 160f)),
            UiKit.Bottom, UiKit.Bottom, new Vector2(0f, 140f), new Vector2(900f, 160f));
        var win = UiKit.ActionButton(holder, "WinButton", "WIN", new Vector2(400f, 150f),
            Palette.Secondary, Palette.SecondaryOutline, Palette.White, () => SubGame.current.Win());
        UiKit.Place((RectTransform)win.transform, new Vector2(0.25f, 0.5f), UiKit.Centre, Vector2.zero, new Vector2(400f, 150f));
        var lose = UiKit.ActionButton(holder, "LoseButton", "LOSE", new Vector2(400f, 150f),
            Palette.Quiet, Palette.CardOutline, Palette.Ink, () => SubGame.current.CheckContinue());
        UiKit.Place((RectTransform)lose.transform, new Vector2(0.75f, 0.5f), UiKit.Centre, Vector2.zero, new Vector2(400f, 150f));
        holder.gameObject.SetActive(false);
        return holder.gameObject;
    }
}
