namespace Velto.Engine;

/// <summary>The renderers of a world that are live now, kept so a host can draw without searching.</summary>
public static class RenderRegistry
{
    private static readonly WorldLocal<List<MeshRenderer>> meshes = new();

    /// <summary>Live mesh renderers of the current world, in the order they became live.</summary>
    public static IReadOnlyList<MeshRenderer> MeshRenderers => meshes.Value ?? (IReadOnlyList<MeshRenderer>)[];

    public static IReadOnlyList<MeshRenderer> MeshRenderersIn(World world) => meshes.In(world) ?? (IReadOnlyList<MeshRenderer>)[];

    internal static void Add(MeshRenderer r) => (meshes.Value ??= new List<MeshRenderer>()).Add(r);

    internal static void Remove(MeshRenderer r) => meshes.Value?.Remove(r);
}
