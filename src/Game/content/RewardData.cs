using Zolvi.Data;

/// <summary>The packaged reward data as read and checked: products, pools and the two pools of the multiple-chest row.</summary>
public sealed record RewardData(ProductsList Products, RewardPools Pools, string PoolIdForItems, string PoolIdForConsumables);
