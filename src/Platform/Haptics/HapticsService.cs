using System.Collections.Frozen;

namespace Velto.Platform;

/// <summary>
/// Stand-in for the phone's haptics: on the desktop each type becomes a short camera shake of
/// matching strength (raised through <see cref="Played"/>, which the host turns into a shake).
/// </summary>
public sealed class HapticsService
{
    /// <summary>Every haptic played, with its shake strength and length in seconds.</summary>
    public event Action<HapticTypes, float, float>? Played;

    public int PlayedCount { get; private set; }

    public HapticTypes? LastPlayed { get; private set; }

    public void Play(HapticTypes type)
    {
        (float strength, float seconds) = Shake(type);
        if (strength <= 0f) return;
        PlayedCount++;
        LastPlayed = type;
        Debug.LogDebug(LogLine(type));
        Played?.Invoke(type, strength, seconds);
    }

    // Written once per type, so a haptic on a gate builds no text.
    private static readonly FrozenDictionary<HapticTypes, string> LogLines =
        Enum.GetValues<HapticTypes>().ToFrozenDictionary(t => t, t => "Haptic: " + t);

    private static string LogLine(HapticTypes type) => LogLines.TryGetValue(type, out string? line) ? line : $"Haptic: {type}";

    /// <summary>Camera shake for a haptic type; none for <see cref="HapticTypes.None"/>.</summary>
    public static (float strength, float seconds) Shake(HapticTypes type) => type switch
    {
        HapticTypes.Selection => (0.02f, 0.06f),
        HapticTypes.LightImpact => (0.03f, 0.08f),
        HapticTypes.MediumImpact => (0.06f, 0.12f),
        HapticTypes.HeavyImpact => (0.12f, 0.2f),
        HapticTypes.Success => (0.05f, 0.15f),
        HapticTypes.Warning => (0.08f, 0.2f),
        HapticTypes.Failure => (0.14f, 0.3f),
        _ => (0f, 0f),
    };
}
