/// <summary>Adds the reward manager and the chest screens to the first scene.</summary>
internal static class RewardPanelsBuilder
{
    /// <summary>The reward manager on its own object, with the packaged products and pools.</summary>
    public static RewardManager AddRewardManager()
    {
        var manager = new GameObject("RewardManager").AddComponent<RewardManager>();
        manager.Take(RewardsLoader.Load());
        return manager;
    }

    /// <summary>Builds both chest screens on the main canvas and registers them with the panel registry.</summary>
    public static void AddPanels(Transform canvas, MenuManager menus)
    {
        menus.panels.Add(SingleChestPanelLayout.Build(canvas));
        menus.panels.Add(MultipleChestPanelLayout.Build(canvas));
    }
}
