using Vector2 = System.Numerics.Vector2;
using Velto.Desktop.Cli;
using RL = Raylib_cs.Raylib;

namespace Velto.Desktop.Hosting;

/// <summary>
/// Brings the window back as the player left it: its size, its place on the screen and full
/// screen, from the preferences. A size on the command line wins; a place that no monitor shows
/// any more (a monitor unplugged) is left to the window system.
/// </summary>
internal sealed class WindowPlacement
{
    /// <summary>How much of the window's top edge must lie on a monitor for the place to be used.</summary>
    public const int VisibleMargin = 64;

    private readonly Preferences stored;
    /// <summary>Frames between readings of the window's place: each one is a round trip to the window system.</summary>
    public const int PositionEvery = 30;

    private int x, y, width, height;
    private bool seen;
    private int sincePositionRead;

    public WindowPlacement(Preferences stored) => this.stored = stored;

    /// <summary>The preferences as stored in the player's folder (the defaults when there are none or they are damaged).</summary>
    public static WindowPlacement Read(World world)
    {
        using (world.Enter())
            return new WindowPlacement(new PreferencesFile(DiskFileSystem.Instance).Load(world.App.persistentDataPath, world.Clock.UtcNow));
    }

    public (int Width, int Height) StartSize(HostOptions options) =>
        !options.SizeGiven && stored.HasWindowSize ? (stored.windowWidth, stored.windowHeight) : (options.Width, options.Height);

    public bool StartFullscreen(HostOptions options) => options.Fullscreen || stored.fullscreen;

    /// <summary>Moves the open window to its stored place when a monitor still shows that place.</summary>
    public void ApplyPosition()
    {
        if (!stored.windowPlaced) return;
        int count = RL.GetMonitorCount();
        var monitors = new (int X, int Y, int Width, int Height)[count];
        for (int m = 0; m < count; m++)
        {
            Vector2 at = RL.GetMonitorPosition(m);
            monitors[m] = ((int)at.X, (int)at.Y, RL.GetMonitorWidth(m), RL.GetMonitorHeight(m));
        }
        if (IsShown(stored.windowX, stored.windowY, stored.windowWidth, monitors)) RL.SetWindowPosition(stored.windowX, stored.windowY);
    }

    /// <summary>Whether enough of the window's top edge lies on one of the monitors to grab it.</summary>
    public static bool IsShown(int x, int y, int width, IReadOnlyList<(int X, int Y, int Width, int Height)> monitors)
    {
        foreach (var m in monitors)
        {
            int left = Math.Max(x, m.X), right = Math.Min(x + Math.Max(width, VisibleMargin), m.X + m.Width);
            if (right - left >= VisibleMargin && y >= m.Y && y < m.Y + m.Height - VisibleMargin / 2) return true;
        }
        return false;
    }

    /// <summary>
    /// Once a frame: notes the window's size while it is a window (not full screen, not minimised),
    /// and its place every <see cref="PositionEvery"/> frames or at once with <paramref name="now"/>
    /// (before going full screen and at the end).
    /// </summary>
    public void Track(bool fullscreen, bool now = false)
    {
        if (fullscreen || RL.IsWindowMinimized()) return;
        width = RL.GetScreenWidth();
        height = RL.GetScreenHeight();
        if (seen && !now && ++sincePositionRead < PositionEvery) return;
        sincePositionRead = 0;
        Vector2 at = RL.GetWindowPosition();
        x = (int)at.X;
        y = (int)at.Y;
        seen = true;
    }

    /// <summary>Keeps the last place and size seen for the next start.</summary>
    public void Store(World world)
    {
        if (!seen) return;
        using (world.Enter())
        {
            if (!PreferencesManager.Exists) return;
            Preferences now = PreferencesManager.Instance.preferences;
            if (now.windowPlaced && now.windowX == x && now.windowY == y && now.windowWidth == width && now.windowHeight == height) return;
            PreferencesManager.Instance.SetWindow(x, y, width, height);
        }
    }
}
