/*
 * Builds a Roslyn compilation of one project under src from the files on disk, found by climbing
 * from the test's output folder to the one holding Velto.sln. Compile parses the sources, adds the
 * generated global usings from obj and references the assemblies of the running test process. The
 * project must have been built before, because the usings file comes from that build.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Velto.Game.Tests.support;

/// <summary>
/// One project of src/ compiled from its sources with a semantic model, against the assemblies
/// the running tests have (the project's own built copy left out), for questions about its code.
/// </summary>
internal static class ProjectSources
{
    public static CSharpCompilation Compile(string project, string assemblyName)
    {
        string root = Path.Combine(RepositoryRoot(), "src", project);
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        var trees = new List<SyntaxTree>();
        foreach (string path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            string first = Path.GetRelativePath(root, path).Split(Path.DirectorySeparatorChar)[0];
            // Build output is skipped here; the one generated file that is needed is added below,
            // so it is not parsed twice.
            if (first is "bin" or "obj") continue;
            trees.Add(CSharpSyntaxTree.ParseText(File.ReadAllText(path), options, path: Path.GetRelativePath(root, path)));
        }
        // First throws when no usings file exists. With several build configurations under obj,
        // whichever is enumerated first is used.
        string usings = Directory.EnumerateFiles(Path.Combine(root, "obj"), "*.GlobalUsings.g.cs", SearchOption.AllDirectories)
            .Select(File.ReadAllText).First();
        trees.Add(CSharpSyntaxTree.ParseText(usings, options));
        return CSharpCompilation.Create(assemblyName, trees, References(assemblyName),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true, nullableContextOptions: NullableContextOptions.Enable));
    }

    /// <summary>
    /// Leaving out the built copy keeps each of the project's types from existing twice, once from
    /// source and once from metadata. The name passed in must therefore equal the dll's file name
    /// without its extension.
    /// </summary>
    private static IEnumerable<MetadataReference> References(string own)
    {
        string tests = typeof(ProjectSources).Assembly.GetName().Name + ".dll";
        string trusted = (string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!;
        foreach (string path in trusted.Split(Path.PathSeparator))
        {
            string file = Path.GetFileName(path);
            if (file != own + ".dll" && file != tests) yield return MetadataReference.CreateFromFile(path);
        }
    }

    private static string RepositoryRoot()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Velto.sln"))) return dir.FullName;
        throw new InvalidOperationException("the repository (Velto.sln) is not above the test's folder");
    }
}
