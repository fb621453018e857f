/// <summary>The ad flow manager as the end-of-game panel asks it for ads.</summary>
internal interface IRewardedAds
{
    /// <summary>Shows a rewarded ad of a reward type; the action runs when the reward is earned.</summary>
    void Reward(string _type, Action defaultAction);

    /// <summary>As <see cref="Reward(string, Action)"/>, for a request that belongs to one showing of <paramref name="screen"/>.</summary>
    void Reward(string _type, Action defaultAction, Zolvi.UI.UIPanel? screen);

    void ShowIntersitial();
}
