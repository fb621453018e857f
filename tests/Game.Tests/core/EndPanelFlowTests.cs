/*
 * Drives the real scene, headless, to the end-of-game panel and leaves it by each of its buttons.
 * Each test starts a LifeHost on its own temporary folder, reaches the panel with an automatic
 * player, acts on it with taps or a key, then steps until the result shows. Most tests get there
 * through PlayLastLevel, which needs a started LifeHost because it reads the running game and
 * writes the progress of a life through DataManager. Results are checked against the save file,
 * the panels and the world's error count.
 */
using System.Globalization;
using Velto.Game.Tests.support;
using Velto.Platform;

namespace Velto.Game.Tests.core;

/// <summary>The ways out of the end-of-game panel and the bookkeeping of a life behind them, in the real scene.</summary>
public class EndPanelFlowTests
{
    /// <summary>
    /// Each name ends with an underscore, so appending "Ann_" gives the list expected once the
    /// seventh person, index 6, has finished.
    /// </summary>
    private const string Lived = "A_B_C_D_E_F_";

    /// <summary>
    /// Both buttons must lead to the same result. Person 6 is followed by 7 and Ann joins the list
    /// of names; person 7 is followed by 0, and the list starts again empty.
    /// </summary>
    [Theory]
    [InlineData("NextButton", 6, 7, Lived + "Ann_")]
    [InlineData("HomeButton", 6, 7, Lived + "Ann_")]
    [InlineData("NextButton", 7, 0, "")]
    [InlineData("HomeButton", 7, 0, "")]
    public void Leaving_the_last_level_counts_the_life_and_opens_the_next_persons_menu_where_a_new_run_can_start(
        string button, int person, int nextPerson, string names)
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        PlayLastLevel(life, person, Lived);

        life.Tap(life.End.transform.Find("Card/" + button)!);
        life.Host.RunUntil(() => life.Menu.IsOpen, 10, "the next person's menu");
        life.Host.RunSeconds(0.5);

        Assert.True(life.Menu.IsOpen);
        Assert.False(MenuManager.Instance.GetPanel<InGamePanel>()!.IsOpen);
        Assert.Equal(1, life.SaveFile().GetProperty("lifeCount").GetInt32());
        Assert.Equal(names, life.SaveFile().GetProperty("menuPeopleNames").GetString());
        Assert.Equal(nextPerson, life.SaveFile().GetProperty("lastPlayerIndex").GetInt32());
        // The played character was Ann and old. The save must already hold the next person as a
        // baby with the default name, before anyone presses start.
        CharacterSave next = life.SavedCharacter();
        Assert.Equal((nextPerson, VeltoGame.FirstName, AgeEnum.Baby), (next.personIndex, next.name, next.features.age));
        Assert.True(life.Menu.personRawImage[nextPerson].activeSelf);
        Assert.True(life.Menu.indicateBackgrounds[nextPerson].gameObject.activeSelf);

