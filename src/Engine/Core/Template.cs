namespace Velto.Engine;

/// <summary>
/// A named factory for a tree of objects. The builder receives an empty root object, already
/// named after the template, and fills it with components and children.
/// </summary>
public sealed class Template
{
    private readonly Action<GameObject> build;

    public Template(string name, Action<GameObject> build)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A template needs a name", nameof(name));
        this.name = name;
        this.build = build ?? throw new ArgumentNullException(nameof(build));
    }

    public string name { get; }

    internal void Build(GameObject root) => build(root);

    public override string ToString() => name;
}
