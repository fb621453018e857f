using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Velto.Game.Tests.support;

/// <summary>
/// Finds writes of the game's owned state outside its owner: the play state of the game manager
/// and of the sub-game, and the character's coin, heart and education. An assignment, an
/// increment or a ref argument counts; the first values of a record being made do not.
/// </summary>
internal static class OwnerWriteScan
{
    // A character's resources change through CharacterResources; the readers of a save string and
    // of a question cell fill in a record they have just made.
    private static readonly string[] ResourceWriters = ["CharacterResources", "SaveString", "CellParser"];

    /// <summary>Each owned field (type, field) and the types that may write it.</summary>
    public static readonly (string Type, string Field, string[] Owners)[] Owned =
    [
        ("GameManager", "gameState", ["GameManager"]),
        ("SubGame", "state", ["SubGame"]),
        ("PlayerFeatures", "coin", ResourceWriters),
        ("PlayerFeatures", "heart", ResourceWriters),
        ("PlayerFeatures", "education", ResourceWriters),
    ];

    public static List<string> WritesOutsideOwners(CSharpCompilation compilation)
    {
        var found = new List<string>();
        foreach (SyntaxTree tree in compilation.SyntaxTrees)
        {
            SemanticModel model = compilation.GetSemanticModel(tree);
            foreach (SyntaxNode node in tree.GetRoot().DescendantNodes())
            {
                if (Written(node) is not { } target || model.GetSymbolInfo(target).Symbol is not IFieldSymbol field) continue;
                string[]? owners = OwnersOf(field);
                if (owners is null || WriterOutside(model, node, owners) is not { } writer) continue;
                found.Add($"{writer}: {node.ToString().Split('\n')[0].Trim()} (written only by {string.Join(", ", owners)})");
            }
        }
        return found;
    }

    private static ExpressionSyntax? Written(SyntaxNode node) => node switch
    {
        AssignmentExpressionSyntax a when !InNewRecord(a) => a.Left,
        PostfixUnaryExpressionSyntax { RawKind: (int)SyntaxKind.PostIncrementExpression or (int)SyntaxKind.PostDecrementExpression } p => p.Operand,
        PrefixUnaryExpressionSyntax { RawKind: (int)SyntaxKind.PreIncrementExpression or (int)SyntaxKind.PreDecrementExpression } p => p.Operand,
        ArgumentSyntax { RefKindKeyword.RawKind: (int)SyntaxKind.RefKeyword or (int)SyntaxKind.OutKeyword } arg => arg.Expression,
        _ => null,
    };

    // "new PlayerFeatures { coin = 3 }" gives a record its first values; nothing changes hands.
    private static bool InNewRecord(AssignmentExpressionSyntax a) =>
        a.Parent is InitializerExpressionSyntax { RawKind: (int)SyntaxKind.ObjectInitializerExpression, Parent: BaseObjectCreationExpressionSyntax };

    private static string[]? OwnersOf(IFieldSymbol field)
    {
        foreach ((string type, string name, string[] owners) in Owned)
            if (field.Name == name && DerivesFrom(field.ContainingType, type)) return owners;
        return null;
    }

    private static bool DerivesFrom(INamedTypeSymbol? type, string name)
    {
        for (INamedTypeSymbol? t = type; t is not null; t = t.BaseType)
            if (t.Name == name && t.ContainingType is null) return true;
        return false;
    }

    // Null within an owner's own code (nested types included; a subclass is not the owner), else the writing type's name.
    private static string? WriterOutside(SemanticModel model, SyntaxNode node, string[] owners)
    {
        string? writer = null;
        foreach (TypeDeclarationSyntax declaration in node.Ancestors().OfType<TypeDeclarationSyntax>())
        {
            if (model.GetDeclaredSymbol(declaration) is not { } type) continue;
            writer ??= type.Name;
            if (type.ContainingType is null && owners.Contains(type.Name)) return null;
        }
        return writer ?? "top-level code";
    }
}
