/// <summary>
/// The few file operations the save file needs. The game uses the disk; tests put a file system
/// in between that fails at a chosen operation.
/// </summary>
public interface IDataFileSystem
{
    bool Exists(string path);

    /// <summary>Size of the file in bytes.</summary>
    long Length(string path);

    string ReadAllText(string path);

    /// <summary>Creates or replaces the file and flushes it to the disk before returning.</summary>
    void WriteAllText(string path, string text);

    /// <summary>Renames a file; with <paramref name="overwrite"/> an existing target is replaced in one step.</summary>
    void Move(string from, string to, bool overwrite);

    void Delete(string path);
}
