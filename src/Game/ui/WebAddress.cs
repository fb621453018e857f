/// <summary>Opens the web addresses that come from the settings.</summary>
public static class WebAddress
{
    /// <summary>Opens an http or https address; an empty one is reported and nothing opens.</summary>
    public static void Open(string? url, string what)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            Debug.LogWarning($"No address is set for the {what}; nothing is opened");
            return;
        }
        Application.OpenURL(url);
    }
}
