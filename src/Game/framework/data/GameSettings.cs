/// <summary>
/// Account and address settings packaged as data/settings.json. Later services add their own
/// keys (ad ids, analytics tokens) as fields here; a key the file lacks keeps its default.
/// </summary>
public class GameSettings
{
    public const string ResourcePath = "settings";

    /// <summary>The store page the rate-us panel opens.</summary>
    public string storeUrl = "";
    public string privacyUrl = "";
    public string termsUrl = "";
    public string supportUrl = "";

    public AdAccountSettings ads = new();
    public AttributionSettings attribution = new();
    public RemoteValuesSettings remoteValues = new();

    /// <summary>Whether this build plays haptics (camera shakes on the desktop).</summary>
    public bool useHaptic = true;

    /// <summary>The packaged settings; empty settings, with a warning, when the file is missing or unreadable.</summary>
    public static GameSettings Load()
    {
        GameSettings? loaded = Resources.Load<GameSettings>(ResourcePath);
        if (loaded is not null) return loaded;
        Debug.LogWarning($"Settings not found at resource path \"{ResourcePath}\" ({ResourcePath}.json in the data folder); web addresses stay empty");
        return new GameSettings();
    }
}
