namespace Velto.Game.Tests.support;

/// <summary>An analytics manager whose remote configuration arrives at a chosen game time, or never.</summary>
public sealed class FakeAnalytics : Singleton<FakeAnalytics>, IAnalyticsService
{
    public float answerAt = float.PositiveInfinity;
    public bool fetched;
    public List<string> events = new();

    public bool RemoteDataReady => fetched && Time.time >= answerAt;

    public void Init() => SetStatus(Status.ready);

    public Task FetchDataAsync()
    {
        fetched = true;
        return Task.CompletedTask;
    }

    public void LogLevelStartWithIndex(int _level) => events.Add("start " + _level);

    public void LogLevelCompletedWithIndex(int _level) => events.Add("completed " + _level);

    public void LogLevelFailedEventWithIndex(int _level) => events.Add("failed " + _level);

    public void LogLifeCompleted() => events.Add("life completed");

}
