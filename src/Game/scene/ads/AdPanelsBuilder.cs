using Zolvi.UI;

/// <summary>Builds the ad offer panels under the main canvas; the caller registers the returned panels with the menu manager.</summary>
internal static class AdPanelsBuilder
{
    public static List<UIPanel> Build(Transform mainCanvas, SecondChance secondChance) =>
    [
        OfferPanelLayout.Build(mainCanvas),
        RewardedOfferPanelLayout.Build(mainCanvas, secondChance),
    ];
}
