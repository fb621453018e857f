using RColor = Raylib_cs.Color;

namespace Velto.Desktop.Rendering;

/// <summary>Engine colours (floats 0..1) to raylib's bytes.</summary>
internal static class ColorBytes
{
    public static byte Channel(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public static RColor ToRaylib(Color c) => new(Channel(c.r), Channel(c.g), Channel(c.b), Channel(c.a));

    public static RColor ToRaylib(Color c, float alphaScale) => new(Channel(c.r), Channel(c.g), Channel(c.b), Channel(c.a * alphaScale));

    /// <summary>The same hue, darker, for the details of a one-colour icon.</summary>
    public static RColor Shade(RColor c, float factor) =>
        new((byte)(c.R * factor), (byte)(c.G * factor), (byte)(c.B * factor), c.A);
}
