/// <summary>
/// The life HUD on its own canvas under the menus: resource counters at the top, the question on
/// a card, one answer box per lane in the lane's colour with its cost, a frame and pointer on the
/// runner's lane, a lock or skull badge on a closed lane, the pop-up of changes and the hints.
/// </summary>
internal static class HudLayout
{
    /// <summary>
    /// Boxes stand BoxSpacing apart from centre to centre and are BoxWidth wide, so 350 - 320
    /// leaves a gap of 30 between neighbours. The highlight frame reaches 16 past each side of its
    /// box, so a smaller spacing or a wider box soon pushes it onto the next lane.
    /// </summary>
    public const float BoxWidth = 320f;
    public const float BoxHeight = 240f;
    public const float BoxSpacing = 350f;
    public static readonly Color Highlight = Color.Html("#FFD93D");

    /// <summary>
    /// Creates the canvas and the panel component first, then lets each helper add its own subtree
    /// under the same root. The helpers hand their parts to the panel either as a return value or
    /// by setting its fields, so the panel component has to exist before the first of them runs.
    /// Texts that depend on the game's state start empty or at "0", and the panel's users fill them
    /// later.
    /// </summary>
    public static VeltoPanel Build(Transform parent, out CanvasScaler scaler)
    {
        // A sorting order of -1 puts this canvas below one at the default order of 0, so the HUD
        // stays behind the menus when both are shown.
        Canvas canvas = UiBuilder.Canvas("HUD", sortingOrder: -1, parent: parent);
        scaler = canvas.GetComponent<CanvasScaler>()!;
        CanvasGroup group = UiBuilder.Panel(canvas.transform, "VeltoPanel");
        VeltoPanel panel = group.gameObject.AddComponent<VeltoPanel>();
        // The scaler goes both to the panel and to the caller through the out parameter. Both are
        // the same component, so a change made through one is seen through the other.
        panel.subGameCanvasScaler = scaler;
        Transform root = group.transform;

        panel.resourcesHolder = Counters(root, panel);
        panel.lifeText = LifeLine(root);
        panel.question = QuestionCard(root);
        // Lanes are built in the order 0, 1, 2 because each call also appends its skull to
        // panel.skulls. Swapping these calls would leave the answers right but put the skulls in
        // the wrong order.
        panel.answer1 = AnswerBox(root, panel, 0);
        panel.answer2 = AnswerBox(root, panel, 1);
        panel.answer3 = AnswerBox(root, panel, 2);
        Results(root, panel);
        FinalBanner(root, panel);
        StartHint(root, panel);
        FirstGateHint(root, panel);
        return panel;
    }

    /// <summary>
    /// Returns the holder so that the three counters can be shown or hidden together, while the
    /// amount texts go straight to the panel.
    /// </summary>
    private static GameObject Counters(Transform root, VeltoPanel panel)
    {
        // The width is three steps less the last gap: 3 * 200 - 10 = 590, which ends exactly at
        // the right edge of the third pill.
        RectTransform holder = UiBuilder.Rect(root, "Resources", UiRect.At(0f, 1f, 40f, -40f, 3 * CounterStep - 10f, 110f));
        panel.heartAmountText = Counter(holder, "Heart", 0, "heart", Palette.Loss);
        panel.coinAmountText = Counter(holder, "Coin", 1, "coin", Palette.Coin);
        panel.educationAmountText = Counter(holder, "Education", 2, "education", Color.Html("#4A6FE3"));
        return holder.gameObject;
    }

    // Room for three digits at full size beside the icon; a fourth shrinks them.
    private const float CounterStep = 200f;

    /// <summary>
    /// The slot number sets the place in the row: slot 2 starts at 2 * 200 = 400. Each pill is 10
    /// narrower than the step, and that is the gap between counters. Only the amount text is
    /// returned, since the pill and its icon don't change afterwards.
    /// </summary>
    private static Text Counter(Transform holder, string name, int slot, string sprite, Color tint)
    {
        Image pill = UiBuilder.Image(holder, name, UiRect.At(0f, 0.5f, slot * CounterStep, 0f, CounterStep - 10f, 100f), Palette.Card);
        // Half the pill's height of 100, which makes its ends full half circles. Change the two
        // together.
        pill.cornerRadius = 50f;
        pill.outlineColor = Palette.CardOutline;
        pill.outlineWidth = 5f;
        UiBuilder.Image(pill.transform, "Icon", UiRect.At(0f, 0.5f, 12f, 0f, 50f, 50f), tint, new Sprite(sprite));
        Text amount = UiBuilder.Text(pill.transform, "Amount", UiRect.At(1f, 0.5f, -14f, 0f, 102f, 90f), "0", 52, Palette.Ink, TextAnchor.MiddleRight);
        amount.fontStyle = FontStyle.Bold;
        return UiKit.OneLine(amount);
    }

