/*
 * Walks one frame's command list in order and turns the commands into raylib calls. Draw opens a
 * camera shifted by the letterbox origin, so shapes and texts are placed in area pixels, while
 * scissor rectangles are given in window pixels and need that origin added by hand. DrawOne
 * updates the clip, applies the rotation and hands the command to the method for its kind.
 * Patterns and linear fills narrow the scissor for a moment and must put the former one back,
 * because the next command with an equal clip does not set it again. Texts go through the parser,
 * the run list and the layout, which are reused from one text to the next.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Velto.Desktop.Input;
using Velto.Desktop.Rendering;
using Velto.Desktop.Text;
using RL = Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;
using V2 = System.Numerics.Vector2;

namespace Velto.Desktop.Ui;

/// <summary>
/// Draws the UI model's commands in order, back to front: boxes, sprites, texts, carets and raw
/// images, each optionally rotated about its centre and clipped to a rectangle.
/// </summary>
internal sealed class UiRenderer
{
    /// <summary>Font sizes are em sizes; raylib's are ascent-to-descent heights, about this much larger.</summary>
    public const float EmToPixelHeight = 1.16f;

    /// <summary>Baseline below the top of a glyph's pen box, as a share of its pixel height.</summary>
    private const float Ascent = 0.8f;

    private readonly FontSet fonts;
    private readonly SpritePainter sprites;
    private readonly RenderTargets targets;
    private readonly RichText rich = new();
    /// <summary>
    /// Refilled by the parser for each rich text; the layout reads it during Build only.
    /// </summary>
    private readonly List<TextRun> runs = new();
    private readonly TextLayout layout = new();
    /// <summary>
    /// The clip of the last command, as the command gave it; compared with the next one so that
    /// runs of equal clips change no scissor.
    /// </summary>
    private Rect? clip;
    /// <summary>
    /// The scissor now in force, in window pixels before rounding; null when nothing is clipped. It
    /// can be narrower than the clip while a pattern or a partial fill is drawn.
    /// </summary>
    private Rectangle? scissor;
    private Letterbox box;

    public UiRenderer(FontSet fonts, SpritePainter sprites, RenderTargets targets)
    {
        this.fonts = fonts;
        this.sprites = sprites;
        this.targets = targets;
    }

    public void Draw(List<UiDrawCommand> commands, in Letterbox letterbox)
    {
        box = letterbox;
        // Both start at null to match raylib's state, which holds because the previous Draw ended
        // by lifting its scissor.
        clip = null;
        scissor = null;
        RL.BeginMode2D(new Camera2D(new V2(box.X, box.Y), V2.Zero, 0f, 1f));
        // The span looks straight into the list's storage, so the list must not grow or shrink
        // until the loop ends.
        foreach (ref readonly UiDrawCommand c in CollectionsMarshal.AsSpan(commands)) DrawOne(c);
        // Without this the last command's clip would stay on and cut whatever is drawn after the
        // UI.
        SetScissor(null);
        RL.EndMode2D();
    }

    private void DrawOne(in UiDrawCommand c)
    {
        if (c.clip != clip)
        {
            clip = c.clip;
            SetScissor(clip is Rect r ? ToWindow(r) : null);
        }
        Rect a = box.ScreenToAreaTopLeft(c.rect);
        var rec = new Rectangle(a.x, a.y, a.width, a.height);
        bool rotated = c.rotation != 0f;
        // Moves the centre to the origin, turns, and moves it back, so the helpers can go on using
        // unrotated coordinates. The sign is flipped because a positive angle in raylib turns
        // clockwise on a y-down screen.
        if (rotated)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(rec.X + rec.Width * 0.5f, rec.Y + rec.Height * 0.5f, 0f);
            Rlgl.Rotatef(-c.rotation, 0f, 0f, 1f);
            Rlgl.Translatef(-(rec.X + rec.Width * 0.5f), -(rec.Y + rec.Height * 0.5f), 0f);
        }
        switch (c.kind)
        {
            case UiDrawKind.Box: DrawBox(c, rec); break;
            case UiDrawKind.Sprite: DrawSprite(c, rec); break;
            case UiDrawKind.Text: DrawText(c, rec); break;
            case UiDrawKind.Caret: RL.DrawRectangleRec(rec, ColorBytes.ToRaylib(c.color)); break;
            case UiDrawKind.FocusRing: DrawFocusRing(c, rec); break;
            case UiDrawKind.RawImage: DrawRawImage(c, rec); break;
        }
        if (rotated) Rlgl.PopMatrix();
    }

    /// <summary>
    /// The default radius counts only when the command sets none. An invisible or empty fill still
    /// gets its outline, and a pattern appears only on a full fill.
    /// </summary>
    private void DrawBox(in UiDrawCommand c, Rectangle rec, float defaultRadius = 0f)
    {
        float shorter = Math.Min(rec.Width, rec.Height);
        float radius = Math.Clamp(c.cornerRadius > 0f ? c.cornerRadius : defaultRadius, 0f, shorter * 0.5f);
        // raylib wants the radius as a share of half the shorter side: in a 100 by 40 box a radius
        // of 10 gives 2 * 10 / 40 = 0.5. The test avoids dividing by zero on an empty box.
        float roundness = shorter > 0f ? 2f * radius / shorter : 0f;
        RColor fill = ColorBytes.ToRaylib(c.color);
        if (fill.A > 0)
        {
            if (c.fillAmount >= 0.999f)
            {
                Rounded(rec, roundness, radius, fill);
                if (c.pattern != SurfacePattern.None) DrawPattern(rec, radius, c.pattern);
            }
            else if (c.fillAmount > 0f && c.radialFill) Radial(rec, c, fill);
            else if (c.fillAmount > 0f)
            {
                Rectangle? before = BeginLinearFill(rec, c);
                Rounded(rec, roundness, radius, fill);
                SetScissor(before);
            }
        }
        if (c.outlineWidth > 0f && c.outlineColor.a > 0f)
            RL.DrawRectangleRoundedLinesEx(rec, roundness, Segments(radius), c.outlineWidth, ColorBytes.ToRaylib(c.outlineColor));
    }

    /// <summary>The focus ring's gold; nothing else on a screen may look like it.</summary>
    internal static readonly RColor FocusGold = new(255, 200, 40, 255);

    /// <summary>A gold ring with a dark rim just outside the control, readable on light and dark panels alike.</summary>
    private static void DrawFocusRing(in UiDrawCommand c, Rectangle rec)
    {
        float width = c.outlineWidth;
        float gap = width * 0.4f;
        var ring = new Rectangle(rec.X - gap, rec.Y - gap, rec.Width + 2f * gap, rec.Height + 2f * gap);
        float shorter = Math.Min(ring.Width, ring.Height);
        float radius = Math.Clamp(c.cornerRadius + gap, 0f, shorter * 0.5f);
        float roundness = shorter > 0f ? 2f * radius / shorter : 0f;
        byte alpha = (byte)Math.Clamp(c.color.a * 255f, 0f, 255f);
        RL.DrawRectangleRoundedLinesEx(ring, roundness, Segments(radius), width, new RColor((byte)43, (byte)35, (byte)64, alpha));
        // Both bands grow outward from the same edge, so the gold covers the inner 55% of the dark
        // one and the rest remains as the rim. With the order reversed the gold would be hidden.
        RL.DrawRectangleRoundedLinesEx(ring, roundness, Segments(radius), width * 0.55f, new RColor(FocusGold.R, FocusGold.G, FocusGold.B, alpha));
    }

    private static void Rounded(Rectangle rec, float roundness, float radius, RColor color)
    {
        if (roundness <= 0f) RL.DrawRectangleRec(rec, color);
        else RL.DrawRectangleRounded(rec, roundness, Segments(radius), color);
    }

    // Light marks matching the lane's pattern, kept inside the rounded corners.
    private void DrawPattern(Rectangle rec, float radius, SurfacePattern pattern)
    {
        // A rounded corner's arc comes within about 0.29 of its radius of both sides at the
        // diagonal, so an inset of 0.3 keeps the inner rectangle's corners inside it: 3 pixels for
        // a radius of 10.
        float inset = radius * 0.3f;
        var inner = new Rectangle(rec.X + inset, rec.Y + inset, rec.Width - 2f * inset, rec.Height - 2f * inset);
        if (inner.Width <= 0f || inner.Height <= 0f) return;
        Rectangle? before = scissor;
        var window = new Rectangle(box.X + inner.X, box.Y + inner.Y, inner.Width, inner.Height);
        // The marks may run past the inner rectangle and are cut here; intersecting keeps them
        // inside the command's own clip too.
        SetScissor(before is Rectangle b ? Intersect(b, window) : window);
        // A shorter side of 90 gives marks 20 apart; the floor of 8 keeps small boxes from filling
        // with tiny marks, and the loops from a zero step.
        float step = Math.Max(8f, Math.Min(rec.Width, rec.Height) / 4.5f);
        var ink = new RColor(255, 255, 255, 60);
        switch (pattern)
        {
            case SurfacePattern.Dots: Dots(inner, step, ink); break;
            case SurfacePattern.Stripes: Stripes(inner, step, ink); break;
            default: Diagonals(inner, step, ink); break;
        }
        SetScissor(before);
    }

    private static void Dots(Rectangle r, float step, RColor ink)
    {
        for (float y = r.Y + step * 0.5f; y < r.Y + r.Height; y += step)
            for (float x = r.X + step * 0.5f; x < r.X + r.Width; x += step)
                RL.DrawCircleV(new V2(x, y), step * 0.22f, ink);
    }

    private static void Stripes(Rectangle r, float step, RColor ink)
    {
        for (float y = r.Y + step * 0.35f; y < r.Y + r.Height; y += step)
            RL.DrawRectangleRec(new Rectangle(r.X, y, r.Width, step * 0.3f), ink);
    }

    private static void Diagonals(Rectangle r, float step, RColor ink)
    {
        // The lines lean right by the full height, so the first starts one height left of the
        // rectangle; otherwise the upper left corner would stay bare.
        for (float x = r.X - r.Height; x < r.X + r.Width; x += step)
            RL.DrawLineEx(new V2(x, r.Y + r.Height), new V2(x + r.Height, r.Y), step * 0.28f, ink);
    }

    private static int Segments(float radius) => Math.Clamp((int)(radius * 0.5f), 4, 16);

    /// <summary>A pie in the circle that fits the rectangle, from the fill origin, either way round.</summary>
    private static void Radial(Rectangle rec, in UiDrawCommand c, RColor color)
    {
        float sweep = 360f * Math.Clamp(c.fillAmount, 0f, 1f);
        float origin = RadialOriginAngle(c.fillOrigin);
        // The sector is drawn from the smaller angle to the larger, so a counter-clockwise fill
        // ends at the origin. A quarter from the top (-90) covers -90 to 0 clockwise and -180 to
        // -90 the other way.
        float start = c.fillClockwise ? origin : origin - sweep;
        float r = Math.Min(rec.Width, rec.Height) * 0.5f;
        int segments = Math.Clamp((int)(r * sweep / 360f), 8, 64);
        RL.DrawCircleSector(new V2(rec.X + rec.Width * 0.5f, rec.Y + rec.Height * 0.5f), r, start, start + sweep, segments, color);
    }

    /// <summary>raylib's angle (0 at 3 o'clock, clockwise on screen) of a radial fill origin: bottom, right, top, left.</summary>
    internal static float RadialOriginAngle(int fillOrigin) => (fillOrigin & 3) switch
    {
        0 => 90f,
        1 => 0f,
        2 => -90f,
        _ => 180f,
    };

    /// <summary>The filled part of a linearly filled rectangle (area pixels, y down).</summary>
    internal static Rectangle LinearPart(Rectangle rec, in UiDrawCommand c)
    {
        float t = Math.Clamp(c.fillAmount, 0f, 1f);
        if (c.fillVertical)
        {
            float h = rec.Height * t;
            // Origin 1 fills from the top, other values from the bottom.
            return c.fillOrigin == 1 ? new Rectangle(rec.X, rec.Y, rec.Width, h) : new Rectangle(rec.X, rec.Y + rec.Height - h, rec.Width, h);
        }
        float w = rec.Width * t;
        // Origin 1 fills from the right: 200 wide at 0.25 leaves 50 pixels, starting at X + 150.
        // Other values fill from the left.
        return c.fillOrigin == 1 ? new Rectangle(rec.X + rec.Width - w, rec.Y, w, rec.Height) : new Rectangle(rec.X, rec.Y, w, rec.Height);
    }

    /// <summary>Clips to the filled part, so rounded ends stay rounded; returns the clip to restore afterwards.</summary>
    private Rectangle? BeginLinearFill(Rectangle rec, in UiDrawCommand c)
    {
        Rectangle? before = scissor;
        Rectangle filled = LinearPart(rec, c);
        var part = new Rectangle(box.X + filled.X, box.Y + filled.Y, filled.Width, filled.Height);
        SetScissor(before is Rectangle b ? Intersect(b, part) : part);
        return before;
    }

    private void DrawSprite(in UiDrawCommand c, Rectangle rec)
    {
        RColor tint = ColorBytes.ToRaylib(c.color);
        // An unknown name still gets one try at the painter, drawn whole whatever its fill amount,
        // before the box stands in.
        if (!SpritePainter.IsKnown(c.sprite ?? ""))
        {
            // A picture nobody drew yet: a neutral rounded box with the image's own outline and fill.
            if (sprites.TryDraw(c.sprite, rec, tint)) return;
            DrawBox(c, rec, Math.Min(rec.Width, rec.Height) * 0.2f);
            return;
        }
        // Partial fills differ: a radial one draws a plain pie in the tint instead of the picture,
        // a linear one draws the whole picture and clips it. At zero nothing is drawn.
        if (c.fillAmount >= 0.999f) sprites.TryDraw(c.sprite, rec, tint);
        else if (c.fillAmount > 0f && c.radialFill) Radial(rec, c, tint);
        else if (c.fillAmount > 0f)
        {
            Rectangle? before = BeginLinearFill(rec, c);
            sprites.TryDraw(c.sprite, rec, tint);
            SetScissor(before);
        }
    }

    private void DrawRawImage(in UiDrawCommand c, Rectangle rec)
    {
        if (c.texture is null || !targets.TryGetDrawn(c.texture.id, out Texture2D tex)) return;
        // Render textures are stored bottom-up: a negative source height turns them right way up.
        var src = new Rectangle(0f, 0f, tex.Width, -tex.Height);
        RL.DrawTexturePro(tex, src, rec, V2.Zero, 0f, ColorBytes.ToRaylib(c.color));
    }

    private void DrawText(in UiDrawCommand c, Rectangle rec)
    {
        string? text = c.text;
        // A transparent text can stop here even with coloured runs, since the layout multiplies
        // their alpha by the text's.
        if (string.IsNullOrEmpty(text) || c.fontSize <= 0f || c.color.a <= 0f) return;
        List<TextRun>? styled = null;
        if (c.richText)
        {
            rich.Parse(text, runs);
            for (int i = 0; i < runs.Count; i++)
            {
                TextRun r = runs[i];
                // Run sizes need the same scaling as the text's size below; a size of 0 stays 0
                // and so still means the text's own size.
                r.size *= EmToPixelHeight;
                runs[i] = r;
            }
            styled = runs;
        }
        float size = c.fontSize * EmToPixelHeight;
        // A wrap width of 0 turns wrapping off, leaving only explicit line breaks.
        layout.Build(text, styled, size, c.color, c.bold, c.lineSpacing, c.wrap ? rec.Width : 0f, fonts);
        float top = VerticalStart(c.alignment, rec, layout.Height);
        foreach (TextLine line in layout.Lines)
        {
            float x = rec.X + HorizontalOffset(c.alignment, rec.Width, line.width);
            // Extra line spacing is split above and below. At size 20 and spacing 1.5 the line is
            // 30 high, so the baseline lies 5 + 16 = 21 below its top; a glyph of size 10 then
            // starts at 21 - 8 = 13 and shares that baseline.
            float baseline = top + (line.height - line.maxSize) * 0.5f + line.maxSize * Ascent;
            for (int g = line.first; g < line.first + line.count; g++)
            {
                LaidGlyph glyph = layout.Glyphs[g];
                if (glyph.codepoint == ' ') continue;
                fonts.Draw(glyph.codepoint, x + glyph.x, baseline - glyph.size * Ascent, glyph.size, glyph.bold, ColorBytes.ToRaylib(glyph.color));
            }
            top += line.height;
        }
    }

    /// <summary>
    /// A text taller than its rectangle gives a start above it: lower anchors overflow at the top,
    /// middle ones at both ends.
    /// </summary>
    private static float VerticalStart(TextAnchor a, Rectangle rec, float height) => a switch
    {
        TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => rec.Y,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => rec.Y + rec.Height - height,
        _ => rec.Y + (rec.Height - height) * 0.5f,
    };

    private static float HorizontalOffset(TextAnchor a, float width, float lineWidth) => a switch
    {
        TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => width - lineWidth,
        _ => (width - lineWidth) * 0.5f,
    };

    private Rectangle ToWindow(Rect r)
    {
        Rect a = box.ScreenToAreaTopLeft(r);
        return new Rectangle(box.X + a.x, box.Y + a.y, a.width, a.height);
    }

    /// <summary>
    /// The scissor changes only through here, which keeps the field in step with raylib. Scissors
    /// do not nest there, so the old one ends before the new one begins.
    /// </summary>
    private void SetScissor(Rectangle? window)
    {
        if (scissor is not null) RL.EndScissorMode();
        scissor = window;
        if (window is not Rectangle w) return;
        // Rounds outward so partly covered edge pixels are kept: X 10.4 and width 20.2 give 10 to
        // 31, a width of 21.
        int x0 = (int)MathF.Floor(w.X), y0 = (int)MathF.Floor(w.Y);
        int x1 = (int)MathF.Ceiling(w.X + w.Width), y1 = (int)MathF.Ceiling(w.Y + w.Height);
        RL.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x0 = Math.Max(a.X, b.X), y0 = Math.Max(a.Y, b.Y);
        float x1 = Math.Min(a.X + a.Width, b.X + b.Width), y1 = Math.Min(a.Y + a.Height, b.Y + b.Height);
        // Rectangles that do not meet give a size of zero, which clips everything away, whereas
        // null would lift the clip.
        return new Rectangle(x0, y0, Math.Max(0f, x1 - x0), Math.Max(0f, y1 - y0));
    }
}
