/*
 * Checks which events the analytics manager sends for levels and how it comes by its remote
 * values. A ServiceWorld has to be made first, since Analytics() takes the manager from the
 * current instance. Sent events are read back from one file per service, which shows both what was
 * sent and in which order. For the remote values a test calls Init, starts FetchDataAsync and
 * steps the world until the background work has posted its result to the main thread; only then
 * are the status and the values read.
 */
using Velto.Platform;

namespace Velto.Game.Tests.services;

public class AnalyticManagerTests
{
    private static AnalyticManager Analytics()
    {
        AnalyticManager m = AnalyticManager.Instance;
        // A known token, so that the attribution event can be recognised as track:lvl7ok.
        m.ADJUST_LVL_COMPLETED = "lvl7ok";
        return m;
    }

    /// <summary>
    /// The 60 s timeout is far longer than any time these tests let pass, so a fetch does not end
    /// by running out of time.
    /// </summary>
    private static PlatformSettings RemoteFrom(string source) => new() { ads = ServiceWorld.Ready(), remoteConfig = new RemoteConfigSettings { source = source, timeoutSeconds = 60f } };

    private static string WriteRemoteFile(string folder, string json)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, "remote-source.json");
        File.WriteAllText(path, json);
        return path;
    }

    [Fact]
    public void Level_7_start_sends_the_general_event_then_the_numbered_one_then_the_progression()
    {
        using var w = new ServiceWorld();
        Analytics().LogLevelStartWithIndex(7);
        // The number is padded to two digits, so 7 becomes level_07. The list is compared in
        // order: the general event comes first.
        Assert.Equal(["level_started", "level_07_started"], w.Events("analytics.jsonl"));
        Assert.Equal(["progression:start:level_07"], w.Events("gameanalytics.jsonl"));
        Assert.Empty(w.Events("attribution.jsonl"));
    }

    [Fact]
    public void Level_100_completed_sends_only_the_general_event_and_its_attribution_token()
    {
        using var w = new ServiceWorld();
        Analytics().LogLevelCompletedWithIndex(100);
        // Level 100 gets no numbered event, unlike level 7, and no progression either.
        Assert.Equal(["level_completed"], w.Events("analytics.jsonl"));
        Assert.Equal(["track:lvl7ok"], w.Events("attribution.jsonl"));
        Assert.Empty(w.Events("gameanalytics.jsonl"));
    }

    [Fact]
    public void Available_dependencies_register_the_defaults_and_make_the_manager_ready_at_once()
    {
        using var w = new ServiceWorld();
        AnalyticManager m = Analytics();
        m.CheckDependencies();
        Assert.Equal(Singleton<AnalyticManager>.Status.ready, m.status);
        // Nothing has been fetched, so these are the registered defaults.
        Assert.Equal(5, m.GetIntValue("levelList_index"));
        Assert.Equal(0, m.GetIntValue("tapNhold_on_off"));
        Assert.Equal(0, m.GetIntValue("additional_offer_panel"));
        Assert.True(w.World.Log.Contains("levelList_index -> 5"));
    }

    [Theory]
    [InlineData(DependencyStatus.Available, true)]
    [InlineData(DependencyStatus.UnavailableUpdaterequired, false)]
    public void Missing_dependencies_wait_for_the_background_fix_on_the_main_thread(DependencyStatus fixedTo, bool ready)
    {
        using var w = new ServiceWorld();
        w.Services.Analytics.ImmediateStatus = DependencyStatus.UnavilableMissing;
        w.Services.Analytics.FixedStatus = fixedTo;
        AnalyticManager m = Analytics();
        m.Init();
        // The fix runs in the background and its result has not been handed to the main thread
        // yet, so Init must leave the manager waiting.
        Assert.Equal(Singleton<AnalyticManager>.Status.wait, m.status);
        // The test holds no task for the fix, so it passes one that never completes: only the
        // posted result can end the wait.
        w.StepWhenPosted(Task.Delay(Timeout.Infinite));
        Assert.Equal(fixedTo, m.dpStatus);
        Assert.Equal(ready, m.status == Singleton<AnalyticManager>.Status.ready);
    }

    /// <summary>
    /// The values are stored as text, as a remote source would give them: "2" counts as true just
    /// like "1", and only "0" is false.
    /// </summary>
    [Theory]
    [InlineData("2", true)]
    [InlineData("1", true)]
    [InlineData("0", false)]
    public void Bool_values_are_true_for_any_number_but_zero(string text, bool expected)
    {
        using var w = new ServiceWorld();
        w.Services.RemoteConfig.SetDefaults(new Dictionary<string, object> { ["flag"] = text });
        Assert.Equal(expected, Analytics().GetBoolValue("flag"));
        Assert.True(w.World.Log.Contains("flag -> " + text));
    }

    [Fact]
    public void A_fetch_that_answers_is_activated_and_marks_the_remote_data_ready()
    {
        string folder = Path.Combine(Path.GetTempPath(), "velto-remote-" + Guid.NewGuid().ToString("N"));
        // Gives two of the three values. The zero for levelList_index replaces a default of 5,
        // which shows that a fetched zero counts as a value; additional_offer_panel is left out
        // and must keep its default.
        string source = WriteRemoteFile(folder, """{"levelList_index": 0, "tapNhold_on_off": 2}""");
        using var w = new ServiceWorld(settings: RemoteFrom(source));
        AnalyticManager m = Analytics();
        m.Init();
        Task fetch = m.FetchDataAsync();
        // The fetch ends off the main thread; stepping the world runs what it posted, and with it
        // the activation.
        w.StepWhenPosted(fetch);
        Assert.True(fetch.IsCompleted);
        Assert.True(m.isRemoteDataReady);
        Assert.Equal(0, m.GetIntValue("levelList_index"));
        Assert.Equal(2, m.GetIntValue("tapNhold_on_off"));
        Assert.Equal(0, m.GetIntValue("additional_offer_panel"));
        Assert.True(w.World.Log.Contains("Fetch completed successfully"));
        Assert.True(w.World.Log.Contains("remote data loaded and ready ( last fetch time 2026-03-01 09:00:00). "));
        Directory.Delete(folder, true);
    }

    [Fact]
    public void A_throttled_fetch_logs_why_and_leaves_the_remote_data_not_ready()
    {
        using var w = new ServiceWorld(settings: RemoteFrom(FakeRemoteServer.Address));
        AnalyticManager m = Analytics();
        // Put in before Init, so that the defaults are registered with this service and can still
        // be read after the fetch has failed.
        m.remoteConfig = new RemoteConfigService(RemoteFrom(FakeRemoteServer.Address).remoteConfig, w.World.App.dataPath, w.Folder, w.Clock, FakeRemoteServer.Throttling(TimeSpan.FromMinutes(10)));
        m.Init();
        Task fetch = m.FetchDataAsync();
        w.StepWhenPosted(fetch);
        Assert.False(m.isRemoteDataReady);
        Assert.True(w.World.Log.Contains("Failure"));
        // The clock stands at 09:00 and the server throttles for ten minutes, hence 09:10.
        Assert.True(w.World.Log.Contains("Fetch throttled until 2026-03-01 09:10:00"));
        Assert.Equal(5, m.GetIntValue("levelList_index"));
    }

    [Fact]
    public void A_fetch_that_never_answers_leaves_the_defaults()
    {
        using var w = new ServiceWorld(settings: RemoteFrom(FakeRemoteServer.Address));
        AnalyticManager m = Analytics();
        m.remoteConfig = new RemoteConfigService(RemoteFrom(FakeRemoteServer.Address).remoteConfig, w.World.App.dataPath, w.Folder, w.Clock, FakeRemoteServer.Silent());
        m.Init();
        Task fetch = m.FetchDataAsync();
        // Longer than the 3 s the boot waits for an answer and well below the 60 s timeout, so the
        // fetch must still be open.
        w.Seconds(3.5);
        Assert.False(fetch.IsCompleted);
        Assert.False(m.isRemoteDataReady);
        Assert.Equal(5, m.GetIntValue("levelList_index"));
    }

    [Fact]
    public void Values_activated_once_are_read_at_the_next_start_even_when_that_fetch_fails()
    {
        string folder = Path.Combine(Path.GetTempPath(), "velto-remote-" + Guid.NewGuid().ToString("N"));
        string source = WriteRemoteFile(folder, """{"additional_offer_panel": 1}""");
        // Both worlds get the same folder, where the activated values are kept. The first is
        // disposed before the second is made, as when the game is closed and started again.
        using (var first = new ServiceWorld(settings: RemoteFrom(source), folder: folder))
        {
            AnalyticManager m = Analytics();
            m.Init();
            Task fetch = m.FetchDataAsync();
            first.StepWhenPosted(fetch);
            Assert.True(m.isRemoteDataReady);
        }
        // The source file does not exist, so this fetch fails and any fetched value can only come
        // from the first run.
        using (var next = new ServiceWorld(settings: RemoteFrom(Path.Combine(folder, "gone.json")), folder: folder))
        {
            AnalyticManager m = Analytics();
            m.Init();
            Task fetch = m.FetchDataAsync();
            next.StepWhenPosted(fetch);
            Assert.False(m.isRemoteDataReady);
            Assert.True(next.World.Log.Contains("Fetch failed: Could not find file"));
            // The default is 0, so 1 must be the value kept from the first run; levelList_index
            // was not in that file and stays at 5.
            Assert.Equal(1, m.GetIntValue("additional_offer_panel"));
            Assert.Equal(5, m.GetIntValue("levelList_index"));
        }
        Directory.Delete(folder, true);
    }
}
