/*
 * Builds the end-of-game screen and wires it to the EndGamePanel component, which keeps the
 * references and handles the presses. Build stacks the life line and recap button above a card,
 * then fills the card with a title, a sentence frame, the reward area, the buttons and three icon
 * bursts. Several parts deliberately share a place, such as the sentence and the rewards or next
 * and retry, so the panel must choose which are active. Only the recap button and the reward parts
 * start switched off.
 */
using Zolvi.UI;

/// <summary>
/// The end-of-game panel: a card over the dimmed run with the title, the death sentence on a loss,
/// the reward area on a win (the amounts, then the multiply or keep offer), and next or retry
/// beside a round home button.
/// </summary>
internal static class EndGamePanelLayout
{
    // Just above the card, under the character on its platform.
    private static Text LifeLine(Transform root)
    {
        // Covers 1010 to 1086 from the bottom, 20 above the card's top edge at 990. Moving or
        // resizing the card means moving this and the recap button too.
        Image pill = UiBuilder.Image(root, "LifeHolder", UiRect.At(0.5f, 0f, 0f, 1010f, 760f, 76f), Palette.Card);
        pill.cornerRadius = 38f;
        pill.outlineColor = Palette.CardOutline;
        pill.outlineWidth = 4f;
        Text life = UiBuilder.Text(pill.transform, "Life", UiRect.Inset(28f, 28f, 6f, 6f), "", 36, Palette.Ink);
        life.fontStyle = FontStyle.Bold;
        // Lets a long line shrink from 36 down to 20 to stay inside the pill.
        life.resizeTextForBestFit = true;
        life.resizeTextMinSize = 20;
        life.resizeTextMaxSize = 36;
        return life;
    }

    // Above the life line, so a life that ended can be told back before moving on.
    private static GameObject RecapButton(Transform root, EndGamePanel panel)
    {
        // Starts 24 above the life line and is hidden at once, so it appears only when something
        // activates it through the panel's reference.
        CustomActionButton recap = UiKit.ActionButton(root, "RecapButton", "recap.button", new Vector2(480f, 110f),
            Palette.Coin, Palette.CoinOutline, Palette.Ink, EndGamePanel.OnRecapButtonPressed, delayed: false);
        UiKit.Place((RectTransform)recap.transform, UiKit.Bottom, UiKit.Bottom, new Vector2(0f, 1110f), new Vector2(480f, 110f));
        recap.gameObject.SetActive(false);
        return recap.gameObject;
    }

    /// <summary>
    /// The component must exist before any part is built, as the helpers write to its fields and
    /// the buttons take its methods. HomeButton must also run before the call to UiKit.Keys, which
    /// looks that button up.
    /// </summary>
    public static EndGamePanel Build(Transform canvas)
    {
        RectTransform root = UiKit.Screen(canvas, "EndGamePanel");
        var panel = root.gameObject.AddComponent<EndGamePanel>();
        // A light veil: the family's celebration or the grave stays in sight above the card.
        UiKit.Box(root, new Color(0.12f, 0.08f, 0.18f, 0.25f));

        panel.lifeText = LifeLine(root);
        panel.recapButton = RecapButton(root, panel);
        // Its bottom edge at 170 stays 20 above a 150-high ad banner.
        Image card = UiBuilder.Image(root, "Card", UiRect.At(0.5f, 0f, 0f, 170f, 940f, 820f), Palette.Card);
        card.cornerRadius = 70f;
        card.outlineColor = Palette.CardOutline;
        card.outlineWidth = 6f;
        Transform c = card.transform;

        RectTransform title = UiBuilder.Rect(c, "Title", UiRect.At(0.5f, 1f, 0f, -24f, 860f, 120f));
        panel.displayUI = UiKit.Display(title, "", UiKit.TitleSize, Palette.Ink, bold: true);
        UiKit.OneLine(panel.displayUI.text);

        // Takes the same place below the title as the reward area, 150 from the card's top, so a
        // loss and a win each use it in turn. Showing both would draw one over the other.
        Image frame = UiBuilder.Image(c, "SentenceFrame", UiRect.At(0.5f, 1f, 0f, -150f, 840f, 400f), Color.Html("#FDECEC"));
        frame.cornerRadius = 44f;
        frame.outlineColor = Palette.Loss;
        frame.outlineWidth = 6f;
        UiBuilder.Image(frame.transform, "Grave", UiRect.At(0.5f, 1f, 0f, -22f, 110f, 110f), Palette.SoftInk, new Sprite("grave"));
        // The inset of 146 keeps the sentence under the grave, which ends at 22 + 110 = 132. That
        // leaves a box 760 by 230, and longer sentences shrink to no less than 28.
        panel.endpanel_text = UiBuilder.Text(frame.transform, "Sentence", UiRect.Inset(40f, 40f, 24f, 146f), "", UiKit.BodySize, Palette.Ink);
        UiKit.Shrinking(panel.endpanel_text, 28);

        Rewards(c, panel);
        // Next and retry get the same position and size from Button, so only one can usefully be
        // active.
        panel.nextButton = Button(c, "NextButton", "end.next", Palette.Primary, Palette.PrimaryOutline, panel.OnNextButtonPressed);
        panel.retryButton = Button(c, "RetryButton", "end.retry", Palette.Secondary, Palette.SecondaryOutline, panel.OnRetryButtonPressed);
        HomeButton(c, panel);
        // The offsets -250, 0 and 250 repeat those of the amount tiles in Rewards. Change them
        // together, or the icons will spring from the wrong place.
        panel.heartCollectFX = Burst(c, "HeartCollectFX", -250f, "heart", Palette.Loss);
        panel.coinCollectFX = Burst(c, "CoinCollectFX", 0f, "coin", Palette.Coin);
        panel.educationCollectFX = Burst(c, "EducationCollectFX", 250f, "education", Color.Html("#4A6FE3"));
        // Finds the home button by its object name, so renaming it in HomeButton without changing
        // this string makes the lookup return null.
        UiKit.Keys(root, [panel.nextButton, panel.retryButton], c.Find("HomeButton"));
        return panel;
    }

