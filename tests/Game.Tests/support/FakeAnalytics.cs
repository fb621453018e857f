namespace Velto.Game.Tests.support;

/// <summary>
/// An analytics manager whose remote configuration arrives at a chosen game time, or never. It
/// takes the real manager's place; what the boot and the game manager ask through the analytics
/// seam it answers itself and records.
/// </summary>
internal sealed class FakeAnalytics : AnalyticManager, IAnalyticsService
{
    public float answerAt { get; set; } = float.PositiveInfinity;
    public bool fetched { get; set; }
    public List<string> events { get; set; } = new();

    /// <summary>Told of each event as it is logged, to see what had happened by then.</summary>
    public Action<string>? onEvent { get; set; }

    public new bool RemoteDataReady => fetched && Time.time >= answerAt;

    /// <summary>Game time at which the start-up check answers; at once when 0.</summary>
    public float readyAt { get; set; }

    private bool started;

    public new void Init()
    {
        started = true;
        if (readyAt <= 0f) SetStatus(Status.ready);
    }

    public override void Update()
    {
        if (started && status == Status.wait && Time.time >= readyAt) SetStatus(Status.ready);
    }

    public new Task FetchDataAsync()
    {
        fetched = true;
        return Task.CompletedTask;
    }

    public new void LogLevelStartWithIndex(int _level) => Add("start " + _level);

    public new void LogLevelCompletedWithIndex(int _level) => Add("completed " + _level);

    public new void LogLevelFailedEventWithIndex(int _level) => Add("failed " + _level);

    public new void LogLifeCompleted() => Add("life completed");

    private void Add(string e)
    {
        events.Add(e);
        onEvent?.Invoke(e);
    }

}
