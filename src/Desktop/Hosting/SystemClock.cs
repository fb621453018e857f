namespace Velto.Desktop.Hosting;

/// <summary>The real wall clock, for rules that must keep counting while the game is paused.</summary>
public sealed class SystemClock : IWallClock
{
    public DateTime UtcNow => DateTime.UtcNow;
}
