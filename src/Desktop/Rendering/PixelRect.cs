namespace Velto.Desktop.Rendering;

/// <summary>A camera's part of its target in whole pixels, origin bottom-left.</summary>
internal readonly struct PixelRect
{
    public readonly int x;
    public readonly int y;
    public readonly int width;
    public readonly int height;

    public PixelRect(int x, int y, int width, int height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public bool IsEmpty => width <= 0 || height <= 0;

    /// <summary>A rectangle in 0..1 of a target, clamped to it, in pixels.</summary>
    public static PixelRect Of(Rect normalized, int targetWidth, int targetHeight)
    {
        float x0 = Math.Clamp(normalized.x, 0f, 1f), y0 = Math.Clamp(normalized.y, 0f, 1f);
        float x1 = Math.Clamp(normalized.x + normalized.width, 0f, 1f), y1 = Math.Clamp(normalized.y + normalized.height, 0f, 1f);
        int px0 = (int)MathF.Round(x0 * targetWidth), py0 = (int)MathF.Round(y0 * targetHeight);
        int px1 = (int)MathF.Round(x1 * targetWidth), py1 = (int)MathF.Round(y1 * targetHeight);
        return new PixelRect(px0, py0, px1 - px0, py1 - py0);
    }
}
