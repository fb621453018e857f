/*
 * Paints small named icons by stacking simple shapes through a SpriteBrush, which maps unit-square
 * coordinates onto the screen. TryDraw fits a square into the target rectangle, builds the brush
 * and hands it to TryPaint, whose switch picks the drawing method for the name. Shapes drawn later
 * cover earlier ones, so in these methods the order of calls is part of the picture: bodies come
 * first and details in the brush's darker shade usually follow. The one thing remembered between
 * calls is the set of names already reported as missing.
 */
using RColor = Raylib_cs.Color;

namespace Velto.Desktop.Ui;

/// <summary>
/// The pictures the game names, drawn from shapes in the given tint. A name it does not know is
/// drawn as a neutral rounded box and reported once.
/// </summary>
internal sealed class SpritePainter
{
    /// <summary>
    /// Grows by one entry for each different unknown name and is not cleared, so a name drawn again
    /// every frame is logged once per painter.
    /// </summary>
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly Action<string> log;

    public SpritePainter(Action<string> log) => this.log = log;

    /// <summary>
    /// Must match the cases in TryPaint. The UI renderer asks IsKnown first: a name listed here
    /// without a case would be logged and leave an empty spot, and a case not listed here would be
    /// painted whole whatever its fill amount.
    /// </summary>
    public static readonly string[] KnownNames =
    [
        "vibrate_on", "vibrate_off", "coin", "heart", "education", "lock", "question", "skull", "chest",
        "chest_open", "key", "star", "gift", "play", "retry", "home", "pause", "close", "check",
        "arrow_left", "arrow_right", "person", "ring", "baby", "grave",
        "hat", "shirt", "dress", "dog", "cat", "glasses",
    ];

    /// <summary>
    /// Draws the sprite in the largest square centred in the rectangle (area pixels, y down);
    /// false, reported once per name, when there is no picture of that name.
    /// </summary>
    public bool TryDraw(string? name, Raylib_cs.Rectangle rect, RColor tint)
    {
        float size = Math.Min(rect.Width, rect.Height);
        // Nothing would be visible, so nothing is painted or logged; the answer still tells the
        // caller whether the name has a picture.
        if (size <= 0f || tint.A == 0) return IsKnown(name ?? "");
        // Half the spare length goes on each side: in a 100 by 40 rectangle the square is 40 wide
        // and starts 30 in from the left.
        var b = new SpriteBrush(rect.X + (rect.Width - size) * 0.5f, rect.Y + (rect.Height - size) * 0.5f, size, tint);
        if (TryPaint(name ?? "", b)) return true;
        // Add returns true just the first time a name is seen. The plain box is left to the
        // caller, which learns of the miss from the false result.
        if (reported.Add(name ?? "")) log($"No picture for sprite '{name}'; drawing a plain box");
        return false;
    }

    public static bool IsKnown(string name) => Array.IndexOf(KnownNames, name) >= 0;

