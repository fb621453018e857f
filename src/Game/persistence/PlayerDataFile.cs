using System.Globalization;
using System.Text.Json;

/// <summary>
/// Reads and writes the save file. A save goes to a temporary file beside the real one and is
/// then renamed over it, so a write cut short leaves the previous save whole. A file that cannot
/// be read is moved aside under a dated name rather than lost or trusted.
/// </summary>
internal sealed class PlayerDataFile
{
    /// <summary>Far above any real save; a bigger file is damage, not a record.</summary>
    public const long MaxLength = 1 << 20;

    public const string TempSuffix = ".tmp";
    public const string DamagedInfix = ".damaged-";

    private readonly IDataFileSystem files;

    public PlayerDataFile(IDataFileSystem files) => this.files = files;

    /// <summary>The record as the file's text; a missing text is written as an empty string, never as null.</summary>
    public static string ToJson(PlayerData data)
    {
        data.FillEmptyTexts();
        return JsonUtility.ToJson(data);
    }

    /// <summary>The record in a text, or null with the reason when the text holds none.</summary>
    public static PlayerData? Parse(string text, out string reason) => Parse(text, out reason, null);

    /// <summary>
    /// As <see cref="Parse(string, out string)"/>, but a value of the wrong kind costs only its own
    /// field: it is read as the default's value, and <paramref name="repaired"/> gets a line naming
    /// it. Only a text that is not a JSON object at all holds no record.
    /// </summary>
    public static PlayerData? Parse(string text, out string reason, List<string>? repaired)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            reason = "the file is empty";
            return null;
        }
        try
        {
            PlayerData data = Deserialize(text);
            data.FillEmptyTexts();
            reason = "";
            return data;
        }
        catch (JsonException whole)
        {
            return ParseFieldByField(text, whole, out reason, repaired);
        }
        catch (ArgumentException e)
        {
            // A text holding half of a surrogate pair cannot be JSON at all.
            reason = "it is not text a record can be read from: " + e.Message;
            return null;
        }
    }

    private static PlayerData Deserialize(string json) => JsonUtility.FromJson<PlayerData>(json);

    // The whole record did not read: each key is tried alone, and one that does not read is
    // given the default's value, so one mistyped number does not cost the roster and the level.
    private static PlayerData? ParseFieldByField(string text, JsonException whole, out string reason, List<string>? repaired)
    {
        try
        {
            using JsonDocument doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                reason = "it is not a player record: it holds a JSON " + doc.RootElement.ValueKind.ToString().ToLowerInvariant() + ", not an object";
                return null;
            }
            using JsonDocument defaults = JsonDocument.Parse(ToJson(PlayerData.CreateDefault()));
            var fields = new List<(string, JsonElement)>();
            foreach (JsonProperty p in doc.RootElement.EnumerateObject())
            {
                if (ReadsAlone(p.Name, p.Value)) fields.Add((p.Name, p.Value));
                else if (defaults.RootElement.TryGetProperty(p.Name, out JsonElement fallback))
                {
                    fields.Add((p.Name, fallback));
                    repaired?.Add($"{p.Name}: {Shown(p.Value)} is not {KindOf(fallback)}; using {fallback.GetRawText()}");
                }
            }
            PlayerData data = Deserialize(ObjectOf(fields));
            data.FillEmptyTexts();
            reason = "";
            return data;
        }
        catch (JsonException)
        {
            reason = "it is not a player record: " + JsonProblem.Describe(whole);
            return null;
        }
    }

    private static bool ReadsAlone(string name, JsonElement value)
    {
        try
        {
            _ = Deserialize(ObjectOf([(name, value)]));
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static string ObjectOf(List<(string Name, JsonElement Value)> fields)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach ((string name, JsonElement value) in fields)
            {
                writer.WritePropertyName(name);
                value.WriteTo(writer);
            }
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static string KindOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => "a whole number in range",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.String => "a text",
        _ => "a " + value.ValueKind.ToString().ToLowerInvariant(),
    };

    private static string Shown(JsonElement value)
    {
        string raw = value.GetRawText();
        return raw.Length <= 40 ? raw : raw[..40] + "...";
    }

    /// <summary>The record in the file at a path, or null with the reason when it cannot be read.</summary>
    public PlayerData? Read(string path, out string reason) => Read(path, out reason, out _);

    /// <summary>
    /// As <see cref="Read(string, out string)"/>; <paramref name="unopened"/> tells a file that could not
    /// be opened at all (permissions, a folder in its place) from one whose content is damaged.
    /// </summary>
    public PlayerData? Read(string path, out string reason, out bool unopened, List<string>? repaired = null)
    {
        string? text = BoundedText.Read(files, path, MaxLength, ", more than a save can be", out reason, out unopened);
        return text is null ? null : Parse(text, out reason, repaired);
    }

    /// <summary>Replaces the file with the text; on failure the old file stays as it was.</summary>
    public bool Write(string path, string text)
    {
        string? failure = TryWrite(path, text, out string? reason);
        LastWriteProblem = reason;
        if (failure is null) return true;
        Debug.LogError(FailureLine(path, failure));
        return false;
    }

    /// <summary>Why the last write on this thread's <see cref="Write"/> failed, in words for the player; null after one that succeeded.</summary>
    public string? LastWriteProblem { get; private set; }

    /// <summary>
    /// <see cref="Write"/> without a word to the log, for a thread of its own: null when the
    /// file was replaced, otherwise why not (the old file stays as it was).
    /// </summary>
    public string? TryWrite(string path, string text) => TryWrite(path, text, out _);

    /// <summary>As <see cref="TryWrite(string, string)"/>; <paramref name="reason"/> says why in words for the player.</summary>
    public string? TryWrite(string path, string text, out string? reason)
    {
        reason = null;
        string temp = path + TempSuffix;
        try
        {
            files.WriteAllText(temp, text);
            files.Move(temp, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = SaveFailure.Describe(e, Path.GetFileName(path));
            try
            {
                if (files.Exists(temp)) files.Delete(temp);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // The leftover is removed at the next start.
            }
            return e.Message;
        }
    }

    /// <summary>The log line of a save that failed.</summary>
    public static string FailureLine(string path, string why) => $"Could not save {Path.GetFileName(path)} ({why}); the previous save is kept";

    /// <summary>A temporary file left by a save that was cut short holds nothing worth keeping.</summary>
    public void RemoveLeftoverTemp(string path)
    {
        string temp = path + TempSuffix;
        if (files.Exists(temp)) TryDelete(temp);
    }

    /// <summary>Moves an unreadable save aside under a dated name; returns that name, or null when it could not be moved.</summary>
    public string? SetAside(string path, DateTime utcNow)
    {
        string stamp = utcNow.ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string target = path + DamagedInfix + stamp;
        for (int n = 1; files.Exists(target); n++) target = path + DamagedInfix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            files.Move(path, target, overwrite: false);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not move the damaged save {Path.GetFileName(path)} aside ({e.Message})");
            return null;
        }
    }

    private void TryDelete(string path)
    {
        try
        {
            if (files.Exists(path)) files.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Could not remove {Path.GetFileName(path)} ({e.Message})");
        }
    }
}

