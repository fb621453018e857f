namespace Velto.Engine;

/// <summary>Axes in which a virtual camera's offsets are given.</summary>
public enum CameraOffsetSpace
{
    /// <summary>World axes: the camera keeps its direction whatever way the target turns.</summary>
    World,

    /// <summary>The target's own axes: the camera swings round with the target (stays behind a runner on a bend).</summary>
    Target,
}
