/*
 * Keeps the game assembly's public surface as small as its users allow. The test collects every
 * identifier in the source of the other projects, takes the top-level public types with those
 * names as a start, then follows what their public and protected members show until no new game
 * type turns up. Exported types left over are reported as candidates for internal. NamesUsedBy
 * works on source text, while ShownBy and Unwrap work by reflection.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.framework;

public class PublicTypesTests
{
    // The projects that build on the game; its own tests see its internals.
    private static readonly string[] Users = ["src/Desktop", "src/Tools", "bench/Velto.Bench", "tests/Desktop.Tests", "tests/Tools.Tests"];

    [Fact]
    public void A_game_type_is_public_only_when_another_project_needs_it()
    {
        Assembly game = typeof(VeltoGame).Assembly;
        HashSet<string> named = NamesUsedBy(Users);
        // The match is by plain name alone, so a type also counts as needed when its name appears
        // in a comment, a string or as some other identifier.
        var needed = new HashSet<Type>(game.GetExportedTypes().Where(t => !t.IsNested && named.Contains(PlainName(t))));
        var queue = new Queue<Type>(needed);
        // A needed type makes the types in its signatures needed too. Add returns false for a type
        // already in the set, so a type enters the queue at most once and cycles between types
        // end.
        while (queue.Count > 0)
            foreach (Type shown in ShownBy(queue.Dequeue()))
                if (shown.Assembly == game && !shown.IsNested && needed.Add(shown)) queue.Enqueue(shown);

        string[] spare = game.GetExportedTypes().Where(t => !t.IsNested && !needed.Contains(t)).Select(t => t.FullName!).Order().ToArray();
        Assert.True(spare.Length == 0,
            $"{spare.Length} game types are public, but no other project names them and no public member shows them; make them internal:\n" + string.Join("\n", spare));
    }

    /// <summary>
    /// Reflection names a generic type with its arity, as in List`1; source text has just List.
    /// </summary>
    private static string PlainName(Type t) => t.Name.Split('`')[0];

    private static HashSet<string> NamesUsedBy(IEnumerable<string> folders)
    {
        string root = FolderGraph.RepositoryRoot();
        var names = new HashSet<string>();
        foreach (string folder in folders)
        {
            string dir = Path.Combine(root, folder);
            if (!Directory.Exists(dir)) continue;
            foreach (string file in Directory.EnumerateFiles(dir, "*.cs", SearchOption.AllDirectories))
            {
                string relative = Path.GetRelativePath(dir, file);
                // Build output is skipped only when bin or obj lies directly under the project
                // folder.
                if (relative.StartsWith("bin" + Path.DirectorySeparatorChar) || relative.StartsWith("obj" + Path.DirectorySeparatorChar)) continue;
                foreach (Match m in Regex.Matches(File.ReadAllText(file), @"[A-Za-z_]\w*")) names.Add(m.Value);
            }
        }
        return names;
    }

    // Every type a user of this one meets through its public face: bases, members and nested types.
    private static IEnumerable<Type> ShownBy(Type type)
    {
        // DeclaredOnly leaves out inherited members. They are still reached, because the base type
        // is added below and the caller walks it in turn.
        const BindingFlags Face = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var shown = new List<Type>();
        if (type.BaseType is { } b) shown.Add(b);
        shown.AddRange(type.GetInterfaces());
        // The caller skips nested types, so what a public nested type shows is credited to the
        // type around it.
        foreach (Type nested in type.GetNestedTypes(BindingFlags.Public)) shown.AddRange(ShownBy(nested));
        // NonPublic is needed to see protected members, which a subclass in another project can
        // use. The cases below then drop the private and internal ones.
        foreach (MemberInfo member in type.GetMembers(Face | BindingFlags.NonPublic))
        {
            switch (member)
            {
                case FieldInfo f when f.IsPublic || f.IsFamily || f.IsFamilyOrAssembly: shown.Add(f.FieldType); break;
                case PropertyInfo p when p.GetAccessors(true).Any(a => a.IsPublic || a.IsFamily || a.IsFamilyOrAssembly): shown.Add(p.PropertyType); break;
                case EventInfo e when e.AddMethod is { } add && (add.IsPublic || add.IsFamily): shown.Add(e.EventHandlerType!); break;
                // Constructors come through here as well; they have parameters but no return type.
                case MethodBase m when m.IsPublic || m.IsFamily || m.IsFamilyOrAssembly:
                    if (m is MethodInfo mi) shown.Add(mi.ReturnType);
                    shown.AddRange(m.GetParameters().Select(x => x.ParameterType));
                    break;
            }
        }
        return shown.SelectMany(Unwrap);
    }

    /// <summary>
    /// Reduces a type to the named types it is built from, so they can be compared with the
    /// exported ones. Arrays and by-ref types give their element, and Dictionary&lt;string,
    /// Foo[]&gt; gives Dictionary&lt;,&gt;, string and Foo.
    /// </summary>
    private static IEnumerable<Type> Unwrap(Type t)
    {
        if (t.HasElementType) return Unwrap(t.GetElementType()!);
        if (!t.IsGenericType) return [t];
        return new[] { t.GetGenericTypeDefinition() }.Concat(t.GetGenericArguments().SelectMany(Unwrap));
    }
}
