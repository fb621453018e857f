/*
 * Holds a colour as four floats and converts it to and from hex text and HSV. The constructor and
 * the arithmetic operators store their results unclamped, so sums and products can leave 0..1,
 * while Lerp clamps only its weight and HSVToRGB clamps its result. Html wraps TryParseHtml and
 * turns a failed parse into an exception.
 */
namespace Velto.Engine;

/// <summary>An RGBA colour, each channel 0..1.</summary>
public struct Color : IEquatable<Color>
{
    public float r;
    public float g;
    public float b;
    public float a;

    public Color(float r, float g, float b, float a = 1f) { this.r = r; this.g = g; this.b = b; this.a = a; }

    public static Color white => new(1f, 1f, 1f, 1f);
    public static Color black => new(0f, 0f, 0f, 1f);
    public static Color clear => new(0f, 0f, 0f, 0f);
    public static Color red => new(1f, 0f, 0f, 1f);
    public static Color green => new(0f, 1f, 0f, 1f);
    public static Color blue => new(0f, 0f, 1f, 1f);
    /// <summary>
    /// Green is 235/255 and blue 4/255, so this does not equal new Color(1, 1, 0).
    /// </summary>
    public static Color yellow => new(1f, 0.92156863f, 0.015686275f, 1f);
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1f);
    public static Color grey => gray;
    public static Color cyan => new(0f, 1f, 1f, 1f);
    public static Color magenta => new(1f, 0f, 1f, 1f);

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Mathf.Clamp01(t);
        return new Color(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
    }

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParseHtml(string? text, out Color color)
    {
        // Stays white on each path that returns false.
        color = white;
        if (string.IsNullOrEmpty(text)) return false;
        // The '#' is optional and repeated ones are dropped, so "FF8000" parses like "#FF8000".
        string s = text.Trim().TrimStart('#');
        if ((s.Length != 6 && s.Length != 8) || !uint.TryParse(s, System.Globalization.NumberStyles.HexNumber, null, out uint v))
            return false;
        // Appending an opaque alpha gives both lengths one RRGGBBAA layout: FF8000 becomes
        // FF8000FF, read as 1, 0.502, 0, 1.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    public static Color Html(string text) =>
        TryParseHtml(text, out Color c) ? c : throw new FormatException($"Not a colour: '{text}'");

    public static void RGBToHSV(Color rgb, out float h, out float s, out float v)
    {
        float max = MathF.Max(rgb.r, MathF.Max(rgb.g, rgb.b));
        float min = MathF.Min(rgb.r, MathF.Min(rgb.g, rgb.b));
        float delta = max - min;
        v = max;
        s = max <= 0f ? 0f : delta / max;
        // A grey has no hue, and leaving here avoids dividing by zero below.
        if (delta <= 0f) { h = 0f; return; }
        float hue;
        // Hue is counted in sixths of a turn from the largest channel. Adding 6 when green is
        // below blue keeps it from going negative: (1, 0, 0.5) gives -0.5 + 6 = 5.5, so h is
        // 0.917.
        if (max == rgb.r) hue = (rgb.g - rgb.b) / delta + (rgb.g < rgb.b ? 6f : 0f);
        else if (max == rgb.g) hue = (rgb.b - rgb.r) / delta + 2f;
        else hue = (rgb.r - rgb.g) / delta + 4f;
        h = hue / 6f;
    }

    /// <summary>HSV (all 0..1) to an opaque colour, each channel clamped to 0..1.</summary>
    public static Color HSVToRGB(float h, float s, float v)
    {
        // Hue wraps around: 1.25 and -0.75 both become 0.25.
        h = h - MathF.Floor(h);
        float c = v * s;
        float hp = h * 6f;
        // The middle channel ramps up and down between 0 and c: h = 0.25 gives hp = 1.5 and x = c
        // / 2.
        float x = c * (1f - MathF.Abs(hp % 2f - 1f));
        float r1, g1, b1;
        if (hp < 1f) { r1 = c; g1 = x; b1 = 0f; }
        else if (hp < 2f) { r1 = x; g1 = c; b1 = 0f; }
        else if (hp < 3f) { r1 = 0f; g1 = c; b1 = x; }
        else if (hp < 4f) { r1 = 0f; g1 = x; b1 = c; }
        else if (hp < 5f) { r1 = x; g1 = 0f; b1 = c; }
        else { r1 = c; g1 = 0f; b1 = x; }
        // Lifts all three channels equally so that the largest reaches v.
        float m = v - c;
        return new Color(Mathf.Clamp01(r1 + m), Mathf.Clamp01(g1 + m), Mathf.Clamp01(b1 + m), 1f);
    }

    public static Color operator *(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);
    /// <summary>
    /// Alpha is scaled too, so halving a colour also halves its opacity.
    /// </summary>
    public static Color operator *(Color a, float f) => new(a.r * f, a.g * f, a.b * f, a.a * f);
    public static Color operator +(Color a, Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);
    public static bool operator ==(Color a, Color b) => a.Equals(b);
    public static bool operator !=(Color a, Color b) => !a.Equals(b);

    /// <summary>
    /// Exact, without tolerance; float.Equals also treats NaN as equal to NaN, which == on floats
    /// does not.
    /// </summary>
    public readonly bool Equals(Color other) => r.Equals(other.r) && g.Equals(other.g) && b.Equals(other.b) && a.Equals(other.a);
    public override readonly bool Equals(object? obj) => obj is Color c && Equals(c);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override readonly string ToString() => FormattableString.Invariant($"RGBA({r:F3}, {g:F3}, {b:F3}, {a:F3})");
}
