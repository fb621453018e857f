using System.Text.Json;

/// <summary>
/// The save each simulated life starts from: the packaged default, as on a first run, with the
/// person whose turn it is, so a run's lives go round the roster as one player's would.
/// </summary>
internal sealed class LifeStart
{
    private readonly PlayerData packaged;
    private readonly int roster;

    public LifeStart(string packagedData)
    {
        string save = Path.Combine(packagedData, "playerData.json");
        packaged = (File.Exists(save) ? PlayerDataFile.Parse(File.ReadAllText(save), out _) : null) ?? PlayerData.CreateDefault();
        roster = RosterSize(Path.Combine(packagedData, "people.json"));
    }

    /// <summary>The save file's text for the 0-based life of a run.</summary>
    public string SaveFor(int life)
    {
        string text = PlayerDataFile.ToJson(packaged);
        PlayerData start = PlayerDataFile.Parse(text, out _)!;
        start.lastPlayerIndex = roster > 0 ? life % roster : 0;
        // Lives before this one were lived: only a run's first life is a new player's.
        start.lifeCount = life;
        return PlayerDataFile.ToJson(start);
    }

    // Counted quietly: the game itself loads the roster and reports what is wrong with it.
    private static int RosterSize(string path)
    {
        try
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            return doc.RootElement.TryGetProperty("People", out JsonElement people) && people.ValueKind == JsonValueKind.Array ? people.GetArrayLength() : 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return 0;
        }
    }
}
