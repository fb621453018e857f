using Velto.Game.Tests.support;
using Zolvi.Data;

namespace Velto.Game.Tests.rewards;

/// <summary>The first scene held before its boot, its reward manager at hand, with small in-code pools when asked.</summary>
internal sealed class RewardFixture : IDisposable
{
    public RewardFixture(int? seed = null, IReadOnlyDictionary<string, string?>? dataFiles = null, BootStop stop = BootStop.BeforeBoot)
    {
        Scene = new TestScene { Seed = seed, DataFiles = dataFiles, Stop = stop }.Build();
        Manager = RewardManager.Instance;
    }

    public BootHost Scene { get; }
    public HeadlessHost Host => Scene.Host;
    public RewardManager Manager { get; }

    public static Product P(string id, int weight) => new() { ID = id, displayName = id, image = new Sprite("star"), weight = weight };

    /// <summary>A rare pool with one item and a consumables pool of two, both drawable by id, in place of the shipped pools.</summary>
    public RewardFixture WithRow(int chests = 9)
    {
        Manager.productsList = new ProductsList();
        Manager._rewardPools = new RewardPools();
        Manager.productsList.products.AddRange([P("rare", 1), P("coins", 3), P("hearts", 1)]);
        Manager._rewardPools.rewardPools.Add(new RewardPool { poolID = "items", weight = 1, IDs = ["rare"] });
        Manager._rewardPools.rewardPools.Add(new RewardPool { poolID = "consumables", weight = 5, IDs = ["coins", "hearts"] });
        Manager.poolIdForItems = "items";
        Manager.poolIdForConsumables = "consumables";
        Manager.numberOfChestForMultipleChests = chests;
        return this;
    }

    /// <summary>A seed whose first integer draw in [0, count) is <paramref name="r"/>.</summary>
    public static int SeedDrawing(int r, int count)
    {
        for (int seed = 1; ; seed++)
            if (new EngineRandom(seed).Range(0, count) == r) return seed;
    }

    public void Dispose() => Scene.Dispose();
}
