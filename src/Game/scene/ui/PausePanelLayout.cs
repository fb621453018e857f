/// <summary>
/// The pause screen: a card over the dimmed run with the vibration switch, settings, the way
/// back to the level's start, and resume.
/// </summary>
internal static class PausePanelLayout
{
    /// <summary>
    /// Builds the screen from back to front: the dimming box on the root, the card, then the card's
    /// contents. The panel component is added before the buttons because several of them are bound
    /// to its methods. The panel isn't hidden here.
    /// </summary>
    public static PausePanel Build(Transform canvas)
    {
        RectTransform root = UiKit.Screen(canvas, "PausePanel");
        var panel = root.gameObject.AddComponent<PausePanel>();
        UiKit.Box(root, Palette.Dim);
        // Raised a little, so that the lower part of the screen where swipes land stays clear.
        Image card = UiBuilder.Image(root, "Card", UiRect.At(0.5f, 0.5f, 0f, 100f, 820f, 940f), Palette.Card);
        card.cornerRadius = 60f;
        Text title = UiBuilder.Text(card.transform, "Title", UiRect.At(0.5f, 1f, 0f, -50f, 700f, 120f), "", UiKit.TitleSize, Palette.Ink);
        title.fontStyle = FontStyle.Bold;
        UiKit.OneLine(UiKit.Localized(title, "pause.title"));

        // From the card's top, the title runs from 50 to 170, vibration from 190 to 340, settings
        // from 370 to 500 and the main menu button from 520 to 650. Resume is placed from the
        // bottom and starts at 940 - 60 - 180 = 700, which leaves 50 between them.
        Button vibration = UiBuilder.Button(card.transform, "VibrationButton", UiRect.At(0.5f, 1f, 0f, -190f, 560f, 150f), Palette.Quiet);
        Image box = vibration.GetComponent<Image>()!;
        box.cornerRadius = 75f;
        box.outlineColor = Palette.CardOutline;
        box.outlineWidth = 6f;
        // The icon is built in its switched-on look, with the on sprite and the dark colour. The
        // actual setting isn't read here, so the panel must update the icon from it, using the two
        // colours stored below.
        panel.vibrationIcon = UiBuilder.Image(vibration.transform, "Icon", UiRect.At(0f, 0.5f, 40f, 0f, 100f, 100f), Palette.Ink, new Sprite(Zolvi.UI.CustomToggleButton.OnIcon));
        panel.onColor = Palette.Ink;
        panel.offColor = Palette.SoftInk;
        // The left inset of 160 clears the icon, which ends at 40 + 100 = 140.
        Text vibrationCaption = UiBuilder.Text(vibration.transform, "Caption", UiRect.Inset(160f, 30f, 0f, 0f), "", UiKit.BodySize, Palette.Ink, TextAnchor.MiddleLeft);
        vibrationCaption.fontStyle = FontStyle.Bold;
        UiKit.OneLine(UiKit.Localized(vibrationCaption, "settings.vibration"));
        vibration.onClick.AddListener(panel.OnVibrationButtonPressed);
        vibration.gameObject.AddComponent<ClickSound>();

        // Plain returns the new button, and its image is fetched only to round the ends: 65 is
        // half of the height of 130. The main menu button below is made the same way.
        SettingsPanelLayout.Plain(card.transform, "SettingsButton", UiRect.At(0.5f, 1f, 0f, -370f, 560f, 130f), Palette.Quiet,
            "pause.settings", UiKit.SmallSize, Palette.Ink, PausePanel.OnSettingsButtonPressed).GetComponent<Image>()!.cornerRadius = 65f;
        SettingsPanelLayout.Plain(card.transform, "MainMenuButton", UiRect.At(0.5f, 1f, 0f, -520f, 560f, 130f), Palette.Quiet,
            "pause.mainMenu", UiKit.SmallSize, Palette.Ink, panel.OnMainMenuButtonPressed).GetComponent<Image>()!.cornerRadius = 65f;

        Button resume = UiBuilder.Button(card.transform, "ResumeButton", UiRect.At(0.5f, 0f, 0f, 60f, 560f, 180f), Palette.Primary, "", UiKit.HeadingSize, Color.white);
        // The button makes its own caption, found here by the child name "Text"; if that name
        // changes, the lookup returns nothing and the build fails. The offsets set below keep the
        // word 50 away from each side, clear of the rounded ends.
        Text resumeCaption = resume.transform.Find("Text")!.GetComponent<Text>()!;
        resumeCaption.fontStyle = FontStyle.Bold;
        ((RectTransform)resumeCaption.transform).offsetMin = new Vector2(50f, 0f);
        ((RectTransform)resumeCaption.transform).offsetMax = new Vector2(-50f, 0f);
        UiKit.OneLine(UiKit.Localized(resumeCaption, "pause.resume"));
        Image resumeBox = resume.GetComponent<Image>()!;
        resumeBox.cornerRadius = 90f;
        resumeBox.outlineColor = Palette.PrimaryOutline;
        resumeBox.outlineWidth = 6f;
        resume.onClick.AddListener(panel.OnResumeButtonPressed);
        resume.gameObject.AddComponent<ClickSound>();
        // Resume is the only button in the key list; vibration, settings and the main menu button
        // are not in it.
        UiKit.Keys(root, [resume], resume);
        return panel;
    }
}
