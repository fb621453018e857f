using Velto.Desktop.Hosting;

namespace Velto.Desktop.Tests.Hosting;

public class FramePacerTests
{
    private const double Period = 1.0 / 60;

    [Theory]
    // On time: the next frame is due one period after this one was.
    [InlineData(1.000, 1.005, 1.000 + Period)]
    // Late by less than a period: still due on the beat, so the rate holds.
    [InlineData(1.000, 1.016, 1.000 + Period)]
    // A frame that took longer than a period: the next one starts at once, not a period later.
    [InlineData(1.000, 1.025, 1.025)]
    [InlineData(1.000, 1.500, 1.500)]
    public void The_next_frame_is_due_on_the_beat_or_at_once_after_a_long_frame(double due, double now, double expected) =>
        Assert.Equal(expected, FramePacer.NextDeadline(due, now, Period), 9);
}
