using RL = Raylib_cs.Raylib;

namespace Velto.Desktop.Input;

/// <summary>
/// Polls the window system's events and keeps a close request (the title bar's x, Alt+F4, a
/// window manager's close) that any poll saw. raylib's flag covers only the last poll: each poll
/// takes the request and the next one clears it, so a host that polls several times a frame
/// would lose it before the frame asks.
/// </summary>
internal sealed class WindowEvents
{
    private readonly Action poll;
    private readonly Func<bool> closeFlag;

    public WindowEvents() : this(RL.PollInputEvents, () => RL.WindowShouldClose())
    {
    }

    internal WindowEvents(Action poll, Func<bool> closeFlag)
    {
        this.poll = poll;
        this.closeFlag = closeFlag;
    }

    /// <summary>True from the first poll that saw a close request on.</summary>
    public bool CloseRequested { get; private set; }

    /// <summary>Polls the events now.</summary>
    public void Poll()
    {
        poll();
        Noted();
    }

    /// <summary>Keeps what a poll made elsewhere (the one that ends each drawn frame) saw.</summary>
    public void Noted()
    {
        if (closeFlag()) CloseRequested = true;
    }
}
