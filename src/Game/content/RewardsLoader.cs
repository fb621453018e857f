/*
 * Turns the two reward JSON files into one checked RewardData. Load works in dependency order:
 * products first, then pools, whose IDs are checked against the products that were kept, then the
 * two chest pool ids, checked against the pools that were kept. Faults are logged through Report
 * and loading goes on, so a missing or malformed file gives empty data instead of stopping the
 * load. WarmUp parses the same files beforehand and discards the results.
 */
using Zolvi.Data;

/// <summary>
/// Reads the packaged reward data into the reward manager. Entries that name nothing or can
/// never be drawn are reported with their file and id and left out, so a draw never meets them.
/// </summary>
internal static class RewardsLoader
{
    public const string ProductsFile = "rewards/products.json";
    public const string PoolsFile = "rewards/pools.json";

    /// <summary>Reads the products, the pools and the two pool ids of the multiple-chest row.</summary>
    public static RewardData Load()
    {
        ProductsList products = ReadProducts();
        PoolsFileData file = ReadPoolsFile();
        // ReadPoolsFile replaces a null list with an empty one, which is what makes the
        // null-forgiving mark hold.
        RewardPools pools = CheckPools(file.rewardPools!, products);
        return new RewardData(products, pools,
            CheckPoolId("poolIdForItems", file.poolIdForItems, pools),
            CheckPoolId("poolIdForConsumables", file.poolIdForConsumables, pools));
    }

    /// <summary>Reads both files and drops them, reporting nothing: the real load then finds their field tables built.</summary>
    public static void WarmUp()
    {
        _ = Parse<ProductsFileData>(ProductsFile);
        _ = Parse<PoolsFileData>(PoolsFile);
    }

