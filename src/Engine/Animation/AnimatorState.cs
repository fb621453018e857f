namespace Velto.Engine;

/// <summary>A named state of a controller: the clip it plays and where it goes when the clip ends.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip? clip)
    {
        this.name = name;
        this.clip = clip;
    }

    public string name { get; }

    /// <summary>The clip played in this state; a state without one leaves the parts at rest.</summary>
    public AnimationClip? clip { get; set; }

    /// <summary>Multiplies the animator's speed while in this state.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>The state to go to when a non-looping clip has played once; null holds the last pose.</summary>
    public string? next { get; set; }

    /// <summary>Seconds of cross-fade into <see cref="next"/>.</summary>
    public float nextFade { get; set; } = 0.15f;
}
