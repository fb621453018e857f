/// <summary>Opens the web addresses that come from the settings.</summary>
internal static class WebAddress
{
    /// <summary>Opens an http or https address; an empty one is reported and nothing opens. False when nothing opened.</summary>
    public static bool Open(string? url, string what)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            Debug.LogWarning($"No address is set for the {what}; nothing is opened");
            return false;
        }
        return Application.OpenURL(url);
    }
}
