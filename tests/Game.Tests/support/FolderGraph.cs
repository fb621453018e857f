using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Velto.Game.Tests.support;

/// <summary>
/// Which of the game's types each source folder uses, found by compiling the sources with a
/// semantic model: a use is any name that binds to a type of the game or to one of its members.
/// </summary>
internal sealed class FolderGraph
{
    private readonly CSharpCompilation compilation;
    private readonly Dictionary<SyntaxTree, string> folderOf = new();

    // A file's path is its place below src/Game where it has one, so a finding names the file.
    private FolderGraph(IEnumerable<(string Folder, string Text, string? Path)> files, string globalUsings)
    {
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        var trees = new List<SyntaxTree> { CSharpSyntaxTree.ParseText(globalUsings, options) };
        foreach ((string folder, string text, string? path) in files)
        {
            SyntaxTree tree = CSharpSyntaxTree.ParseText(text, options, path: path ?? folder + "/" + trees.Count + ".cs");
            folderOf[tree] = folder;
            trees.Add(tree);
        }
        compilation = CSharpCompilation.Create("FolderGraph", trees, References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
    }

    /// <summary>The game's own sources, each under the first folder below src/Game.</summary>
    public static FolderGraph OfGame()
    {
        string root = Path.Combine(RepositoryRoot(), "src", "Game");
        var files = new List<(string, string, string?)>();
        foreach (string path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            string[] parts = Path.GetRelativePath(root, path).Split(Path.DirectorySeparatorChar);
            if (parts[0] is "bin" or "obj") continue;
            files.Add((parts.Length > 1 ? parts[0] : ".", File.ReadAllText(path), string.Join('/', parts)));
        }
        string usings = Directory.EnumerateFiles(Path.Combine(root, "obj"), "Velto.Game.GlobalUsings.g.cs", SearchOption.AllDirectories)
            .Select(File.ReadAllText).First();
        return new FolderGraph(files, usings);
    }

    /// <summary>A graph of a few given files, to show what counts as a use.</summary>
    public static FolderGraph Of(params (string Folder, string Text)[] files) =>
        new(files.Select(f => (f.Folder, f.Text, (string?)null)), "global using System; global using System.Collections.Generic; global using Velto.Engine;");

    /// <summary>The compiled sources, for other questions about them.</summary>
    public CSharpCompilation Compilation => compilation;

    /// <summary>
    /// Errors that would hide uses; the bodies source generators add (generated regexes, the JSON
    /// contexts' members) are not compiled here.
    /// </summary>
    public IEnumerable<Diagnostic> Errors
    {
        get
        {
            ClassDeclarationSyntax[] contexts = [.. JsonContexts()];
            return compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error && d.Id != "CS8795"
                && !contexts.Any(c => FromGeneratedPart(d, c)));
        }
    }

    private IEnumerable<ClassDeclarationSyntax> JsonContexts()
    {
        foreach (SyntaxTree tree in compilation.SyntaxTrees)
        {
            SemanticModel model = compilation.GetSemanticModel(tree);
            foreach (ClassDeclarationSyntax c in tree.GetRoot().DescendantNodes().OfType<ClassDeclarationSyntax>())
                if (model.GetDeclaredSymbol(c)?.BaseType?.Name == "JsonSerializerContext") yield return c;
        }
    }

    // Inside a JSON context, or a use of its generated members elsewhere.
    private static bool FromGeneratedPart(Diagnostic d, ClassDeclarationSyntax context) =>
        (d.Location.SourceTree == context.SyntaxTree && context.Span.Contains(d.Location.SourceSpan))
        || d.GetMessage(System.Globalization.CultureInfo.InvariantCulture).Contains($"'{context.Identifier.Text}'", StringComparison.Ordinal);

    /// <summary>Every use of a type declared in another folder, as (using folder, used folder, type name).</summary>
    public HashSet<(string From, string To, string Type)> CrossFolderUses()
    {
        var uses = new HashSet<(string, string, string)>();
        foreach ((SyntaxTree tree, string from) in folderOf)
        {
            SemanticModel model = compilation.GetSemanticModel(tree);
            foreach (SimpleNameSyntax name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                if (OwnTypeOf(model, name) is not { } type) continue;
                foreach (string to in FoldersOf(type))
                    if (to != from) uses.Add((from, to, type.Name));
            }
        }
        return uses;
    }

    private INamedTypeSymbol? OwnTypeOf(SemanticModel model, SimpleNameSyntax name)
    {
        SymbolInfo info = model.GetSymbolInfo(name);
        ISymbol? symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
        if (symbol is IMethodSymbol { ReducedFrom: { } extension }) symbol = extension;
        INamedTypeSymbol? type = symbol as INamedTypeSymbol ?? symbol?.ContainingType;
        while (type?.ContainingType is { } outer) type = outer;
        if (type is null || !SymbolEqualityComparer.Default.Equals(type.ContainingAssembly, compilation.Assembly)) return null;
        return type.OriginalDefinition;
    }

    // A partial type may spread over folders; a use of it reaches each of them.
    private IEnumerable<string> FoldersOf(INamedTypeSymbol type)
    {
        foreach (SyntaxReference declaration in type.DeclaringSyntaxReferences)
            if (folderOf.TryGetValue(declaration.SyntaxTree, out string? folder)) yield return folder;
    }

    private static IEnumerable<MetadataReference> References()
    {
        string own = typeof(VeltoGame).Assembly.GetName().Name + ".dll";
        string tests = typeof(FolderGraph).Assembly.GetName().Name + ".dll";
        string trusted = (string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!;
        foreach (string path in trusted.Split(Path.PathSeparator))
        {
            string file = Path.GetFileName(path);
            if (file != own && file != tests) yield return MetadataReference.CreateFromFile(path);
        }
    }

    internal static string RepositoryRoot()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Velto.sln"))) return dir.FullName;
        throw new InvalidOperationException("the repository (Velto.sln) is not above the test's folder");
    }
}
