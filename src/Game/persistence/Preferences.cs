/// <summary>
/// The player's choices about the program rather than the game: volumes, language, the window.
/// Saved whole as preferences.json in the player's folder, apart from the save file.
/// </summary>
[Serializable]
public class Preferences
{
    public const string English = "en";
    public const string Chinese = "zh";

    /// <summary>Smallest window kept; anything smaller was a mistake, not a wish.</summary>
    public const int MinWindowWidth = 180;
    public const int MinWindowHeight = 320;
    public const int MaxWindowSide = 16384;

    public float musicVolume = 0.5f;
    public float effectsVolume = 0.8f;
    public bool fullscreen;

    /// <summary>"en" or "zh"; empty follows the system's language.</summary>
    public string language = "";

    /// <summary>Size of the window when not full screen; 0 until the window has been sized once.</summary>
    public int windowWidth;
    public int windowHeight;

    public bool windowPlaced;
    public int windowX;
    public int windowY;

    public bool HasWindowSize => windowWidth > 0 && windowHeight > 0;

    public static bool IsLanguage(string? value) => value is "" or English or Chinese;

    /// <summary>Brings every value into its range; returns what had to change, empty when nothing did.</summary>
    public string Clamp()
    {
        var fixes = new List<string>();
        musicVolume = Volume(musicVolume, 0.5f, "musicVolume", fixes);
        effectsVolume = Volume(effectsVolume, 0.8f, "effectsVolume", fixes);
        if (!IsLanguage(language))
        {
            fixes.Add($"language \"{language}\" is neither \"en\" nor \"zh\"");
            language = "";
        }
        if (windowWidth != 0 || windowHeight != 0) ClampWindow(fixes);
        return string.Join("; ", fixes);
    }

    public Preferences Copy() => (Preferences)MemberwiseClone();

    private void ClampWindow(List<string> fixes)
    {
        if (windowWidth < MinWindowWidth || windowHeight < MinWindowHeight || windowWidth > MaxWindowSide || windowHeight > MaxWindowSide)
        {
            fixes.Add($"window size {windowWidth}x{windowHeight} is out of range");
            windowWidth = 0;
            windowHeight = 0;
        }
    }

    private static float Volume(float value, float fallback, string name, List<string> fixes)
    {
        if (float.IsNaN(value) || float.IsInfinity(value))
        {
            fixes.Add($"{name} is not a number");
            return fallback;
        }
        if (value is >= 0f and <= 1f) return value;
        fixes.Add($"{name} {value.ToString(System.Globalization.CultureInfo.InvariantCulture)} is outside 0..1");
        return Mathf.Clamp01(value);
    }
}
