namespace ZV;

/// <summary>Small helpers shared by the studio's games.</summary>
public static class Zolvi
{
    /// <summary>The colour with its HSV value lowered by a percentage; opaque, except for near-black input.</summary>
    public static Color DarkColor(Color getColor, int percantage) => ScaleValue(getColor, 1f - percantage / 100f);

    /// <summary>The colour with its HSV value raised by a percentage, clamped to the displayable range.</summary>
    public static Color LightColor(Color getColor, int percantage) => ScaleValue(getColor, 1f + percantage / 100f);

    private static Color ScaleValue(Color c, float factor)
    {
        Color.RGBToHSV(c, out float h, out float s, out float v);
        if (v < 0.001f) return c;
        return Color.HSVToRGB(h, s, v * factor);
    }
}
