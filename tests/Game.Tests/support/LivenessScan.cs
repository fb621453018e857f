using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Velto.Game.Tests.support;

/// <summary>
/// Finds the tests of engine objects that only look for null and so take a destroyed object for a
/// live one: <c>?.</c>, <c>??</c>, <c>??=</c>, <c>is null</c>, <c>is not null</c> and <c>is { }</c>.
/// </summary>
internal static class LivenessScan
{
    public static List<string> RawNullTests(CSharpCompilation compilation)
    {
        // The compilation must resolve this type, from source or a reference; with null here no
        // type would match and the list would come back empty.
        INamedTypeSymbol engineObject = compilation.GetTypeByMetadataName("Velto.Engine.EngineObject")!;
        var found = new List<string>();
        foreach (SyntaxTree tree in compilation.SyntaxTrees)
        {
            SemanticModel model = compilation.GetSemanticModel(tree);
            foreach (SyntaxNode node in tree.GetRoot().DescendantNodes())
            {
                if (TestedExpression(node) is not { } tested || AskedIfAlive(tested)) continue;
                if (!IsEngineObject(model.GetTypeInfo(tested).Type, engineObject)) continue;
                // Roslyn counts lines from 0, so a node at 41 is reported as 42.
                found.Add($"{tree.FilePath}:{node.GetLocation().GetLineSpan().StartLinePosition.Line + 1}: {node.ToString().Split('\n')[0].Trim()}");
            }
        }
        return found;
    }

    /// <summary>
    /// Finds the two spellings that say the same thing as the one idiom in a longer way:
    /// <c>if (x) x!.M()</c> (the null-forgiving <c>!</c> on an engine object, which
    /// <c>x.IfAlive()?.M()</c> or <c>x is { IsAlive: true } y</c> make unneeded) and
    /// <c>x is { IsAlive: true } y &amp;&amp; y</c> (asking twice).
    /// </summary>
    public static List<string> LongLivenessTests(CSharpCompilation compilation)
    {
        INamedTypeSymbol engineObject = compilation.GetTypeByMetadataName("Velto.Engine.EngineObject")!;
        var found = new List<string>();
        foreach (SyntaxTree tree in compilation.SyntaxTrees)
        {
            SemanticModel model = compilation.GetSemanticModel(tree);
            foreach (SyntaxNode node in tree.GetRoot().DescendantNodes())
            {
                bool longForm = node switch
                {
                    PostfixUnaryExpressionSyntax { RawKind: (int)SyntaxKind.SuppressNullableWarningExpression, Operand: var operand }
                        => TestedAsBoolFirst(node, operand.ToString()) && IsEngineObject(model.GetTypeInfo(operand).Type, engineObject),
                    BinaryExpressionSyntax { RawKind: (int)SyntaxKind.LogicalAndExpression } and => AskedTwice(and),
                    _ => false,
                };
                if (longForm)
                    found.Add($"{tree.FilePath}:{node.GetLocation().GetLineSpan().StartLinePosition.Line + 1}: {node.ToString().Split('\n')[0].Trim()}");
            }
        }
        return found;
    }

    // "if (x) x!.M()", "x && x!.y" and "x ? x!.y : z": the test before has already said that x lives.
    private static bool TestedAsBoolFirst(SyntaxNode suppression, string tested)
    {
        for (SyntaxNode child = suppression, parent = suppression.Parent!; parent is not null; child = parent, parent = parent.Parent!)
        {
            ExpressionSyntax? condition = parent switch
            {
                IfStatementSyntax s when child == s.Statement => s.Condition,
                ConditionalExpressionSyntax c when child == c.WhenTrue => c.Condition,
                BinaryExpressionSyntax { RawKind: (int)SyntaxKind.LogicalAndExpression } b when child == b.Right => b.Left,
                _ => null,
            };
            if (condition is not null && AndOperands(condition).Any(o => o.ToString() == tested)) return true;
            if (parent is MemberDeclarationSyntax) return false;
        }
        return false;
    }

    private static IEnumerable<ExpressionSyntax> AndOperands(ExpressionSyntax e) =>
        e is BinaryExpressionSyntax { RawKind: (int)SyntaxKind.LogicalAndExpression } b ? AndOperands(b.Left).Concat(AndOperands(b.Right)) : [e];

    // "x is { IsAlive: true } y && y": the pattern has already said that y lives.
    private static bool AskedTwice(BinaryExpressionSyntax and) =>
        and.Right is IdentifierNameSyntax used
        && RightmostOperand(and.Left) is IsPatternExpressionSyntax { Pattern: RecursivePatternSyntax { Designation: SingleVariableDesignationSyntax named } pattern }
        && pattern.PropertyPatternClause?.Subpatterns.Any(p => p.ToString().Replace(" ", "") == "IsAlive:true") == true
        && named.Identifier.Text == used.Identifier.Text;

    private static ExpressionSyntax RightmostOperand(ExpressionSyntax e) =>
        e is BinaryExpressionSyntax { RawKind: (int)SyntaxKind.LogicalAndExpression } b ? RightmostOperand(b.Right) : e;

    /// <summary>
    /// For x?.Name or x ?? y this gives x. Comparisons with == and != give null, so they are not
    /// reported.
    /// </summary>
    private static ExpressionSyntax? TestedExpression(SyntaxNode node) => node switch
    {
        ConditionalAccessExpressionSyntax access => access.Expression,
        BinaryExpressionSyntax { RawKind: (int)SyntaxKind.CoalesceExpression } coalesce => coalesce.Left,
        AssignmentExpressionSyntax { RawKind: (int)SyntaxKind.CoalesceAssignmentExpression } assign => assign.Left,
        IsPatternExpressionSyntax test when OnlyNullTest(test.Pattern) => test.Expression,
        _ => null,
    };

    /// <summary>
    /// Only the outermost call counts, matched by name: a.IfAlive()?.B is skipped, but in
    /// a.IfAlive().B ?? c the operand is B and is still checked.
    /// </summary>
    private static bool AskedIfAlive(ExpressionSyntax e) =>
        e is InvocationExpressionSyntax { Expression: MemberAccessExpressionSyntax { Name.Identifier.Text: nameof(Liveness.IfAlive) } };

    // "null", "not null", "{ }" and "not { }" ask only whether the reference is there.
    private static bool OnlyNullTest(PatternSyntax pattern) => pattern switch
    {
        ConstantPatternSyntax { Expression: LiteralExpressionSyntax literal } => literal.IsKind(SyntaxKind.NullLiteralExpression),
        UnaryPatternSyntax { Pattern: { } inner } => OnlyNullTest(inner),
        RecursivePatternSyntax { Type: null, PositionalPatternClause: null } r => r.PropertyPatternClause is null || r.PropertyPatternClause.Subpatterns.Count == 0,
        _ => false,
    };

    /// <summary>
    /// Interfaces and type parameters have no BaseType, so values typed as one do not match; a null
    /// type gives false.
    /// </summary>
    private static bool IsEngineObject(ITypeSymbol? type, INamedTypeSymbol engineObject)
    {
        for (ITypeSymbol? t = type; t is not null; t = t.BaseType)
            if (SymbolEqualityComparer.Default.Equals(t, engineObject)) return true;
        return false;
    }
}