        // Starting another life shows that the state left behind is playable, and that a typed
        // name replaces the default one in the save.
        life.StartLife("Bo");
        life.RunToFirstChoice();
        Assert.Equal("Bo", life.SavedCharacter().name);
        Assert.False(string.IsNullOrEmpty(life.Hud.question.text));
        Assert.Equal(life.Game.currentQuestion!.QuestionText, life.Hud.question.text);
        Assert.Equal(0, life.World.ErrorCount);
    }

    [Fact]
    public void Home_after_a_loss_ends_that_life_as_retry_does_and_shows_the_menu()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        // The person is written before SetSubGame loads the level, so that the menu which opens is
        // the one of person 3.
        DataManager.Instance.SetLastPlayerIndex(3);
        DataManager.Instance.SetCurrentPlayer("");
        GameManager.Instance.SetSubGame(1);
        life.Host.RunUntil(() => life.Menu.IsOpen, 5, "the menu of person 3");
        // The automatic player has to type a name too, since this run begins at the menu and not
        // in the middle of a life.
        var auto = new AutoPlayer(life.World, AutoPlayPolicy.Reckless, seed: 9) { nameToType = "Cy" };
        Action<HeadlessHost, InputFrame> play = (_, frame) => auto.Fill(frame);
        life.Host.BeforeStep += play;
        // The end panel alone would not prove a death; the visible retry button marks the loss.
        life.Host.RunUntil(() => life.End.IsOpen && life.End.retryButton.gameObject.activeSelf, 400, "a death");
        // The automatic player is detached before the test taps, or it would go on filling the
        // input of later frames.
        life.Host.BeforeStep -= play;
        life.Host.RunSeconds(0.5);

        life.Tap(life.End.transform.Find("Card/HomeButton")!);
        life.Host.RunUntil(() => life.Menu.IsOpen, 10, "the menu after home");
        life.Host.RunSeconds(0.5);

        Assert.True(life.Menu.IsOpen);
        Assert.Equal(1, life.SaveFile().GetProperty("subgameLevelIndex").GetInt32());
        // The same person 3 begins again as a baby, and "Cy" is gone. The life count stays 0,
        // because only a finished life counts.
        CharacterSave fresh = life.SavedCharacter();
        Assert.Equal((3, VeltoGame.FirstName, AgeEnum.Baby), (fresh.personIndex, fresh.name, fresh.features.age));
        Assert.Equal(0, life.SaveFile().GetProperty("lifeCount").GetInt32());
        Assert.Equal(0, life.World.ErrorCount);
    }

    [Fact]
    public void Kept_resources_start_the_next_person_with_exactly_the_totals_the_keep_screen_showed()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder, ads: "always").Start();
        PlayLastLevel(life, person: 2, lived: "A_B_");
        EndGamePanel end = life.End;
        // The texts are captured while the keep offer is visible and before the tap, as the panel
        // has closed by the time they are compared.
        life.Host.RunUntil(() => end.keepResButton.activeInHierarchy, 5, "the keep offer");
        (string heart, string coin, string education) shown = (end.heart_text.text, end.coin_text.text, end.education_text.text);
        Assert.Equal(Number(life.Runner.playerFeatures.coin), shown.coin);

        life.Tap(end.keepResButton.transform);
        WatchRewardedAd(life);
        life.Host.RunUntil(() => life.Menu.IsOpen, 20, "the next person's menu");

        CharacterSave next = life.SavedCharacter();
        Assert.Equal(3, next.personIndex);
        Assert.Equal(shown, (Number(next.features.heart), Number(next.features.coin), Number(next.features.education)));
        Assert.Equal(0, life.World.ErrorCount);
    }

    [Fact]
    public void The_x5_button_shows_only_while_a_rewarded_ad_is_ready()
    {
        using var folder = new TempFolder();
        var never = new LifeHost(folder, ads: "never").Start();
        // Level 1 is asked for because the x5 offer is tested on a level won in the middle of a
        // life, not on its end.
        PlayLastLevel(never, person: 0, lived: "", level: 1);
        never.Host.RunSeconds(3);
        // The resources panel must be showing; otherwise the missing button would prove only that
        // the panel had not got that far.
        Assert.True(never.End.collactablePanel.activeInHierarchy);
        Assert.False(never.End.doubleResourceButton.activeInHierarchy);

        using var other = new TempFolder();
        var always = new LifeHost(other, ads: "always").Start();
        PlayLastLevel(always, person: 0, lived: "", level: 1);
        always.Host.RunSeconds(3);
        Assert.True(always.End.doubleResourceButton.activeInHierarchy);

        // Another ad takes the screen: the rewarded one cannot be shown now.
        ZolviMAX ads = ZolviMAX.Instance;
        // The ad is started directly on the network, not by a tap. One step later the button must
        // be gone, so readiness has to be followed while the panel stays open.
        ads.Network!.ShowRewardedAd(ads.RewardedAdUnitId);
        always.Host.Step();
        Assert.False(always.End.doubleResourceButton.activeInHierarchy);
        Assert.Equal(0, always.World.ErrorCount);
    }

    // With the keep offer switched on and no ad to pay for it, Next (or its key) goes on as without the offer.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Next_after_an_old_age_death_with_the_keep_offer_on_and_no_ad_ready_goes_on_to_the_next_person(bool byKey)
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder, ads: "never").Start();
        // The switch is set before the level is played, so it is already on when the end panel
        // opens.
        RemoteManager.Instance.remote_additional_offer_panel = 1;
        PlayLastLevel(life, person: 2, lived: "A_B_");

        if (byKey) life.Host.Key(KeyCode.Return).Step();
        else life.Tap(life.End.transform.Find("Card/NextButton")!);
        life.Host.RunUntil(() => life.Menu.IsOpen, 10, "the next person's menu");

        Assert.False(MenuManager.Instance.GetPanel<OfferPanel>()!.IsOpen);
        Assert.Equal(3, life.SavedCharacter().personIndex);
        Assert.Equal(1, life.SaveFile().GetProperty("lifeCount").GetInt32());
        Assert.Equal(0, life.World.ErrorCount);
    }

    [Fact]
    public void The_x5_ad_watched_to_its_end_pays_four_times_the_amounts_again_on_the_same_panel()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder, ads: "always").Start();
        PlayLastLevel(life, person: 0, lived: "", level: 1);
        EndGamePanel end = life.End;
        life.Host.RunUntil(() => end.doubleResourceButton.activeInHierarchy, 5, "the x5 offer");
        // The totals are read from f again after the ad, so it has to be the runner's live object.
        // The amounts and the earlier totals are copied into tuples first, as they are the base of
        // the sum.
        PlayerFeatures f = life.Runner.playerFeatures;
        (int coin, int heart, int education) paid = (end.coinAmount, end.heartAmount, end.educationAmount);
        (int coin, int heart, int education) before = (f.coin, f.heart, f.education);

        life.Tap(end.doubleResourceButton.transform);
        WatchRewardedAd(life);
        life.Host.RunSeconds(1.5);

        // With an amount of 10 and a total of 50 before the tap, the total must become 90 and the
        // label must read 40, the extra payment alone. Mind the order: coin comes first in this
        // tuple, heart in the next.
        Assert.Equal((before.coin + 4 * paid.coin, before.heart + 4 * paid.heart, before.education + 4 * paid.education), (f.coin, f.heart, f.education));
        Assert.Equal((Number(4 * paid.heart), Number(4 * paid.coin), Number(4 * paid.education)), (end.heart_text.text, end.coin_text.text, end.education_text.text));
        Assert.True(end.IsOpen);
        // The offer is withdrawn once paid, while the panel stays open with Next available.
        Assert.False(end.doubleResourceButton.activeSelf);
        Assert.True(end.nextButton.gameObject.activeSelf);
        Assert.False(end.keepResources);
        Assert.Equal(0, life.World.ErrorCount);
    }

    // Puts the person on the last level of the life (or another level) as a restart would find it, and plays
    // it cautiously until the end panel opens.
    internal static void PlayLastLevel(LifeHost life, int person, string lived, int? level = null)
    {
        // Levels are numbered from 1 here, so the count is also the number of the last level, used
        // when the caller gives none.
        int levels = life.Game.levels.all.Count;
        int at = level ?? levels;
        DataManager data = DataManager.Instance;
        Person who = life.Game.PersonPool.People[person];
        // The look is copied from the person in the pool. Age follows the level: old on the last
        // one, baby on any other. Each resource starts at 40.
        var f = new PlayerFeatures
        {
            age = at == levels ? AgeEnum.Old : AgeEnum.Baby, gender = who.Features.gender, skinColor = who.Features.skinColor,
            hairColor = who.Features.hairColor, profession = who.Features.profession, relation = RelationEnum.Single,
            childState = ChildStateEnum.NoChild, coin = 40, heart = 40, education = 40,
        };
        // Already rated, so no rating request covers the end panel.
        data.SetIsRated(true);
        // All of the progress must be stored before SetSubGame, which brings up the level from it.
        data.SetLastPlayerIndex(person);
        data.SetMenuPeopleNames(lived);
        data.SetLevel(at);
        data.SetSubGameLevel(at);
        data.SetCurrentPlayer(SaveString.Write(person, "Ann", f, -1, [], []));
        GameManager.Instance.SetSubGame(at);
        life.RunToFirstChoice();
        var auto = new AutoPlayer(life.World, AutoPlayPolicy.Cautious, seed: 5);
        Action<HeadlessHost, InputFrame> play = (_, frame) => auto.Fill(frame);
        // The handler fills the input before each step and is removed when the panel opens, so the
        // caller alone decides which button is pressed.
        life.Host.BeforeStep += play;
        life.Host.RunUntil(() => life.End.IsOpen, 180, "the end of the level");
        life.Host.BeforeStep -= play;
        life.Host.RunSeconds(2.5);
    }

    /// <summary>
    /// Waits in two stages. Without the first, the second would be met at once, before the ad had
    /// appeared, and the caller would go on too early.
    /// </summary>
    internal static void WatchRewardedAd(LifeHost life)
    {
        HouseAdNetwork network = ZolviMAX.Instance.Network!;
        life.Host.RunUntil(() => network.Current is not null, 5, "the rewarded ad");
        life.Host.RunUntil(() => network.Current is null, 30, "the rewarded ad to finish");
    }

    /// <summary>
    /// The invariant culture keeps the expected text the same whatever the regional settings of the
    /// machine running the tests.
    /// </summary>
    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
