using System.Text.Json;

/// <summary>
/// One of the player's small JSON files beside the save (the album, the preferences), kept the
/// save's crash-safe way: written to a temporary file renamed over the old one, read whole only
/// while it is no longer than such a file can be. A damaged or oversized file is set aside under a
/// new name; one that cannot be opened at all is left as it is. What each file then tells the
/// player and starts from is its own.
/// </summary>
internal sealed class BoundedFile<T> where T : class
{
    private readonly IDataFileSystem files;
    private readonly PlayerDataFile writer;
    private readonly string tooLong;
    private readonly string notA;

    /// <param name="tooLong">Said after "it is N bytes long" when the file is too long; empty for nothing more.</param>
    /// <param name="notA">What a text that does not read is not, such as "an album".</param>
    public BoundedFile(IDataFileSystem files, string fileName, long maxLength, string tooLong, string notA)
    {
        this.files = files;
        writer = new PlayerDataFile(files);
        FileName = fileName;
        MaxLength = maxLength;
        this.tooLong = tooLong;
        this.notA = notA;
    }

    public string FileName { get; }

    public long MaxLength { get; }

    /// <summary>Why the last write failed, in words for the player; null after one that worked.</summary>
    public string? LastWriteProblem => writer.LastWriteProblem;

    public string PathIn(string folder) => Path.Combine(folder, FileName);

    /// <summary>Reads the file in the folder; a damaged one is set aside before this returns.</summary>
    public Loaded Load(string folder, DateTime utcNow)
    {
        string path = PathIn(folder);
        writer.RemoveLeftoverTemp(path);
        if (!files.Exists(path)) return new Loaded(LoadOutcome.Missing, null, "", null);
        string? text = BoundedText.Read(files, path, MaxLength, tooLong, out string reason, out bool unopened);
        if (unopened) return new Loaded(LoadOutcome.Unopened, null, reason, null);
        T? read = text is null ? null : Parse(text, notA, out reason);
        if (read is not null) return new Loaded(LoadOutcome.Read, read, "", null);
        return new Loaded(LoadOutcome.Damaged, null, reason, writer.SetAside(path, utcNow));
    }

    public bool Write(string folder, string json) => writer.Write(PathIn(folder), json);

    /// <summary>The record in a text, or null with the reason when the text holds none.</summary>
    public static T? Parse(string text, string notA, out string reason)
    {
        reason = "";
        if (string.IsNullOrWhiteSpace(text))
        {
            reason = "the file is empty";
            return null;
        }
        try
        {
            return JsonUtility.FromJson<T>(text);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or NotSupportedException or InvalidOperationException)
        {
            reason = $"it is not {notA}: " + (e is JsonException json ? JsonProblem.Describe(json) : e.Message);
            return null;
        }
    }

    /// <summary>What a load found: the record when it read, else why not and where a damaged file was put.</summary>
    public readonly record struct Loaded(LoadOutcome Outcome, T? Value, string Reason, string? Aside)
    {
        /// <summary>The end of a notice about a damaged file: where it is kept, if it could be moved.</summary>
        public string KeptAs => Aside is null ? "" : $" and the file is kept as {Path.GetFileName(Aside)}";
    }
}

internal enum LoadOutcome
{
    Missing,
    Read,
    Unopened,
    Damaged,
}