    /// <summary>
    /// The silent counterpart of Read: missing or malformed text gives null with no log, leaving
    /// the report to the real load.
    /// </summary>
    private static T? Parse<T>(string file) where T : class
    {
        try
        {
            return Resources.LoadText(file) is { } text ? JsonUtility.FromJson<T>(text) : null;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    private static ProductsList ReadProducts()
    {
        var list = new ProductsList();
        ProductsFileData? file = Read<ProductsFileData>(ProductsFile);
        // Covers a file that could not be read, already reported by Read, and one whose JSON sets
        // products to null.
        if (file?.products is null) return list;
        foreach (ProductRecord? record in file.products)
        {
            // The list being filled is also the one searched for duplicates, so the first accepted
            // product with an ID wins.
            Product? product = CheckProduct(record, list);
            if (product is not null) list.products.Add(product);
        }
        return list;
    }

    private static Product? CheckProduct(ProductRecord? record, ProductsList known)
    {
        if (record is null || string.IsNullOrEmpty(record.ID))
        {
            Report(ProductsFile, "a product has no ID; it is left out");
            return null;
        }
        if (known.GetProductByID(record.ID) is not null)
        {
            Report(ProductsFile, $"product '{record.ID}' is listed twice; the second is left out");
            return null;
        }
        if (record.weight < 0) Report(ProductsFile, $"product '{record.ID}' has a negative weight {record.weight}; it counts as 0");
        // A missing displayName falls back to the ID, but an empty one is kept. A weight of -3
        // becomes 0: the product stays known to the pools yet adds nothing to their totals.
        return new Product
        {
            ID = record.ID,
            Object = record.Object,
            image = new Sprite(record.image ?? ""),
            displayName = record.displayName ?? record.ID,
            weight = Math.Max(0, record.weight),
        };
    }

    private static PoolsFileData ReadPoolsFile()
    {
        PoolsFileData? file = Read<PoolsFileData>(PoolsFile);
        // The fresh object has empty pool ids, so after a missing file Load also logs both ids as
        // naming no pool.
        if (file is null) return new PoolsFileData();
        file.rewardPools ??= new List<RewardPool?>();
        return file;
    }

    private static RewardPools CheckPools(List<RewardPool?> pools, ProductsList products)
    {
        var kept = new RewardPools();
        int poolWeights = 0;
        foreach (RewardPool? pool in pools)
        {
            if (!CheckPool(pool, kept, products)) continue;
            kept.rewardPools.Add(pool!);
            poolWeights += pool!.weight;
        }
        // CheckPool has already raised negative weights to 0, so a -5 cannot cancel another pool's
        // 5 here. Pools of weight 0 are still kept and can be found by ID.
        if (kept.rewardPools.Count > 0 && poolWeights == 0)
            Report(PoolsFile, "the pools' weights add up to 0; no random pool is ever drawn");
        return kept;
    }

    private static bool CheckPool(RewardPool? pool, RewardPools kept, ProductsList products)
    {
        if (pool is null || string.IsNullOrEmpty(pool.poolID))
        {
            Report(PoolsFile, "a pool has no poolID; it is left out");
            return false;
        }
        // Only kept pools are searched, so if the first pool of an ID was dropped for having no
        // weight, a later one with that ID can still be accepted.
        if (kept.GetPoolByID(pool.poolID) is not null)
        {
            Report(PoolsFile, $"pool '{pool.poolID}' is listed twice; the second is left out");
            return false;
        }
        if (pool.weight < 0)
        {
            Report(PoolsFile, $"pool '{pool.poolID}' has a negative weight {pool.weight}; it counts as 0");
            pool.weight = 0;
        }
        // This edits pool.IDs in place, so a pool that passes holds only IDs of known products.
        int total = KeepKnownProducts(pool, products);
        if (total > 0) return true;
        Report(PoolsFile, $"pool '{pool.poolID}': its products' weights add up to 0; it is left out and never drawn");
        return false;
    }

    // Drops the IDs that name no product and returns the weight of what is left.
    private static int KeepKnownProducts(RewardPool pool, ProductsList products)
    {
        // An explicit null in the JSON becomes an empty list, whose total of 0 makes CheckPool
        // drop the pool.
        pool.IDs ??= new List<string>();
        // An ID listed twice adds its weight twice: entries weighing 5, 5 and 0 total 10.
        int total = 0;
        // Runs backwards because RemoveAt shifts the later entries down; going forwards would skip
        // the entry after each removed one.
        for (int i = pool.IDs.Count - 1; i >= 0; i--)
        {
            // A null entry is treated like an unknown ID: reported and removed.
            Product? p = pool.IDs[i] is { } id ? products.GetProductByID(id) : null;
            if (p is null)
            {
                Report(PoolsFile, $"pool '{pool.poolID}' names product '{pool.IDs[i]}', which is not in {ProductsFile}; it is left out");
                pool.IDs.RemoveAt(i);
            }
            else total += p.weight;
        }
        return total;
    }

    private static string CheckPoolId(string field, string? id, RewardPools pools)
    {
        // The pools passed in are the checked ones, so an id naming a pool that was left out is
        // reported too.
        if (!string.IsNullOrEmpty(id) && pools.GetPoolByID(id) is not null) return id;
        Report(PoolsFile, $"{field} '{id}' names no pool that can be drawn; its chests stay empty");
        // The unmatched id is handed on rather than cleared; only null is replaced, so RewardData
        // holds no null id.
        return id ?? "";
    }

    private static T? Read<T>(string file) where T : class
    {
        string? text = Resources.LoadText(file);
        if (text is null)
        {
            Report(file, "the file is missing; there are no rewards");
            return null;
        }
        try
        {
            return JsonUtility.FromJson<T>(text);
        }
        catch (System.Text.Json.JsonException e)
        {
            Report(file, "the file cannot be read: " + JsonProblem.Describe(e));
            return null;
        }
    }

    private static void Report(string file, string message) => Debug.LogError($"{file}: {message}");

    /// <summary>
    /// Internal rather than private because GameJsonContext names this type, and PoolsFileData, in
    /// its serializer attributes.
    /// </summary>
    internal sealed class ProductsFileData
    {
        public List<ProductRecord?>? products = new();
    }

    // Filled in by the JSON reader.
#pragma warning disable CS0649
    internal sealed class ProductRecord
    {
        public string? ID = "";
        public string? Object;
        public string? image = "";
        public string? displayName;
        public int weight;
    }
#pragma warning restore CS0649

    internal sealed class PoolsFileData
    {
        public string? poolIdForItems = "";
        public string? poolIdForConsumables = "";
        public List<RewardPool?>? rewardPools = new();
    }
}
