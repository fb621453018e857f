/*
 * Holds plain data that GameManager.InitData loads as a resource; when the asset is missing the
 * manager's reference stays null, so readers must check it.
 */
namespace Zolvi.Data;

/// <summary>Ad pacing and rate-us settings, packaged as _data/monetization_settings.</summary>
public class MonetizationSettings
{
    /// <summary>
    /// Has no extension; the manager's error message adds .json when naming the file.
    /// </summary>
    public const string ResourcePath = "_data/monetization_settings";

    public int adsFrequency;
    public int refuseActionRevealTime;
    public int firstRateUs;
    public bool useMediation;
    /// <summary>
    /// Each network starts switched off, since this constructor sets use to false.
    /// </summary>
    public MediationNetwork appLovin = new("");
    public MediationNetwork adjust = new("");
    public MediationNetwork facebook = new("");
    public MediationNetwork gameAnalytics = new("");
    public MediationNetwork firebase = new("");
    public AdUnits iOSAdUnits = new();
    public AdUnits AndroidAdUnits = new();
    /// <summary>
    /// These lists are separate from those inside the two AdUnits objects, so a change to one does
    /// not reach the other.
    /// </summary>
    public List<string> interstitialAdUnitIdsIOS;
    public List<string> bannerAdUnitIdsIOS;
    public List<string> rewardedAdUnitIdsIOS;
    public List<string> interstitialAdUnitIdsAndroid;
    public List<string> bannerAdUnitIdsAndroid;
    public List<string> rewardedAdUnitIdsAndroid;

    public MonetizationSettings()
    {
        interstitialAdUnitIdsIOS = new List<string>();
        bannerAdUnitIdsIOS = new List<string>();
        rewardedAdUnitIdsIOS = new List<string>();
        interstitialAdUnitIdsAndroid = new List<string>();
        bannerAdUnitIdsAndroid = new List<string>();
        rewardedAdUnitIdsAndroid = new List<string>();
    }
}
