namespace Velto.Engine;

/// <summary>Wall-clock time (UTC), for rules that must not stop with game time.</summary>
public interface IWallClock
{
    DateTime UtcNow { get; }
}
