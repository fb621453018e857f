/*
 * Records progression events as lines in a JsonLinesLog; Initialize sets a flag and writes a line
 * of its own, while NewProgressionEvent writes its lower-case status and progression without
 * looking at that flag.
 */
namespace Velto.Platform;

/// <summary>Stand-in for the game-analytics service: progression events go to gameanalytics.jsonl.</summary>
public sealed class GameAnalyticsService
{
    private readonly JsonLinesLog log;

    public GameAnalyticsService(JsonLinesLog log) => this.log = log;

    public bool IsInitialized { get; private set; }

    public JsonLinesLog Log => log;

    public void Initialize()
    {
        IsInitialized = true;
        log.Append("initialize");
    }

    public void NewProgressionEvent(ProgressionStatus status, string progression) =>
        log.Append("progression", ("status", status.ToString().ToLowerInvariant()), ("progression", progression));
}
