/*
 * Builds the main menu's objects in code and wires them to a MainMenuPanel component, which then
 * runs the screen. Build creates the root and the component, gives it the name lists, and calls
 * one helper for each region, all of them adding children under the same root. The helpers store
 * in the panel the parts that change later, and bind the buttons and the name field to its
 * methods, so the component has to exist before they run. The line-up is kept in parallel arrays
 * in which one index stands for the same slot.
 */
using Zolvi.UI;

/// <summary>
/// The main menu: the roster line-up in two rows at the top, the character standing in the middle
/// (seen by the menu camera), and at the bottom its resources, the name field and the start button.
/// </summary>
internal static class MainMenuPanelLayout
{
    /// <summary>
    /// The card's width, the number of rows and each slot's place are all worked out from these
    /// three values, so the grid can be changed here without touching the loop.
    /// </summary>
    public const int Columns = 4;
    public const float SlotWidth = 236f;
    public const float SlotHeight = 300f;

    /// <summary>
    /// The slots argument sets how many places the line-up has and the length of the panel's four
    /// slot arrays. It must not be negative, because creating the arrays would then throw.
    /// </summary>
    public static MainMenuPanel Build(Transform canvas, NameLists names, int slots)
    {
        RectTransform root = UiKit.Screen(canvas, "MainMenuPanel");
        var panel = root.gameObject.AddComponent<MainMenuPanel>();
        panel.femaleNames = new TextArray(names.female);
        panel.maleNames = new TextArray(names.male);
        panel.surnames = new TextArray(names.surnames);

        Text title = UiBuilder.Text(root, "Title", UiRect.At(0f, 1f, 50f, -24f, 600f, 116f), "VELTO", 100, Palette.Ink, TextAnchor.MiddleLeft);
        title.fontStyle = FontStyle.Bold;
        LineUp(root, panel, slots);
        Resources(root, panel);
        NameAndStart(root, panel);
        SettingsButton(root, panel);
        AlbumButton(root, panel);
        return panel;
    }

    /// <summary>
    /// Sizes the card to fit the slots, then fills it row by row from the top left. The four arrays
    /// must be created before the loop, since Slot writes entry i of each.
    /// </summary>
    private static void LineUp(Transform root, MainMenuPanel panel, int slots)
    {
        // Whole-number division rounded up, so a part-filled row still counts: 8 slots give 11 / 4
        // = 2 rows, 9 give 12 / 4 = 3, and 0 give none.
        int rows = (slots + Columns - 1) / Columns;
        // Four slots, the three gaps of 16 between them and a margin of 20 on each side: 944 + 48
        // + 40 = 1032.
        float width = Columns * SlotWidth + (Columns - 1) * 16f + 40f;
        Image card = UiBuilder.Image(root, "PeopleScreen", UiRect.At(0.5f, 1f, 0f, -150f, width, rows * (SlotHeight + 16f) + 24f), Palette.Card);
        card.cornerRadius = 48f;
        card.raycastTarget = false;
        panel.peopleScreen = card.transform;
        panel.closedText = new Text[slots];
        panel.indicateBackgrounds = new Image[slots];
        panel.peopleNames = new Text[slots];
        panel.personRawImage = new GameObject[slots];
        for (int i = 0; i < slots; i++)
        {
            // The remainder picks the column and the quotient the row. Slot 5 is in column 1 of
            // row 1, so x = 20 + 252 = 272 and y = -12 - 316 = -328; y is negative because it runs
            // down from the card's top.
            float x = 20f + (i % Columns) * (SlotWidth + 16f);
            float y = -12f - (i / Columns) * (SlotHeight + 16f);
            Slot(card.transform, panel, i, x, y);
        }
    }

    /// <summary>
    /// Builds one place and records its changing parts at index i. Slot, plate and highlight are
    /// separate, so the highlight can reach past the plate's edge.
    /// </summary>
    private static void Slot(Transform card, MainMenuPanel panel, int i, float x, float y)
    {
        RectTransform slot = UiBuilder.Rect(card, "Slot" + i, UiRect.At(0f, 1f, x, y, SlotWidth, SlotHeight));
        // Reaches 8 past each side of the slot. With 16 between slots, two neighbouring highlights
        // just meet without overlapping.
        Image glow = UiBuilder.Image(slot, "Highlight", UiRect.Inset(-8f, -8f, -8f, -8f), Color.clear);
        glow.cornerRadius = 40f;
        // The person whose turn it is wears the menu's violet, not the gold of the keyboard's focus ring.
        glow.outlineColor = Palette.Secondary;
        glow.outlineWidth = 10f;
        glow.raycastTarget = false;
        panel.indicateBackgrounds[i] = glow;

        Image plate = UiBuilder.Image(slot, "Plate", UiRect.Fill, Palette.Quiet);
        plate.cornerRadius = 32f;
        plate.raycastTarget = false;
        // Created without a texture, which has to be supplied later. The square is 236 - 24 = 212
        // on each side.
        RawImage picture = UiBuilder.RawImage(plate.transform, "Picture", UiRect.At(0.5f, 1f, 0f, -12f, SlotWidth - 24f, SlotWidth - 24f), null);
        picture.raycastTarget = false;
        panel.personRawImage[i] = picture.gameObject;

        // Takes exactly the same rectangle as the picture and is drawn after it, so the question
        // mark and a portrait are meant to be shown one at a time.
        Text closed = UiBuilder.Text(plate.transform, "Closed", UiRect.At(0.5f, 1f, 0f, -12f, SlotWidth - 24f, SlotWidth - 24f), "?", 120, Palette.SoftInk);
        closed.fontStyle = FontStyle.Bold;
        panel.closedText[i] = closed;
        Text name = UiBuilder.Text(plate.transform, "Name", UiRect.At(0.5f, 0f, 0f, 6f, SlotWidth - 16f, 56f), "", 34, Palette.Ink);
        UiKit.OneLine(name, 16);
        panel.peopleNames[i] = name;
        // The highlight was created before the plate and would be drawn beneath it. Moving it to
        // the end puts its outline on top.
        glow.transform.SetAsLastSibling();
    }

