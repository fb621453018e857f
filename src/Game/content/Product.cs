namespace Zolvi.Data;

/// <summary>A reward a chest can hold: what it stands for, how it looks and how often it comes.</summary>
[Serializable]
public class Product
{
    public string ID = "";

    /// <summary>Key of the game object or data the reward stands for.</summary>
    public string? Object;

    public Sprite? image;
    public string displayName = "";
    public int weight;

    public override string ToString() => $"{ID} ({displayName}, weight {weight})";
}
