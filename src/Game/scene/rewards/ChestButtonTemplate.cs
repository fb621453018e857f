using Zolvi.UI;

/// <summary>One chest of the multiple-chest row: a card with the chest picture, replaced by the reward when opened.</summary>
internal static class ChestButtonTemplate
{
    public static readonly Vector2 Size = new(280f, 290f);

    public static Template Create() => new("ChestButton", root =>
    {
        RectTransform rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = Size;
        UiKit.Box(rt, RewardUi.NightCard, 44f, RewardUi.NightOutline, 6f);
        root.AddComponent<Button>();
        root.AddComponent<CustomActionButton>();
        ChestButton chest = root.AddComponent<ChestButton>();
        chest.itemImage = RewardUi.Picture(rt, "ItemImage", new Vector2(0f, 28f), 180f, "chest");
        RectTransform label = UiKit.Place(UiKit.Element(rt, "DisplayName", Vector2.zero), UiKit.Bottom, UiKit.Bottom,
            new Vector2(0f, 16f), new Vector2(264f, 70f));
        // Hidden until the chest is opened, when the reward's name is shown in white.
        chest.displayName = UiKit.OneLine(UiKit.Label(label, "", UiKit.SmallSize - 6, Color.clear, TextAnchor.MiddleCenter, bold: true));
    });
}
