using System.Collections;

/// <summary>What the boot, the game manager and the data manager ask of the analytics manager.</summary>
internal interface IAnalyticsService
{
    /// <summary>Starts the analytics SDK's dependency check.</summary>
    void Init();

    IEnumerator WaitInit(Action? _initAction);

    /// <summary>Starts the one fetch of the remote configuration.</summary>
    Task FetchDataAsync();

    /// <summary>True once a fetch of the remote configuration has succeeded.</summary>
    bool RemoteDataReady { get; }

    void LogLevelStartWithIndex(int _level);

    void LogLevelCompletedWithIndex(int _level);

    void LogLevelFailedEventWithIndex(int _level);

    /// <summary>Reports the life-completed attribution event.</summary>
    void LogLifeCompleted();
}