    /// <summary>
    /// Names match exactly, including case. A false result means nothing has been drawn yet, so the
    /// caller can draw its own substitute.
    /// </summary>
    private static bool TryPaint(string name, in SpriteBrush b)
    {
        switch (name)
        {
            case "vibrate_on": Phone(b); Waves(b); return true;
            // The stroke comes after the phone so that it crosses over it.
            case "vibrate_off": Phone(b); b.Line(0.18f, 0.14f, 0.82f, 0.86f, 0.08f); return true;
            case "coin": Coin(b); return true;
            case "heart": Heart(b, b.Color); return true;
            case "education": Cap(b); return true;
            case "lock": Lock(b); return true;
            case "question": Question(b); return true;
            case "skull": Skull(b); return true;
            case "chest": Chest(b, open: false); return true;
            case "chest_open": Chest(b, open: true); return true;
            case "key": Key(b); return true;
            // The centre sits a little below the middle because the star's lower points reach less
            // far than its top one: it spans about 0.06 to 0.93 in height.
            case "star": b.Star(0.5f, 0.54f, 0.48f, 0.2f, b.Color); return true;
            case "gift": Gift(b); return true;
            case "play": b.Triangle(0.28f, 0.16f, 0.28f, 0.84f, 0.86f, 0.5f); return true;
            case "retry": Retry(b); return true;
            case "home": Home(b); return true;
            case "pause": b.Rounded(0.22f, 0.16f, 0.2f, 0.68f, 0.4f); b.Rounded(0.58f, 0.16f, 0.2f, 0.68f, 0.4f); return true;
            case "close": b.Line(0.22f, 0.22f, 0.78f, 0.78f, 0.14f); b.Line(0.78f, 0.22f, 0.22f, 0.78f, 0.14f); return true;
            case "check": b.Line(0.16f, 0.52f, 0.4f, 0.76f, 0.14f); b.Line(0.4f, 0.76f, 0.84f, 0.26f, 0.14f); return true;
            case "arrow_left": Arrow(b, left: true); return true;
            case "arrow_right": Arrow(b, left: false); return true;
            case "person": Person(b); return true;
            case "ring": WeddingRing(b); return true;
            case "baby": Baby(b); return true;
            case "grave": Grave(b); return true;
            case "hat": Hat(b); return true;
            case "shirt": Shirt(b); return true;
            case "dress": Dress(b); return true;
            case "dog": Dog(b); return true;
            case "cat": Cat(b); return true;
            case "glasses": Glasses(b); return true;
            default: return false;
        }
    }

    private static void Phone(in SpriteBrush b)
    {
        b.Rounded(0.32f, 0.1f, 0.36f, 0.8f, 0.3f);
        b.Rounded(0.37f, 0.18f, 0.26f, 0.56f, 0.15f, b.Dark);
        b.Circle(0.5f, 0.81f, 0.035f, b.Dark);
    }

    private static void Waves(in SpriteBrush b)
    {
        // Angles run clockwise from 3 o'clock, so -30 to 30 is an arc on the right and 150 to 210
        // its mirror image on the left. The outer pair has radius 0.5 and just touches the edge of
        // the square.
        b.Ring(0.5f, 0.5f, 0.34f, 0.4f, -30f, 30f);
        b.Ring(0.5f, 0.5f, 0.34f, 0.4f, 150f, 210f);
        b.Ring(0.5f, 0.5f, 0.44f, 0.5f, -25f, 25f);
        b.Ring(0.5f, 0.5f, 0.44f, 0.5f, 155f, 205f);
    }

    private static void Coin(in SpriteBrush b)
    {
        b.Circle(0.5f, 0.5f, 0.46f);
        b.Ring(0.5f, 0.5f, 0.33f, 0.38f, 0f, 360f, b.Dark);
        b.Rounded(0.44f, 0.27f, 0.12f, 0.46f, 0.8f, b.Dark);
    }

    private static void Heart(in SpriteBrush b, RColor c)
    {
        // The lobes overlap between x 0.47 and 0.53, and the triangle starts at y 0.43, above
        // their lowest point at 0.58, so the parts join without a gap.
        b.Circle(0.31f, 0.36f, 0.22f, c);
        b.Circle(0.69f, 0.36f, 0.22f, c);
        b.Triangle(0.1f, 0.43f, 0.9f, 0.43f, 0.5f, 0.9f, c);
        b.Box(0.31f, 0.3f, 0.38f, 0.14f, c);
    }

    private static void Cap(in SpriteBrush b)
    {
        // Two triangles sharing the edge at y 0.4 make the flat diamond of the board; the dark
        // parts are laid over it.
        b.Triangle(0.04f, 0.4f, 0.5f, 0.18f, 0.96f, 0.4f);
        b.Triangle(0.04f, 0.4f, 0.96f, 0.4f, 0.5f, 0.62f);
        b.Rounded(0.24f, 0.48f, 0.52f, 0.26f, 0.5f, b.Dark);
        b.Line(0.86f, 0.42f, 0.86f, 0.72f, 0.04f, b.Dark);
        b.Circle(0.86f, 0.76f, 0.05f, b.Dark);
    }

