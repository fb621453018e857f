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

    private readonly BoundedFile<Preferences> file;

    public PreferencesFile(IDataFileSystem files) =>
        file = new BoundedFile<Preferences>(files, FileName, MaxLength, "", "a preferences record");

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    /// <summary>Why the last load could not open the file (permissions, a folder in its place); empty when it could.</summary>
    public string Unopened { get; private set; } = "";

    /// <summary>The preferences in the folder: the defaults when there is no file or it cannot be read (the reason is logged).</summary>
    public Preferences Load(string folder, DateTime utcNow)
    {
        Unopened = "";
        BoundedFile<Preferences>.Loaded loaded = file.Load(folder, utcNow);
        switch (loaded.Outcome)
        {
            case LoadOutcome.Read:
                Preferences read = loaded.Value!;
                read.language ??= "";
                string fixes = read.Clamp();
                if (fixes.Length > 0) Debug.LogWarning($"{FileName}: {fixes}; the nearest allowed values are used");
                return read;
            case LoadOutcome.Unopened:
                // Out of reach, not damaged: the player's choices may all be in it.
                Unopened = loaded.Reason;
                Debug.LogWarning($"The preferences in {FileName} cannot be opened ({loaded.Reason}); it is left as it is, the defaults are used and nothing is saved over it");
                break;
            case LoadOutcome.Damaged:
                Debug.LogWarning($"The preferences in {FileName} cannot be read ({loaded.Reason}); the defaults are used" + loaded.KeptAs);
                break;
        }
        return new Preferences();
    }

    public bool Save(string folder, Preferences preferences)
    {
        preferences.Clamp();
        return file.Write(folder, JsonUtility.ToJson(preferences));
    }

    public static Preferences? Parse(string text, out string reason)
    {
        Preferences? read = BoundedFile<Preferences>.Parse(text, "a preferences record", out reason);
        if (read is not null) read.language ??= "";
        return read;
    }
}