    /// <summary>
    /// Splits a 420-high area into a row of tiles at the top and an offer at the bottom, each 200
    /// high with 20 between. The area ends 570 below the card's top, 40 above the button row.
    /// </summary>
    private static void Rewards(Transform card, EndGamePanel panel)
    {
        RectTransform area = UiBuilder.Rect(card, "CollactablePanel", UiRect.At(0.5f, 1f, 0f, -150f, 840f, 420f));
        panel.collactablePanel = area.gameObject;
        panel.heart_text = Amount(area, "Heart", -250f, "heart", Palette.Loss);
        panel.coin_text = Amount(area, "Coin", 0f, "coin", Palette.Coin);
        panel.education_text = Amount(area, "Education", 250f, "education", Color.Html("#4A6FE3"));

        // The multiply offer and the keep offer fill the same rectangle and differ in caption,
        // button and handler. The panel gets each holder separately so that it can swap one for
        // the other.
        RectTransform doubleHolder = UiBuilder.Rect(area, "GetDoubleHolder", UiRect.At(0.5f, 0f, 0f, 0f, 840f, 200f));
        Caption(doubleHolder, "end.levelRewards");
        CustomActionButton x5 = UiKit.ActionButton(doubleHolder, "DoubleResourceButton", "end.x5", new Vector2(520f, 120f),
            Palette.Coin, Palette.CoinOutline, Palette.Ink, panel.OnDoubleCollectable);
        UiKit.Place((RectTransform)x5.transform, UiKit.Bottom, UiKit.Bottom, new Vector2(0f, 10f), new Vector2(520f, 120f));
        panel.doubleResourceButton = x5.gameObject;
        panel.getDoubleHolder = doubleHolder.gameObject;

        RectTransform keepHolder = UiBuilder.Rect(area, "KeepResourcesHolder", UiRect.At(0.5f, 0f, 0f, 0f, 840f, 200f));
        Caption(keepHolder, "end.savings");
        CustomActionButton keep = UiKit.ActionButton(keepHolder, "KeepResButton", "end.keep", new Vector2(640f, 120f),
            Palette.Coin, Palette.CoinOutline, Palette.Ink, panel.OnKeepResourcesButtonPress);
        UiKit.Place((RectTransform)keep.transform, UiKit.Bottom, UiKit.Bottom, new Vector2(0f, 10f), new Vector2(640f, 120f));
        panel.keepResButton = keep.gameObject;
        panel.keepResourcesHolder = keepHolder.gameObject;

        // Both levels are switched off, so showing an offer takes two steps: activate the area,
        // then one holder. A holder activated alone stays invisible under its inactive parent.
        doubleHolder.gameObject.SetActive(false);
        keepHolder.gameObject.SetActive(false);
        area.gameObject.SetActive(false);
    }