    private static void Lock(in SpriteBrush b)
    {
        // From 180 to 360 degrees is the upper half of the ring. Its ends stop at y 0.42, so the
        // two boxes, as wide as the band (0.25 to 0.34 and 0.66 to 0.75), carry them down into the
        // body that starts at 0.46.
        b.Ring(0.5f, 0.42f, 0.16f, 0.25f, 180f, 360f);
        b.Box(0.25f, 0.41f, 0.09f, 0.08f);
        b.Box(0.66f, 0.41f, 0.09f, 0.08f);
        b.Rounded(0.18f, 0.46f, 0.64f, 0.46f, 0.25f);
        b.Circle(0.5f, 0.64f, 0.07f, b.Dark);
        b.Box(0.47f, 0.66f, 0.06f, 0.14f, b.Dark);
    }

    private static void Question(in SpriteBrush b)
    {
        // The hook runs from 9 o'clock over the top and ends 45 degrees past 3 o'clock, at the
        // lower right.
        b.Ring(0.5f, 0.33f, 0.13f, 0.25f, 180f, 405f);
        b.Rounded(0.44f, 0.48f, 0.12f, 0.2f, 0.3f);
        b.Circle(0.5f, 0.84f, 0.08f);
    }

    private static void Skull(in SpriteBrush b)
    {
        // Cranium and jaw overlap to form one outline; eyes, nose and teeth are then drawn on top
        // in the dark shade.
        b.Circle(0.5f, 0.42f, 0.36f);
        b.Rounded(0.3f, 0.56f, 0.4f, 0.32f, 0.3f);
        b.Circle(0.36f, 0.44f, 0.09f, b.Dark);
        b.Circle(0.64f, 0.44f, 0.09f, b.Dark);
        b.Triangle(0.5f, 0.55f, 0.45f, 0.64f, 0.55f, 0.64f, b.Dark);
        b.Box(0.4f, 0.76f, 0.04f, 0.1f, b.Dark);
        b.Box(0.48f, 0.76f, 0.04f, 0.1f, b.Dark);
        b.Box(0.56f, 0.76f, 0.04f, 0.1f, b.Dark);
    }

    private static void Chest(in SpriteBrush b, bool open)
    {
        b.Rounded(0.1f, 0.46f, 0.8f, 0.42f, 0.15f);
        if (open)
        {
            b.Rounded(0.14f, 0.36f, 0.72f, 0.14f, 0.3f, b.Dark);
            // The raised lid is a four-sided shape, wide at the bottom, made of two triangles that
            // share a diagonal.
            b.Triangle(0.1f, 0.38f, 0.9f, 0.38f, 0.78f, 0.1f);
            b.Triangle(0.1f, 0.38f, 0.78f, 0.1f, 0.22f, 0.1f);
        }
        else
        {
            b.Rounded(0.1f, 0.2f, 0.8f, 0.3f, 0.5f);
            // Covers the strip where the closed lid, ending at 0.5, overlaps the body, which
            // starts at 0.46.
            b.Box(0.1f, 0.45f, 0.8f, 0.05f, b.Dark);
        }
        // The straps and the clasp come last because they lie over the body in both states.
        b.Box(0.22f, 0.46f, 0.06f, 0.42f, b.Dark);
        b.Box(0.72f, 0.46f, 0.06f, 0.42f, b.Dark);
        b.Rounded(0.42f, 0.42f, 0.16f, 0.2f, 0.4f, b.Dark);
    }

    private static void Key(in SpriteBrush b)
    {
        b.Ring(0.3f, 0.5f, 0.09f, 0.21f, 0f, 360f);
        // The shaft starts at 0.48, inside the ring's outer edge at 0.51, so the two stay joined.
        b.Box(0.48f, 0.45f, 0.44f, 0.1f);
        b.Box(0.72f, 0.55f, 0.08f, 0.14f);
        b.Box(0.84f, 0.55f, 0.08f, 0.1f);
    }

