namespace Velto.Engine;

/// <summary>A wall clock that advances with a world's unscaled time, so headless runs are repeatable.</summary>
public sealed class SteppedClock : IWallClock
{
    private readonly WorldTime time;
    private readonly DateTime start;

    public SteppedClock(WorldTime time) : this(time, new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)) { }

    public SteppedClock(WorldTime time, DateTime start)
    {
        this.time = time;
        this.start = start;
    }

    /// <summary>Extra time added on top of the stepped time; tests use it to jump ahead.</summary>
    public TimeSpan Offset { get; set; }

    public DateTime UtcNow => start + TimeSpan.FromSeconds(time.unscaledTimeAsDouble) + Offset;
}
