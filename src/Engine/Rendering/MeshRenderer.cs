namespace Velto.Engine;

/// <summary>Draws a mesh with the object's transform and the renderer's material.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? mesh { get; set; }

    public override void OnEnable() => RenderRegistry.Add(this);

    public override void OnDisable() => RenderRegistry.Remove(this);
}