    private static void Gift(in SpriteBrush b)
    {
        b.Box(0.14f, 0.46f, 0.72f, 0.44f);
        b.Rounded(0.08f, 0.32f, 0.84f, 0.16f, 0.3f);
        b.Box(0.44f, 0.32f, 0.12f, 0.58f, b.Dark);
        b.Ring(0.37f, 0.24f, 0.04f, 0.1f, 0f, 360f, b.Dark);
        b.Ring(0.63f, 0.24f, 0.04f, 0.1f, 0f, 360f, b.Dark);
    }

    private static void Retry(in SpriteBrush b)
    {
        // The band covers 290 degrees and leaves a 70 degree gap at the top. The arrowhead sits on
        // its -60 degree end, where the middle of the band is at about (0.65, 0.28).
        b.Ring(0.5f, 0.54f, 0.24f, 0.36f, -60f, 230f);
        b.Triangle(0.62f, 0.06f, 0.86f, 0.3f, 0.56f, 0.4f);
    }

    private static void Home(in SpriteBrush b)
    {
        b.Triangle(0.06f, 0.5f, 0.5f, 0.1f, 0.94f, 0.5f);
        b.Box(0.18f, 0.46f, 0.64f, 0.44f);
        b.Rounded(0.42f, 0.62f, 0.16f, 0.28f, 0.3f, b.Dark);
        // The chimney's foot at 0.36 lies just under the roof slope at its right side (about
        // 0.355), so no background shows between them.
        b.Box(0.68f, 0.16f, 0.1f, 0.2f);
    }

    private static void Arrow(in SpriteBrush b, bool left)
    {
        float tip = left ? 0.1f : 0.9f, back = left ? 0.5f : 0.5f;
        b.Triangle(tip, 0.5f, back, 0.16f, back, 0.84f);
        // The shaft reaches 0.04 past the back of the head at 0.5 in either direction: 0.46 to
        // 0.86 for left, 0.14 to 0.54 for right.
        b.Box(left ? 0.46f : 0.14f, 0.4f, 0.4f, 0.2f);
    }

    private static void Hat(in SpriteBrush b)
    {
        b.Rounded(0.04f, 0.66f, 0.92f, 0.14f, 1f);
        b.Rounded(0.24f, 0.2f, 0.52f, 0.52f, 0.3f);
        // The band ends at 0.66, exactly where the brim begins.
        b.Box(0.24f, 0.56f, 0.52f, 0.1f, b.Dark);
    }

    private static void Shirt(in SpriteBrush b)
    {
        b.Rounded(0.26f, 0.22f, 0.48f, 0.66f, 0.15f);
        b.Triangle(0.26f, 0.22f, 0.04f, 0.42f, 0.26f, 0.54f);
        b.Triangle(0.74f, 0.22f, 0.74f, 0.54f, 0.96f, 0.42f);
        b.Triangle(0.38f, 0.22f, 0.5f, 0.38f, 0.62f, 0.22f, b.Dark);
    }

    private static void Dress(in SpriteBrush b)
    {
        b.Line(0.36f, 0.06f, 0.36f, 0.2f, 0.05f);
        b.Line(0.64f, 0.06f, 0.64f, 0.2f, 0.05f);
        // Bodice and skirt are each a four-sided shape cut into two triangles. They overlap
        // between 0.44 and 0.46, and the belt, drawn last, hides the join.
        b.Triangle(0.28f, 0.16f, 0.4f, 0.46f, 0.72f, 0.16f);
        b.Triangle(0.4f, 0.46f, 0.6f, 0.46f, 0.72f, 0.16f);
        b.Triangle(0.4f, 0.44f, 0.06f, 0.94f, 0.94f, 0.94f);
        b.Triangle(0.4f, 0.44f, 0.94f, 0.94f, 0.6f, 0.44f);
        b.Box(0.38f, 0.42f, 0.24f, 0.06f, b.Dark);
    }