    /// <summary>
    /// The pills are 200 wide and 215 apart, which leaves gaps of 15 and a row of 630 inside the
    /// 640 holder.
    /// </summary>
    private static void Resources(Transform root, MainMenuPanel panel)
    {
        RectTransform holder = UiBuilder.Rect(root, "Holder", UiRect.At(0.5f, 0f, 0f, 530f, 640f, 100f));
        panel.holder = holder;
        panel.heartText = Pill(holder, "Heart", -215f, "heart", Palette.Loss);
        panel.coinText = Pill(holder, "Coin", 0f, "coin", Palette.Coin);
        panel.eduText = Pill(holder, "Education", 215f, "education", Color.Html("#4A6FE3"));
    }

    /// <summary>
    /// Places a pill by its offset from the holder's centre and returns only its amount text, which
    /// shows "0" until the panel sets it.
    /// </summary>
    private static Text Pill(Transform holder, string name, float x, string sprite, Color tint)
    {
        Image pill = UiBuilder.Image(holder, name, UiRect.At(0.5f, 0.5f, x, 0f, 200f, 96f), Palette.Card);
        pill.cornerRadius = 48f;
        pill.outlineColor = Palette.CardOutline;
        pill.outlineWidth = 5f;
        UiBuilder.Image(pill.transform, "Icon", UiRect.At(0f, 0.5f, 14f, 0f, 68f, 68f), tint, new Sprite(sprite));
        Text amount = UiBuilder.Text(pill.transform, "Amount", UiRect.At(1f, 0.5f, -22f, 0f, 100f, 86f), "0", UiKit.HeadingSize, Palette.Ink, TextAnchor.MiddleRight);
        amount.fontStyle = FontStyle.Bold;
        return UiKit.OneLine(amount);
    }

    /// <summary>
    /// The bottom of the screen is stacked with gaps of 25: the button runs from 180 to 360, the
    /// field from 385 to 505, and the resources start at 530. Moving or resizing one means shifting
    /// those above it.
    /// </summary>
    private static void NameAndStart(Transform root, MainMenuPanel panel)
    {
        InputField field = UiBuilder.InputField(root, "NameField", UiRect.At(0.5f, 0f, 0f, 385f, 860f, 120f), Palette.Card, "", UiKit.BodySize, Palette.Ink, TextAnchor.MiddleCenter);
        Image box = field.GetComponent<Image>()!;
        box.cornerRadius = 65f;
        box.outlineColor = Palette.SecondaryOutline;
        box.outlineWidth = 6f;
        field.characterLimit = 24;
        // Both listeners drop the text they are given. This one runs when editing ends, the next
        // on each change to the text.
        field.onEndEdit.AddListener(_ => panel.OnFinishedNaming());
        field.onValueChanged.AddListener(_ => MainMenuPanel.OnEditingName());
        panel.nameField = field;
        // The cast requires the field's placeholder to be a Text; another kind of graphic would
        // throw here while the menu is being built.
        panel.placeHolder = (Text)field.placeholder!;

        // Its rim stays clear of the ad banner along the bottom edge.
        CustomActionButton start = UiKit.ActionButton(root, "StartButton", "menu.start", new Vector2(680f, 180f),
            Palette.Primary, Palette.PrimaryOutline, Palette.White, panel.OnStartButtonPressed, delayed: false);
        UiKit.Place((RectTransform)start.transform, UiKit.Bottom, UiKit.Bottom, new Vector2(0f, 180f), new Vector2(680f, 180f));
        panel.startButton = start.gameObject;
        // Only the start button is listed, so the name field, settings and album are not in this
        // key list.
        UiKit.Keys(root, [start]);
    }

    private static void SettingsButton(Transform root, MainMenuPanel panel)
    {
        // Up by the title, clear of the ad banner that covers the bottom of the screen.
        CustomActionButton open = UiKit.ActionButton(root, "SettingsButton", "menu.settings", new Vector2(270f, 90f),
            Palette.Quiet, Palette.CardOutline, Palette.Ink, panel.OnSettingsButtonPressed, delayed: false);
        UiKit.Place((RectTransform)open.transform, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(430f, -38f), new Vector2(270f, 90f));
        // The caption is found by its child name, so this depends on ActionButton calling it
        // "Caption". With another name Find returns nothing and the build fails here. The font
        // size is set before OneLine is applied.
        Text caption = open.transform.Find("Caption")!.GetComponent<Text>()!;
        caption.fontSize = 40;
        UiKit.OneLine(caption);
    }

    /// <summary>
    /// Same size and colours as the settings button, so the two read as a pair; change them
    /// together. Its handler is static and uses no panel instance.
    /// </summary>
    private static void AlbumButton(Transform root, MainMenuPanel panel)
    {
        // Beside settings, in the top right corner.
        CustomActionButton open = UiKit.ActionButton(root, "AlbumButton", "menu.album", new Vector2(270f, 90f),
            Palette.Quiet, Palette.CardOutline, Palette.Ink, MainMenuPanel.OnAlbumButtonPressed, delayed: false);
        UiKit.Place((RectTransform)open.transform, UiKit.TopRight, UiKit.TopRight, new Vector2(-50f, -38f), new Vector2(270f, 90f));
        Text caption = open.transform.Find("Caption")!.GetComponent<Text>()!;
        caption.fontSize = 40;
        UiKit.OneLine(caption);
    }
}
