/*
 * Builds the world the UI tests run in and offers helpers for comparing rectangles and clicking.
 * Host comes first, since the event system is created in the world it has just made.
 */
namespace Velto.Engine.Tests.UI;

/// <summary>A headless world of a given window size with one event system, and rectangle checks.</summary>
internal static class UiFixture
{
    public static HeadlessHost Host(int width = 1080, int height = 1920, bool eventSystem = true)
    {
        var host = new HeadlessHost(new WorldOptions { RethrowExceptions = true, ScreenWidth = width, ScreenHeight = height });
        if (eventSystem) UiBuilder.EventSystem();
        return host;
    }

    /// <summary>
    /// Each of the four numbers may be off by the tolerance on its own.
    /// </summary>
    public static void Near(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        bool ok = MathF.Abs(expected.x - actual.x) <= tolerance && MathF.Abs(expected.y - actual.y) <= tolerance
            && MathF.Abs(expected.width - actual.width) <= tolerance && MathF.Abs(expected.height - actual.height) <= tolerance;
        Assert.True(ok, $"expected {expected}, got {actual}");
    }

    /// <summary>Counts the clicks of a button.</summary>
    public static Func<int> CountClicks(Button button)
    {
        // Both lambdas share this variable, so the returned function gives the count at the moment
        // it is called.
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        return () => clicks;
    }

    /// <summary>
    /// Press and release each get their own frame, so a click takes two.
    /// </summary>
    public static void Click(HeadlessHost host, float x, float y)
    {
        host.Press(x, y).Step();
        host.Release().Step();
    }
}
