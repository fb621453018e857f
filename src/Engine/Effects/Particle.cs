namespace Velto.Engine;

/// <summary>One live particle of a burst, in world space, as the host should draw it now.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;

    /// <summary>The colour to draw with; its alpha fades to 0 over the particle's life.</summary>
    public Color color;

    /// <summary>Diameter in world units.</summary>
    public float size;

    public float age;
    public float lifetime;

    /// <summary>Spin about the view axis in degrees, for hosts that draw flat confetti.</summary>
    public float rotation;

    internal Color startColor;
    internal float spin;
}
