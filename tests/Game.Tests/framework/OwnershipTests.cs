/*
 * Checks that certain shared state is written by its owning class and nowhere else. The first test
 * compiles the real game through FolderGraph and has OwnerWriteScan list the offending writes. The
 * others give the same scan a tiny compilation, the Owners stubs in one folder and a snippet in
 * another, to pin down what it must report and what it must leave alone.
 */
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.framework;

public class OwnershipTests
{
    [Fact]
    public void The_play_state_and_the_resources_are_written_by_their_owners_only()
    {
        List<string> found = OwnerWriteScan.WritesOutsideOwners(FolderGraph.OfGame().Compilation);
        Assert.True(found.Count == 0, $"{found.Count} writes outside their owner:\n" + string.Join("\n", found));
    }

    /// <summary>
    /// These stubs contain legitimate writes by the owners themselves. If the scan reported one,
    /// such as OfferPanel setting its own coin, a harmless snippet would count 1 instead of 0 and
    /// its row would fail.
    /// </summary>
    private const string Owners = """
        public class GameManager { public enum GameState { play, pause } public GameState gameState; void Own() { gameState = GameState.pause; } }
        public class SubGame { public enum State { pause, play } public State state; void Own() { state = State.play; } }
        public class Life : SubGame { }
        public class PlayerFeatures { public int coin; public int heart; public int education; public int age; }
        public static class CharacterResources { public static void Set(PlayerFeatures f, int c) { f.coin = c; f.heart += 1; f.education++; } }
        public class OfferPanel { public int coin; void Own() { coin = 3; } }
        """;

    /// <summary>
    /// Plain, compound and decrement writes count, and so does handing the field out by ref. Reads,
    /// object initializers and calls into the owner do not, nor does a write to age.
    /// </summary>
    [Theory]
    [InlineData("gm.gameState = GameManager.GameState.play;", true)]
    [InlineData("life.state = SubGame.State.pause;", true)]
    [InlineData("f.coin = 5;", true)]
    [InlineData("f.heart += 2;", true)]
    [InlineData("f.education--;", true)]
    [InlineData("System.Threading.Interlocked.Increment(ref f.coin);", true)]
    [InlineData("f.age = 3;", false)]
    [InlineData("var g = new PlayerFeatures { coin = 1, heart = 2 };", false)]
    [InlineData("int c = f.coin + 1;", false)]
    [InlineData("bool p = gm.gameState == GameManager.GameState.pause;", false)]
    [InlineData("CharacterResources.Set(f, 4);", false)]
    public void The_scan_finds_writes_outside_the_owner(string statement, bool found)
    {
        string source = "class C { void M(GameManager gm, Life life, PlayerFeatures f) { " + statement + " } }";
        FolderGraph graph = FolderGraph.Of(("framework", Owners), ("ui", source));
        Assert.Empty(graph.Errors);
        Assert.Equal(found, OwnerWriteScan.WritesOutsideOwners(graph.Compilation).Count == 1);
    }

    [Fact]
    public void A_subclass_of_the_owner_is_not_the_owner()
    {
        // The inherited state field still belongs to SubGame, so a write in a derived class is one
        // write outside the owner.
        const string source = "class Game : SubGame { void M() { state = State.play; } }";
        FolderGraph graph = FolderGraph.Of(("framework", Owners), ("lifegame", source));
        Assert.Empty(graph.Errors);
        Assert.Single(OwnerWriteScan.WritesOutsideOwners(graph.Compilation));
    }
}
