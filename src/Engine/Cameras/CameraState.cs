/*
 * Immutable snapshot of a view: a virtual camera's step produces one, and the camera brain blends
 * two before writing the result to the real camera.
 */
namespace Velto.Engine;

/// <summary>What a camera shows: where it is, where it looks and how wide.</summary>
public readonly struct CameraState
{
    public CameraState(Vector3 position, Quaternion rotation, float fieldOfView)
    {
        this.position = position;
        this.rotation = rotation;
        this.fieldOfView = fieldOfView;
    }

    public readonly Vector3 position;
    public readonly Quaternion rotation;
    public readonly float fieldOfView;

    /// <summary>
    /// Slerp turns along the arc at an even rate; fields of view 60 and 40 at t = 0.5 give 50.
    /// </summary>
    public static CameraState Lerp(CameraState a, CameraState b, float t) => new(
        Vector3.Lerp(a.position, b.position, t),
        Quaternion.Slerp(a.rotation, b.rotation, t),
        Mathf.Lerp(a.fieldOfView, b.fieldOfView, t));

    public override string ToString() => $"{position} {rotation} fov {fieldOfView:F1}";
}
