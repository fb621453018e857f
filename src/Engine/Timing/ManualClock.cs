namespace Velto.Engine;

/// <summary>A wall clock that moves only when told to.</summary>
public sealed class ManualClock : IWallClock
{
    public ManualClock(DateTime utcNow) => UtcNow = utcNow;

    public DateTime UtcNow { get; set; }

    public void Advance(TimeSpan by) => UtcNow += by;
}
