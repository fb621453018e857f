/*
 * Stores a string and a list in two static WorldLocal fields of one world and reads both back, so
 * values mixed up between types would show.
 */
namespace Velto.Engine.Tests.Core;

public class WorldLocalTests
{
    private static readonly WorldLocal<string> text = new();
    private static readonly WorldLocal<List<int>> numbers = new();

    [Fact]
    public void Locals_of_different_types_keep_their_own_values()
    {
        using var host = new HeadlessHost();
        text.Value = "kept";
        numbers.Value = [1, 2];
        Assert.Equal("kept", text.Value);
        Assert.Equal([1, 2], numbers.Value);
    }
}
