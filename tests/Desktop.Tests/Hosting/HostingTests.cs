/*
 * Checks two small decisions of the host that need no window: whether the environment offers a
 * display, and which frames get a periodic screenshot under which file name.
 */
using Velto.Desktop.Hosting;

namespace Velto.Desktop.Tests.Hosting;

public class HostingTests
{
    [Theory]
    [InlineData(null, null, true, false)]
    [InlineData("", "  ", true, false)]
    [InlineData(":99", null, true, true)]
    [InlineData(null, "wayland-0", true, true)]
    [InlineData(null, null, false, true)]
    public void A_window_needs_X_or_Wayland_on_Linux(string? display, string? wayland, bool linux, bool expected)
    {
        // Stands in for the process environment, so the rows do not depend on the machine running
        // them; blank values count as unset.
        string? Env(string name) => name == "DISPLAY" ? display : name == "WAYLAND_DISPLAY" ? wayland : null;
        Assert.Equal(expected, DisplayCheck.HasDisplay(Env, linux));
    }

    /// <summary>
    /// A period of 0 means no frame is ever due, so IsDue must not divide by it.
    /// </summary>
    [Theory]
    [InlineData(200, 200, true)]
    [InlineData(1200, 200, true)]
    [InlineData(199, 200, false)]
    [InlineData(0, 200, false)]
    [InlineData(200, 0, false)]
    public void Periodic_screenshots_fall_on_multiples_of_the_period(int frame, int every, bool due) =>
        Assert.Equal(due, ScreenshotWriter.IsDue(frame, every));

    [Fact]
    public void Screenshots_are_named_by_frame_number() =>
        Assert.Equal("frame_000200.png", ScreenshotWriter.FrameFileName(200));
}
