/*
 * Plays the single chest panel inside a ChestScreen: opening the chest, claiming or refusing, and
 * coming back for another visit. The tests call the panel's button handlers directly and run the
 * clock, checking just before and just after each delay is due. What one visit leaves behind
 * matters, since the panel is opened again on the same screen and must start afresh.
 */
using Velto.Platform;
namespace Velto.Game.Tests.rewards;

public class SingleChestPanelTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Refuse_is_offered_only_three_seconds_after_opening_whether_or_not_the_chest_was_opened(bool openChest)
    {
        using var s = new ChestScreen();
        SingleChestPanel panel = s.Switch<SingleChestPanel>();
        // The wait counts from the opening of the panel, so opening the chest must neither shorten
        // it nor start it again.
        if (openChest) panel.OnWatchRewardButtonPressed();

        // 2.9 s and then 3.05 s lie on either side of the three seconds.
        s.Host.RunSeconds(2.9);
        Assert.False(panel.refuseButton.activeSelf);
        s.Host.RunSeconds(0.15);
        Assert.True(panel.refuseButton.activeSelf);
    }

    [Fact]
    public void Opening_again_soon_after_leaving_still_holds_refuse_back_for_three_seconds()
    {
        using var s = new ChestScreen();
        SingleChestPanel panel = s.Switch<SingleChestPanel>();
        panel.OnWatchRewardButtonPressed();
        panel.OnClaimButtonPressed();
        s.Host.RunSeconds(1);
        Assert.True(s.MainMenu.IsOpen);

        panel = s.Switch<SingleChestPanel>();
        // The first visit lasted about one second, so a wait left over from it would show the
        // button about two seconds into this one, and the check at 2.9 s would fail.
        s.Host.RunSeconds(2.9);
        Assert.False(panel.refuseButton.activeSelf);
        s.Host.RunSeconds(0.15);
        Assert.True(panel.refuseButton.activeSelf);
    }

    [Fact]
    public void Watching_opens_the_chest_and_shows_the_drawn_reward()
    {
        using var s = new ChestScreen();
        SingleChestPanel panel = s.Switch<SingleChestPanel>();
        Assert.True(panel.watchRewardedButton.activeSelf);
        Assert.False(panel.claimButton.activeSelf);
        Assert.False(panel.rewardHolder.activeSelf);

        panel.OnWatchRewardButtonPressed();
        // Long enough for the unlocking and the growing of the reward to end, so the scale can be
        // compared with 1.
        s.Host.RunSeconds(1.2);

        Assert.NotNull(panel.reward);
        Assert.False(panel.watchRewardedButton.activeSelf);
        Assert.True(panel.claimButton.activeSelf);
        Assert.Equal("unlock", panel.chestAnimator.currentStateName);
        // Asks for the whole hierarchy, since an active holder under a hidden parent would not be
        // seen.
        Assert.True(panel.rewardHolder.activeInHierarchy);
        Assert.Equal(1f, panel.rewardHolder.transform.localScale.x, 3);
        Assert.Equal(panel.reward!.image, panel.rewardImage.sprite);
        Assert.Equal(panel.reward.displayName, panel.rewardText.text);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Claim_or_refuse_returns_to_the_main_menu_a_fifth_of_a_second_later(bool claim, int mediumHaptics)
    {
        using var s = new ChestScreen();
        SingleChestPanel panel = s.Switch<SingleChestPanel>();
        panel.OnWatchRewardButtonPressed();
        s.Host.RunSeconds(3.1);

        if (claim) panel.OnClaimButtonPressed();
        else panel.OnRefuseButtonPressed();
        // The chest is hidden at once, while the panel itself stays open at 0.15 s and is closed
        // by 0.25 s.
        Assert.False(panel.chest.activeSelf);
        s.Host.RunSeconds(0.15);
        Assert.True(panel.IsOpen);
        s.Host.RunSeconds(0.1);

        Assert.False(panel.IsOpen);
        Assert.True(s.MainMenu.IsOpen);
        Assert.Equal(mediumHaptics, s.Haptics.played.Count(h => h == HapticTypes.MediumImpact));
        // The total equals the number of medium ones, so claiming plays that one haptic and
        // refusing plays none at all.
        Assert.Equal(mediumHaptics, s.Haptics.played.Count);
    }

    [Fact]
    public void Opening_again_starts_from_the_closed_chest()
    {
        using var s = new ChestScreen();
        SingleChestPanel panel = s.Switch<SingleChestPanel>();
        panel.OnWatchRewardButtonPressed();
        s.Host.RunSeconds(1);
        panel.OnClaimButtonPressed();
        s.Host.RunSeconds(0.5);

        // The visit before ended with the chest hidden and the claim button in use, so every check
        // below covers something that opening the panel has to set back.
        panel = s.Switch<SingleChestPanel>();

        Assert.True(panel.chest.activeSelf);
        Assert.True(panel.watchRewardedButton.activeSelf);
        Assert.False(panel.claimButton.activeSelf);
        Assert.False(panel.rewardHolder.activeSelf);
        Assert.Equal(SingleChestPanel.ClosedState, panel.chestAnimator.currentStateName);
    }
}
