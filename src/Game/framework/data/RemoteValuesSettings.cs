/// <summary>Whether remote values are read at all, and where the remote configuration is fetched from.</summary>
public class RemoteValuesSettings
{
    public bool use = true;

    /// <summary>An http(s) address, a file relative to the data folder, or empty for none.</summary>
    public string source = "";

    public float timeoutSeconds = 5f;
}
