namespace Velto.Engine;

/// <summary>Where an element lands on screen: its unrotated rectangle, the turn about its centre and its scale.</summary>
internal readonly struct UiScreenBox
{
    public readonly Rect rect;
    public readonly float rotation;
    public readonly float scale;

    private UiScreenBox(Rect rect, float rotation, float scale)
    {
        this.rect = rect;
        this.rotation = rotation;
        this.scale = scale;
    }

    /// <summary>False when the element is squashed to nothing on either axis.</summary>
    public static bool TryMeasure(RectTransform rt, out UiScreenBox box)
    {
        System.Numerics.Matrix4x4 m = rt.localToWorldMatrix;
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        Rect local = rt.rect;
        float w = local.width * sx;
        float h = local.height * sy;
        if (w <= 0f || h <= 0f)
        {
            box = default;
            return false;
        }
        Vector2 c = local.center;
        float cx = c.x * m.M11 + c.y * m.M21 + m.M41;
        float cy = c.x * m.M12 + c.y * m.M22 + m.M42;
        float rotation = MathF.Atan2(m.M12, m.M11) * Mathf.Rad2Deg;
        box = new UiScreenBox(new Rect(cx - w * 0.5f, cy - h * 0.5f, w, h), rotation, sy);
        return true;
    }

    /// <summary>Whether a screen point lies inside the element's rectangle, rotation and scale included.</summary>
    public static bool Contains(RectTransform rt, Vector2 screenPoint)
    {
        System.Numerics.Matrix4x4 m = rt.localToWorldMatrix;
        float det = m.M11 * m.M22 - m.M12 * m.M21;
        if (MathF.Abs(det) < 1E-12f) return false;
        float px = screenPoint.x - m.M41;
        float py = screenPoint.y - m.M42;
        // Inverse of the 2D part, for row vectors.
        float lx = (px * m.M22 - py * m.M21) / det;
        float ly = (py * m.M11 - px * m.M12) / det;
        return rt.rect.Contains(new Vector2(lx, ly));
    }
}
