/// <summary>The second-chance screen: a card over the dimmed game with the countdown ring, the watch button and the late refuse button.</summary>
internal static class RewardedOfferPanelLayout
{
    private const float RingSize = 460f;

    /// <summary>The screen of <paramref name="secondChance"/>, whose steps its two buttons take.</summary>
    public static RewardedOfferPanel Build(Transform canvas, SecondChance secondChance)
    {
        RectTransform root = UiKit.Screen(canvas, "RewardedOfferPanel");
        var panel = root.gameObject.AddComponent<RewardedOfferPanel>();
        panel.secondChance = secondChance;
        UiKit.Box(root, Palette.Dim);

        RectTransform card = UiKit.Element(root, "Card", new Vector2(920f, 1360f));
        UiKit.Box(card, Palette.Card, 70f, Palette.CardOutline, 6f);

        RectTransform title = UiKit.Place(UiKit.Element(card, "Title", Vector2.zero), UiKit.Top, UiKit.Top, new Vector2(0f, -70f), new Vector2(840f, 130f));
        UiKit.Caption(title, "second.title", UiKit.TitleSize, Palette.Ink, TextAnchor.MiddleCenter, bold: true);
        RectTransform body = UiKit.Place(UiKit.Element(card, "Body", Vector2.zero), UiKit.Top, UiKit.Top, new Vector2(0f, -210f), new Vector2(780f, 150f));
        UiKit.Shrinking(UiKit.Localized(UiKit.Label(body, "", UiKit.BodySize, Palette.SoftInk), "second.body"));

        panel.filler = Ring(card);

        // The ring is a deadline: both buttons act at the tap, or a press in its last moments
        // would land after the ring ran out and be lost.
        var accept = UiKit.ActionButton(card, "AcceptButton", "offer.watch", new Vector2(700f, 180f),
            Palette.Primary, Palette.PrimaryOutline, Palette.White, panel.OnAcceptButtonPressed, delayed: false);
        UiKit.Place((RectTransform)accept.transform, UiKit.Bottom, UiKit.Bottom, new Vector2(0f, 220f), new Vector2(700f, 180f));
        PlayIcon((RectTransform)accept.transform);

        var refuse = UiKit.ActionButton(card, "RefuseButton", "offer.noThanks", new Vector2(520f, 130f),
            Palette.Quiet, Palette.CardOutline, Palette.SoftInk, panel.OnRefuseButtonPressed, delayed: false);
        UiKit.Place((RectTransform)refuse.transform, UiKit.Bottom, UiKit.Bottom, new Vector2(0f, 60f), new Vector2(520f, 130f));
        panel.refuseButton = refuse.gameObject;
        UiKit.Keys(root, [accept], refuse);
        refuse.gameObject.SetActive(false);
        return panel;
    }

    // A pie that empties clockwise from the top, seen through a disc cut out of its middle: a ring.
    private static Image Ring(RectTransform card)
    {
        RectTransform holder = UiKit.Place(UiKit.Element(card, "Countdown", Vector2.zero), UiKit.Centre, UiKit.Centre, Vector2.zero, new Vector2(RingSize, RingSize));
        UiKit.Box(UiKit.Stretch(UiKit.Element(holder, "Track", Vector2.zero)), Palette.Quiet, RingSize * 0.5f);
        Image filler = UiKit.Box(UiKit.Stretch(UiKit.Element(holder, "Filler", Vector2.zero)), Palette.Primary, RingSize * 0.5f);
        filler.type = Image.Type.Filled;
        filler.fillMethod = Image.FillMethod.Radial360;
        filler.fillOrigin = 2;
        filler.fillClockwise = true;
        const float inner = RingSize - 80f;
        UiKit.Box(UiKit.Element(holder, "Hole", new Vector2(inner, inner)), Palette.Card, inner * 0.5f);
        Image heart = UiKit.Box(UiKit.Element(holder, "Heart", new Vector2(190f, 190f)), Palette.Primary);
        heart.sprite = new Sprite("heart");
        heart.preserveAspect = true;
        return filler;
    }

    private static void PlayIcon(RectTransform button)
    {
        RectTransform icon = UiKit.Place(UiKit.Element(button, "Icon", Vector2.zero), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(45f, 0f), new Vector2(70f, 70f));
        Image image = UiKit.Box(icon, Palette.White);
        image.sprite = new Sprite("play");
        image.raycastTarget = false;
    }
}
