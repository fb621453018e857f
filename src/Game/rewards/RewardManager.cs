using Zolvi.Data;

/// <summary>
/// Draws rewards from the weighted pools and prepares the multiple-chest row: one rare item
/// hidden among consumables, handed out in the order the chests are opened.
/// </summary>
public class RewardManager : Singleton<RewardManager>, IManager
{
    public ProductsList productsList = new();
    public RewardPools _rewardPools = new();
    public Product? bestReward;
    public string poolIdForItems = "";
    public string poolIdForConsumables = "";
    public int ownedKey = 3;
    public int numberOfChestForMultipleChests = 9;
    public int multipleChestOpenedCount;
    public List<Product?> multipleChestRewardPool = new();
    public int weightTotal;
    public int numberOfAttemptsForItem;

    /// <summary>Takes the packaged products and pools to draw from.</summary>
    public void Take(RewardData data)
    {
        productsList = data.Products;
        _rewardPools = data.Pools;
        poolIdForItems = data.PoolIdForItems;
        poolIdForConsumables = data.PoolIdForConsumables;
    }

    public void Init()
    {
        SetStatus(Status.ready);
    }

    public override void Update()
    {
        if (Application.isDevelopmentBuild) DevelopmentShortcuts();
    }

    // Space and Q open the chest screens, Z tries one rare draw.
    private void DevelopmentShortcuts()
    {
        if (Input.GetKeyDown(KeyCode.Space)) MenuManager.Instance.SwitchPanel<MultipleChestPanel>();
        if (Input.GetKeyDown(KeyCode.Q)) MenuManager.Instance.SwitchPanel<SingleChestPanel>();
        if (Input.GetKeyDown(KeyCode.Z)) GetRewardFromAPool(poolIdForItems);
    }

    public Product? GetRewardFromAPool(string? _poolID)
    {
        if (_poolID is null) return null;
        RewardPool? pool = _rewardPools.GetPoolByID(_poolID);
        if (pool is null)
        {
            Debug.LogWarning($"Reward pool '{_poolID}' does not exist; nothing drawn");
            return null;
        }
        return RandomWeightedProduct(SetProductPool(pool.IDs));
    }

    public Product? GetRewardFromARandomPool()
    {
        RewardPool? pool = RandomWeightedPool(_rewardPools);
        return pool is null ? null : RandomWeightedProduct(SetProductPool(pool.IDs));
    }

    public RewardPool? GetRandomPool() => RandomWeightedPool(_rewardPools);

    public List<Product?> SetProductPool(List<string> _ids)
    {
        var list = new List<Product?>(_ids.Count);
        for (int i = 0; i < _ids.Count; i++) list.Add(productsList.GetProductByID(_ids[i]));
        return list;
    }

    /// <summary>A product with a chance of its weight over the list's total; none when nothing can be drawn.</summary>
    public Product? RandomWeightedProduct(List<Product?> _products)
    {
        weightTotal = 0;
        for (int i = 0; i < _products.Count; i++) weightTotal += Weight(_products[i]);
        if (weightTotal <= 0) return null;
        int r = Random.Range(0, weightTotal);
        int sum = 0;
        for (int i = 0; i < _products.Count; i++)
        {
            sum += Weight(_products[i]);
            if (sum > r) return _products[i];
        }
        return null;
    }

    public RewardPool? RandomWeightedPool(RewardPools r)
    {
        List<RewardPool> pools = r.rewardPools;
        weightTotal = 0;
        for (int i = 0; i < pools.Count; i++) weightTotal += Math.Max(0, pools[i].weight);
        if (weightTotal <= 0) return null;
        int draw = Random.Range(0, weightTotal);
        int sum = 0;
        for (int i = 0; i < pools.Count; i++)
        {
            sum += Math.Max(0, pools[i].weight);
            if (sum > draw) return pools[i];
        }
        return null;
    }

    public void SetMultipleChestRewardPool()
    {
        multipleChestOpenedCount = 0;
        multipleChestRewardPool.Clear();
        // Never the first chest: the row must be opened at least twice to reach the rare item.
        numberOfAttemptsForItem = Random.Range(1, numberOfChestForMultipleChests);
        for (int i = 0; i < numberOfChestForMultipleChests; i++)
        {
            if (i == numberOfAttemptsForItem)
            {
                multipleChestRewardPool.Add(GetRewardFromAPool(poolIdForItems));
                bestReward = multipleChestRewardPool[i];
            }
            else multipleChestRewardPool.Add(GetRewardFromAPool(poolIdForConsumables));
        }
    }

    /// <summary>The k-th opened chest gives the k-th prepared reward, whichever chest was touched.</summary>
    public Product? OpenOneFromMultipleChests()
    {
        Product? product = multipleChestOpenedCount < multipleChestRewardPool.Count
            ? multipleChestRewardPool[multipleChestOpenedCount]
            : null;
        Debug.Log("Reward is " + product);
        Debug.Log("Attempt: " + multipleChestOpenedCount);
        multipleChestOpenedCount++;
        ownedKey--;
        return product;
    }

    private static int Weight(Product? p) => p is null ? 0 : Math.Max(0, p.weight);
}
