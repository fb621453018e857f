namespace Velto.Engine;

/// <summary>A model part an animator poses: its transform, its rest pose and the pose a fade starts from.</summary>
internal struct AnimatorPart
{
    public Transform? transform;
    public Vector3 restPosition;
    public Quaternion restRotation;
    public Vector3 restScale;
    public Vector3 fromPosition;
    public Quaternion fromRotation;
    public Vector3 fromScale;
}
