/// <summary>Why a save did not reach the disk, in a few words a player can act on.</summary>
internal static class SaveFailure
{
    private const int UnixNoSpace = 28;
    private const int WindowsDiskFull = 112;
    private const int WindowsHandleDiskFull = 39;
    private const int UnixReadOnlyFileSystem = 30;
    private const int UnixIsADirectory = 21;

    public static string Describe(Exception e, string fileName)
    {
        // Keeps the low 16 bits, where a Windows HRESULT holds the Win32 error: 0x80070070 becomes
        // 0x70, which is 112. A small Unix errno such as 28 passes through unchanged.
        int code = e.HResult & 0xFFFF;
        // The codes count just for an IOException; one that matches no arm falls through to the
        // exception's own message.
        return e switch
        {
            UnauthorizedAccessException => "the data folder may not be written to",
            DirectoryNotFoundException => "the data folder is missing or is not a folder",
            IOException when code is UnixNoSpace or WindowsDiskFull or WindowsHandleDiskFull => "the disk is full",
            IOException when code == UnixReadOnlyFileSystem => "the disk is read-only",
            IOException when code == UnixIsADirectory => $"a folder named {fileName} is in the way",
            _ => e.Message,
        };
    }
}