    /// <summary>
    /// Builds a tile with the icon above the number and returns only the number's text, which is
    /// all the panel needs to update. Tiles are 220 wide and placed 250 apart, so they leave gaps
    /// of 30.
    /// </summary>
    private static Text Amount(Transform area, string name, float x, string sprite, Color tint)
    {
        Image tile = UiBuilder.Image(area, name, UiRect.At(0.5f, 1f, x, 0f, 220f, 200f), Palette.Quiet);
        tile.cornerRadius = 40f;
        UiBuilder.Image(tile.transform, "Icon", UiRect.At(0.5f, 1f, 0f, -16f, 92f, 92f), tint, new Sprite(sprite));
        Text amount = UiBuilder.Text(tile.transform, "Amount", UiRect.At(0.5f, 0f, 0f, 8f, 200f, 86f), "0", UiKit.TitleSize, Palette.Ink);
        amount.fontStyle = FontStyle.Bold;
        return UiKit.OneLine(amount);
    }

    /// <summary>
    /// The text is created empty because Localized supplies the wording from the key.
    /// </summary>
    private static void Caption(Transform holder, string key) =>
        UiKit.OneLine(UiKit.Localized(UiBuilder.Text(holder, "Caption", UiRect.At(0.5f, 1f, 0f, -4f, 800f, 64f), "", UiKit.SmallSize, Palette.SoftInk), key));

    // The bottom row of the card: the home button on the left, then next or retry, with even margins.
    private static readonly Vector2 MainButtonAt = new(95f, 40f);
    /// <summary>
    /// With these values the home button covers -395 to -225 and the main button -205 to 395. That
    /// gives a gap of 20 and a margin of 75 on both sides of the 940-wide card, so changing one
    /// value unbalances the row.
    /// </summary>
    private static readonly Vector2 MainButtonSize = new(600f, 170f);
    private static readonly Vector2 HomeButtonAt = new(-310f, 40f);
    private static readonly Vector2 HomeButtonSize = new(170f, 170f);

    private static CustomActionButton Button(Transform card, string name, string caption, Color fill, Color outline, Action onPress)
    {
        CustomActionButton b = UiKit.ActionButton(card, name, caption, MainButtonSize, fill, outline, Palette.White, onPress);
        UiKit.Place((RectTransform)b.transform, UiKit.Bottom, UiKit.Bottom, MainButtonAt, MainButtonSize);
        return b;
    }

    /// <summary>
    /// Has an empty caption because the icon is its label.
    /// </summary>
    private static void HomeButton(Transform card, EndGamePanel panel)
    {
        CustomActionButton home = UiKit.ActionButton(card, "HomeButton", "", HomeButtonSize, Palette.Quiet, Palette.SecondaryOutline, Palette.Ink, panel.OnHomeButtonPressed);
        UiKit.Place((RectTransform)home.transform, UiKit.Bottom, UiKit.Bottom, HomeButtonAt, HomeButtonSize);
        Image icon = UiBuilder.Image(home.transform, "Icon", UiRect.Inset(40f, 40f, 40f, 40f), Palette.Secondary, new Sprite("home"));
        // The icon covers the middle of the button, so it must let presses through to the button
        // beneath.
        icon.raycastTarget = false;
    }

    // Icons of a resource that spring from its amount and fly to the counter in the corner.
    private static Generate2dCollectableItem Burst(Transform card, string name, float x, string sprite, Color tint)
    {
        // A small 10 by 10 marker serves as the starting point. At 250 below the card's top it
        // lies in the middle of an amount tile, which covers 150 to 350.
        RectTransform at = UiBuilder.Rect(card, name, UiRect.At(0.5f, 1f, x, -250f, 10f, 10f));
        Generate2dCollectableItem fx = at.gameObject.AddComponent<Generate2dCollectableItem>();
        // The delegate captures this call's sprite and tint, so each of the three bursts has a
        // template for its own icon.
        fx.item = new Template(name + "Icon", icon =>
        {
            RectTransform rt = icon.AddComponent<RectTransform>();
            rt.sizeDelta = new Vector2(64f, 64f);
            Image image = icon.AddComponent<Image>();
            image.sprite = new Sprite(sprite);
            image.color = tint;
            // Keeps flying icons from catching presses meant for the buttons they pass over.
            image.raycastTarget = false;
        });
        fx.maxDistance = 70f;
        fx.moveDuration = 0.6f;
        fx.collectDuration = 0.7f;
        fx.interval = 0.05f;
        fx.moveToUi = true;
        return fx;
    }
}
