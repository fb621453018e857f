using RL = Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;
using V2 = System.Numerics.Vector2;

namespace Velto.Desktop.Ui;

/// <summary>
/// Draws shapes given in a unit square (0..1, y down) into a square on screen, in the icon's
/// colour or a darker shade of it. Being shapes, icons stay crisp at any size.
/// </summary>
internal readonly struct SpriteBrush
{
    private readonly float ox;
    private readonly float oy;
    private readonly float s;

    public SpriteBrush(float x, float y, float size, RColor color)
    {
        ox = x;
        oy = y;
        s = size;
        Color = color;
        Dark = Rendering.ColorBytes.Shade(color, 0.62f);
    }

    public RColor Color { get; }

    /// <summary>The detail colour: the same hue, darker.</summary>
    public RColor Dark { get; }

    public float Size => s;

    private V2 P(float x, float y) => new(ox + x * s, oy + y * s);

    private int Segments(float r) => Math.Clamp((int)(r * s * 0.6f), 10, 48);

    public void Circle(float x, float y, float r) => Circle(x, y, r, Color);

    public void Circle(float x, float y, float r, RColor c) => RL.DrawCircleSector(P(x, y), r * s, 0f, 360f, Segments(r), c);

    /// <summary>An arc band; angles in degrees, 0 at 3 o'clock, clockwise on screen.</summary>
    public void Ring(float x, float y, float inner, float outer, float from, float to) => Ring(x, y, inner, outer, from, to, Color);

    public void Ring(float x, float y, float inner, float outer, float from, float to, RColor c) =>
        RL.DrawRing(P(x, y), inner * s, outer * s, from, to, Segments(outer), c);

    public void Box(float x, float y, float w, float h) => Box(x, y, w, h, Color);

    public void Box(float x, float y, float w, float h, RColor c) => RL.DrawRectangleRec(new Raylib_cs.Rectangle(ox + x * s, oy + y * s, w * s, h * s), c);

    public void Rounded(float x, float y, float w, float h, float roundness) => Rounded(x, y, w, h, roundness, Color);

    public void Rounded(float x, float y, float w, float h, float roundness, RColor c) =>
        RL.DrawRectangleRounded(new Raylib_cs.Rectangle(ox + x * s, oy + y * s, w * s, h * s), roundness, 8, c);

    public void RoundedOutline(float x, float y, float w, float h, float roundness, float thick, RColor c) =>
        RL.DrawRectangleRoundedLinesEx(new Raylib_cs.Rectangle(ox + (x + thick) * s, oy + (y + thick) * s, (w - 2 * thick) * s, (h - 2 * thick) * s), roundness, 8, thick * s, c);

    public void Triangle(float ax, float ay, float bx, float by, float cx, float cy) => Triangle(ax, ay, bx, by, cx, cy, Color);

    /// <summary>A filled triangle, corners in any order (raylib wants them counter-clockwise on screen).</summary>
    public void Triangle(float ax, float ay, float bx, float by, float cx, float cy, RColor c)
    {
        V2 a = P(ax, ay), b = P(bx, by), d = P(cx, cy);
        float cross = (b.X - a.X) * (d.Y - a.Y) - (b.Y - a.Y) * (d.X - a.X);
        if (cross > 0f) (b, d) = (d, b);
        RL.DrawTriangle(a, b, d, c);
    }

    /// <summary>A thick line with round ends.</summary>
    public void Line(float ax, float ay, float bx, float by, float thick) => Line(ax, ay, bx, by, thick, Color);

    public void Line(float ax, float ay, float bx, float by, float thick, RColor c)
    {
        RL.DrawLineEx(P(ax, ay), P(bx, by), thick * s, c);
        Circle(ax, ay, thick * 0.5f, c);
        Circle(bx, by, thick * 0.5f, c);
    }

    public void Polygon(float x, float y, int sides, float r, float rotation) => RL.DrawPoly(P(x, y), sides, r * s, rotation, Color);

    /// <summary>A five-pointed star centred at (x, y), pointing up.</summary>
    public void Star(float x, float y, float outer, float inner, RColor c)
    {
        for (int i = 0; i < 5; i++)
        {
            float a0 = (-90f + i * 72f) * MathF.PI / 180f, am = a0 + 36f * MathF.PI / 180f, a1 = a0 + 72f * MathF.PI / 180f;
            float px = x + MathF.Cos(a0) * outer, py = y + MathF.Sin(a0) * outer;
            float qx = x + MathF.Cos(am) * inner, qy = y + MathF.Sin(am) * inner;
            float rx = x + MathF.Cos(a1) * outer, ry = y + MathF.Sin(a1) * outer;
            Triangle(x, y, px, py, qx, qy, c);
            Triangle(x, y, qx, qy, rx, ry, c);
        }
    }
}
