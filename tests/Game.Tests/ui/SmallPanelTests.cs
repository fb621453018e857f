/*
 * Checks the smaller panels around the game: the gold counter, the level texts, the rating offer,
 * the layout for unusual window shapes and the sub-game's name. Each test boots a whole game on a
 * temporary folder, then sets the state through DataManager or GameManager and works the panels
 * through MenuManager or by direct calls. Animated texts need the host to run for a while before
 * they are read. Opened addresses are caught by the world's App.
 */
using Velto.Game.Tests.core;
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.ui;

public class SmallPanelTests
{
    [Fact]
    public void The_money_counter_is_open_with_the_stored_gold_after_every_switch()
    {
        using var folder = new TempFolder();
        new BootHost(folder).Boot();
        MenuManager menus = MenuManager.Instance;
        MoneyHolderPanel money = menus.GetPanel<MoneyHolderPanel>()!;
        Assert.True(money.IsOpen);
        int gold = 0;
        // The list covers switching, closing everything and closing the counter itself; after each
        // of them the counter must be open again.
        foreach (Action change in new Action[]
                 {
                     () => menus.SwitchPanel<InGamePanel>(),
                     () => menus.SwitchPanel<RateUsPanel>(),
                     () => menus.CloseAllPanels(),
                     () => menus.SwitchPanel<FakeEndPanel>(),
                     () => menus.ClosePanel<MoneyHolderPanel>(),
                 })
        {
            // The gold changes before every step, running 125, 250, 375, 500, 625, so a counter
            // that stayed open without reading the store again would show an old amount.
            DataManager.Instance.SetGold(gold += 125);
            change();
            Assert.True(money.IsOpen);
            Assert.Equal(gold.ToString(), money.currentMoneyText.text);
        }
    }

    [Fact]
    public void The_gold_counter_is_out_of_sight_while_there_is_no_gold_and_back_when_gold_comes()
    {
        using var folder = new TempFolder();
        var boot = new BootHost(folder).Boot();
        MenuManager menus = MenuManager.Instance;
        MoneyHolderPanel money = menus.GetPanel<MoneyHolderPanel>()!;
        Assert.True(money.IsOpen);
        // A new folder holds no gold. The panel itself is open even so; only its plate is hidden,
        // which is why IsOpen and the plate are checked apart.
        Assert.False(money.plate!.activeInHierarchy);

        // Counts up from 0 by 30. The plate must appear at the call, not when the count ends, or
        // the player would miss the counting.
        money.AddMoneyUI(0, 30, money.transform);
        Assert.True(money.plate.activeInHierarchy);
        boot.Host.RunSeconds(2.1);
        Assert.Equal("30", money.currentMoneyText.text);

        // Each new amount is followed by a panel switch before the plate is checked, the same
        // moment at which the counter's text is brought up to date.
        DataManager.Instance.SetGold(0);
        menus.SwitchPanel<InGamePanel>();
        Assert.False(money.plate.activeInHierarchy);
        DataManager.Instance.SetGold(7);
        menus.SwitchPanel<RateUsPanel>();
        Assert.True(money.plate.activeInHierarchy);
    }

