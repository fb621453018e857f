using System.Text.Json;

/// <summary>
/// Reads and writes preferences.json. It is written the way the save file is (a temporary file
/// renamed over the old one); a damaged file is set aside and the defaults are used. One that
/// cannot be opened at all is left as it is, and nothing is written over it.
/// </summary>
public sealed class PreferencesFile
{
    public const string FileName = "preferences.json";

    /// <summary>A preferences file is a few hundred bytes; anything this big is not one.</summary>
    public const long MaxLength = 64 * 1024;

    private readonly IDataFileSystem files;
    private readonly PlayerDataFile writer;

    public PreferencesFile(IDataFileSystem files)
    {
        this.files = files;
        writer = new PlayerDataFile(files);
    }

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    /// <summary>Why the last load could not open the file (permissions, a folder in its place); empty when it could.</summary>
    public string Unopened { get; private set; } = "";

    /// <summary>The preferences in the folder: the defaults when there is no file or it cannot be read (the reason is logged).</summary>
    public Preferences Load(string folder, DateTime utcNow)
    {
        Unopened = "";
        string path = PathIn(folder);
        writer.RemoveLeftoverTemp(path);
        if (!files.Exists(path)) return new Preferences();
        Preferences? read = Read(path, out string reason, out bool unopened);
        if (read is null && unopened)
        {
            // Out of reach, not damaged: the player's choices may all be in it.
            Unopened = reason;
            Debug.LogWarning($"The preferences in {FileName} cannot be opened ({reason}); it is left as it is, the defaults are used and nothing is saved over it");
            return new Preferences();
        }
        if (read is null)
        {
            string? aside = writer.SetAside(path, utcNow);
            Debug.LogWarning($"The preferences in {FileName} cannot be read ({reason}); the defaults are used"
                + (aside is null ? "" : $" and the file is kept as {Path.GetFileName(aside)}"));
            return new Preferences();
        }
        string fixes = read.Clamp();
        if (fixes.Length > 0) Debug.LogWarning($"{FileName}: {fixes}; the nearest allowed values are used");
        return read;
    }

    public bool Save(string folder, Preferences preferences)
    {
        preferences.Clamp();
        return writer.Write(PathIn(folder), JsonUtility.ToJson(preferences));
    }

    public static Preferences? Parse(string text, out string reason)
    {
        reason = "";
        if (string.IsNullOrWhiteSpace(text))
        {
            reason = "the file is empty";
            return null;
        }
        try
        {
            Preferences read = JsonUtility.FromJson<Preferences>(text);
            read.language ??= "";
            return read;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or NotSupportedException)
        {
            reason = "it is not a preferences record: " + (e is JsonException json ? JsonProblem.Describe(json) : e.Message);
            return null;
        }
    }

    private Preferences? Read(string path, out string reason, out bool unopened)
    {
        string? text = BoundedText.Read(files, path, MaxLength, "", out reason, out unopened);
        return text is null ? null : Parse(text, out reason);
    }
}
