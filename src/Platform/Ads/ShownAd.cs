/*
 * Carries one ad's fixed details plus the progress HouseAdNetwork.Tick writes; outside this
 * assembly that progress is read-only.
 */
namespace Velto.Platform;

/// <summary>The ad on screen now, as the overlay shows it.</summary>
public sealed class ShownAd
{
    internal ShownAd(AdKind kind, string unitId, float duration, string title)
    {
        Kind = kind;
        UnitId = unitId;
        Duration = duration;
        Title = title;
    }

    public AdKind Kind { get; }
    public string UnitId { get; }
    public float Duration { get; }
    public string Title { get; }
    public float Elapsed { get; internal set; }
    public bool RewardGranted { get; internal set; }
    /// <summary>
    /// Stops at zero: 5.3 s into a 5 s ad gives 0.
    /// </summary>
    public float Remaining => Math.Max(0f, Duration - Elapsed);
}