    // Top right, in the counters' row: out of the track, the heads and the pop-ups; two lines at most.
    private static Text LifeLine(Transform root)
    {
        Image pill = UiBuilder.Image(root, "LifeHolder", UiRect.At(1f, 1f, -40f, -40f, 400f, 110f), Palette.Card);
        pill.cornerRadius = 40f;
        pill.outlineColor = Palette.CardOutline;
        pill.outlineWidth = 4f;
        // Neither the plate nor its text takes touches, so a press here goes through to whatever
        // lies behind.
        pill.raycastTarget = false;
        Text life = UiBuilder.Text(pill.transform, "Life", UiRect.Inset(26f, 26f, 8f, 8f), "", 34, Palette.Ink);
        life.fontStyle = FontStyle.Bold;
        // The life text varies in length, so its size is fitted between 18 and 34 instead of being
        // fixed.
        life.resizeTextForBestFit = true;
        life.resizeTextMinSize = 18;
        life.resizeTextMaxSize = 34;
        life.raycastTarget = false;
        return life;
    }

    /// <summary>
    /// Returns just the text, and the card is reached as its parent. Questions differ a lot in
    /// length, so best fit chooses the size between 36 and 58.
    /// </summary>
    private static Text QuestionCard(Transform root)
    {
        Image card = UiBuilder.Image(root, "QuestionHolder", UiRect.At(0.5f, 1f, 0f, -270f, 1000f, 210f), Palette.Card);
        card.cornerRadius = 44f;
        card.outlineColor = Palette.CardOutline;
        card.outlineWidth = 6f;
        Text question = UiBuilder.Text(card.transform, "Question", UiRect.Inset(36f, 36f, 20f, 20f), "", 56, Palette.Ink);
        question.fontStyle = FontStyle.Bold;
        question.resizeTextForBestFit = true;
        question.resizeTextMinSize = 36;
        question.resizeTextMaxSize = 58;
        return question;
    }

    /// <summary>
    /// Builds one lane's answer and returns its parts in a new AnswerUI. The slot is a bare
    /// rectangle holding two siblings, the box with everything that belongs to the answer and the
    /// skull, so hiding the box leaves the skull free to show.
    /// </summary>
    private static AnswerUI AnswerBox(Transform root, VeltoPanel panel, int lane)
    {
        // Lane 1 is the middle one: lanes 0, 1 and 2 give offsets of -350, 0 and 350. The object
        // names count from 1, so lane 0 is "Answer1", like the panel's answer1 field.
        RectTransform slot = UiBuilder.Rect(root, "Answer" + (lane + 1), UiRect.At(0.5f, 1f, (lane - 1) * BoxSpacing, -505f, BoxWidth, BoxHeight));
        var ui = new AnswerUI();
        // Grey is a neutral starting fill. The lane's own colour isn't set here and has to be
        // applied to answerImage later.
        ui.answerImage = UiBuilder.Image(slot, "Box", UiRect.Fill, Color.gray);
        ui.answerImage.cornerRadius = 36f;
        ui.answerImage.outlineWidth = 9f;
        Transform box = ui.answerImage.transform;

        ui.highlighter = Highlighter(box);
        // The box is the label's holder: hiding the holders at a level's end takes the boxes away.
        ui.answerText = UiBuilder.Text(box, "AnswerText", UiRect.Inset(16f, 16f, 76f, 14f), "", 44, Color.white);
        ui.answerText.fontStyle = FontStyle.Bold;
        ui.answerText.resizeTextForBestFit = true;
        ui.answerText.resizeTextMinSize = 26;
        ui.answerText.resizeTextMaxSize = 46;

        // The cost row starts 12 above the bottom of the box and is 58 high, so it ends at 70. The
        // label's inset of 76 keeps the answer text just above it; raise both if the row grows.
        RectTransform costs = UiBuilder.Rect(box, "CostHolder", UiRect.At(0.5f, 0f, 0f, 12f, 190f, 58f));
        ui.costHolder = costs.gameObject;
        // The three prices are laid over one another in the same holder and all start hidden. They
        // can be read only if no more than one is shown at a time.
        ui.answerCoinPreconText = Cost(costs, "CoinCost", "coin", Palette.Coin);
        ui.answerHeartPreconText = Cost(costs, "HeartCost", "heart", Palette.Loss);
        ui.answerEduPreconText = Cost(costs, "EduCost", "education", Color.Html("#9DB4FF"));

        // Offset by 34 up and to the right, so the badge hangs over the corner of the box. It
        // starts with the lock sprite and hidden, and whoever shows it can swap the sprite first.
        ui.signIcon = UiBuilder.Image(box, "SignIcon", UiRect.At(1f, 1f, 34f, 34f, 86f, 86f), Palette.Ink, new Sprite(VeltoPanel.LockSprite));
        ui.signIcon.gameObject.SetActive(false);

        // A child of the slot and not of the box, created after it, so it lies over the box and
        // doesn't vanish with it.
        Image skull = UiBuilder.Image(slot, "Skull", UiRect.Centered(180f, 180f), Color.white, new Sprite(VeltoPanel.SkullSprite));
        skull.gameObject.SetActive(false);
        // Builds a new array with this skull at the end. The spread reads the existing array, so
        // panel.skulls must not be null on the first call, and the skull's index equals the lane
        // only if the array started empty.
        panel.skulls = [.. panel.skulls, skull.gameObject];
        return ui;
    }

