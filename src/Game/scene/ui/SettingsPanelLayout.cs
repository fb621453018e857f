/*
 * Builds the settings card once, hidden, and connects its controls to a SettingsPanel. Build
 * creates the panel component first, because the row builders pass its methods as press handlers
 * and fill its fields with the images and texts it has to update. Each row builder takes the y
 * offset of its row from the card's top, while Bottom places its buttons from the lower edge.
 * Nearly every button comes from Plain, which gives the shared look, caption and click sound; the
 * vibration toggle is put together by hand. No setting is read here, so what the controls show at
 * first is only a starting look.
 */
using Zolvi.UI;

/// <summary>
/// The settings card: music and effects volume with minus, bar and plus, the effects and
/// vibration switches, full screen, the two languages, and quit and close at the bottom.
/// Plain buttons, so that they answer while the pause screen has stopped time.
/// </summary>
internal static class SettingsPanelLayout
{
    public const float CardWidth = 940f;
    public const float CardHeight = 1180f;
    private const float RowHeight = 120f;

    /// <summary>
    /// Rows are 120 high and start 150 apart, from -190 to -790, which leaves 30 between them. A
    /// new row must keep that step, and CardHeight must grow with it: the last row ends at 910, and
    /// the bottom buttons begin at 1180 - 60 - 130 = 990.
    /// </summary>
    public static SettingsPanel Build(Transform canvas)
    {
        RectTransform root = UiKit.Screen(canvas, "SettingsPanel");
        var panel = root.gameObject.AddComponent<SettingsPanel>();
        UiKit.Box(root, Palette.Dim);
        Image card = UiBuilder.Image(root, "Card", UiRect.Centered(CardWidth, CardHeight), Palette.Card);
        card.cornerRadius = 60f;
        Text title = UiBuilder.Text(card.transform, "Title", UiRect.At(0.5f, 1f, 0f, -40f, 800f, 110f), "", UiKit.TitleSize, Palette.Ink);
        title.fontStyle = FontStyle.Bold;
        UiKit.OneLine(UiKit.Localized(title, "settings.title"));

        (panel.musicBar, panel.musicValue) = VolumeRow(card.transform, "Music", "settings.music", -190f, panel.OnMusicDown, panel.OnMusicUp, panel.SetMusic);
        (panel.effectsBar, panel.effectsValue) = VolumeRow(card.transform, "Effects", "settings.effects", -340f, panel.OnEffectsDown, panel.OnEffectsUp, panel.SetEffects);
        Switches(card.transform, panel, -490f);
        Fullscreen(card.transform, panel, -640f);
        Languages(card.transform, panel, -790f);
        Bottom(card.transform, panel);
        // Hidden only after all the rows are built and the panel's fields are filled, so whoever
        // shows it finds it complete.
        root.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Returns the fill image and the value text so that the panel can redraw them when the volume
    /// changes. Across the 860 wide row the minus button covers 250 to 360, the bar 380 to 730 and
    /// the plus button 750 to 860, with gaps of 20; widening one part means moving its neighbours.
    /// </summary>
    private static (Image bar, Text value) VolumeRow(Transform card, string name, string captionKey, float y,
        Action down, Action up, Action<float> pick)
    {
        RectTransform row = UiBuilder.Rect(card, name + "Row", UiRect.At(0.5f, 1f, 0f, y, 860f, RowHeight));
        Text label = UiBuilder.Text(row, "Caption", UiRect.At(0f, 0.5f, 0f, 0f, 230f, RowHeight), "", UiKit.SmallSize, Palette.Ink, TextAnchor.MiddleLeft);
        UiKit.OneLine(UiKit.Localized(label, captionKey));
        Round(row, name + "Down", "settings.quieter", 250f, down);
        Image back = UiBuilder.Image(row, name + "Bar", UiRect.At(0f, 0.5f, 380f, 0f, 350f, 64f), Palette.Quiet);
        back.cornerRadius = 32f;
        back.outlineColor = Palette.CardOutline;
        back.outlineWidth = 4f;
        // The listener sits on the bar's background, which keeps its full width whatever the
        // volume, so a press on the empty part of the bar can pick a level too.
        back.gameObject.AddComponent<VolumeBar>().onPicked.AddListener(pick);
        Image fill = UiBuilder.Image(back.transform, "Fill", UiRect.Fill, Palette.Primary);
        fill.cornerRadius = 32f;
        // A filled image keeps its full rectangle and shows only the share set by its fill amount,
        // so the volume can change without resizing anything. It takes no presses itself, leaving
        // them to the background that carries VolumeBar.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.raycastTarget = false;
        Text value = UiBuilder.Text(back.transform, "Value", UiRect.Fill, "", 40, Palette.Ink);
        value.fontStyle = FontStyle.Bold;
        UiKit.OneLine(value);
        Round(row, name + "Up", "settings.louder", 750f, up);
        return (fill, value);
    }

    /// <summary>
    /// Plain sets a corner radius of 40, so the radius is replaced after the call: 55 is half of
    /// 110, which turns the square into a circle.
    /// </summary>
    private static void Round(Transform row, string name, string captionKey, float left, Action press)
    {
        Button b = Plain(row, name, UiRect.At(0f, 0.5f, left, 0f, 110f, 110f), Palette.Quiet, captionKey, UiKit.HeadingSize, Palette.Ink, press);
        b.GetComponent<Image>()!.cornerRadius = 55f;
    }

    /// <summary>
    /// Two halves of 420 share the 860 wide row, leaving 20 between them. The effects half passes a
    /// null key, so Plain adds no caption and the button can hold two texts of its own: a fixed
    /// name and a state that the panel keeps for updating.
    /// </summary>
    private static void Switches(Transform card, SettingsPanel panel, float y)
    {
        RectTransform row = UiBuilder.Rect(card, "SwitchRow", UiRect.At(0.5f, 1f, 0f, y, 860f, RowHeight));
        Button effects = Plain(row, "EffectsSwitch", UiRect.At(0f, 0.5f, 0f, 0f, 420f, RowHeight), Palette.Quiet, null, 0, Palette.Ink, panel.OnEffectsSwitchPressed);
        Caption(effects.transform, UiRect.Inset(36f, 140f, 0f, 0f), "settings.effects");
        panel.effectsSwitchText = UiBuilder.Text(effects.transform, "State", UiRect.At(1f, 0.5f, -20f, 0f, 130f, RowHeight), "", UiKit.SmallSize, Palette.Primary);
        panel.effectsSwitchText.fontStyle = FontStyle.Bold;
        UiKit.OneLine(UiKit.Localized(panel.effectsSwitchText, "settings.on"));

        // Built without Plain, because the press belongs to the InstantVibrationToggle component
        // and not to a handler of the panel. The box, radius and outline repeat Plain's values so
        // both halves match; change them together.
        RectTransform toggle = UiKit.Place(UiKit.Element(row, "VibrationButton", new Vector2(420f, RowHeight)),
            new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.zero, new Vector2(420f, RowHeight));
        Image box = UiKit.Box(toggle, Palette.Quiet, 40f, Palette.CardOutline, 5f);
        // The box is the surface that catches the press for the whole half.
        box.raycastTarget = true;
        toggle.gameObject.AddComponent<Button>();
        CustomToggleButton vibration = toggle.gameObject.AddComponent<InstantVibrationToggle>();
        // Starts with the on icon in the on colour. The toggle is given both colours along with
        // the icon, so it has what it needs to show either state.
        vibration.icon = UiBuilder.Image(toggle, "Icon", UiRect.At(0f, 0.5f, 30f, 0f, 84f, 84f), Palette.Ink, new Sprite(CustomToggleButton.OnIcon));
        vibration.onColor = Palette.Ink;
        vibration.offColor = Palette.SoftInk;
        Caption(toggle, UiRect.Inset(130f, 20f, 0f, 0f), "settings.vibration");
        panel.vibrationButton = vibration;
    }

    /// <summary>
    /// The whole row is one button, so a press on the caption side counts as well as one on the
    /// tick box. Box and check take no presses, which leaves them to the button behind. Only the
    /// inner check goes to the panel; the frame around it is fixed.
    /// </summary>
    private static void Fullscreen(Transform card, SettingsPanel panel, float y)
    {
        Button full = Plain(card, "FullscreenButton", UiRect.At(0.5f, 1f, 0f, y, 860f, RowHeight), Palette.Quiet, null, 0, Palette.Ink, panel.OnFullscreenPressed);
        Image tick = UiBuilder.Image(full.transform, "Box", UiRect.At(0f, 0.5f, 40f, 0f, 72f, 72f), Palette.Card);
        tick.cornerRadius = 16f;
        tick.outlineColor = Palette.SecondaryOutline;
        tick.outlineWidth = 5f;
        tick.raycastTarget = false;
        Image check = UiBuilder.Image(tick.transform, "Check", UiRect.Inset(8f, 8f, 8f, 8f), Palette.Secondary, new Sprite("check"));
        check.raycastTarget = false;
        panel.fullscreenCheck = check;
        Caption(full.transform, UiRect.Inset(140f, 30f, 0f, 0f), "settings.fullscreen");
    }

    /// <summary>
    /// The panel's fields hold each button's Image, not the Button, because the choice is shown by
    /// the fill colour. Both start in Quiet, the same as otherColor, so neither looks chosen until
    /// the panel applies chosenColor. Each lambda fixes the language its button stands for.
    /// </summary>
    private static void Languages(Transform card, SettingsPanel panel, float y)
    {
        RectTransform row = UiBuilder.Rect(card, "LanguageRow", UiRect.At(0.5f, 1f, 0f, y, 860f, RowHeight));
        panel.englishButton = Plain(row, "EnglishButton", UiRect.At(0f, 0.5f, 0f, 0f, 420f, RowHeight), Palette.Quiet, "settings.english", UiKit.SmallSize, Palette.Ink,
            () => panel.OnLanguagePressed(Preferences.English)).GetComponent<Image>();
        panel.chineseButton = Plain(row, "ChineseButton", UiRect.At(1f, 0.5f, 0f, 0f, 420f, RowHeight), Palette.Quiet, "settings.chinese", UiKit.SmallSize, Palette.Ink,
            () => panel.OnLanguagePressed(Preferences.Chinese)).GetComponent<Image>();
        panel.chosenColor = Palette.Coin;
        panel.otherColor = Palette.Quiet;
    }

    /// <summary>
    /// Offsets of 220 either side of the middle with a width of 400 put quit at -420 to -20 and
    /// close at 20 to 420, so 40 separates them and 50 remains to each edge of the 940 wide card.
    /// </summary>
    private static void Bottom(Transform card, SettingsPanel panel)
    {
        Button quit = Plain(card, "QuitButton", UiRect.At(0.5f, 0f, -220f, 60f, 400f, 130f), Palette.Loss, "settings.quit", UiKit.BodySize, Palette.White, SettingsPanel.OnQuitButtonPressed);
        quit.GetComponentInChildren<Text>()!.fontStyle = FontStyle.Bold;
        Button close = Plain(card, "CloseButton", UiRect.At(0.5f, 0f, 220f, 60f, 400f, 130f), Palette.Secondary, "settings.close", UiKit.BodySize, Palette.White, panel.OnCloseButtonPressed);
        close.GetComponentInChildren<Text>()!.fontStyle = FontStyle.Bold;
        // The key group goes on the card's parent, which is the panel's root. Close is both the
        // main action and the way back, so Enter and Escape both close the panel; quit is left out
        // so that neither key triggers it.
        UiKit.Keys(card.parent!, [close], close);
    }

    private static void Caption(Transform parent, UiRect place, string key) =>
        UiKit.OneLine(UiKit.Localized(UiBuilder.Text(parent, "Caption", place, "", UiKit.SmallSize, Palette.Ink, TextAnchor.MiddleLeft), key));

    /// <summary>A rounded plain button whose one-line caption (the text of a key), if any, sits in a child named "Text".</summary>
    public static Button Plain(Transform parent, string name, UiRect place, Color fill, string? captionKey, int size, Color ink, Action press)
    {
        // An empty string, not null, asks for a text child that is filled by key further down.
        // Null stands for a button without a caption, whose caller adds its own content.
        Button b = UiBuilder.Button(parent, name, place, fill, captionKey is null ? null : "", size, ink);
        if (captionKey is not null && b.transform.Find("Text").IfAlive()?.GetComponent<Text>() is { IsAlive: true } caption)
        {
            var rt = (RectTransform)caption.transform;
            rt.offsetMin = new Vector2(20f, 0f);
            rt.offsetMax = new Vector2(-20f, 0f);
            // Button captions are bold on every screen.
            caption.fontStyle = FontStyle.Bold;
            // Must follow the font size, since OneLine takes the label's current size as the upper
            // limit for shrinking.
            UiKit.OneLine(UiKit.Localized(caption, captionKey));
        }
        // The common look is applied last, so a caller that wants another shape changes the
        // returned button, as Round does.
        Image box = b.GetComponent<Image>()!;
        box.cornerRadius = 40f;
        box.outlineColor = Palette.CardOutline;
        box.outlineWidth = 5f;
        b.onClick.AddListener(press);
        b.gameObject.AddComponent<ClickSound>();
        return b;
    }
}