    [Fact]
    public void A_won_level_is_named_by_its_place_in_the_life_like_the_level_chip_not_by_the_count_of_levels_won()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        life.StartLife("Ada");
        // Twelve levels won but a life at its first level: the two numbers differ, so a text built
        // from the wrong one would read 12 or 13 instead of 1.
        DataManager.Instance.SetLevel(12);
        GameManager.Instance.Win();
        Assert.Equal("Level 1 complete", life.End.displayUI.text.text);
        Assert.Equal("Level 1", MenuManager.Instance.GetPanel<SubGamePanel>()!.levelDisplay.text.text);
        // The count of levels won still goes up by one, though no text shows it.
        Assert.Equal(13, DataManager.Instance.GetLevel());
    }

    [Fact]
    public void The_money_counter_flashes_and_shows_what_was_removed_or_added()
    {
        using var folder = new TempFolder();
        var boot = new BootHost(folder).Boot();
        MoneyHolderPanel money = MenuManager.Instance.GetPanel<MoneyHolderPanel>()!;
        DataManager.Instance.SetGold(40);
        // The call only shows the loss. The counter keeps to the stored 40 and does not drop to
        // 35, so taking the gold away is up to the caller.
        money.RemoveMoneyUI(5);
        Assert.True(money.background.activeSelf);
        Assert.True(money.removedMoneyText.gameObject.activeSelf);
        Assert.Equal("-5", money.removedMoneyText.text);
        Assert.Equal("40", money.currentMoneyText.text);

        money.AddMoneyUI(40, 15, money.transform);
        Assert.Equal("+15", money.collectedText.text);
        boot.Host.RunSeconds(1.0);
        // InRange includes its ends, so 41 to 54 means that after one second the count has left 40
        // and not yet reached 55. By 2.1 seconds it has arrived.
        Assert.InRange(int.Parse(money.currentMoneyText.text), 41, 54);
        boot.Host.RunSeconds(1.1);
        Assert.Equal("55", money.currentMoneyText.text);
    }

    /// <summary>
    /// The levels on which the offer is expected: the first rate level, 3, and then the multiples
    /// of 5. A player who has rated gets none.
    /// </summary>
    public static TheoryData<bool, int[]> RateUsCases => new()
    {
        { false, [3, 5, 10, 15] },
        { true, [] },
    };

    [Theory]
    [MemberData(nameof(RateUsCases))]
    public void Rating_is_offered_on_the_first_rate_level_and_every_fifth_until_rated(bool rated, int[] offeredOn)
    {
        using var folder = new TempFolder();
        new BootHost(folder).Boot();
        int firstRateUs = GameManager.Instance.monetization!.firstRateUs;
        // The expected lists are written for a first rate level of 3, so a changed setting fails
        // here with a clear cause.
        Assert.Equal(3, firstRateUs);
        RateUsPanel panel = MenuManager.Instance.GetPanel<RateUsPanel>()!;
        var offered = new List<int>();
        // Starts at 0, which is a multiple of 5 but must bring no offer.
        for (int level = 0; level <= 16; level++)
        {
            // The same panel is used for every level and never closed by the test, so Show must
            // also close it where nothing is offered: open at 3, shut again at 4.
            panel.Show(level, firstRateUs, rated);
            if (panel.IsOpen) offered.Add(level);
        }
        Assert.Equal(offeredOn, offered);
    }

    [Fact]
    public void Rating_stores_the_flag_opens_the_store_page_from_the_settings_and_closes()
    {
        using var folder = new TempFolder();
        var boot = new BootHost(folder).Boot();
        RateUsPanel panel = MenuManager.Instance.GetPanel<RateUsPanel>()!;
        panel.Show(3, 3, false);
        panel.OnRateUsButtonPressed();
        Assert.True(DataManager.Instance.GetIsRated());
        // Exactly one address is opened, and it is the one in the game's settings.
        Assert.Equal([GameSettings.Load().storeUrl], boot.World.App.OpenedUrls);
        Assert.StartsWith("https://", boot.World.App.OpenedUrls[0]);
        Assert.False(panel.IsOpen);
    }

    [Theory]
    [InlineData("")]
    [InlineData("file:///home/player/.ssh/id_rsa")]
    [InlineData("javascript:alert(1)")]
    public void Only_web_addresses_are_opened(string url)
    {
        using var folder = new TempFolder();
        var boot = new BootHost(folder).Boot();
        RateUsPanel panel = MenuManager.Instance.GetPanel<RateUsPanel>()!;
        // Replaces the address from the settings just before the press, so the check has to happen
        // when the button is pressed.
        panel.url = url;
        panel.OnRateUsButtonPressed();
        Assert.Empty(boot.World.App.OpenedUrls);
        // A missing address and a refused one are logged with different messages.
        Assert.True(boot.World.Log.Contains(url.Length == 0 ? "No address is set for the store page" : "Refusing to open"));
    }

    /// <summary>
    /// The first case has an acceptable address but an opener that fails. In the other two the
    /// opener would succeed, so the failure comes from the address itself. With no address at all,
    /// a dash is shown in its place.
    /// </summary>
    [Theory]
    [InlineData("https://store.example/velto", false, "https://store.example/velto")]
    [InlineData("", true, "-")]
    [InlineData("javascript:alert(1)", true, "javascript:alert(1)")]
    public void A_store_page_that_cannot_be_opened_is_said_on_screen_and_the_game_is_not_counted_as_rated(string url, bool opens, string shown)
    {
        using var folder = new TempFolder();
        var boot = new BootHost(folder).Boot();
        boot.World.App.UrlOpener = _ => opens;
        RateUsPanel panel = MenuManager.Instance.GetPanel<RateUsPanel>()!;
        panel.url = url;
        panel.Show(3, 3, false);
        Assert.False(panel.noticeBox!.activeInHierarchy);

        panel.OnRateUsButtonPressed();

        // The flag may be stored only after the page has opened; otherwise a failed try would end
        // the offers for good.
        Assert.False(DataManager.Instance.GetIsRated());
        Assert.True(panel.IsOpen);
        Assert.True(panel.noticeBox.activeInHierarchy);
        Assert.Equal((Texts.Get("rate.unavailable"), shown), (panel.notice!.text, panel.noticeAddress!.text));
        // Showing the panel again must clear the notice left by the failed try.
        panel.Show(5, 3, false);
        Assert.False(panel.noticeBox.activeInHierarchy);
    }

    /// <summary>
    /// Height over width decides the case: 2340/1080 is about 2.17 and tall, 1920/1080 about 1.78
    /// and neither, 2048/1536 about 1.33 and wide. Tall shrinks the panel's area to 0.85, and wide
    /// sets the canvas scaler's match to 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, true, false, 0.85f, 0f)]
    [InlineData(1080, 1920, false, false, 1f, 0f)]
    [InlineData(1536, 2048, false, true, 1f, 1f)]
    public void Tall_and_wide_windows_adjust_the_layout(int width, int height, bool tall, bool wide, float areaScale, float match)
    {
        using var folder = new TempFolder();
        FakeTallPanel? panel = null;
        var boot = new BootHost(folder, w =>
        {
            // The panel is made inside the callback that edits the world, so the variable is
            // filled only once the host has been built.
            panel = TestPanels.Add<FakeTallPanel>(w, "TallPanel");
            panel.area = new GameObject("Area").transform;
        }, width, height);
        boot.Host.Step();
        Assert.Equal(tall, CameraManager.Instance.isIphoneX);
        Assert.Equal(wide, CameraManager.Instance.isIpad);
        Assert.Equal(areaScale, panel!.area.localScale.x, 3);
        Assert.Equal(areaScale, panel.area.localScale.z, 3);
        Assert.Equal(match, EngineObject.FindObjectOfType<CanvasScaler>()!.matchWidthOrHeight);
    }

    [Fact]
    public void The_sub_game_name_hides_at_the_first_press_of_play_and_shows_again_with_the_next_level()
    {
        using var folder = new TempFolder();
        var boot = new BootHost(folder).Boot();
        SubGamePanel panel = MenuManager.Instance.GetPanel<SubGamePanel>()!;
        GameObject info = panel.subGameInfoDisplay.gameObject;
        // A tap before the game has started must leave the name showing; the same tap after
        // StartGame hides it.
        boot.Host.Tap(100, 1000);
        Assert.True(info.activeSelf);
        GameManager.Instance.StartGame();
        boot.Host.Tap(100, 1000);
        Assert.False(info.activeSelf);
        // Setting the next level's content brings the name back and renews the level text in the
        // same call.
        panel.Set(new ContentText("Placeholder", ""), 3);
        Assert.True(info.activeSelf);
        Assert.Equal("Level 3", panel.levelDisplay.text.text);
    }
}
