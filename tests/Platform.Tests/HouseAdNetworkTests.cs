/*
 * Drives the simulated ad network through loading, showing and closing a rewarded ad, and checks
 * the order of the events it raises. Time moves only when a test calls Run, which ticks the
 * network in steps of a sixtieth of a second, so nothing waits on a real clock. Started wires each
 * callback to a shared list of event names, and the tests compare that whole list, so an extra or
 * missing event fails them too.
 */
namespace Velto.Platform.Tests;

public class HouseAdNetworkTests
{
    private static HouseAdNetwork Started(AdSimulatorSettings settings, List<string> events)
    {
        var net = new HouseAdNetwork(settings);
        net.RewardedLoaded += id => events.Add("loaded");
        net.RewardedLoadFailed += (id, _) => events.Add("load failed");
        net.RewardedDisplayed += id => events.Add("displayed");
        net.RewardedDisplayFailed += (id, _) => events.Add("display failed");
        net.RewardedReceivedReward += (id, _) => events.Add("reward");
        net.RewardedHidden += id => events.Add("hidden");
        // The handlers are attached before the key is set and the network initialized, so no event
        // is missed. The 0.2 seconds after that let initialization finish before a test asks for
        // an ad.
        net.SetSdkKey("key");
        net.InitializeSdk();
        Run(net, 0.2f);
        return net;
    }

    private static void Run(HouseAdNetwork net, float seconds)
    {
        // The step count comes from adding up floats: 1.05 seconds is about 63 ticks, just past a
        // load time of 1 second.
        for (float t = 0; t < seconds; t += 1f / 60f) net.Tick(1f / 60f);
    }

    [Fact]
    public void A_rewarded_ad_watched_to_the_end_pays_then_closes()
    {
        using var host = new HeadlessHost();
        var events = new List<string>();
        HouseAdNetwork net = Started(new AdSimulatorSettings { loadSeconds = 1f, rewardedSeconds = 2f }, events);
        net.LoadRewardedAd("rw");
        Assert.False(net.IsRewardedAdReady("rw"));
        Run(net, 1.05f);
        Assert.True(net.IsRewardedAdReady("rw"));
        net.ShowRewardedAd("rw");
        Assert.NotNull(net.Current);
        // Three seconds outlast the 2-second ad, so the reward and the closing both fall inside
        // this run.
        Run(net, 3f);
        Assert.Equal(["loaded", "displayed", "reward", "hidden"], events);
        Assert.Null(net.Current);
    }

    [Fact]
    public void A_skipped_rewarded_ad_closes_without_reward()
    {
        using var host = new HeadlessHost();
        var events = new List<string>();
        HouseAdNetwork net = Started(new AdSimulatorSettings { loadSeconds = 0f }, events);
        net.LoadRewardedAd("rw");
        Run(net, 0.1f);
        net.ShowRewardedAd("rw");
        // One second in, the ad is still showing; closing it now must raise hidden with no reward
        // before it.
        Run(net, 1f);
        net.CloseCurrent();
        Assert.Equal(["loaded", "displayed", "hidden"], events);
    }

    [Theory]
    [InlineData("never", "load failed")]
    [InlineData("always", "loaded")]
    public void Presets_control_the_fill(string mode, string expected)
    {
        using var host = new HeadlessHost();
        var events = new List<string>();
        HouseAdNetwork net = Started(AdSimulatorSettings.Preset(mode), events);
        net.LoadRewardedAd("rw");
        // The run must outlast the preset's load time, or the list would still be empty.
        Run(net, 2f);
        Assert.Equal([expected], events);
    }

    [Fact]
    public void A_display_failure_is_reported_instead_of_showing()
    {
        using var host = new HeadlessHost();
        var events = new List<string>();
        // A chance of 1 makes the failure certain, while the load itself still succeeds.
        HouseAdNetwork net = Started(new AdSimulatorSettings { loadSeconds = 0f, displayFailureChance = 1f }, events);
        net.LoadRewardedAd("rw");
        Run(net, 0.1f);
        net.ShowRewardedAd("rw");
        Run(net, 0.1f);
        Assert.Equal(["loaded", "display failed"], events);
        Assert.Null(net.Current);
    }

    [Fact]
    public void Out_of_range_settings_are_brought_back_and_reported()
    {
        using var host = new HeadlessHost();
        // Both values lie outside 0..1 on opposite sides, so 3 comes back as 1 and -1 as 0.
        var net = new HouseAdNetwork(new AdSimulatorSettings { fillRate = 3f, displayFailureChance = -1f });
        Assert.Equal(1f, net.Settings.fillRate);
        Assert.Equal(0f, net.Settings.displayFailureChance);
        Assert.True(host.World.Log.Contains("fillRate 3 outside 0..1"));
    }

    [Fact]
    public void Secrets_are_masked_in_logs()
    {
        // 26 letters and 10 digits make the 36 characters that the mask may report, while the
        // letters after the first four must not show.
        string masked = Secrets.Mask("abcdefghijklmnopqrstuvwxyz0123456789");
        Assert.DoesNotContain("efgh", masked);
        Assert.Contains("36 chars", masked);
    }
}
