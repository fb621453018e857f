/*
 * Plays the second chance through the booted scene, from the offer to the ad and on to the resumed
 * or ended life. The first three tests use a placeholder sub-game and call CheckContinue directly;
 * the later ones let an automatic player bring the life game to the offer, through
 * AtTheSecondChance. From there the tests tap the accept, refuse or skip button, or let the
 * countdown ring run out. The outcome is read from the panels, the current sub-game and the boot
 * log, where "---> Lose" marks an ended play.
 */
using Velto.Game.Tests.core;
using Velto.Game.Tests.support;
using Velto.Platform;

namespace Velto.Game.Tests.ads;

/// <summary>The second chance through the real first scene: the game manager, the panel, the house ad on screen, all by taps.</summary>
public class SecondChanceInSceneTests
{
    /// <summary>
    /// The mode picks the ad preset, "always" or "never" here, with rewarded ads cut to 2 s.
    /// StartGame has to follow Boot, since it needs the scene's GameManager, and the tests then use
    /// SubGame.current.
    /// </summary>
    private static BootHost Booted(TempFolder folder, string mode)
    {
        var boot = new BootHost(folder, _ => PlatformServices.Install(new PlatformSettings { ads = AdSimulatorSettings.Preset(mode, new AdSimulatorSettings { rewardedSeconds = 2f }) }), placeholderGame: true);
        boot.Boot();
        GameManager.Instance.StartGame();
        return boot;
    }

    /// <summary>
    /// Fails with the button's name if it is hidden, instead of tapping an empty spot; the 0.2 s
    /// lets the press take effect.
    /// </summary>
    private static void Tap(BootHost boot, GameObject button)
    {
        Assert.True(button.activeInHierarchy, button.name + " is not on screen");
        Vector2 at = ((RectTransform)button.transform).screenRect.center;
        boot.Host.Tap(at.x, at.y);
        boot.Host.RunSeconds(0.2);
    }

    [Fact]
    public void A_watched_second_chance_goes_on_with_the_same_play()
    {
        using var folder = new TempFolder();
        BootHost boot = Booted(folder, "always");
        // Kept so that the end of the test can tell the same play going on from a new one that was
        // started in its place.
        SubGame game = SubGame.current;
        game.CheckContinue();
        var panel = MenuManager.Instance.GetPanel<RewardedOfferPanel>()!;
        Assert.True(panel.IsOpen);
        Assert.Equal(GameManager.GameState.pause, GameManager.Instance.gameState);

        Tap(boot, panel.transform.Find("Card/AcceptButton")!.gameObject);
        HouseAdOverlay overlay = EngineObject.FindObjectOfType<HouseAdOverlay>()!;
        Assert.True(overlay.adScreen.activeInHierarchy);
        // The ad is left to end by itself, which is what pays; the second wait covers the delay
        // before its result acts.
        boot.Host.RunUntil(() => !overlay.adScreen.activeSelf, 10, "the ad to end");
        boot.Host.RunSeconds(1.1);

        Assert.Same(game, SubGame.current);
        Assert.Equal(SubGame.State.play, game.state);
        Assert.False(boot.Logged("Lose"));
    }

    [Fact]
    public void A_skipped_second_chance_ends_the_play()
    {
        using var folder = new TempFolder();
        BootHost boot = Booted(folder, "always");
        SubGame.current.CheckContinue();
        var panel = MenuManager.Instance.GetPanel<RewardedOfferPanel>()!;
        Tap(boot, panel.transform.Find("Card/AcceptButton")!.gameObject);
        HouseAdOverlay overlay = EngineObject.FindObjectOfType<HouseAdOverlay>()!;
        Tap(boot, overlay.skipButton);
        // The refusal step runs about a second after the skip, so the log is read only after that.
        boot.Host.RunSeconds(1.1);
        Assert.True(boot.Logged("<color=yellow>[Placeholder]</color> ---> Lose"));
    }

    [Fact]
    public void Without_a_rewarded_ad_the_second_chance_is_not_offered()
    {
        using var folder = new TempFolder();
        BootHost boot = Booted(folder, "never");
        // With no ad to show, the check goes straight to the loss and the panel stays closed.
        SubGame.current.CheckContinue();
        Assert.False(MenuManager.Instance.GetPanel<RewardedOfferPanel>()!.IsOpen);
        Assert.True(boot.Logged("<color=yellow>[Placeholder]</color> ---> Lose"));
    }

    /// <summary>
    /// The ways to leave the offer without a reward; LetGo carries each of them out.
    /// </summary>
    public enum NotTaken
    {
        RanOut,
        Refused,
        AdSkipped,
    }

