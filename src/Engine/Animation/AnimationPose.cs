namespace Velto.Engine;

/// <summary>
/// What a clip's pose function is handed each frame: the time in the clip and the animator's
/// model parts by name. Parts start every frame from their rest pose, so a clip only states
/// how far it bends each part from rest.
/// </summary>
public sealed class AnimationPose
{
    private readonly Animator owner;

    internal AnimationPose(Animator owner) => this.owner = owner;

    public Animator animator => owner;

    /// <summary>Seconds into the clip, wrapped for a looping clip and held at the end otherwise.</summary>
    public float time { get; internal set; }

    /// <summary><see cref="time"/> as a fraction of the clip's length, 0..1.</summary>
    public float normalizedTime { get; internal set; }

    public float length { get; internal set; }

    /// <summary>A sine wave over the clip: <paramref name="cycles"/> full waves per play, shifted by a fraction of one.</summary>
    public float Wave(float cycles = 1f, float phase = 0f) => MathF.Sin((normalizedTime * cycles + phase) * MathF.Tau);

    /// <summary>A descendant of the animator's object by name (cached), or null when there is none.</summary>
    public Transform? Part(string name) => owner.PartTransform(name);

    /// <summary>Turns a part from its rest rotation by Euler angles in degrees.</summary>
    public void Rotate(string part, Vector3 euler) => owner.PosePart(part, Quaternion.Euler(euler), null, null);

    public void Rotate(string part, float x, float y, float z) => Rotate(part, new Vector3(x, y, z));

    /// <summary>Moves a part from its rest position, in its parent's axes.</summary>
    public void Move(string part, Vector3 offset) => owner.PosePart(part, null, offset, null);

    /// <summary>Scales a part's rest scale by a factor per axis.</summary>
    public void Scale(string part, Vector3 factor) => owner.PosePart(part, null, null, factor);

    public void Scale(string part, float factor) => Scale(part, new Vector3(factor, factor, factor));
}
