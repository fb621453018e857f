/// <summary>The ad-mediation wrapper as the game flow asks it about rewarded ads.</summary>
public interface IAdWrapper
{
    bool IsRewardedAdReady();
}
