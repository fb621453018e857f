/// <summary>How a rewarded ad ended.</summary>
internal enum RewardAdResult
{
    Skipped = 0,
    Reward = 1,
    Failed = 2,
}
