/*
 * Checks which data folder WorldOptions.PackagedDataPathBeside answers for an executable's folder,
 * by building small folder trees under a temporary root that is deleted after each case.
 */
namespace Velto.Engine.Tests.App;

public sealed class PackagedDataPathTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("velto-package").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData("folder", "folder/data", "folder/data")]
    [InlineData("Velto.app/Contents/MacOS", "Velto.app/Contents/Resources/data", "Velto.app/Contents/Resources/data")]
    [InlineData("Velto.app/Contents/MacOS", "Velto.app/Contents/MacOS/data", "Velto.app/Contents/MacOS/data")]
    [InlineData("folder", null, "folder/data")]
    public void The_data_folder_is_found_beside_the_executable_or_in_the_app_bundle(string exeFolder, string? made, string expected)
    {
        string exe = Path.Combine(root, exeFolder);
        Directory.CreateDirectory(exe);
        // With null no data folder is made, and the path beside the executable is still expected.
        if (made is not null) Directory.CreateDirectory(Path.Combine(root, made));
        // GetFullPath on both sides evens out separators and any parent steps.
        Assert.Equal(Path.GetFullPath(Path.Combine(root, expected)), Path.GetFullPath(WorldOptions.PackagedDataPathBeside(exe)));
    }
}
