/// <summary>The ad-mediation wrapper as the game flow asks it about rewarded ads.</summary>
internal interface IAdWrapper
{
    bool IsRewardedAdReady();

    /// <summary>Whether a rewarded ad can be shown now; false until an ad wrapper is in the scene.</summary>
    static bool RewardedAdReady => OptionalManagers.Find<IAdWrapper>()?.IsRewardedAdReady() ?? false;
}
