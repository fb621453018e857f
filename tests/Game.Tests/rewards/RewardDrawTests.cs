/*
 * Checks how the RewardManager draws rewards: weighted picks among products and pools, the row
 * prepared for nine chests, and the handing out of that row. Each test takes its manager from a
 * RewardFixture, with WithRow where it needs small pools of known content. Random draws are made
 * repeatable by seeding, or repeated often enough to show what can come out.
 */
using Zolvi.Data;

namespace Velto.Game.Tests.rewards;

public class RewardDrawTests
{
    /// <summary>
    /// Weights 1, 0 and 3 give running sums 1, 1 and 4. r = 0 lies below the first sum and takes a;
    /// r = 1, 2 and 3 lie below only the last and take c, so b is never reached.
    /// </summary>
    [Theory]
    [InlineData(0, "a")]
    [InlineData(1, "c")]
    [InlineData(2, "c")]
    [InlineData(3, "c")]
    public void Weighted_draw_maps_r_onto_running_sums(int r, string expected)
    {
        using var f = new RewardFixture();
        List<Product?> list = [RewardFixture.P("a", 1), RewardFixture.P("b", 0), RewardFixture.P("c", 3)];
        // The seed fixes only the first draw from [0, 4), so the 4 must equal the sum of the
        // weights and nothing may draw in between.
        Random.InitState(RewardFixture.SeedDrawing(r, 4));

        Product? drawn = f.Manager.RandomWeightedProduct(list);

        Assert.Equal(expected, drawn?.ID);
        Assert.Equal(4, f.Manager.weightTotal);
    }

    [Fact]
    public void Weighted_pool_draw_never_takes_a_zero_weight_pool_and_a_lone_positive_entry_always_wins()
    {
        using var f = new RewardFixture();
        var pools = new RewardPools();
        pools.rewardPools.AddRange([new RewardPool { poolID = "off", weight = 0 }, new RewardPool { poolID = "on", weight = 2 }]);
        for (int i = 0; i < 100; i++) Assert.Equal("on", f.Manager.RandomWeightedPool(pools)?.poolID);
    }

    [Fact]
    public void A_null_pool_id_gives_nothing_and_leaves_the_total_alone()
    {
        using var f = new RewardFixture().WithRow();
        // 77 is a total these pools cannot produce, so finding it afterwards shows that a null id
        // returned before any weights were summed.
        f.Manager.weightTotal = 77;
        Assert.Null(f.Manager.GetRewardFromAPool(null));
        Assert.Equal(77, f.Manager.weightTotal);
        Assert.NotNull(f.Manager.GetRewardFromAPool("consumables"));
    }

    [Fact]
    public void The_rare_item_sits_at_positions_one_to_eight_and_is_the_best_reward()
    {
        using var f = new RewardFixture().WithRow();
        var seen = new HashSet<int>();
        // The range check gives the limits for each row; the set, which must end with eight
        // entries, shows that every position from 1 to 8 does come up.
        for (int seed = 1; seed <= 300; seed++)
        {
            Random.InitState(seed);
            f.Manager.SetMultipleChestRewardPool();
            List<Product?> row = f.Manager.multipleChestRewardPool;
            int at = f.Manager.numberOfAttemptsForItem;

            Assert.Equal(9, row.Count);
            Assert.InRange(at, 1, 8);
            Assert.Same(row[at], f.Manager.bestReward);
            Assert.Equal("rare", row[at]?.ID);
            Assert.Single(row, p => p?.ID == "rare");
            seen.Add(at);
        }
        Assert.Equal(8, seen.Count);
    }

    [Fact]
    public void Opening_hands_out_the_row_in_order_and_spends_a_key_each()
    {
        using var f = new RewardFixture().WithRow();
        f.Manager.ownedKey = 3;
        f.Manager.SetMultipleChestRewardPool();
        var row = new List<Product?>(f.Manager.multipleChestRewardPool);

        for (int k = 0; k < 3; k++) Assert.Same(row[k], f.Manager.OpenOneFromMultipleChests());

        Assert.Equal(3, f.Manager.multipleChestOpenedCount);
        Assert.Equal(0, f.Manager.ownedKey);
        Assert.True(f.Host.World.Log.Contains("Attempt: 2"));
    }
}
