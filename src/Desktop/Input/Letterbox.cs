namespace Velto.Desktop.Input;

/// <summary>
/// Where the game sits in the window: the largest area whose shape stays within the portrait
/// range the game lays out for, centred, with bars around it. Window pixels have their origin
/// at the top-left; the game's screen pixels at the bottom-left of this area.
/// </summary>
internal readonly struct Letterbox
{
    /// <summary>Widest shape the game is shown in (width over height): a 3:4 tablet.</summary>
    public const float WidestAspect = 3f / 4f;

    /// <summary>Tallest shape: a 9:21 phone.</summary>
    public const float TallestAspect = 9f / 21f;

    public Letterbox(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        WindowWidth = windowWidth;
        WindowHeight = windowHeight;
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public int WindowWidth { get; }
    public int WindowHeight { get; }

    /// <summary>Left edge of the game area in window pixels.</summary>
    public int X { get; }

    /// <summary>Top edge of the game area in window pixels.</summary>
    public int Y { get; }

    public int Width { get; }
    public int Height { get; }

    public bool HasBars => Width != WindowWidth || Height != WindowHeight;

    public static Letterbox Fit(int windowWidth, int windowHeight, float tallest = TallestAspect, float widest = WidestAspect)
    {
        int ww = Math.Max(1, windowWidth), wh = Math.Max(1, windowHeight);
        float aspect = (float)ww / wh;
        int w = ww, h = wh;
        if (aspect > widest) w = Math.Max(1, (int)MathF.Round(wh * widest));
        else if (aspect < tallest) h = Math.Max(1, (int)MathF.Round(ww / tallest));
        return new Letterbox(ww, wh, (ww - w) / 2, (wh - h) / 2, w, h);
    }

    /// <summary>A window point (origin top-left) to the game's screen pixels (origin bottom-left).</summary>
    public Vector2 WindowToScreen(float windowX, float windowY) => new(windowX - X, Height - (windowY - Y));

    /// <summary>The game's screen point to window pixels.</summary>
    public Vector2 ScreenToWindow(float screenX, float screenY) => new(screenX + X, Y + Height - screenY);

    /// <summary>A rectangle in the game's screen pixels to the game area's own top-left pixels.</summary>
    public Rect ScreenToAreaTopLeft(Rect r) => new(r.x, Height - r.y - r.height, r.width, r.height);
}
