/*
 * Checks where and how large the window opens, from stored Preferences, the command line's
 * HostOptions and the monitor layout, without a real window.
 */
using Velto.Desktop.Cli;
using Velto.Desktop.Hosting;

namespace Velto.Desktop.Tests.Hosting;

public class WindowPlacementTests
{
    /// <summary>
    /// Each entry is x, y, width, height, so the second monitor covers x from 1920 to 3200; that is
    /// why 2500 is shown and 3300 is not.
    /// </summary>
    private static readonly (int, int, int, int)[] TwoMonitors = [(0, 0, 1920, 1080), (1920, 0, 1280, 1024)];

    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(2500, 900, true)]
    [InlineData(3300, 100, false)]
    [InlineData(-500, 100, false)]
    [InlineData(100, -40, false)]
    [InlineData(100, 1060, false)]
    public void A_stored_place_is_used_only_while_a_monitor_shows_the_windows_top_edge(int x, int y, bool shown)
    {
        Assert.Equal(shown, WindowPlacement.IsShown(x, y, 540, TwoMonitors));
    }

    /// <summary>
    /// A given size wins over the stored 450x800, but a stored fullscreen still applies: in the
    /// second row the window size is 700x500 and fullscreen holds.
    /// </summary>
    [Theory]
    [InlineData(false, false, 450, 800, true)]
    [InlineData(true, true, 700, 500, true)]
    [InlineData(false, false, 540, 960, false)]
    public void The_size_kept_from_the_last_run_wins_unless_the_command_line_gives_one(bool sizeGiven, bool fullscreen, int width, int height, bool stored)
    {
        var prefs = stored ? new Preferences { windowWidth = 450, windowHeight = 800, fullscreen = true } : new Preferences();
        var options = new HostOptions { SizeGiven = sizeGiven, Width = sizeGiven ? 700 : 540, Height = sizeGiven ? 500 : 960, Fullscreen = fullscreen };
        var placement = new WindowPlacement(prefs);

        Assert.Equal((width, height), placement.StartSize(options));
        Assert.Equal(stored || fullscreen, placement.StartFullscreen(options));
    }
}
