namespace Velto.Engine;

/// <summary>The size of the window the world is shown in, in pixels.</summary>
public sealed class ScreenInfo
{
    public ScreenInfo(int width, int height) => Resize(width, height);

    public int width { get; private set; }
    public int height { get; private set; }
    public float dpi { get; set; } = 96f;
    public bool fullScreen { get; set; }

    /// <summary>The area not covered by notches or rounded corners; the whole screen on the desktop.</summary>
    public Rect safeArea => new(0f, 0f, width, height);

    public void Resize(int w, int h)
    {
        width = Math.Max(1, w);
        height = Math.Max(1, h);
    }
}
