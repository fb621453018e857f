/*
 * Turns the game's milestones into events for three services. The level methods that take an index
 * first send a plain event that is the same for every level, then pass the number to LogNumbered,
 * which adds a per-level event and a progression entry. LogEvent reaches analytics alone and
 * LogAdjustEvent attribution alone, so a milestone wanted in both needs both calls, as in
 * LogLevelCompleted. The attribution tokens are read at the moment of the call, so they have to be
 * filled in before play starts.
 */
using System.Globalization;
using Velto.Platform;

internal partial class AnalyticManager
{
    public void LogLevelStartWithIndex(int _level)
    {
        LogLevelStarted();
        LogNumbered(_level, "_started", ProgressionStatus.Start);
    }

    public void LogLevelFailedEventWithIndex(int _level)
    {
        LogLevelFailed();
        LogNumbered(_level, "_failed", ProgressionStatus.Fail);
    }

    public void LogLevelCompletedWithIndex(int _level)
    {
        LogLevelCompleted();
        LogNumbered(_level, "_completed", ProgressionStatus.Complete);
    }

    public static void LogLevelStarted() => LogEvent("level_started");

    public static void LogLevelFailed() => LogEvent("level_failed");

    public void LogLevelCompleted()
    {
        LogEvent("level_completed");
        LogAdjustEvent(ADJUST_LVL_COMPLETED);
    }

    // Per-level names stop at 99: the dashboards only have room for two digits.
    private static void LogNumbered(int level, string suffix, ProgressionStatus status)
    {
        // Level 100 and above end here, but they are still counted by the plain event the caller
        // has already sent.
        if (level >= 100) return;
        // Level 7 becomes level_07, sent to analytics as level_07_started and to game analytics as
        // level_07 with its status. The padding keeps names in level order when sorted as text.
        string progression = "level_" + level.ToString("00", CultureInfo.InvariantCulture);
        PlatformServices.Current.Analytics.LogEvent(progression + suffix);
        PlatformServices.Current.GameAnalytics.NewProgressionEvent(status, progression);
    }

    public void LogLifeCompleted() => LogAdjustEvent(ADJUST_LIFE_COMPLETED);

    public void LogDiedAtDeadlyQuestion() => LogAdjustEvent(ADJUST_DIED_AT_DEADLY_QUESTION);

    public static void LogEvent(string _message) => PlatformServices.Current.Analytics.LogEvent(_message);

    public static void LogAdjustEvent(string _key) => PlatformServices.Current.Attribution.TrackEvent(_key);
}
