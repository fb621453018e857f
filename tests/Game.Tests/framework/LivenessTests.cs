/*
 * Guards the way code asks whether an engine object still exists, since a destroyed object is
 * still a non-null reference. Two scans run over the compiled game, one for plain null tests and
 * one for needlessly long liveness tests. Each scan is itself tried on single statements, and the
 * last test shows the behaviour of IfAlive that the rule rests on.
 */
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.framework;

public class LivenessTests
{
    [Fact]
    public void Engine_objects_are_tested_for_life_never_for_null_alone()
    {
        List<string> found = LivenessScan.RawNullTests(FolderGraph.OfGame().Compilation);
        Assert.True(found.Count == 0, $"{found.Count} tests for null that a destroyed object passes:\n" + string.Join("\n", found));
    }

    /// <summary>
    /// The false rows are the accepted forms, IfAlive, the IsAlive pattern and the plain condition,
    /// together with null tests on a string, which has no such life.
    /// </summary>
    [Theory]
    [InlineData("go?.SetActive(true);", true)]
    [InlineData("var x = go ?? new GameObject();", true)]
    [InlineData("go ??= new GameObject();", true)]
    [InlineData("if (go is null) return;", true)]
    [InlineData("if (go is not null) return;", true)]
    [InlineData("if (go is { } g) g.SetActive(true);", true)]
    [InlineData("if (go is not { } g) return;", true)]
    [InlineData("go.IfAlive()?.SetActive(true);", false)]
    [InlineData("if (go is { IsAlive: true } g) g.SetActive(true);", false)]
    [InlineData("if (go) go.SetActive(true);", false)]
    [InlineData("if (name is null) return;", false)]
    [InlineData("int? n = name?.Length;", false)]
    public void The_scan_finds_null_tests_on_engine_objects_only(string statement, bool found)
    {
        string source = "class C { void M(GameObject? go, string? name) { " + statement + " } }";
        FolderGraph graph = FolderGraph.Of(("ui", source));
        // The snippet must compile, or an unresolved type could hide a null test from the scan.
        Assert.Empty(graph.Errors);
        Assert.Equal(found, LivenessScan.RawNullTests(graph.Compilation).Count == 1);
    }

    [Fact]
    public void Engine_objects_are_asked_once_in_the_short_idiom()
    {
        List<string> found = LivenessScan.LongLivenessTests(FolderGraph.OfGame().Compilation);
        Assert.True(found.Count == 0, $"{found.Count} long spellings of a liveness test:\n" + string.Join("\n", found));
    }

    /// <summary>
    /// A spelling is long when it asks or asserts again what is already known: "go!" after testing
    /// go, or "&amp;&amp; g" after the IsAlive pattern has bound g.
    /// </summary>
    [Theory]
    [InlineData("if (go) go!.SetActive(true);", true)]
    [InlineData("if (go && go!.activeSelf) go.SetActive(false);", true)]
    [InlineData("if (go is { IsAlive: true } g && g) g.SetActive(true);", true)]
    [InlineData("if (name != null && go is { IsAlive: true } g && g && g.activeSelf) g.SetActive(false);", true)]
    [InlineData("if (go is { IsAlive: true } g && g.activeSelf) g.SetActive(false);", false)]
    [InlineData("go.IfAlive()?.SetActive(true);", false)]
    [InlineData("int n = name!.Length;", false)]
    public void The_scan_finds_long_liveness_spellings(string statement, bool found)
    {
        string source = "class C { void M(GameObject? go, string? name) { " + statement + " } }";
        FolderGraph graph = FolderGraph.Of(("ui", source));
        Assert.Empty(graph.Errors);
        Assert.Equal(found, LivenessScan.LongLivenessTests(graph.Compilation).Count == 1);
    }

    [Fact]
    public void A_destroyed_object_is_not_alive_the_frame_after()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("gone");
        // IfAlive hands back the very same object while it lives, which is why a call can be
        // chained on it with "?.".
        Assert.Same(go, go.IfAlive());
        EngineObject.Destroy(go);
        host.Step();
        // The variable still holds its reference after the step; IfAlive turns it into null, and
        // accepts a null reference just as well.
        Assert.Null(go.IfAlive());
        Assert.Null(((GameObject?)null).IfAlive());
    }
}
