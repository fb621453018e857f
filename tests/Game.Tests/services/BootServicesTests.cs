/*
 * Boots the game with the platform services installed and checks their start-up order and how
 * remote values reach the remote manager. The Boot helper builds a host whose scene is edited
 * before the first frame, with remote values from a file, from a server that never answers, or
 * from neither. TimeOf then runs the boot and returns when a given log line first appeared. Times
 * are the host's simulated seconds, so they do not depend on how fast the machine is.
 */
using Velto.Game.Tests.support;
using Velto.Platform;

namespace Velto.Game.Tests.services;

public class BootServicesTests
{
    /// <summary>
    /// Only prepares the host; the caller still has to run the boot, directly or through TimeOf.
    /// </summary>
    private static BootHost Boot(TempFolder folder, string? remoteJson = null, bool silentRemote = false, Action<World>? more = null)
    {
        return new BootHost(folder, w =>
        {
            // Rewarded ads are set to be available, which the order test relies on when it expects
            // one to be ready.
            var settings = new PlatformSettings { ads = AdSimulatorSettings.Preset("always") };
            if (remoteJson is not null)
            {
                File.WriteAllText(folder.File("remote-source.json"), remoteJson);
                settings.remoteConfig.source = folder.File("remote-source.json");
            }
            // The 60 s timeout is far beyond the boot's own 3 s limit, so it is the boot that
            // gives up and not the request.
            if (silentRemote) settings.remoteConfig = new RemoteConfigSettings { source = FakeRemoteServer.Address, timeoutSeconds = 60f };
            // Installing must come first: the analytics manager looked up below has its remote
            // service replaced with one that uses the silent server and the world's clock.
            PlatformServices services = PlatformServices.Install(settings);
            if (silentRemote)
                EngineObject.FindObjectOfType<AnalyticManager>(true)!.remoteConfig = new RemoteConfigService(settings.remoteConfig, w.App.dataPath, folder.Path, w.Clock, FakeRemoteServer.Silent());
            // Runs last, so extra edits see the services already in place.
            more?.Invoke(w);
        });
    }

    /// <summary>
    /// Runs the boot itself, so it needs a host that has not been booted, and other probes must be
    /// attached before the call. Returns -1 if the line never appears.
    /// </summary>
    private static double TimeOf(BootHost boot, string line)
    {
        double at = -1;
        boot.Host.AfterStep += h =>
        {
            if (at < 0 && boot.Logged(line)) at = h.Elapsed;
        };
        boot.Boot();
        return at;
    }

    [Fact]
    public void The_boot_brings_the_services_up_in_their_order()
    {
        using var folder = new TempFolder();
        BootHost boot = Boot(folder).Boot();
        // The analytics manager appears twice: it is ready before the data manager, but starts
        // fetching only after it.
        int[] order =
        [
            boot.LogIndex(BootHost.ManagerLine("AnalyticManager", "Status : ready")),
            boot.LogIndex(BootHost.ManagerLine("ZolviMAX", "IDs set")),
            boot.LogIndex(BootHost.ManagerLine("AdsManager", "Status : ready")),
            boot.LogIndex(BootHost.ManagerLine("DataManager", "Status : ready")),
            boot.LogIndex(BootHost.ManagerLine("AnalyticManager", "Fetching data...")),
            boot.LogIndex(BootHost.ManagerLine("RemoteManager", "Status : ready")),
            boot.LogIndex(BootHost.ManagerLine("GameManager", "Status : ready")),
            boot.LogIndex(BootHost.ManagerLine("MenuManager", "Status : ready")),
        ];
        Assert.DoesNotContain(-1, order);
        Assert.Equal(order.Order(), order);
        Assert.Equal(1, PlatformServices.Current.Social.StartCount);
        Assert.True(boot.Logged("Social: app activated"));
        Assert.True(PlatformServices.Current.GameAnalytics.IsInitialized);
        Assert.True(ZolviMAX.Instance.IsRewardedAdReady());
        Assert.True(IAdWrapper.RewardedAdReady);
        Assert.Same(EngineObject.FindObjectOfType<VibrationHandler>(), GameManager.Instance.vibrationHandler);
        // These lookups go by interface and must find the installed services, which shows that the
        // game reaches them without naming their classes.
        Assert.IsType<AdsManager>(OptionalManagers.Find<IRewardedAds>());
        Assert.IsType<RemoteManager>(OptionalManagers.Find<IRemoteLifeValues>());
        Assert.IsType<AnalyticManager>(OptionalManagers.Find<IAttributionEvents>());
        Assert.IsType<OfferPanel>(MenuManager.Instance.GetPanel<IOfferPanel>());
        Assert.IsType<SecondChance>(GameManager.Instance.secondChance);
        Assert.Equal(0, boot.World.ErrorCount);
    }

    [Fact]
    public void Remote_values_that_answer_in_time_are_read_at_once()
    {
        using var folder = new TempFolder();
        // All three values differ from the defaults of 5, 0 and 0, so defaults left in place
        // cannot pass for an answer.
        BootHost boot = Boot(folder, """{"levelList_index": 0, "tapNhold_on_off": 1, "additional_offer_panel": 1}""");
        double fetched = -1;
        boot.Host.AfterStep += h =>
        {
            // The file is read in the background: let it answer before the next frame, as a fast server would.
            if (fetched >= 0 || !boot.Logged("Fetching data...")) return;
            // Holds the host between two frames until the background read has posted its result.
            // Simulated time stands still meanwhile, so a slow disk cannot stretch the interval
            // measured below.
            Assert.True(SpinWait.SpinUntil(() => boot.World.PendingPosts > 0, TimeSpan.FromSeconds(30)));
            fetched = h.Elapsed;
        };
        double ready = TimeOf(boot, BootHost.ManagerLine("RemoteManager", "Status : ready"));
        // A ready time close to the fetch shows that the answer ended the wait, and not the
        // three-second limit.
        Assert.InRange(ready - fetched, 0, 0.2);
        Assert.True(ready < 3.0);
        RemoteManager m = RemoteManager.Instance;
        Assert.Equal((0, 1, 1), (m.remote_levelList_index, m.remote_tapNhold_on_off, m.remote_additional_offer_panel));
        // Index 0 must also select the matching list, not just be stored.
        Assert.Equal("Quick Life", m.RemoteLevelList()!.name);
    }

    [Fact]
    public void Remote_values_that_never_answer_leave_the_defaults_three_seconds_after_the_boot_began()
    {
        using var folder = new TempFolder();
        BootHost boot = Boot(folder, silentRemote: true);
        double ready = TimeOf(boot, BootHost.ManagerLine("RemoteManager", "Status : ready"));
        // The wait ends at 3 s counted from the start of the boot, and 0.3 s is left for the steps
        // and frames around it.
        Assert.InRange(ready, 3.0, 3.3);
        RemoteManager m = RemoteManager.Instance;
        Assert.Equal((5, 0, 0), (m.remote_levelList_index, m.remote_tapNhold_on_off, m.remote_additional_offer_panel));
        Assert.Equal("A Whole Life", m.RemoteLevelList()!.name);
    }
}
