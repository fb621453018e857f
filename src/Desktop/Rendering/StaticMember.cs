using M4 = System.Numerics.Matrix4x4;

namespace Velto.Desktop.Rendering;

/// <summary>One primitive of a <see cref="StaticGroup"/>: how it was last seen and whether the group's mesh holds it.</summary>
internal sealed class StaticMember
{
    public MeshRenderer Renderer { get; private set; } = null!;

    /// <summary>Starts over for another renderer (members are reused as pieces come and go).</summary>
    public StaticMember For(MeshRenderer renderer)
    {
        Renderer = renderer;
        Shape = null;
        Relative = default;
        Color = 0;
        Emission = 0;
        StillFrames = 0;
        InMesh = false;
        LastSeen = 0;
        return this;
    }

    public UnitMesh? Shape;

    /// <summary>Where the primitive sits in its group root's space, as last seen.</summary>
    public M4 Relative;

    public uint Color;
    public float Emission;

    /// <summary>Frames in a row the primitive kept its place and look.</summary>
    public int StillFrames;

    /// <summary>True while the group's uploaded mesh draws this primitive.</summary>
    public bool InMesh;

    public int LastSeen;
}
