/*
 * Boots the real first scene headlessly through LifeHost, one fresh TempFolder per test, and
 * checks the screens around a life rather than the run itself. The tests drive game methods such
 * as CreateMenuPeople, ChoosePerson and SetResourceCount directly, then read the result from scene
 * objects, from the save string, or from both. DataManager and MenuManager are reached through
 * static instances, so a host must be started before a test touches them. Time moves just when a
 * test steps the host, which is what lets the icon burst be counted at exact moments.
 */
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.core;

/// <summary>The menu line-up, the end-of-game payout, the end-of-level cameras and the fly-to-counter burst in the real scene.</summary>
public class LifeScreensTests
{
    [Fact]
    public void The_first_save_is_a_baby_named_Tessaly_and_the_line_up_shows_lived_lives_old_and_the_new_one_close_up()
    {
        // The folder is declared before the host because the host keeps its save there; a new
        // folder is what makes this a first run.
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        string first = DataManager.Instance.GetCurrentPlayer();
        Assert.Contains("_Tessaly_Baby_", first, StringComparison.Ordinal);
        Assert.EndsWith("_-1_0", first, StringComparison.Ordinal);
        Assert.True(SaveString.TryRead(first, out CharacterSave save, out string error), error);
        Assert.Equal(AgeEnum.Baby, save.features.age);

        // The stored index has to be set before CreateMenuPeople runs, since the line-up is built
        // from it: index 2 gives three people, slots 0 and 1 as lived lives and slot 2 as the new
        // one.
        DataManager.Instance.SetLastPlayerIndex(2);
        life.Game.CreateMenuPeople();

        Assert.Equal(3, life.Game.allPersonObjs.Count);
        for (int i = 0; i < 3; i++)
        {
            // The camera offset tells the two kinds apart: the new baby's camera sits low at
            // height 0.31, the lived lives' cameras at 1.82. Both values are compared to three
            // decimals.
            Vector3 at = life.Game.personCameras[i].transform.localPosition;
            Assert.Equal(i == 2 ? 0.31f : 1.82f, at.y, 3);
            Assert.Equal(i == 2 ? 0.8f : 0.63f, at.z, 3);
            Assert.Equal(i == 2, life.Menu.indicateBackgrounds[i].gameObject.activeSelf);
            Assert.True(life.Game.allPersonObjs[i].transform.parent == life.Game.personPositions[i]);
        }
    }

    [Fact]
    public void A_game_closed_on_the_menu_opens_on_the_menu_again_with_the_baby_it_was_given()
    {
        using var folder = new TempFolder();
        var first = new LifeHost(folder).Start();
        Assert.True(SaveString.TryRead(DataManager.Instance.GetCurrentPlayer(), out CharacterSave baby, out string error), error);
        baby.features.coin = 37;
        // Writing 37 coins marks this baby, so the second start can be told from one that made a
        // new character with start values.
        DataManager.Instance.SetCurrentPlayer(SaveString.Write(baby.personIndex, baby.name, baby.features, -1, [], []));
        first.Host.Step();
        first.Host.Dispose();

        // The second host gets the same folder, which is how it finds the marked save. The first
        // host is disposed before this, so two hosts never run on the folder together.
        var again = new LifeHost(folder).Start();

        Assert.True(again.Menu.IsOpen);
        Assert.False(again.Game.veltoPanel!.gameObject.activeInHierarchy);
        Assert.Equal(37, again.SavedCharacter().features.coin);
        // Naming the baby must rewrite the name in the save and leave the coins alone, hence the
        // second look at 37.
        again.StartLife("Noor");
        Assert.Equal("Noor", again.SavedCharacter().name);
        Assert.Equal(37, again.SavedCharacter().features.coin);
    }

    [Fact]
    public void Kept_resources_start_the_next_life_once_and_then_the_start_values_again()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        VeltoGame game = life.Game;
        life.End.SaveResources(coin: 71, heart: 82, education: 93);
        // SaveResources stores the amounts, but this flag is what makes ChoosePerson use them.
        // ChoosePerson clears it again, so the first call yields 71, 82 and 93 and the second
        // yields the game's start values.
        life.End.keepResources = true;

        game.ChoosePerson(0);
        Assert.True(SaveString.TryRead(DataManager.Instance.GetCurrentPlayer(), out CharacterSave kept, out string error), error);
        Assert.Equal((71, 82, 93), (kept.features.coin, kept.features.heart, kept.features.education));
        Assert.False(life.End.keepResources);

