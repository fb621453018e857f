using System.Text.Json;

/// <summary>
/// Reads and writes preferences.json. It is written the way the save file is (a temporary file
/// renamed over the old one); a file that cannot be read is set aside and the defaults are used.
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

    /// <summary>The preferences in the folder: the defaults when there is no file or it cannot be read (the reason is logged).</summary>
    public Preferences Load(string folder, DateTime utcNow)
    {
        string path = PathIn(folder);
        writer.RemoveLeftoverTemp(path);
        if (!files.Exists(path)) return new Preferences();
        Preferences? read = Read(path, out string reason);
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
            reason = "it is not a preferences record: " + e.Message;
            return null;
        }
    }

    private Preferences? Read(string path, out string reason)
    {
        string? text = BoundedText.Read(files, path, MaxLength, "", out reason, out _);
        return text is null ? null : Parse(text, out reason);
    }
}
