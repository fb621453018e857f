namespace Zolvi.Data;

/// <summary>The ad unit identifiers of one phone platform.</summary>
[Serializable]
public class AdUnits
{
    public bool use;
    public List<string> interstitialIDs = new();
    public List<string> bannerIDs = new();
    public List<string> rewardedIDs = new();
}
