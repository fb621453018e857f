using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Velto.Game.Tests.support;

namespace Velto.Desktop.Tests.Code;

public class DesktopLivenessTests
{
    // The same scan as the game's: a destroyed object passes a test for null alone.
    [Fact]
    public void The_desktop_host_tests_engine_objects_for_life_never_for_null_alone()
    {
        CSharpCompilation desktop = ProjectSources.Compile("Desktop", "Velto");
        // Every type resolves, or a test on it would go unseen (the native imports' generated bodies are not compiled here).
        Assert.Empty(desktop.GetDiagnostics().Where(d => d.Id is "CS0246" or "CS0234" or "CS0012"));
        List<string> found = LivenessScan.RawNullTests(desktop);
        Assert.True(found.Count == 0, $"{found.Count} tests for null that a destroyed object passes:\n" + string.Join("\n", found));
    }
}
