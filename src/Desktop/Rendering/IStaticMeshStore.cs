namespace Velto.Desktop.Rendering;

/// <summary>Where baked static groups go: the GPU in the window, a recorder in tests.</summary>
internal interface IStaticMeshStore
{
    /// <summary>Replaces the group's mesh with what <paramref name="baked"/> holds (it may be empty).</summary>
    void Upload(StaticGroup group, VertexStream baked);

    /// <summary>Frees the group's mesh; the group is gone.</summary>
    void Release(StaticGroup group);
}
