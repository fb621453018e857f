/*
 * Checks that the notices file names the third-party parts that ship with the game. Package names
 * come from the project files under src, and each must head a section; a fixed list of phrases
 * covers further parts. It reads the source tree rather than the build output, so the tests must
 * run from a folder inside the repository.
 */
using System.Xml.Linq;

namespace Velto.Desktop.Tests.Code;

public class ShippedNoticesTests
{
    /// <summary>
    /// Must stay above Notices: static initializers run in textual order, and Notices needs the
    /// path.
    /// </summary>
    private static readonly string Root = RepositoryRoot();
    private static readonly string Notices = File.ReadAllText(Path.Combine(Root, "THIRD-PARTY-NOTICES.txt"));
    private static readonly string[] ShippedProjects = ["Desktop", "Game", "Engine", "Platform"];
    private static readonly string[] AlwaysNamed = ["raylib 5.5", ".NET runtime third-party notices", "DejaVu Sans", "Droid Sans Fallback", "Permission is granted to anyone", "Apache License"];

    // Every library a shipped project takes from NuGet ends up in the packages, so its licence
    // must be in the notices; analyzers (private assets) ship nothing.
    [Fact]
    public void The_notices_carry_every_shipped_package_the_native_library_the_runtime_and_the_fonts()
    {
        string[] shipped = [.. ShippedProjects
            .SelectMany(p => Directory.EnumerateFiles(Path.Combine(Root, "src", p), "*.csproj"))
            .SelectMany(f => XDocument.Load(f).Descendants("PackageReference"))
            .Where(r => (string?)r.Attribute("PrivateAssets") != "all")
            .Select(r => (string)r.Attribute("Include")!)];
        // Guards against an empty or misread package list, with which the loop below would pass
        // without checking anything.
        Assert.Contains("Raylib-cs", shipped);
        string[] headings = [.. Notices.Split('\n').Where((_, i) => i > 0)];
        // The space after the name keeps a package from being satisfied by a longer name that
        // starts the same way.
        foreach (string package in shipped)
            Assert.True(headings.Any(h => h.StartsWith(package + " ", StringComparison.Ordinal)), $"THIRD-PARTY-NOTICES.txt has no section for {package}");
        foreach (string part in AlwaysNamed)
            Assert.Contains(part, Notices, StringComparison.Ordinal);
        Assert.StartsWith("MIT License", File.ReadAllText(Path.Combine(Root, "LICENSE")), StringComparison.Ordinal);
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test's output folder; Parent is null at the drive's root, which ends the
        // loop.
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Velto.sln"))) return dir.FullName;
        throw new InvalidOperationException("the repository (Velto.sln) is not above the test's folder");
    }
}
