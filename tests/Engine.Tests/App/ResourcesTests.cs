/*
 * Checks which relative paths Resources.FullPath accepts for a data folder with a random name
 * under the temp directory. The calls run inside the host's entered world, whose options carry
 * that folder.
 */
namespace Velto.Engine.Tests.App;

public class ResourcesTests
{
    [Theory]
    [InlineData("_data/monetization_settings.json", true)]
    [InlineData("sheets/../people.json", true)]
    [InlineData("../data_secret/keys.json", false)]
    [InlineData("../data", false)]
    [InlineData("../other/people.json", false)]
    public void A_resource_path_stays_inside_the_data_folder_by_whole_segments(string relative, bool allowed)
    {
        // The folder is called "data", so "../data_secret" shares its leading characters and a
        // plain prefix comparison would let it through. "../data" resolves to the folder itself
        // and is refused as well.
        string root = Path.Combine(Path.GetTempPath(), "velto-res-" + Guid.NewGuid().ToString("N"), "data");
        using var host = new HeadlessHost(new WorldOptions { DataPath = root });
        using (host.World.Enter())
        {
            if (allowed) Assert.StartsWith(root + Path.DirectorySeparatorChar, Resources.FullPath(relative));
            else Assert.Throws<ArgumentException>(() => Resources.FullPath(relative));
        }
    }
}
