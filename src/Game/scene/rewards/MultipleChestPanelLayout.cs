/// <summary>The multiple-chest screen: the best prize on top, a three-by-three row of chests, the keys and the buttons.</summary>
internal static class MultipleChestPanelLayout
{
    /// <summary>
    /// The component goes on the root first because every helper stores the objects it makes in the
    /// panel's fields. The next button, the watch button and the key holder share one spot at
    /// MainButtonY and none is hidden here, so they overlap unless the panel's own code shows one
    /// at a time.
    /// </summary>
    public static MultipleChestPanel Build(Transform canvas)
    {
        RectTransform root = RewardUi.Screen(canvas, "MultipleChestPanel");
        var panel = root.gameObject.AddComponent<MultipleChestPanel>();
        // Only the template is handed over here; the grid made by BuildChestRow starts with no
        // chests in it.
        panel.chestButtonPrefab = ChestButtonTemplate.Create();
        RewardUi.TopLabel(root, "Title", "chests.title", 150f, 130f, UiKit.TitleSize, RewardUi.Gold, bold: true);
        BuildBestReward(panel, root);
        BuildChestRow(panel, root);
        BuildKeys(panel, root);

        // Acts at the tap: a press just before the refuse button is due must still keep it away.
        panel.watchAdButton = RewardUi.WatchButton(root, "WatchAdButton", "chests.keys", RewardUi.MainButtonY, panel.WachAdButtonFunction, delayed: false);
        // Continue and refuse run the same handler, so a change to OnRefuseButtonPressed affects
        // both ways of leaving.
        panel.nextButton = RewardUi.MainButton(root, "NextButton", "chests.continue", RewardUi.MainButtonY, panel.OnRefuseButtonPressed);
        panel.refuseButton = RewardUi.QuietButton(root, "RefuseButton", "chest.noThanks", RewardUi.RefuseButtonY, panel.OnRefuseButtonPressed);
        UiKit.Keys(root, [panel.nextButton.transform, panel.watchAdButton.transform], panel.refuseButton.transform);
        return panel;
    }

    private static void BuildBestReward(MultipleChestPanel panel, RectTransform root)
    {
        // Spans 270 to 520 below the top edge, which is 690 down to 440 above the centre of a
        // 1920-high screen. The chest grid starts at 420, so a taller card soon runs into it.
        RectTransform card = UiKit.Place(UiKit.Element(root, "BestReward", Vector2.zero), UiKit.Top, UiKit.Top,
            new Vector2(0f, -270f), new Vector2(640f, 250f));
        UiKit.Box(card, RewardUi.NightCard, 50f, RewardUi.Gold, 8f);
        // Both texts hang from the middle of the card's left edge. The caption covers -2 to 78 and
        // the hint -68 to -8, so they stay 6 units apart.
        RectTransform caption = UiKit.Place(UiKit.Element(card, "Caption", Vector2.zero), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f),
            new Vector2(45f, 38f), new Vector2(400f, 80f));
        UiKit.Caption(caption, "chests.best", UiKit.BodySize, RewardUi.Gold, TextAnchor.MiddleLeft, bold: true);
        RectTransform hint = UiKit.Place(UiKit.Element(card, "Hint", Vector2.zero), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f),
            new Vector2(45f, -38f), new Vector2(400f, 60f));
        UiKit.Caption(hint, "chests.hidden", UiKit.SmallSize - 8, RewardUi.Lilac, TextAnchor.MiddleLeft);
        panel.bestRewardImage = RewardUi.Picture(card, "BestRewardImage", new Vector2(165f, 0f), 190f, "gift");
    }

    private static void BuildChestRow(MultipleChestPanel panel, RectTransform root)
    {
        // Three rows of chests between the best prize and the buttons above the ad banner.
        RectTransform row = UiKit.Element(root, "ChestLayoutGroup", new Vector2(960f, 910f));
        // A height of 910 centred on -35 covers 420 down to -490, just clear of the main button,
        // whose top edge is at -500.
        row.anchoredPosition = new Vector2(0f, -35f);
        GridLayoutGroup grid = row.gameObject.AddComponent<GridLayoutGroup>();
        // The grid doesn't shrink its cells to fit. With this spacing, three by three fits only
        // while a cell is at most about 293 wide ((960 - 80) / 3) and 290 high ((910 - 40) / 3).
        grid.cellSize = ChestButtonTemplate.Size;
        grid.spacing = new Vector2(40f, 20f);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 3;
        grid.childAlignment = TextAnchor.MiddleCenter;
        panel.chestLayoutGroup = row.gameObject;
    }

    private static void BuildKeys(MultipleChestPanel panel, RectTransform root)
    {
        RectTransform keys = UiKit.Element(root, "Keys", new Vector2(620f, 170f));
        keys.anchoredPosition = new Vector2(0f, RewardUi.MainButtonY);
        UiKit.Box(keys, new Color(0f, 0f, 0f, 0.25f), 85f, RewardUi.NightOutline, 6f);
        for (int i = 0; i < 3; i++)
        {
            // Places the keys at -180, 0 and 180. At 130 wide they leave gaps of 50 and reach 245
            // either side, inside the holder's 310.
            Image key = RewardUi.Picture(keys, "Key" + (i + 1), new Vector2(-180f + 180f * i, 0f), 130f, "key");
            key.color = RewardUi.Gold;
        }
        panel.keys = keys.gameObject;
    }
}
