/// <summary>The resources characters had when they left an age stage (grew out of it or died in it).</summary>
public sealed class StageResources
{
    public string Stage { get; set; } = "";
    public int Samples { get; set; }
    public Spread Coin { get; set; } = new();
    public Spread Heart { get; set; } = new();
    public Spread Education { get; set; } = new();
}
