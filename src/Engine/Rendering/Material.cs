namespace Velto.Engine;

/// <summary>Surface look of a renderer: a name and a colour.</summary>
public sealed class Material
{
    public Material(string name, Color color)
    {
        this.name = name;
        this.color = color;
    }

    public Material(Material other) : this(other.name, other.color)
    {
        emission = other.emission;
        unlit = other.unlit;
        pattern = other.pattern;
    }

    public string name { get; set; }
    public Color color { get; set; }

    /// <summary>Light the surface gives off itself (0 = none, 1 = fully bright).</summary>
    public float emission { get; set; }

    /// <summary>Drawn without lighting (signs, glows).</summary>
    public bool unlit { get; set; }

    /// <summary>Marks drawn over the colour, in world space.</summary>
    public SurfacePattern pattern { get; set; }

    public override string ToString() => name;
}