    // A bright frame round the box and a pointer under it, towards the lane the runner is on.
    private static GameObject Highlighter(Transform box)
    {
        // Negative insets make the frame larger than its box: 320 + 2 * 16 = 352 wide and 240 + 2
        // * 16 = 272 high. The fill is clear, so the outline is all that shows and the answer
        // stays readable.
        Image frame = UiBuilder.Image(box, "Highlighter", UiRect.Inset(-16f, -16f, -16f, -16f), Color.clear);
        frame.cornerRadius = 50f;
        frame.outlineColor = Highlight;
        frame.outlineWidth = 12f;
        frame.raycastTarget = false;
        Image pointer = UiBuilder.Image(frame.transform, "Pointer", UiRect.At(0.5f, 0f, 0f, -44f, 56f, 44f), Highlight, new Sprite("play"));
        // A quarter turn clockwise, which makes the right-pointing play triangle point down the
        // track.
        pointer.transform.localRotation = Quaternion.Euler(0f, 0f, -90f);
        // The pointer is a child of the frame, so switching this one object shows or hides both.
        frame.gameObject.SetActive(false);
        return frame.gameObject;
    }

    /// <summary>
    /// Returns the amount text of a hidden pill. Setting the text alone shows nothing: the pill,
    /// which is the text's parent, must be activated too.
    /// </summary>
    private static Text Cost(Transform costs, string name, string sprite, Color tint)
    {
        Image pill = UiBuilder.Image(costs, name, UiRect.Fill, CostLook.PriceFill);
        pill.cornerRadius = 31f;
        UiBuilder.Image(pill.transform, "Icon", UiRect.At(0f, 0.5f, 10f, 0f, 46f, 46f), tint, new Sprite(sprite));
        Text amount = UiBuilder.Text(pill.transform, "Amount", UiRect.At(1f, 0.5f, -16f, 0f, 110f, 56f), "", 42, Color.white, TextAnchor.MiddleRight);
        amount.fontStyle = FontStyle.Bold;
        UiKit.OneLine(amount);
        pill.gameObject.SetActive(false);
        return amount;
    }

    /// <summary>
    /// Stacks the three changes at 80, 0 and -80. Each is 74 high, so there is a gap of 6 between
    /// them, and the whole stack of 234 fits the holder's 240.
    /// </summary>
    private static void Results(Transform root, VeltoPanel panel)
    {
        RectTransform holder = UiBuilder.Rect(root, "AnswerResults", UiRect.At(0.5f, 1f, 0f, -1010f, 250f, 240f));
        panel.answerResultsHolder = holder.gameObject;
        // The pill comes back through an out argument and the text as the result. C# allows out on
        // a field but not on a property, so answerCoin and its two siblings have to stay fields.
        panel.answerCoinAmountText = Change(holder, "AnswerCoin", 80f, "coin", Palette.Coin, out panel.answerCoin);
        panel.answerHeartAmountText = Change(holder, "AnswerHeart", 0f, "heart", Palette.Loss, out panel.answerHeart);
        panel.answerEducationAmountText = Change(holder, "AnswerEducation", -80f, "education", Color.Html("#4A6FE3"), out panel.answerEducation);
    }

    /// <summary>
    /// The outline takes the resource's tint and not the common card outline, which tells the three
    /// changes apart at a glance. The entry is left active, so showing only the changed resources
    /// is up to the panel.
    /// </summary>
    private static Text Change(Transform holder, string name, float y, string sprite, Color tint, out GameObject entry)
    {
        Image pill = UiBuilder.Image(holder, name, UiRect.At(0.5f, 0.5f, 0f, y, 230f, 74f), Palette.Card);
        pill.cornerRadius = 37f;
        pill.outlineColor = tint;
        pill.outlineWidth = 5f;
        UiBuilder.Image(pill.transform, "Icon", UiRect.At(0f, 0.5f, 12f, 0f, 54f, 54f), tint, new Sprite(sprite));
        Text amount = UiBuilder.Text(pill.transform, "Amount", UiRect.At(1f, 0.5f, -18f, 0f, 140f, 70f), "", UiKit.BodySize, Palette.Ink, TextAnchor.MiddleRight);
        amount.fontStyle = FontStyle.Bold;
        UiKit.OneLine(amount);
        entry = pill.gameObject;
        return amount;
    }