        game.ChoosePerson(0);
        Assert.True(SaveString.TryRead(DataManager.Instance.GetCurrentPlayer(), out CharacterSave fresh, out error), error);
        Assert.Equal((game.startCoin, game.startHeart, game.startEducation), (fresh.features.coin, fresh.features.heart, fresh.features.education));
    }

    [Fact]
    public void A_win_pays_two_to_ten_of_each_and_the_multiply_ad_adds_four_times_as_much_again()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        EndGamePanel end = MenuManager.Instance.SwitchPanel<EndGamePanel>()!;
        PlayerFeatures f = life.Runner.playerFeatures;
        // The amounts vary between calls, so the range is tried 40 times. The totals are read anew
        // in each round because SetResourceCount adds to the character at once and they keep
        // growing.
        for (int round = 0; round < 40; round++)
        {
            int coin = f.coin, heart = f.heart, education = f.education;
            end.SetResourceCount();
            Assert.InRange(end.coinAmount, 2, 10);
            Assert.InRange(end.heartAmount, 2, 10);
            Assert.InRange(end.educationAmount, 2, 10);
            Assert.Equal((coin + end.coinAmount, heart + end.heartAmount, education + end.educationAmount), (f.coin, f.heart, f.education));
        }

        // This takes the last payout back off the total. With 100 coins and a win of 6 the
        // character holds 106; the ad adds 4 * 6 = 24 for 130, which is 100 + 5 * 6, while the
        // panel shows just the added 24.
        int before = f.coin - end.coinAmount;
        end.RewardResource();
        Assert.Equal(before + 5 * end.coinAmount, f.coin);
        Assert.Equal((4 * end.coinAmount).ToString(System.Globalization.CultureInfo.InvariantCulture), end.coin_text.text);
        Assert.Equal(f.coin.ToString(System.Globalization.CultureInfo.InvariantCulture), life.Hud.coinAmountText.text);
        Assert.False(end.doubleResourceButton.activeSelf);
    }

    [Fact]
    public void A_dead_character_is_seen_by_the_kid_camera_which_stays_on_when_the_run_camera_comes_back()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        KavoCameraController cameras = life.Game.cameraController!;
        // The age must be set before the switch, because the final camera is picked from it.
        life.Runner.playerFeatures.age = AgeEnum.Dead;

        cameras.SwitchTo_FinalCamera();
        Assert.True(cameras.cameraFinal_kid!.gameObject.activeSelf);
        Assert.True(cameras.cameraFinal_kid.Follow == life.Runner.transform);

        cameras.SwitchTo_MainCamera();
        Assert.True(cameras.cameraMain!.gameObject.activeSelf);
        // Switching back turns the main camera on without turning the kid camera off, so code that
        // follows must not take a single active camera for granted.
        Assert.True(cameras.cameraFinal_kid.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_burst_of_three_icons_starts_a_tenth_of_a_second_apart_and_each_icon_removes_itself(bool moveToUi)
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        MenuManager.Instance.SwitchPanel<EndGamePanel>();
        Generate2dCollectableItem fx = life.End.coinCollectFX!;
        fx.interval = 0.1f;
        fx.moveDuration = 1f;
        fx.collectDuration = 1f;
        fx.moveToUi = moveToUi;
        // The log may already hold this message, so the burst is judged by the increase, not by
        // the total.
        int logged = Count(life.World, "STARTED COLLECT COROUTINE");

        // The first icon appears within the call itself, before any frame is stepped. With an
        // interval of 0.1 the second is there after 0.1 s and the third after 0.2 s, all from one
        // coroutine start.
        fx.StartCollectFX(3);
        Assert.Equal(1, Icons(fx));
        life.Host.RunSeconds(0.1);
        Assert.Equal(2, Icons(fx));
        life.Host.RunSeconds(0.1);
        Assert.Equal(3, Icons(fx));
        Assert.Equal(logged + 1, Count(life.World, "STARTED COLLECT COROUTINE"));

        // Even if an icon spends both one-second durations in turn, the third, started at 0.2 s,
        // is done by 2.2 s; the clock now stands at 2.5 s.
        life.Host.RunSeconds(2.3);
        Assert.Equal(0, Icons(fx));
        Assert.Equal(0, life.World.ErrorCount);
    }

    /// <summary>
    /// Counts the direct children whose names end in "Icon(Clone)", the suffix the engine gives to
    /// instantiated copies, so other children of the holder don't disturb the number.
    /// </summary>
    private static int Icons(Generate2dCollectableItem fx)
    {
        int n = 0;
        foreach (Transform child in fx.newItemTransform!)
            if (child.gameObject.name.EndsWith("Icon(Clone)", StringComparison.Ordinal)) n++;
        return n;
    }

    private static int Count(World world, string message)
    {
        int n = 0;
        foreach (LogEntry e in world.Log.Entries)
            if (e.Message == message) n++;
        return n;
    }
}
