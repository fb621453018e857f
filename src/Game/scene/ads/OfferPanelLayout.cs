/// <summary>The resource offer: a card with three resource rows, the watch button and the refuse button of each form.</summary>
internal static class OfferPanelLayout
{
    /// <summary>
    /// Build copies both bounds onto the panel, so a change made here reaches each panel built
    /// afterwards.
    /// </summary>
    public const int MinAmount = 5;
    public const int MaxAmount = 16;

    private static readonly Color HeartRed = Color.Html("#FF4D6D");
    private static readonly Color EducationBlue = Color.Html("#4D96FF");

    /// <summary>
    /// Builds the card from back to front, since later siblings are drawn over earlier ones, and
    /// hands the panel each part it has to change later: the holder, the title text, the row icons
    /// and amounts, and both refuse buttons.
    /// </summary>
    public static OfferPanel Build(Transform canvas)
    {
        RectTransform root = UiKit.Screen(canvas, "OfferPanel");
        var panel = root.gameObject.AddComponent<OfferPanel>();
        panel.minAmount = MinAmount;
        panel.maxAmount = MaxAmount;
        UiKit.Box(root, Palette.Dim);

        RectTransform card = UiKit.Element(root, "OfferHolder", new Vector2(920f, 1400f));
        UiKit.Box(card, Palette.Card, 70f, Palette.CardOutline, 6f);
        panel.offer_holder = card;

        // Anchored to the card's top edge by its own centre, the gift stands half above the card:
        // 110 of its 220 units. The lower half ends 110 below the edge, and the title starts at
        // 130.
        Image gift = UiKit.Box(UiKit.Place(UiKit.Element(card, "Gift", Vector2.zero), UiKit.Top, UiKit.Centre, new Vector2(0f, 0f), new Vector2(220f, 220f)), Palette.Secondary);
        gift.sprite = new Sprite("gift");
        gift.preserveAspect = true;

        RectTransform title = UiKit.Place(UiKit.Element(card, "Title", Vector2.zero), UiKit.Top, UiKit.Top, new Vector2(0f, -130f), new Vector2(840f, 130f));
        panel.offerText = UiKit.OneLine(UiKit.Label(title, "", UiKit.TitleSize, Palette.Ink, TextAnchor.MiddleCenter, bold: true));
        RectTransform body = UiKit.Place(UiKit.Element(card, "Body", Vector2.zero), UiKit.Top, UiKit.Top, new Vector2(0f, -250f), new Vector2(780f, 100f));
        UiKit.Shrinking(UiKit.Localized(UiKit.Label(body, "", UiKit.BodySize, Palette.SoftInk), "offer.body"));

        // Rows are 150 high and 170 apart, which leaves gaps of 20. A fourth row would need new
        // offsets, as the lowest one ends 245 below the card's centre, 55 above the watch button.
        panel.coinImg = Row(card, "Coin", "coin", "offer.coin", Palette.Coin, 170f, out panel.coinAmountText);
        panel.heartImg = Row(card, "Heart", "heart", "offer.heart", HeartRed, 0f, out panel.heartAmountText);
        panel.eduImg = Row(card, "Education", "education", "offer.education", EducationBlue, -170f, out panel.eduAmountText);

        var accept = UiKit.ActionButton(card, "AcceptButton", "offer.watch", new Vector2(700f, 180f),
            Palette.Primary, Palette.PrimaryOutline, Palette.White, panel.OnAcceptButton);
        UiKit.Place((RectTransform)accept.transform, UiKit.Bottom, UiKit.Bottom, new Vector2(0f, 220f), new Vector2(700f, 180f));

        // Both refuse buttons get the same place and differ only in object name, caption and
        // handler, so the panel needs both references to choose between them.
        panel.no_thanks_extra = Refuse(card, "NoThanksExtra", "offer.noThanks", panel.OnRefuseExtraCoin);
        panel.no_thanx_keep = Refuse(card, "NoThanksKeep", "offer.letGo", panel.OnRefuseKeepResourcesButton);
        // Enter goes to the watch button and Escape to the refuse buttons; both are listed because
        // each form of the offer has its own.
        UiKit.Keys(root, [accept], panel.no_thanks_extra.transform, panel.no_thanx_keep.transform);
        return panel;
    }

    /// <summary>
    /// Returns the icon's object, not the row's, so hiding the result leaves the row's box, amount
    /// and caption in place. The amount label comes back through the out parameter.
    /// </summary>
    private static GameObject Row(RectTransform card, string name, string sprite, string captionKey, Color tint, float y, out Text amount)
    {
        RectTransform row = UiKit.Place(UiKit.Element(card, name + "Row", Vector2.zero), UiKit.Centre, UiKit.Centre, new Vector2(0f, y), new Vector2(700f, 150f));
        UiKit.Box(row, Palette.Quiet, 50f);

        // The icon covers 40 to 160 from the row's left edge, and the amount starts at 190.
        RectTransform icon = UiKit.Place(UiKit.Element(row, name + "Img", Vector2.zero), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(120f, 120f));
        Image image = UiKit.Box(icon, tint);
        image.sprite = new Sprite(sprite);
        image.preserveAspect = true;
        image.raycastTarget = false;

        RectTransform amountRect = UiKit.Place(UiKit.Element(row, "Amount", Vector2.zero), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(190f, 0f), new Vector2(220f, 130f));
        // The "0" only holds the place until the panel writes an amount.
        amount = UiKit.OneLine(UiKit.Label(amountRect, "0", UiKit.TitleSize, Palette.Ink, TextAnchor.MiddleLeft, bold: true));
        RectTransform label = UiKit.Place(UiKit.Element(row, "Caption", Vector2.zero), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(280f, 110f));
        UiKit.Caption(label, captionKey, UiKit.BodySize, Palette.SoftInk, TextAnchor.MiddleRight);
        return icon.gameObject;
    }

    private static GameObject Refuse(RectTransform card, string name, string captionKey, Action onPress)
    {
        var button = UiKit.ActionButton(card, name, captionKey, new Vector2(520f, 130f), Palette.Quiet, Palette.CardOutline, Palette.SoftInk, onPress);
        // The button reaches from 60 to 190 above the card's bottom, 30 below the watch button,
        // which starts at 220.
        UiKit.Place((RectTransform)button.transform, UiKit.Bottom, UiKit.Bottom, new Vector2(0f, 60f), new Vector2(520f, 130f));
        return button.gameObject;
    }
}
