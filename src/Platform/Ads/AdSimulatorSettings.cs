namespace Velto.Platform;

/// <summary>How our house-ad network behaves: how fast ads load, how often they fill, how often they fail on screen.</summary>
public sealed class AdSimulatorSettings
{
    public float loadSeconds { get; set; } = 1.5f;

    /// <summary>Chance that a load finds an ad (0..1).</summary>
    public float fillRate { get; set; } = 1f;

    /// <summary>Chance that a ready ad fails when it is asked to show (0..1).</summary>
    public float displayFailureChance { get; set; }

    /// <summary>How long an interstitial stays before it closes by itself.</summary>
    public float interstitialSeconds { get; set; } = 3f;

    /// <summary>Seconds before an interstitial's close button appears.</summary>
    public float interstitialCloseAfter { get; set; } = 1f;

    /// <summary>Countdown of a rewarded ad; the reward is granted when it reaches zero.</summary>
    public float rewardedSeconds { get; set; } = 5f;

    /// <summary>Seconds between granting the reward and closing by itself.</summary>
    public float rewardedCloseDelay { get; set; } = 0.5f;

    public float bannerRetrySeconds { get; set; } = 10f;

    public int seed { get; set; } = 7;

    /// <summary>Preset behaviours for testers: "always" ready, "never" ready, or "flaky".</summary>
    public static AdSimulatorSettings Preset(string mode, AdSimulatorSettings? basis = null)
    {
        AdSimulatorSettings s = basis?.Copy() ?? new AdSimulatorSettings();
        switch (mode)
        {
            case "always": s.fillRate = 1f; s.displayFailureChance = 0f; s.loadSeconds = Math.Min(s.loadSeconds, 0.5f); break;
            case "never": s.fillRate = 0f; break;
            case "flaky": s.fillRate = 0.5f; s.displayFailureChance = 0.25f; s.loadSeconds = Math.Max(s.loadSeconds, 1.5f); break;
            default: throw new ArgumentException($"Unknown ad mode '{mode}' (always, never or flaky)", nameof(mode));
        }
        return s;
    }

    public AdSimulatorSettings Copy() => (AdSimulatorSettings)MemberwiseClone();

    /// <summary>Brings values into their ranges; returns what was wrong, or null.</summary>
    public string? Clamp()
    {
        var problems = new List<string>();
        fillRate = Fix(fillRate, 0f, 1f, "fillRate", problems);
        displayFailureChance = Fix(displayFailureChance, 0f, 1f, "displayFailureChance", problems);
        loadSeconds = Fix(loadSeconds, 0f, 120f, "loadSeconds", problems);
        interstitialSeconds = Fix(interstitialSeconds, 0.1f, 120f, "interstitialSeconds", problems);
        rewardedSeconds = Fix(rewardedSeconds, 0.1f, 120f, "rewardedSeconds", problems);
        return problems.Count == 0 ? null : string.Join(", ", problems);
    }

    private static float Fix(float v, float min, float max, string name, List<string> problems)
    {
        if (float.IsNaN(v) || v < min || v > max)
        {
            problems.Add($"{name} {v} outside {min}..{max}");
            return float.IsNaN(v) ? min : Math.Clamp(v, min, max);
        }
        return v;
    }
}
