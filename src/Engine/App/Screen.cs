/*
 * Looks up the current world's ScreenInfo on each access and keeps nothing itself, so values read
 * earlier go stale after a resize or world change.
 */
namespace Velto.Engine;

/// <summary>The current world's screen.</summary>
public static class Screen
{
    public static int width => World.Current.Screen.width;
    public static int height => World.Current.Screen.height;
    public static float dpi => World.Current.Screen.dpi;
    public static Rect safeArea => World.Current.Screen.safeArea;

    public static bool fullScreen
    {
        get => World.Current.Screen.fullScreen;
        set => World.Current.Screen.fullScreen = value;
    }
}
