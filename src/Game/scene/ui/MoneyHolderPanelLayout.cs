/// <summary>The gold counter: a rounded plate in the top-right corner with a coin and the amount.</summary>
internal static class MoneyHolderPanelLayout
{
    /// <summary>
    /// Builds the plate with its layers from back to front: flash, coin, amount, then the three
    /// notes. The panel gets the texts to fill and the flash object to switch on.
    /// </summary>
    public static MoneyHolderPanel Build(Transform canvas)
    {
        RectTransform root = UiKit.Screen(canvas, "MoneyHolderPanel");
        var panel = root.gameObject.AddComponent<MoneyHolderPanel>();

        RectTransform plate = UiKit.Place(UiKit.Element(root, "Plate", new Vector2(330f, 120f)),
            UiKit.TopRight, UiKit.TopRight, new Vector2(-40f, -40f), new Vector2(330f, 120f));
        UiKit.Box(plate, Palette.Card, 60f, Palette.CardOutline, 6f);
        panel.plate = plate.gameObject;

        // Stretched over the plate but created before the coin and the amount, so the flash
        // brightens the plate without covering them.
        RectTransform flash = UiKit.Stretch(UiKit.Element(plate, "Flash", Vector2.zero));
        UiKit.Box(flash, Palette.Flash, 60f);
        // Added after the box because the fade looks up the graphic and its colour once, in Awake.
        // The flash then goes from 0.85 alpha to nothing in 0.6 seconds and is at 0.425 halfway.
        // To play it again, the object has to be turned off and on.
        flash.gameObject.AddComponent<FadeOutOnEnable>();
        panel.background = flash.gameObject;

        RectTransform coin = UiKit.Place(UiKit.Element(plate, "Coin", new Vector2(84f, 84f)),
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(84f, 84f));
        UiKit.Box(coin, Palette.Coin, 42f, Palette.CoinOutline, 6f);

        RectTransform amount = UiKit.Place(UiKit.Element(plate, "CurrentMoneyText", new Vector2(200f, 100f)),
            new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-28f, 0f), new Vector2(200f, 100f));
        panel.currentMoneyText = UiKit.OneLine(UiKit.Label(amount, "0", UiKit.HeadingSize, Palette.Ink, TextAnchor.MiddleRight, bold: true));

        // All three notes sit in the same place, 150 below the plate's middle line, so two shown
        // at once would overlap.
        panel.removedMoneyText = Note(plate, "RemovedMoneyText", Palette.Loss, -150f);
        panel.addedMoneyText = Note(plate, "AddedMoneyText", Palette.Secondary, -150f);
        panel.collectedText = Note(plate, "CollectedText", Palette.Secondary, -150f);
        return panel;
    }

    /// <summary>
    /// Makes a hidden note that fades out each time it is shown. The order matters: the label comes
    /// first so that the fade finds its graphic and colour, and the object is hidden last. After
    /// fading, the note stays active but clear, so it must be deactivated before it can be shown
    /// again.
    /// </summary>
    private static Text Note(RectTransform plate, string name, Color color, float y)
    {
        RectTransform rt = UiKit.Place(UiKit.Element(plate, name, new Vector2(300f, 80f)),
            new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-28f, y), new Vector2(300f, 80f));
        Text text = UiKit.OneLine(UiKit.Label(rt, "", UiKit.BodySize, color, TextAnchor.MiddleRight, bold: true));
        rt.gameObject.AddComponent<FadeOutOnEnable>();
        rt.gameObject.SetActive(false);
        return text;
    }
}
