/// <summary>The reward types the game asks rewarded ads for.</summary>
internal static class RewardTypes
{
    public const string DoubleResource = "double_resource";
    public const string KeepResources = "keep_resources";
    public const string GetRandomOffer = "get_random_offer";
    public const string SecondChance = "second_chance";
}
