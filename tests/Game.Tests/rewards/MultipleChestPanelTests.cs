/*
 * Plays the nine-chest panel inside a ChestScreen, which supplies the host, the reward manager,
 * the menus and a record of haptics. A test switches to the panel, touches chests by tapping or by
 * calling ChestButtonPressed, runs the clock for the panel's delays, and then compares buttons,
 * key icons and chest texts with the manager's counts. Keys tie the tests together: three can be
 * spent before the watch button has to bring more.
 */
using Velto.Platform;
using Zolvi.Data;

namespace Velto.Game.Tests.rewards;

public class MultipleChestPanelTests
{
    /// <summary>
    /// Passes over children that are no longer alive, so a cleared row counts as empty. The list
    /// follows the layout group's child order, and the tests use its indices to name chests.
    /// </summary>
    private static List<GameObject> Chests(MultipleChestPanel panel)
    {
        var list = new List<GameObject>();
        foreach (Transform t in panel.chestLayoutGroup.transform) if (t.IsAlive) list.Add(t.gameObject);
        return list;
    }

    private static string Shown(GameObject chest) => chest.GetComponent<ChestButton>()!.displayName.text;

    [Fact]
    public void Nine_chests_open_in_three_batches_with_the_rewards_in_row_order()
    {
        using var s = new ChestScreen();
        MultipleChestPanel panel = s.Switch<MultipleChestPanel>();
        List<GameObject> chests = Chests(panel);
        // Copied before the first touch. Rewards follow the order of touching, not the place of
        // the chest: the first touch is on chest 4 and must show row[0], the second on chest 8
        // must show row[1].
        var row = new List<Product?>(s.Manager.multipleChestRewardPool);
        int[] touchOrder = [4, 8, 0, 2, 6, 1, 7, 3, 5];
        Assert.Equal(9, chests.Count);

        for (int k = 0; k < 9; k++)
        {
            s.Tap(chests[touchOrder[k]]);
            Assert.Equal(row[k]!.displayName, Shown(chests[touchOrder[k]]));
            Assert.Equal(Color.white, chests[touchOrder[k]].GetComponent<ChestButton>()!.displayName.color);
            // True for k = 2, 5 and 8, when the third key of a batch is spent. After 2 and 5 the
            // watch button must stand in place of the keys, and tapping it allows the next three
            // chests.
            bool batchEnd = k % 3 == 2;
            s.Host.RunSeconds(0.4);
            // The ninth chest ends a batch too, but no chest is left to open, so the watch button
            // must not come back. The loop stops here and the end state is checked below.
            if (k == 8) break;
            Assert.Equal(batchEnd, panel.watchAdButton.activeSelf);
            Assert.Equal(!batchEnd, panel.keys.activeSelf);
            Assert.False(panel.nextButton.activeSelf);
            if (batchEnd) s.Tap(panel.watchAdButton);
            s.Host.RunSeconds(0.3);
        }

        Assert.True(panel.nextButton.activeSelf);
        Assert.False(panel.watchAdButton.activeSelf);
        Assert.False(panel.keys.activeSelf);
        Assert.False(panel.refuseButton.activeSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(8)]
    public void The_rare_item_is_never_behind_the_first_chest_touched(int first)
    {
        // The first touch takes the first reward of the row whichever chest it is on, so the rare
        // item may not lie there. Many seeds are tried because a single row could pass by luck.
        for (int seed = 1; seed <= 25; seed++)
        {
            using var s = new ChestScreen(seed);
            MultipleChestPanel panel = s.Switch<MultipleChestPanel>();
            GameObject chest = Chests(panel)[first];

            panel.ChestButtonPressed(chest);

            Assert.NotEqual("rare", Shown(chest));
            Assert.Equal("rare", s.Manager.bestReward?.ID);
            Assert.Equal(s.Manager.bestReward!.image, panel.bestRewardImage.sprite);
        }
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Watching_within_three_seconds_cancels_the_pending_refuse_button(bool watch, bool refuseShown)
    {
        using var s = new ChestScreen();
        MultipleChestPanel panel = s.Switch<MultipleChestPanel>();
        List<GameObject> chests = Chests(panel);
        // Three openings use up the keys, which starts the wait for the refuse button.
        for (int i = 0; i < 3; i++) panel.ChestButtonPressed(chests[i]);
        bool refuseSeen = false;
        // Looks after every step, so a refuse button that shows for a moment and hides again is
        // caught as well; the state at the end alone would miss it.
        s.Host.AfterStep += _ => refuseSeen |= panel.refuseButton.activeSelf;

        // The watch button is tapped just before the refuse button is due.
        s.Host.RunSeconds(0.35 + 2.9);
        Assert.False(refuseSeen);
        if (watch) s.Tap(panel.watchAdButton);
        // Runs to 4.75 s after the openings, well past the moment the refuse button was due, so a
        // wait that had not been cancelled would show itself.
        s.Host.RunSeconds(1.5);

        Assert.Equal(refuseShown, refuseSeen);
        Assert.Equal(refuseShown, panel.refuseButton.activeSelf);
        // Watching gives three new keys; without it the three spent ones stay spent.
        Assert.Equal(watch ? 3 : 0, s.Manager.ownedKey);
        Assert.Equal(watch, panel.keys.activeSelf);
    }

    [Fact]
    public void Quick_touches_on_two_chests_take_away_two_key_icons()
    {
        using var s = new ChestScreen();
        MultipleChestPanel panel = s.Switch<MultipleChestPanel>();
        List<GameObject> chests = Chests(panel);
        s.Tap(chests[0]);
        // The second touch follows after only 0.1 s, so the two openings come close together; the
        // longer run after it lets both finish.
        s.Host.RunSeconds(0.1);
        s.Tap(chests[1]);
        s.Host.RunSeconds(0.5);

        // Counts the icons still active. Three keys less two touches leave one, and the icons must
        // agree with ownedKey.
        int shown = 0;
        foreach (Transform key in panel.keys.transform) if (key.gameObject.activeSelf) shown++;
        Assert.Equal(1, s.Manager.ownedKey);
        Assert.Equal(1, shown);
        Assert.Equal(2, panel.keysChildCount);
    }

    [Fact]
    public void A_chest_touched_without_keys_only_buzzes_lightly_and_an_opened_chest_ignores_touches()
    {
        using var s = new ChestScreen();
        MultipleChestPanel panel = s.Switch<MultipleChestPanel>();
        List<GameObject> chests = Chests(panel);
        s.Tap(chests[0]);
        s.Host.RunSeconds(0.5);
        string first = Shown(chests[0]);

        // A second touch on an open chest must neither count as an opening nor change the reward
        // shown.
        s.Tap(chests[0]);
        s.Host.RunSeconds(0.5);
        Assert.Equal(1, s.Manager.multipleChestOpenedCount);
        Assert.Equal(first, Shown(chests[0]));

        panel.ChestButtonPressed(chests[1]);
        panel.ChestButtonPressed(chests[2]);
        // The two openings above spend the last keys. The record is emptied here so that it holds
        // only what the touch without keys plays.
        s.Haptics.played.Clear();
        s.Tap(chests[3]);

        Assert.Equal([HapticTypes.LightImpact], s.Haptics.played);
        Assert.Equal(3, s.Manager.multipleChestOpenedCount);
        Assert.Equal("", Shown(chests[3]));
    }

    [Fact]
    public void Refusing_clears_the_row_and_returns_to_the_main_menu()
    {
        using var s = new ChestScreen();
        MultipleChestPanel panel = s.Switch<MultipleChestPanel>();
        panel.OnRefuseButtonPressed();
        // The panel waits before it closes: at 0.15 s all nine chests are still there, and by 0.25
        // s the row is gone and the main menu is open.
        s.Host.RunSeconds(0.15);
        Assert.Equal(9, Chests(panel).Count);
        s.Host.RunSeconds(0.1);

        Assert.Empty(Chests(panel));
        Assert.True(s.MainMenu.IsOpen);
        Assert.False(panel.IsOpen);
    }

    [Fact]
    public void In_development_builds_space_and_q_open_the_chest_screens()
    {
        using var s = new ChestScreen();
        s.Host.World.App.isDevelopmentBuild = true;
        s.Host.Key(KeyCode.Space).Step();
        Assert.True(s.Menus.GetPanel<MultipleChestPanel>()!.IsOpen);
        s.Host.Key(KeyCode.Q).Step();
        Assert.True(s.Menus.GetPanel<SingleChestPanel>()!.IsOpen);
        Assert.False(s.Menus.GetPanel<MultipleChestPanel>()!.IsOpen);

        // With the flag off again Space must do nothing, so the single chest panel opened by Q
        // stays open.
        s.Host.World.App.isDevelopmentBuild = false;
        s.Host.Key(KeyCode.Space).Step();
        Assert.True(s.Menus.GetPanel<SingleChestPanel>()!.IsOpen);
    }
}
