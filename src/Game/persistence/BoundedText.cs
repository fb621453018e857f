/// <summary>
/// Reads one of the player's files whole, unless it is longer than such a file can be: a file
/// grown by mistake is refused before it fills the memory.
/// </summary>
internal static class BoundedText
{
    /// <summary>
    /// The file's text, or null with the reason. <paramref name="unopened"/> tells a file that
    /// could not be opened at all (permissions, a folder in its place) from one too long to be right.
    /// </summary>
    /// <param name="tooLong">Said after "it is N bytes long" when the file is too long; empty for nothing more.</param>
    public static string? Read(IDataFileSystem files, string path, long maxLength, string tooLong, out string reason, out bool unopened)
    {
        unopened = false;
        try
        {
            long length = files.Length(path);
            if (length > maxLength)
            {
                reason = $"it is {length} bytes long{tooLong}";
                return null;
            }
            reason = "";
            return files.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = "it could not be opened: " + e.Message;
            unopened = true;
            return null;
        }
    }
}