    private static void FinalBanner(Transform root, VeltoPanel panel)
    {
        // A deeper pink than the buttons: the end panel's veil dims this banner, and white on the light pink went grey and faint.
        Image banner = UiBuilder.Image(root, "FinalTextObj", UiRect.At(0.5f, 1f, 0f, -170f, 920f, 150f), Palette.PrimaryOutline);
        banner.cornerRadius = 60f;
        banner.outlineColor = Color.Html("#A8334F");
        banner.outlineWidth = 8f;
        panel.finalText = UiBuilder.Text(banner.transform, "FinalText", UiRect.Inset(30f, 30f, 10f, 10f), "", UiKit.HeadingSize, Color.white);
        panel.finalText.fontStyle = FontStyle.Bold;
        // The closing words vary in length, so the size is fitted between 40 and 72 inside the
        // banner's insets.
        panel.finalText.resizeTextForBestFit = true;
        panel.finalText.resizeTextMinSize = 40;
        panel.finalText.resizeTextMaxSize = 72;
        panel.finalTextObj = banner.gameObject;
        // Hidden until the run ends; finalTextObj is the switch for both the banner and its text.
        banner.gameObject.SetActive(false);
    }

    // Under the answer boxes, over the gate it explains and clear of the runner; it takes no press.
    private static void FirstGateHint(Transform root, VeltoPanel panel)
    {
        // Dark and 82 percent opaque, so white text reads well while the gate behind still shows
        // faintly.
        Image plate = UiBuilder.Image(root, "FirstHint", UiRect.At(0.5f, 1f, 0f, -830f, 960f, 230f), new Color(0.12f, 0.09f, 0.2f, 0.82f));
        plate.cornerRadius = 44f;
        plate.raycastTarget = false;
        Text hint = UiBuilder.Text(plate.transform, "HintText", UiRect.At(0.5f, 1f, 0f, -18f, 900f, 150f), "", UiKit.BodySize, Color.white);
        hint.fontStyle = FontStyle.Bold;
        // The explanation is set later through hintText and may wrap, so it shrinks from BodySize
        // down to 30 before it would spill out.
        hint.resizeTextForBestFit = true;
        hint.resizeTextMinSize = 30;
        hint.resizeTextMaxSize = UiKit.BodySize;
        hint.raycastTarget = false;
        // A smaller, paler line for closing the hint. Its text comes from the localisation key
        // below, so unlike the explanation it needs no filling by the panel.
        Text close = UiBuilder.Text(plate.transform, "HintClose", UiRect.At(0.5f, 0f, 0f, 14f, 900f, 50f), "", UiKit.SmallSize - 8, new Color(1f, 1f, 1f, 0.75f));
        close.raycastTarget = false;
        UiKit.OneLine(UiKit.Localized(close, "hint.close"));
        panel.hintText = hint;
        panel.hintObj = plate.gameObject;
        plate.gameObject.SetActive(false);
    }

    private static void StartHint(Transform root, VeltoPanel panel)
    {
        // Above the pause button in the bottom-right corner.
        Image plate = UiBuilder.Image(root, "StartTextObj", UiRect.At(0.5f, 0f, 0f, 400f, 900f, 230f), Palette.Dim);
        // The plate doesn't catch touches, so a tap on the hint itself reaches what is behind it.
        plate.cornerRadius = 50f;
        plate.raycastTarget = false;
        panel.startText = UiBuilder.Text(plate.transform, "StartText", UiRect.At(0.5f, 1f, 0f, -20f, 860f, 110f), "", UiKit.TitleSize, Color.white);
        panel.startText.fontStyle = FontStyle.Bold;
        UiKit.OneLine(UiKit.Localized(panel.startText, "hud.tapToRun"));
        Text hint = UiBuilder.Text(plate.transform, "SwipeHint", UiRect.At(0.5f, 0f, 0f, 22f, 860f, 80f), "", UiKit.SmallSize, Color.white);
        UiKit.OneLine(UiKit.Localized(hint, "hud.swipeHint"));
        // This plate is not deactivated here, unlike the first-gate hint and the final banner, so
        // it shows as soon as the HUD does and must be hidden when the run starts.
        panel.startTextObj = plate.gameObject;
    }
}
