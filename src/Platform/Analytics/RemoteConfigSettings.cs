namespace Velto.Platform;

/// <summary>Where remote values come from: an http(s) address, a file, or nowhere.</summary>
public sealed class RemoteConfigSettings
{
    /// <summary>"https://..." or "http://..." to ask a server, a file path (relative to the data folder) to read a file, empty for none.</summary>
    public string source { get; set; } = "";

    /// <summary>How long a fetch may take before it counts as failed.</summary>
    public float timeoutSeconds { get; set; } = 5f;
}