/// <summary>Everything the game remembers between runs; saved whole as playerData.json.</summary>
[Serializable]
public class PlayerData
{
    public bool firstOpen;
    public bool isTutorialCompleted;
    public int openCount;
    public int attemptCount;
    public int ringPassCount;
    public int smashedRingCount;
    public int highScore;
    public int gameOverCount;
    public string segmantation = "";
    public int gold;
    public bool muteSFX;
    public bool vibrateOn;
    public bool dayModeOn;
    public string version = "";
    public int level;
    public bool rated;
    public string currentPlayer = "";
    public int lastPlayerIndex;
    public string menuPeopleNames = "";
    public int lifeCount;
    public int subgameLevelIndex;

    /// <summary>The ids of the questions asked in the life in progress, so that none comes twice in one life.</summary>
    public List<string> askedQuestions = new();

    /// <summary>An all-zero record: what a file without any keys reads as.</summary>
    public PlayerData()
    {
    }

    public PlayerData(bool firstOpen, bool isTutorialCompleted, int openCount, int attemptCount, int ringPassCount,
        int smashedRingCount, int highScore, int gameOverCount, string segmantation, int gold, bool muteSFX,
        bool vibrateOn, bool dayModeOn, string version, int level, bool rated, string currentPlayer,
        int lastPlayerIndex, string menuPeopleNames, int lifeCount, int subgameLevelIndex)
    {
        this.firstOpen = firstOpen;
        this.isTutorialCompleted = isTutorialCompleted;
        this.openCount = openCount;
        this.attemptCount = attemptCount;
        this.ringPassCount = ringPassCount;
        this.smashedRingCount = smashedRingCount;
        this.highScore = highScore;
        this.gameOverCount = gameOverCount;
        this.segmantation = segmantation;
        this.gold = gold;
        this.muteSFX = muteSFX;
        this.vibrateOn = vibrateOn;
        this.dayModeOn = dayModeOn;
        this.version = version;
        this.level = level;
        this.rated = rated;
        this.currentPlayer = currentPlayer;
        this.lastPlayerIndex = lastPlayerIndex;
        this.menuPeopleNames = menuPeopleNames;
        this.lifeCount = lifeCount;
        this.subgameLevelIndex = subgameLevelIndex;
    }

    /// <summary>
    /// The values of the packaged default file, for the rare case that the packaged file itself
    /// is missing or damaged: a new player on level 1 with vibration on.
    /// </summary>
    public static PlayerData CreateDefault() =>
        new(false, false, 0, 0, 0, 0, 0, 0, "", 0, false, true, false, "", 1, false, "", 0, "", 0, 0);

    /// <summary>A JSON null for a text reads as an empty text, as a missing key does.</summary>
    public void FillEmptyTexts()
    {
        segmantation ??= "";
        version ??= "";
        currentPlayer ??= "";
        menuPeopleNames ??= "";
        askedQuestions ??= new();
        askedQuestions.RemoveAll(static id => id is null);
    }
}
