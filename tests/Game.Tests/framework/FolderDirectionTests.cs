/*
 * Keeps the game's folders layered, so that code in one folder uses only types from its own folder
 * or those below. FolderGraph compiles the sources and lists the uses between folders; Upward
 * keeps those that point the wrong way in the given order. The second test runs the same steps on
 * small made-up sources to show which uses are found.
 */
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.framework;

public class FolderDirectionTests
{
    // The folders of src/Game from the bottom up: each may use the ones before it, never one after.
    private static readonly string[] Order =
        ["life", "framework", "persistence", "content", "services", "ui", "runner", "ads", "rewards", "lifegame", "scene", "simulation"];

    [Fact]
    public void No_folder_of_the_game_uses_one_above_it()
    {
        FolderGraph graph = FolderGraph.OfGame();
        Assert.Empty(graph.Errors.Select(e => e.ToString()));
        HashSet<(string From, string To, string Type)> uses = graph.CrossFolderUses();

        // Unplaced folders must fail first: IndexOf gives -1 for them, and a use of such a folder
        // would never count as upward.
        string[] unplaced = [.. uses.SelectMany(u => new[] { u.From, u.To }).Distinct().Where(f => !Order.Contains(f))];
        Assert.True(unplaced.Length == 0, $"Place these folders in the order: {string.Join(", ", unplaced)}");

        // A folder that needs one above it reaches it through a small interface below instead.
        string[] upward = [.. Upward(uses)];
        Assert.True(upward.Length == 0, "Uses of a folder above: " + string.Join("; ", upward));
    }

    [Fact]
    public void A_use_through_a_member_a_base_type_or_an_inferred_variable_counts_and_a_use_downward_does_not()
    {
        FolderGraph graph = FolderGraph.Of(
            ("ui", "public class Panel { public static Panel? shown; public void Open() { } }"),
            ("ui", "public class Popup : Panel { }"),
            ("runner", "public class Runner { public static Runner Make() => new(); public int lane; }"),
            ("framework", "public class Manager { void A() { Panel.shown = null; } }"),
            ("framework", "public class Base : Popup { }"),
            ("framework", "public class Reader { int B() { var r = Factory.Get(); return r.lane; } }"),
            ("content", "public static class Factory { public static RunnerOf Get() => new(); }"),
            ("content", "public class RunnerOf { public int lane; }"),
            ("runner", "public class Uses { void C() { new Popup().Open(); } }"));
        Assert.Empty(graph.Errors.Select(e => e.ToString()));

        // Here content is on top. Reader names only Factory, yet RunnerOf counts too, through the
        // inferred variable. The use of ui by runner goes downward and is left out.
        var order = new[] { "framework", "ui", "runner", "content" };
        Assert.Equal(
            ["framework -> content: Factory", "framework -> content: RunnerOf", "framework -> ui: Panel", "framework -> ui: Popup"],
            Upward(graph.CrossFolderUses(), order).Order());
    }

    /// <summary>
    /// With framework at 0 and content at 3, a use of content by framework is reported because 3 is
    /// greater than 0.
    /// </summary>
    private static IEnumerable<string> Upward(IEnumerable<(string From, string To, string Type)> uses, string[]? order = null)
    {
        order ??= Order;
        foreach ((string from, string to, string type) in uses)
            if (Array.IndexOf(order, to) > Array.IndexOf(order, from)) yield return $"{from} -> {to}: {type}";
    }
}
