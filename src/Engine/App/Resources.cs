namespace Velto.Engine;

/// <summary>
/// Packaged assets by path: "_data/monetization_settings" is the JSON file
/// data/_data/monetization_settings.json. Sprites are known to the game by name only.
/// </summary>
public static class Resources
{
    /// <summary>The asset, or null when it is missing or cannot be read (the reason is logged).</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (typeof(T) == typeof(Sprite)) return new Sprite(path) as T;
        string? text = LoadText(path + ".json");
        if (text is null) return null;
        try
        {
            return JsonUtility.FromJson<T>(text);
        }
        catch (System.Text.Json.JsonException e)
        {
            Debug.LogError($"Resource '{path}' could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>The text of a packaged file relative to the data folder, or null when it is missing.</summary>
    public static string? LoadText(string relativePath)
    {
        string full = FullPath(relativePath);
        return File.Exists(full) ? File.ReadAllText(full) : null;
    }

    public static bool Exists(string relativePath) => File.Exists(FullPath(relativePath));

    public static string FullPath(string relativePath)
    {
        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Application.dataPath));
        string full = Path.GetFullPath(Path.Combine(root, relativePath));
        // A resource path never leaves the data folder; whole segments are compared, so that a
        // sibling "data_secret" is not taken for "data".
        if (!IsInside(root, full))
            throw new ArgumentException($"Resource path '{relativePath}' leaves the data folder", nameof(relativePath));
        return full;
    }

    private static bool IsInside(string root, string full)
    {
        if (full.Length <= root.Length || !full.StartsWith(root, StringComparison.Ordinal)) return false;
        return Path.EndsInDirectorySeparator(root) || full[root.Length] == Path.DirectorySeparatorChar;
    }
}
