/*
 * Checks how RemoteManager turns remote values into a level list and two switches, and what it
 * falls back to when a value is unusable. The Remote helper starts the analytics manager, plants
 * the values, swaps in numbered lists and only then runs Init, which reads the values. The list
 * index is judged twice: Init checks that it is a whole number within the lists, and
 * RemoteLevelList checks at each call that the chosen list can be played.
 */
using Zolvi.Data;

namespace Velto.Game.Tests.services;

public class RemoteManagerTests
{
    /// <summary>
    /// The values go in as defaults of the remote configuration, so no server or file is needed,
    /// and they must be there before Init. Each list gets one level, as a list without levels
    /// counts as unplayable.
    /// </summary>
    private static RemoteManager Remote(ServiceWorld w, bool use, int lists, Dictionary<string, object>? remote = null)
    {
        AnalyticManager.Instance.Init();
        if (remote is not null) w.Services.RemoteConfig.SetDefaults(remote);
        RemoteManager m = RemoteManager.Instance;
        m.use = use;
        m.levelLists.Clear();
        for (int i = 0; i < lists; i++) m.levelLists.Add(new LevelList { name = "list " + i, all = { new Zolvi.Data.Level() } });
        m.Init();
        return m;
    }

    [Fact]
    public void Unused_remote_values_keep_the_sixth_list_and_both_switches_off()
    {
        using var w = new ServiceWorld();
        RemoteManager m = Remote(w, use: false, lists: 6, new() { ["levelList_index"] = 0, ["tapNhold_on_off"] = 1, ["additional_offer_panel"] = 1 });
        Assert.Equal("list 5", m.RemoteLevelList()!.name);
        Assert.Equal((0, 0), (m.remote_tapNhold_on_off, m.remote_additional_offer_panel));
        Assert.Equal(Singleton<RemoteManager>.Status.ready, m.status);
    }

    [Fact]
    public void Remote_values_are_read_in_order_and_taken_as_they_come()
    {
        using var w = new ServiceWorld();
        RemoteManager m = Remote(w, use: true, lists: 6, new() { ["levelList_index"] = 0, ["tapNhold_on_off"] = 2, ["additional_offer_panel"] = 1 });
        Assert.Equal("list 0", m.RemoteLevelList()!.name);
        // A switch is not limited to 0 and 1: any whole number is kept, here 2.
        Assert.Equal(2, m.remote_tapNhold_on_off);
        Assert.Equal(1, m.remote_additional_offer_panel);
        IRemoteLifeValues seen = m;
        Assert.Equal((2, 1, "list 0"), (seen.remote_tapNhold_on_off, seen.remote_additional_offer_panel, seen.RemoteLevelList().name));
        var lines = w.World.Log.Lines.Where(l => l.Contains(" -> ", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, lines.Count);
        // The log shows the reading order, which differs from the order in which the values were
        // given.
        Assert.EndsWith("tapNhold_on_off -> 2", lines[0]);
        Assert.EndsWith("levelList_index -> 0", lines[1]);
        Assert.EndsWith("additional_offer_panel -> 1", lines[2]);
    }

    [Theory]
    [InlineData("9", 6, "list 5")]
    [InlineData("-1", 6, "list 5")]
    [InlineData("abc", 6, "list 5")]
    [InlineData("2.5", 6, "list 5")]
    [InlineData("4", 3, "list 0")]
    public void A_list_index_that_is_no_list_warns_and_keeps_the_default(string index, int lists, string played)
    {
        using var w = new ServiceWorld();
        RemoteManager m = Remote(w, use: true, lists, new() { ["levelList_index"] = index, ["tapNhold_on_off"] = "on" });
        Assert.Equal(RemoteManager.DefaultLevelListIndex, m.remote_levelList_index);
        Assert.Equal(played, m.RemoteLevelList()!.name);
        Assert.True(w.World.Log.Contains($"levelList_index '{index}' is not a whole number from 0 to {lists - 1}; keeping 5"));
        Assert.Equal(0, m.remote_tapNhold_on_off);
        Assert.True(w.World.Log.Contains("tapNhold_on_off 'on' is not a whole number; keeping 0"));
    }

    [Theory]
    [InlineData(2, new[] { 2 }, "list 5")]
    [InlineData(5, new[] { 5 }, "list 0")]
    [InlineData(1, new[] { 0, 1, 5 }, "list 2")]
    public void A_list_that_cannot_be_played_gives_way_to_the_default_or_the_first_playable_list(int index, int[] unplayable, string played)
    {
        using var w = new ServiceWorld();
        RemoteManager m = Remote(w, use: true, 6, new() { ["levelList_index"] = index });
        // Emptied after Init, so the index was accepted as valid and only RemoteLevelList can
        // notice the problem.
        foreach (int i in unplayable) m.levelLists[i].all.Clear();
        Assert.Equal(played, m.RemoteLevelList()!.name);
        Assert.True(w.World.Log.Contains($"levelList_index {index} names a list that cannot be played"));
    }
}
