/// <summary>The rate-us offer: a card over the dimmed screen with a rate and a later button.</summary>
internal static class RateUsPanelLayout
{
    /// <summary>
    /// Wires the controls straight into the new panel: the address to open, the notice's texts and
    /// box, and the two press handlers. The root is returned still active; only the notice inside
    /// it starts hidden.
    /// </summary>
    public static RateUsPanel Build(Transform canvas, string storeUrl)
    {
        RectTransform root = UiKit.Screen(canvas, "RateUsPanel");
        var panel = root.gameObject.AddComponent<RateUsPanel>();
        panel.url = storeUrl;
        UiKit.Box(root, Palette.Dim);

        RectTransform card = UiKit.Element(root, "Card", new Vector2(920f, 980f));
        UiKit.Box(card, Palette.Card, 70f, Palette.CardOutline, 6f);

        // With anchor and pivot both at the top, y is the gap from the card's top edge to the
        // element's own. The title therefore runs from 80 to 210 and the body from 250 to 510.
        RectTransform title = UiKit.Place(UiKit.Element(card, "Title", new Vector2(840f, 130f)),
            UiKit.Top, UiKit.Top, new Vector2(0f, -80f), new Vector2(840f, 130f));
        UiKit.Caption(title, "rate.title", UiKit.TitleSize, Palette.Ink, TextAnchor.MiddleCenter, bold: true);

        RectTransform body = UiKit.Place(UiKit.Element(card, "Body", new Vector2(780f, 260f)),
            UiKit.Top, UiKit.Top, new Vector2(0f, -250f), new Vector2(780f, 260f));
        UiKit.Shrinking(UiKit.Localized(UiKit.Label(body, "", UiKit.BodySize, Palette.SoftInk, TextAnchor.MiddleCenter), "rate.body"));
        // Over the body text, on a card of its own, when the store page cannot be opened.
        RectTransform notice = UiKit.Place(UiKit.Element(card, "Notice", new Vector2(840f, 300f)),
            UiKit.Top, UiKit.Top, new Vector2(0f, -230f), new Vector2(840f, 300f));
        // Added after the body, so it draws over it. It spans 230 to 530 from the card's top and
        // hides the body completely. The rate button's top edge is at 980 - 250 - 180 = 550, so
        // both buttons stay in reach while the notice shows.
        UiKit.Box(notice, Palette.Quiet, 40f, Palette.CardOutline, 5f);
        RectTransform message = UiKit.Place(UiKit.Element(notice, "Text", new Vector2(780f, 170f)), UiKit.Top, UiKit.Top, new Vector2(0f, -20f), new Vector2(780f, 170f));
        panel.notice = UiKit.Shrinking(UiKit.Label(message, "", UiKit.SmallSize, Palette.Ink, TextAnchor.MiddleCenter));
        RectTransform address = UiKit.Place(UiKit.Element(notice, "Address", new Vector2(780f, 80f)), UiKit.Bottom, UiKit.Bottom, new Vector2(0f, 24f), new Vector2(780f, 80f));
        // An address has to stay on one line, so it shrinks instead of wrapping, from 36 down to
        // the floor of 12 (36 * 3 / 10 gives 10, which is below it).
        panel.noticeAddress = UiKit.OneLine(UiKit.Label(address, "", 36, Palette.SecondaryOutline, TextAnchor.MiddleCenter, bold: true));
        panel.noticeBox = notice.gameObject;
        notice.gameObject.SetActive(false);

        // A height of 180 just reaches the limit at which ActionButton picks the heading size for
        // its caption; the 140 high later button gets the body size. ActionButton leaves a button
        // centred in its parent, hence the Place call after each.
        var rate = UiKit.ActionButton(card, "RateButton", "rate.now", new Vector2(640f, 180f),
            Palette.Primary, Palette.PrimaryOutline, Palette.White, panel.OnRateUsButtonPressed);
        UiKit.Place((RectTransform)rate.transform, UiKit.Bottom, UiKit.Bottom, new Vector2(0f, 250f), new Vector2(640f, 180f));

        var later = UiKit.ActionButton(card, "LaterButton", "rate.later", new Vector2(640f, 140f),
            Palette.Quiet, Palette.CardOutline, Palette.Ink, panel.OnLaterButtonPressed);
        UiKit.Place((RectTransform)later.transform, UiKit.Bottom, UiKit.Bottom, new Vector2(0f, 80f), new Vector2(640f, 140f));
        // Enter goes to the rate button and Escape to the later button.
        UiKit.Keys(root, [rate], later);
        return panel;
    }
}
