using Velto.Desktop.Input;

namespace Velto.Desktop.Tests.Input;

public class MissedClickFinderTests
{
    // Each row: raw press, raw release, the time a poll saw the press (or -1 for never), and the
    // clicks to replay once the click has settled.
    [Theory]
    [InlineData(1.000, 1.000, -1, 1)]     // press and release came together: nobody saw the press
    [InlineData(1.000, 1.100, 1.001, 0)]  // an ordinary click the polls saw
    [InlineData(1.000, 1.000, 0.995, 0)]  // the window's poll read the press just before the side channel
    [InlineData(1.000, 1.000, 1.020, 0)]  // ... or a little after the release
    [InlineData(1.000, 3.000, 1.001, 0)]  // a long hold
    [InlineData(1.000, 1.000, 0.500, 1)]  // a press seen long before belongs to another click
    public void A_click_is_replayed_only_when_no_poll_saw_its_press(double press, double release, double seen, int replayed)
    {
        var finder = new MissedClickFinder();
        if (seen >= 0 && seen < press) finder.SeenPress(seen);
        finder.RawPress(press);
        if (seen >= press && seen <= release) finder.SeenPress(seen);
        finder.RawRelease(release);
        Assert.Equal(0, finder.TakeMissed(release + 0.001));
        if (seen > release) finder.SeenPress(seen);
        Assert.Equal(replayed, finder.TakeMissed(release + MissedClickFinder.Grace + 0.01));
        Assert.Equal(0, finder.TakeMissed(release + 1));
    }

    [Fact]
    public void A_double_click_delivered_in_bursts_is_two_clicks_and_a_stray_release_is_none()
    {
        var finder = new MissedClickFinder();
        finder.RawRelease(0.5);
        finder.RawPress(1.0);
        finder.RawRelease(1.0);
        finder.RawPress(1.08);
        finder.RawRelease(1.08);
        Assert.Equal(1, finder.TakeMissed(1.05));
        Assert.Equal(1, finder.TakeMissed(1.2));
        Assert.Equal(0, finder.TakeMissed(2.0));
    }
}
