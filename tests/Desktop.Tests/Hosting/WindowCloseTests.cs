using Velto.Desktop.Hosting;
using Velto.Desktop.Input;

namespace Velto.Desktop.Tests.Hosting;

public class WindowCloseTests
{
    /// <summary>
    /// The window system's close flag as raylib keeps it: each poll takes a request that came
    /// since the previous poll, and the next poll clears it again.
    /// </summary>
    private sealed class RaylibLikeWindow
    {
        private bool flag;

        public int Polls { get; private set; }
        public int CloseAtPoll { get; init; }

        public void Poll()
        {
            Polls++;
            flag = Polls == CloseAtPoll;
        }

        public bool ShouldClose() => flag;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_close_request_seen_by_a_poll_between_frames_is_kept_for_the_frame_loop(int closeAtPoll)
    {
        var window = new RaylibLikeWindow { CloseAtPoll = closeAtPoll };
        var events = new WindowEvents(window.Poll, window.ShouldClose);

        // The polls the pacer makes while it waits for the next frame; how many depends on the
        // machine's load, so the test makes them itself.
        for (int i = 0; i < 3; i++) events.Poll();

        Assert.True(window.Polls > closeAtPoll, "later polls cleared the window's own flag");
        Assert.False(window.ShouldClose());
        Assert.True(events.CloseRequested);
    }

    [Fact]
    public void The_frame_ends_poll_counts_too_and_nothing_closes_without_a_request()
    {
        var window = new RaylibLikeWindow { CloseAtPoll = 3 };
        var events = new WindowEvents(window.Poll, window.ShouldClose);
        window.Poll();
        events.Noted();
        events.Poll();
        Assert.False(events.CloseRequested);
        // The poll that ends a drawn frame is raylib's own; the host reads what it saw.
        window.Poll();
        events.Noted();
        events.Poll();
        Assert.True(events.CloseRequested);
    }
}
