/*
 * Uses reflection over the game's assembly to list fields of an Action type that code outside
 * their class could assign, and fails with their names.
 */
using System.Reflection;

namespace Velto.Game.Tests.framework;

public class CallbackFieldsTests
{
    // A listener kept in a field can be overwritten with "=" by anyone who means to add one.
    [Fact]
    public void Listeners_are_events_never_fields_others_can_overwrite()
    {
        // DeclaredOnly reports a field once, at the class declaring it, and not again for each
        // subclass.
        const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        string[] fields = typeof(VeltoGame).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)))
            .SelectMany(t => t.GetFields(Declared))
            .Where(f => !f.IsPrivate && !f.IsFamilyAndAssembly && !f.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)) && IsAction(f.FieldType))
            .Select(f => $"{f.DeclaringType!.FullName}.{f.Name}")
            .Order()
            .ToArray();
        Assert.True(fields.Length == 0, "make these events:\n" + string.Join("\n", fields));
    }

    /// <summary>
    /// Plain Action is not generic and needs its own test; Action&lt;int&gt; is recognised by its
    /// definition's name, "System.Action`1".
    /// </summary>
    private static bool IsAction(Type t) =>
        t == typeof(Action) || (t.IsGenericType && t.GetGenericTypeDefinition().FullName!.StartsWith("System.Action`", StringComparison.Ordinal));
}
