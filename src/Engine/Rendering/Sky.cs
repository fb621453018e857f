namespace Velto.Engine;

/// <summary>
/// What a camera shows behind the world and how the world fades into it: a gradient from the
/// horizon up to the zenith with soft clouds, and a haze that takes distant surfaces towards the
/// horizon's colour, so the ground meets the sky without an edge.
/// </summary>
public sealed class Sky
{
    public Color zenith { get; set; } = Color.Html("#5AA8F0");
    public Color horizon { get; set; } = Color.Html("#DCEFFB");

    /// <summary>A band just over the horizon, warmer or paler than the rest of the sky.</summary>
    public Color glow { get; set; } = Color.Html("#FFF4E0");

    public Color cloud { get; set; } = Color.white;

    /// <summary>The ground the sky shows below the horizon, hazed with its distance as the world is.</summary>
    public Color ground { get; set; } = Color.Html("#8FD46A");

    /// <summary>The eye height the ground below the horizon is hazed for.</summary>
    public float groundEyeHeight { get; set; } = 5f;

    /// <summary>Distance from the camera where the haze begins and where nothing is left but the horizon's colour.</summary>
    public float fogStart { get; set; } = 35f;
    public float fogEnd { get; set; } = 170f;

    /// <summary>The clouds: where each sits (degrees round from +z and up from the horizon) and how wide it is (degrees).</summary>
    public List<SkyCloud> clouds { get; } = new();

    /// <summary>Raised whenever the look changes, so a renderer knows to build its dome again.</summary>
    public int version { get; private set; }

    public void Changed() => version++;
}

/// <summary>One soft cloud of a <see cref="Sky"/>.</summary>
public readonly record struct SkyCloud(float azimuth, float elevation, float width, float height);
