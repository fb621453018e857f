/*
 * Translates the game's settings into the platform's own settings object and installs the services
 * from it. EnsureInstalled is the entry point and leaves existing services alone;
 * ToPlatformSettings does the conversion and asks Simulator for the ad behaviour. Bad ad settings
 * or an unknown ad mode lead to warnings and the conversion carries on.
 */
using Velto.Platform;

/// <summary>
/// Puts the outside-service stand-ins of the current world in place from the game settings,
/// unless a host or a test has installed its own already.
/// </summary>
public static class PlatformSetup
{
    public static PlatformServices EnsureInstalled(GameSettings settings, string? adModeOverride = null)
    {
        // When services exist already, both arguments are ignored and no settings are checked.
        if (PlatformServices.Installed) return PlatformServices.Current;
        return PlatformServices.Install(ToPlatformSettings(settings, adModeOverride));
    }

    public static PlatformSettings ToPlatformSettings(GameSettings settings, string? adModeOverride = null)
    {
        AdAccountSettings ads = settings.ads;
        // Problems are only reported; the values are still copied across below.
        foreach (string problem in ads.Problems()) Debug.LogWarning("Ad settings: " + problem);
        return new PlatformSettings
        {
            adSdkKey = ads.sdkKey,
            interstitialAdUnitId = ads.interstitialAdUnitId,
            rewardedAdUnitId = ads.rewardedAdUnitId,
            bannerAdUnitId = ads.bannerAdUnitId,
            ads = Simulator(ads, adModeOverride),
            remoteConfig = new RemoteConfigSettings { source = settings.remoteValues.source, timeoutSeconds = settings.remoteValues.timeoutSeconds },
        };
    }

    private static AdSimulatorSettings Simulator(AdAccountSettings ads, string? adModeOverride)
    {
        // A non-blank override wins over the mode in the settings, and a blank one counts as
        // absent.
        string mode = string.IsNullOrWhiteSpace(adModeOverride) ? ads.mode : adModeOverride;
        AdSimulatorSettings basis = ads.simulator ?? new AdSimulatorSettings();
        // With no mode from either source, the settings' own simulator values are used, or a
        // default set if there are none.
        if (string.IsNullOrWhiteSpace(mode)) return basis.Copy();
        try
        {
            AdSimulatorSettings preset = AdSimulatorSettings.Preset(mode.Trim(), basis);
            Debug.Log("House ads: " + mode.Trim());
            return preset;
        }
        catch (ArgumentException e)
        {
            // A mode that Preset rejects with an ArgumentException ends up with the same values as
            // no mode at all.
            Debug.LogWarning(e.Message + "; the house ads keep their settings");
            return basis.Copy();
        }
    }
}
