namespace Velto.Engine;

/// <summary>
/// A procedural clip: a length and a pose function that, given the time in the clip, poses the
/// model's named parts. Make clips once and share them; posing runs every frame.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop, Action<AnimationPose> pose)
    {
        this.name = name;
        this.length = length > 0f ? length : 0f;
        this.loop = loop;
        this.pose = pose;
    }

    public string name { get; }

    /// <summary>Seconds one play takes.</summary>
    public float length { get; }

    /// <summary>A looping clip starts over at its end; one that does not holds its last pose.</summary>
    public bool loop { get; }

    public Action<AnimationPose> pose { get; }

    public override string ToString() => name;
}
