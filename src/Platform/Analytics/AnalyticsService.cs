namespace Velto.Platform;

/// <summary>
/// Stand-in for the analytics service: its dependency check always finds what it needs on the
/// desktop, and named events go to analytics.jsonl in the player's data folder.
/// </summary>
public sealed class AnalyticsService
{
    private readonly JsonLinesLog log;

    public AnalyticsService(JsonLinesLog log) => this.log = log;

    /// <summary>Status the immediate check reports; tests set it to exercise the slow path.</summary>
    public DependencyStatus ImmediateStatus { get; set; } = DependencyStatus.Available;

    /// <summary>Status the background check-and-fix ends with.</summary>
    public DependencyStatus FixedStatus { get; set; } = DependencyStatus.Available;

    public JsonLinesLog Log => log;

    public DependencyStatus CheckDependencies() => ImmediateStatus;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(FixedStatus);

    public void LogEvent(string name) => log.Append(name);
}