    private static void Dog(in SpriteBrush b)
    {
        // The ears go first so that the head covers their inner edges; the nose is painted in the
        // main colour on top of the dark muzzle.
        b.Rounded(0.08f, 0.2f, 0.2f, 0.46f, 1f, b.Dark);
        b.Rounded(0.72f, 0.2f, 0.2f, 0.46f, 1f, b.Dark);
        b.Circle(0.5f, 0.5f, 0.32f);
        b.Circle(0.5f, 0.66f, 0.16f, b.Dark);
        b.Circle(0.5f, 0.6f, 0.06f);
        b.Circle(0.38f, 0.42f, 0.05f, b.Dark);
        b.Circle(0.62f, 0.42f, 0.05f, b.Dark);
    }

    private static void Cat(in SpriteBrush b)
    {
        b.Triangle(0.16f, 0.44f, 0.2f, 0.08f, 0.44f, 0.26f);
        b.Triangle(0.56f, 0.26f, 0.8f, 0.08f, 0.84f, 0.44f);
        b.Circle(0.5f, 0.56f, 0.34f);
        b.Circle(0.38f, 0.5f, 0.06f, b.Dark);
        b.Circle(0.62f, 0.5f, 0.06f, b.Dark);
        b.Triangle(0.45f, 0.62f, 0.5f, 0.68f, 0.55f, 0.62f, b.Dark);
    }

    private static void Glasses(in SpriteBrush b)
    {
        b.Ring(0.28f, 0.56f, 0.14f, 0.2f, 0f, 360f);
        b.Ring(0.72f, 0.56f, 0.14f, 0.2f, 0f, 360f);
        // The bridge runs a little into both lenses, whose outer edges are at 0.48 and 0.52.
        b.Line(0.46f, 0.52f, 0.54f, 0.52f, 0.05f);
        b.Line(0.08f, 0.5f, 0.02f, 0.36f, 0.05f);
        b.Line(0.92f, 0.5f, 0.98f, 0.36f, 0.05f);
    }

    private static void Person(in SpriteBrush b)
    {
        b.Circle(0.5f, 0.28f, 0.19f);
        // An inner radius of 0 makes the ring a solid half disc, which gives the shoulders.
        b.Ring(0.5f, 0.94f, 0f, 0.4f, 180f, 360f);
        b.Box(0.1f, 0.93f, 0.8f, 0.05f);
    }

    private static void WeddingRing(in SpriteBrush b)
    {
        b.Ring(0.5f, 0.6f, 0.24f, 0.33f, 0f, 360f);
        // The lower tip of the stone, at 0.36, dips below the ring's top edge at 0.27, so it looks
        // set into the band. The next two triangles form its flat upper part.
        b.Triangle(0.36f, 0.2f, 0.64f, 0.2f, 0.5f, 0.36f, b.Dark);
        b.Triangle(0.36f, 0.2f, 0.42f, 0.1f, 0.58f, 0.1f, b.Dark);
        b.Triangle(0.36f, 0.2f, 0.58f, 0.1f, 0.64f, 0.2f, b.Dark);
    }

    private static void Baby(in SpriteBrush b)
    {
        b.Circle(0.5f, 0.4f, 0.3f);
        b.Ring(0.5f, 0.12f, 0.02f, 0.06f, 90f, 360f, b.Dark);
        b.Circle(0.4f, 0.38f, 0.04f, b.Dark);
        b.Circle(0.6f, 0.38f, 0.04f, b.Dark);
        b.Circle(0.5f, 0.53f, 0.07f, b.Dark);
        b.Rounded(0.3f, 0.7f, 0.4f, 0.24f, 0.6f);
    }

    private static void Grave(in SpriteBrush b)
    {
        // The slab is as wide as the circle and starts at its centre, so the circle's upper half
        // becomes the rounded top.
        b.Circle(0.5f, 0.38f, 0.3f);
        b.Box(0.2f, 0.38f, 0.6f, 0.48f);
        b.Box(0.08f, 0.84f, 0.84f, 0.08f, b.Dark);
        b.Box(0.46f, 0.26f, 0.08f, 0.38f, b.Dark);
        b.Box(0.36f, 0.36f, 0.28f, 0.08f, b.Dark);
    }
}