    // Every way a second chance can go untaken ends that life where it died, with the loss panel.
    [Theory]
    [InlineData(NotTaken.RanOut)]
    [InlineData(NotTaken.Refused)]
    [InlineData(NotTaken.AdSkipped)]
    public void In_the_life_game_a_second_chance_not_taken_ends_the_life_on_the_loss_panel(NotTaken how)
    {
        using var folder = new TempFolder();
        (LifeHost life, RewardedOfferPanel offer) = AtTheSecondChance(folder, acceptOffers: true);
        // Held from before the offer is let go, to prove that the loss panel belongs to this life
        // and not to a new one.
        VeltoGame died = life.Game;

        LetGo(life, offer, how);
        // The three ways take different times, a skipped ad's result coming about a second late,
        // so this waits for the panel and not a fixed time.
        life.Host.RunUntil(() => life.End.IsOpen, 10, "the loss panel");

        Assert.False(offer.IsOpen);
        Assert.Same(died, SubGame.current);
        Assert.False(GameManager.Instance.isContinue);
        Assert.Equal(EndGamePanel.LossTitle, life.End.displayUI.text.text);
        Assert.True(life.End.retryButton.gameObject.activeSelf);
        Assert.Equal(0, life.World.ErrorCount);
    }

    // A press at any moment before the ring ends is taken: the ad shows, or, when the network
    // cannot show it, the screen comes back; the life never ends on the press.
    [Theory]
    [InlineData(0.5, false)]
    [InlineData(3.5, false)]
    [InlineData(3.5, true)]
    [InlineData(SecondChance.CountdownSeconds - 0.05, false)]
    [InlineData(SecondChance.CountdownSeconds - 0.05, true)]
    public void A_watch_ad_click_before_the_ring_ends_is_taken(double at, bool adFails)
    {
        using var folder = new TempFolder();
        (LifeHost life, RewardedOfferPanel offer) = AtTheSecondChance(folder);
        HouseAdNetwork network = ZolviMAX.Instance.Network!;
        // Set after the offer is open and before the press, so it decides the display of this one
        // ad.
        network.Settings.displayFailureChance = adFails ? 1f : 0f;

        // The press lands in the frame the time comes, its release in the next.
        life.Host.RunSeconds(at - life.Host.FixedDeltaTime);
        life.Tap(offer.transform.Find("Card/AcceptButton")!);
        // For the latest press, 0.05 s before the end, this runs past the moment the ring would
        // have ended, so a countdown still running would show up as a loss.
        life.Host.RunSeconds(0.2);

        Assert.False(life.Boot.Logged("---> Lose"));
        // A failed display must bring the asking screen back, even when the press came in the
        // ring's last moment.
        if (adFails) Assert.True(offer.IsOpen);
        else Assert.True(network.Current is { Kind: AdKind.Rewarded });
        Assert.Equal(0, life.World.ErrorCount);
    }

    // A reckless life played until its first deadly answer brings up the second-chance screen;
    // the automatic player lets go of the input there.
    private static (LifeHost life, RewardedOfferPanel offer) AtTheSecondChance(TempFolder folder, bool acceptOffers = false)
    {
        var life = new LifeHost(folder, ads: "always").Start();
        var auto = new AutoPlayer(life.World, AutoPlayPolicy.Reckless, seed: 9) { acceptOffers = acceptOffers };
        // The handler below stays subscribed and reads this flag each step, so clearing it is what
        // stops the automatic input.
        bool playing = true;
        life.Host.BeforeStep += (_, frame) =>
        {
            if (playing) auto.Fill(frame);
        };
        var offer = MenuManager.Instance.GetPanel<RewardedOfferPanel>()!;
        life.Host.RunUntil(() => offer.IsOpen, 400, "the second-chance offer");
        // From here on the input belongs to the test, even when acceptOffers is on.
        playing = false;
        return (life, offer);
    }

    private static void LetGo(LifeHost life, RewardedOfferPanel offer, NotTaken how)
    {
        GameObject accept = offer.transform.Find("Card/AcceptButton")!.gameObject;
        switch (how)
        {
            case NotTaken.RanOut:
                // Goes 0.2 s past the end of the ring without touching anything.
                life.Host.RunSeconds(SecondChance.CountdownSeconds + 0.2);
                break;
            case NotTaken.Refused:
                // Refuses with 40 percent of the ring left, so the countdown cannot be what ends
                // the offer.
                life.Host.RunSeconds(SecondChance.CountdownSeconds * 0.6);
                life.Tap(offer.refuseButton.transform);
                break;
            case NotTaken.AdSkipped:
                life.Tap(accept.transform);
                // The ad has to be on screen before its skip button can be tapped.
                life.Host.RunSeconds(0.2);
                life.Tap(EngineObject.FindObjectOfType<HouseAdOverlay>()!.skipButton.transform);
                break;
        }
    }
}
