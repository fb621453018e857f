using System.Text.RegularExpressions;
using Velto.Platform;

/// <summary>The ad network account and the house-ad simulator, as kept in the game settings.</summary>
public partial class AdAccountSettings
{
    public string sdkKey = "";
    public string interstitialAdUnitId = "";
    public string rewardedAdUnitId = "";
    public string bannerAdUnitId = "";
    public string iosInterstitialAdUnitId = "";
    public string iosRewardedAdUnitId = "";
    public string iosBannerAdUnitId = "";

    /// <summary>"always", "never" or "flaky" to preset the house ads; empty keeps <see cref="simulator"/> as it is.</summary>
    public string mode = "";
    public AdSimulatorSettings simulator = new();

    /// <summary>What does not look like an account setting of the ad network, or an empty list.</summary>
    public List<string> Problems()
    {
        var problems = new List<string>();
        if (!SdkKeyForm().IsMatch(sdkKey)) problems.Add($"the SDK key ({Secrets.Mask(sdkKey)}) is not 86 letters, digits, '-' or '_'");
        CheckUnit("interstitial", interstitialAdUnitId, problems);
        CheckUnit("rewarded", rewardedAdUnitId, problems);
        CheckUnit("banner", bannerAdUnitId, problems);
        return problems;
    }

    private static void CheckUnit(string kind, string id, List<string> problems)
    {
        if (!UnitIdForm().IsMatch(id)) problems.Add($"the {kind} ad unit id is not 16 lowercase hexadecimal digits");
    }

    [GeneratedRegex("^[A-Za-z0-9_-]{86}$")]
    private static partial Regex SdkKeyForm();

    [GeneratedRegex("^[0-9a-f]{16}$")]
    private static partial Regex UnitIdForm();
}
