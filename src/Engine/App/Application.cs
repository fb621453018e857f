namespace Velto.Engine;

/// <summary>Application facts of the current world.</summary>
public static class Application
{
    private static AppInfo App => World.Current.App;

    public static string dataPath => App.dataPath;
    public static string streamingAssetsPath => App.dataPath;
    public static string persistentDataPath => App.persistentDataPath;
    public static string version => App.version;
    public static bool isEditor => false;
    public static bool isMobilePlatform => false;
    public static bool isFocused => App.isFocused;
    public static bool isDevelopmentBuild => App.isDevelopmentBuild;

    public static int targetFrameRate
    {
        get => App.targetFrameRate;
        set => App.targetFrameRate = value;
    }

    /// <summary>
    /// Opens http and https addresses in the user's browser; anything else is refused and logged.
    /// False when the address was refused or the host could not hand it to a browser.
    /// </summary>
    public static bool OpenURL(string url)
    {
        if (!IsWebAddress(url))
        {
            Debug.LogWarning($"Refusing to open '{url}': only http and https addresses are opened");
            return false;
        }
        App.OpenedUrls.Add(url);
        if (App.UrlOpener is not null) return App.UrlOpener(url);
        Debug.Log($"Open URL: {url}");
        return true;
    }

    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    public static void Quit()
    {
        if (App.QuitHandler is null) Debug.Log("Quit requested");
        else App.QuitHandler();
    }
}
