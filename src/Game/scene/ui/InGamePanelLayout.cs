/// <summary>The in-game panel: a big play button before play, the pause button during play.</summary>
internal static class InGamePanelLayout
{
    /// <summary>
    /// Builds both faces of the panel under one root: the play button with its hint, left visible,
    /// and the holder of the pause button, left hidden. The panel component is added first because
    /// the play button is bound to one of its methods.
    /// </summary>
    public static InGamePanel Build(Transform canvas)
    {
        RectTransform root = UiKit.Screen(canvas, "InGamePanel");
        var panel = root.gameObject.AddComponent<InGamePanel>();

        // The size is given twice, once to the element and once to its placement. Keep the two
        // equal when changing it; the other placed elements follow the same pattern.
        RectTransform level = UiKit.Place(UiKit.Element(root, "LevelDisplay", new Vector2(600f, 80f)),
            UiKit.Bottom, UiKit.Bottom, new Vector2(0f, 660f), new Vector2(600f, 80f));
        panel.levelDisplay = UiKit.Display(level, "", UiKit.SmallSize, Palette.SoftInk);
        UiKit.OneLine(panel.levelDisplay.text);

        panel.playButton = UiKit.ActionButton(root, "PlayButton", "ingame.play", new Vector2(640f, 200f),
            Palette.Primary, Palette.PrimaryOutline, Palette.White, panel.OnStartButtonPressed);
        UiKit.Place((RectTransform)panel.playButton.transform, UiKit.Bottom, UiKit.Bottom, new Vector2(0f, 300f), new Vector2(640f, 200f));

        // The hint belongs to the face before play, so it goes away with the play button.
        RectTransform hint = UiKit.Place(UiKit.Element(panel.playButton.transform, "SubGameInfoText", new Vector2(900f, 90f)),
            UiKit.Top, UiKit.Bottom, new Vector2(0f, 30f), new Vector2(900f, 90f));
        panel.subGameInfoText = UiKit.Display(hint, "", UiKit.BodySize, Palette.Ink);
        UiKit.OneLine(UiKit.Localized(panel.subGameInfoText.text, "ingame.hint"));

        // Comes back inactive, so the panel has to switch this holder on when play begins.
        panel.test_buttons_holder = BuildInPlayButtons(root);
        // The play button is the only entry in the key list, so the pause button isn't part of it.
        UiKit.Keys(panel.playButton, [panel.playButton]);
        return panel;
    }

    // During a run the panel holds the pause button, in the corner clear of the lanes.
    private static GameObject BuildInPlayButtons(RectTransform root)
    {
        RectTransform holder = UiKit.Place(UiKit.Element(root, "InPlayButtons", new Vector2(150f, 150f)),
            new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-36f, 210f), new Vector2(150f, 150f));
        Button pause = UiBuilder.Button(holder, "PauseButton", UiRect.Fill, Palette.Card);
        Image plate = pause.GetComponent<Image>()!;
        // Half of the 150 side, which turns the square plate into a circle. The icon's insets of
        // 40 leave it 150 - 80 = 70 across.
        plate.cornerRadius = 75f;
        plate.outlineColor = Palette.CardOutline;
        plate.outlineWidth = 6f;
        UiBuilder.Image(pause.transform, "Icon", UiRect.Inset(40f, 40f, 40f, 40f), Palette.Ink, new Sprite("pause"));
        // A static handler that looks up the pause panel when pressed, so nothing here depends on
        // that panel being built already.
        pause.onClick.AddListener(PauseRun);
        pause.gameObject.AddComponent<ClickSound>();
        holder.gameObject.SetActive(false);
        return holder.gameObject;
    }

    /// <summary>
    /// Pauses only if the pause panel exists, is still alive and CanPause agrees. The pattern fails
    /// on null, so CanPause isn't asked when there is no panel, and in each failing case the press
    /// simply does nothing.
    /// </summary>
    private static void PauseRun()
    {
        if (MenuManager.Instance.GetPanel<PausePanel>() is { IsAlive: true } pause && PausePanel.CanPause()) pause.Pause();
    }
}
