namespace Zolvi.Data;

/// <summary>A named group of product IDs with its own chance among the pools.</summary>
[Serializable]
public class RewardPool
{
    public string poolID = "";
    public int weight;

    /// <summary>An ID listed twice takes part in the draw twice.</summary>
    public List<string> IDs = new();

    public override string ToString() => $"{poolID} (weight {weight}, {IDs.Count} products)";
}
