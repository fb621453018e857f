/// <summary>The single chest screen: a title, the chest, the reward card above it and the three buttons.</summary>
internal static class SingleChestPanelLayout
{
    /// <summary>
    /// Creates the panel component before the parts, since the parts are stored in its fields and
    /// the buttons take its methods as handlers. Nothing is switched off here.
    /// </summary>
    public static SingleChestPanel Build(Transform canvas)
    {
        RectTransform root = RewardUi.Screen(canvas, "SingleChestPanel");
        var panel = root.gameObject.AddComponent<SingleChestPanel>();
        RewardUi.TopLabel(root, "Title", "chest.title", 200f, 140f, UiKit.TitleSize + 20, RewardUi.Gold, bold: true);
        RewardUi.TopLabel(root, "Subtitle", "chest.subtitle", 330f, 90f, UiKit.BodySize, RewardUi.Lilac, bold: false);

        RectTransform chestPanel = UiKit.Element(root, "ChestPanel", new Vector2(1000f, 900f));
        // Covers 410 down to -490 from the screen centre, ending 10 above the main button. The
        // chest and the reward card are both children, so moving or hiding this object takes both
        // along.
        chestPanel.anchoredPosition = new Vector2(0f, -40f);
        panel.chestPanel = chestPanel.gameObject;
        panel.chestAnimator = ChestModel.Build(chestPanel, new Vector2(0f, -120f));
        panel.chest = panel.chestAnimator.gameObject;
        BuildRewardHolder(panel, chestPanel);

        // Shares its place with the claim button below, so the two overlap whenever both are
        // active. Unlike the watch button of the multiple-chest screen, it keeps the default
        // delayed behaviour.
        panel.watchRewardedButton = RewardUi.WatchButton(root, "WatchRewardedButton", "chest.open", RewardUi.MainButtonY, panel.OnWatchRewardButtonPressed);
        panel.claimButton = RewardUi.MainButton(root, "ClaimButton", "chest.claim", RewardUi.MainButtonY, panel.OnClaimButtonPressed);
        panel.refuseButton = RewardUi.QuietButton(root, "RefuseButton", "chest.noThanks", RewardUi.RefuseButtonY, panel.OnRefuseButtonPressed);
        UiKit.Keys(root, [panel.claimButton.transform, panel.watchRewardedButton.transform], panel.refuseButton.transform);
        return panel;
    }

    private static void BuildRewardHolder(SingleChestPanel panel, RectTransform chestPanel)
    {
        RectTransform holder = UiKit.Element(chestPanel, "RewardHolder", new Vector2(560f, 450f));
        // The card is 450 high, so its top is at 515 inside a parent that ends at 450. It sticks
        // out by 65, yet on screen that is 475, still under the subtitle, which ends at 540.
        holder.anchoredPosition = new Vector2(0f, 290f);
        UiKit.Box(holder, RewardUi.NightCard, 60f, RewardUi.Gold, 10f);
        panel.rewardHolder = holder.gameObject;
        RewardUi.TopLabel(holder, "Caption", "chest.youGot", 26f, 70f, UiKit.SmallSize, RewardUi.Lilac, bold: true);
        // Fills the space between the two texts with 4 units to spare on each side: the caption
        // ends at 129, the picture covers 125 to -95, and the name starts at -99.
        panel.rewardImage = RewardUi.Picture(holder, "RewardImage", new Vector2(0f, 15f), 220f, "gift");
        RectTransform name = UiKit.Place(UiKit.Element(holder, "RewardText", Vector2.zero), UiKit.Bottom, UiKit.Bottom,
            new Vector2(0f, 26f), new Vector2(520f, 100f));
        // Has no text key, so it stays blank until the panel writes the reward's name into it.
        panel.rewardText = UiKit.OneLine(UiKit.Label(name, "", UiKit.HeadingSize - 8, Palette.White, TextAnchor.MiddleCenter, bold: true));
    }
}
