/*
 * Checks what loading products.json and pools.json reports and what can be drawn afterwards. Load
 * hands the two texts to a RewardFixture, and the scene reads them while it is being built, so the
 * log and the manager are ready as soon as it returns. Each test then compares the logged errors
 * with the draws, by pool id and at random.
 */
using Zolvi.Data;

namespace Velto.Game.Tests.rewards;

public sealed class RewardsLoaderTests
{
    // The first scene loads the rewards as it is built.
    private static RewardFixture Load(string? products, string? pools) =>
        new(dataFiles: new Dictionary<string, string?> { ["rewards/products.json"] = products, ["rewards/pools.json"] = pools });

    [Fact]
    public void The_shipped_rewards_load_cleanly()
    {
        using var f = new RewardFixture();

        Assert.Equal(0, f.Host.World.Log.ErrorCount);
        // The counts are lower bounds, so rewards can be added to the files without touching this
        // test.
        Assert.True(f.Manager.productsList.products.Count >= 12);
        Assert.True(f.Manager._rewardPools.rewardPools.Count >= 3);
        Assert.NotNull(f.Manager.GetRewardFromAPool(f.Manager.poolIdForItems));
        Assert.NotNull(f.Manager.GetRewardFromAPool(f.Manager.poolIdForConsumables));
        foreach (Product p in f.Manager.productsList.products)
        {
            Assert.False(string.IsNullOrEmpty(p.image?.name), p.ID);
            Assert.False(string.IsNullOrEmpty(p.displayName), p.ID);
        }
    }

    [Fact]
    public void Bad_entries_are_reported_with_file_and_id_and_never_drawn()
    {
        const string products = """
            {"products":[{"ID":"coin","image":"coin","displayName":"Coin","weight":2},
                         {"ID":"dud","image":"key","displayName":"Dud","weight":0}]}
            """;
        // Three faults are planted here: ghost names no product, pool zero holds only dud with
        // weight 0, and poolIdForItems names no pool. Each must give one error, and coin is left
        // as the only product to draw.
        const string pools = """
            {"poolIdForItems":"missing","poolIdForConsumables":"good","rewardPools":[
              {"poolID":"good","weight":1,"IDs":["coin","ghost"]},
              {"poolID":"zero","weight":5,"IDs":["dud"]}]}
            """;
        using RewardFixture f = Load(products, pools);
        LogHub log = f.Host.World.Log;

        Assert.True(log.Contains("rewards/pools.json: pool 'good' names product 'ghost'"));
        Assert.True(log.Contains("rewards/pools.json: pool 'zero': its products' weights add up to 0"));
        Assert.True(log.Contains("rewards/pools.json: poolIdForItems 'missing' names no pool"));
        Assert.Equal(3, log.ErrorCount);

        Assert.Null(f.Manager.GetRewardFromAPool("zero"));
        Assert.Null(f.Manager.GetRewardFromAPool("missing"));
        // Pool zero has weight 5 against 1 for good, so if it still took part, 200 draws would
        // almost surely hit it.
        for (int i = 0; i < 200; i++)
        {
            Assert.Equal("coin", f.Manager.GetRewardFromARandomPool()?.ID);
            Assert.Equal("good", f.Manager.GetRandomPool()?.poolID);
        }
    }

    [Fact]
    public void Pools_whose_weights_add_up_to_zero_are_reported_and_give_no_random_pool()
    {
        using RewardFixture f = Load(
            """{"products":[{"ID":"coin","image":"coin","displayName":"Coin","weight":2}]}""",
            """{"poolIdForItems":"a","poolIdForConsumables":"a","rewardPools":[{"poolID":"a","weight":0,"IDs":["coin"]}]}""");

        Assert.True(f.Host.World.Log.Contains("rewards/pools.json: the pools' weights add up to 0"));
        // A random draw needs a pool weight above 0. A draw by id goes by the products' weights
        // alone, so coin still comes out of pool a.
        Assert.Null(f.Manager.GetRewardFromARandomPool());
        Assert.Equal("coin", f.Manager.GetRewardFromAPool("a")?.ID);
    }

    [Fact]
    public void A_missing_file_is_reported_and_leaves_no_rewards()
    {
        using RewardFixture f = Load(null, null);

        // Null in place of a file's text stands for a file that is not there. The loss is logged
        // and the draw gives null rather than throwing.
        Assert.True(f.Host.World.Log.Contains("rewards/products.json: the file is missing"));
        Assert.Null(f.Manager.GetRewardFromARandomPool());
    }
}
