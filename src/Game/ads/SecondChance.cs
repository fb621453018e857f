/// <summary>
/// The second chance after a deadly answer, from the offer to the resume. With a rewarded ad
/// ready its screen counts five seconds down while the game waits; the time running out or a
/// refusal ends the play. Accepting asks for the ad: its reward builds the level again at the
/// question of death, a skipped ad ends the play. An ad that cannot be shown (or none ready any
/// more) is no refusal: the screen comes back with a notice, its ring waiting while the notice
/// shows and then running on from where it stood.
/// </summary>
public sealed class SecondChance : ISecondChance
{
    public const float CountdownSeconds = 5f;
    public const string CountdownId = "rewarded_offer";

    private readonly Action ranOut;
    private readonly Action resume;
    private readonly Action notShown;
    private SubGame? offered;
    private RewardedOfferPanel? screen;

    public SecondChance()
    {
        ranOut = RanOut;
        resume = Resume;
        notShown = NotShown;
    }

    public void Offer()
    {
        offered = SubGame.current;
        screen = ZolviMAX.Instance.IsRewardedAdReady() ? MenuManager.Instance.SwitchPanel<RewardedOfferPanel>() : null;
        if (screen is not { IsAlive: true })
        {
            End();
            return;
        }
        screen.StartCoundown(ranOut);
    }

    /// <summary>The refuse button's step, once its screen has stopped the countdown: the play ends at once.</summary>
    public void Refuse() => End();

    /// <summary>
    /// The watch button's step, once its screen has stopped the countdown and gone: the ad is asked
    /// for. With none ready any more the screen comes back as for an ad that could not be shown.
    /// </summary>
    public void Accept()
    {
        bool adReady = ZolviMAX.Instance.IsRewardedAdReady();
        // A skipped ad ends the play: that is the second chance's refusal step.
        AdsManager.Instance.Reward(RewardTypes.SecondChance, resume, null, notShown);
        if (adReady) return;
        AdsManager.Instance.ShowNotShownNotice();
        NotShown();
    }

    // The screen again, its ring held while the notice shows; a level already left is not asked again.
    private void NotShown()
    {
        if (!ReferenceEquals(Offered, SubGame.current)) return;
        screen = MenuManager.Instance.SwitchPanel<RewardedOfferPanel>();
        screen.IfAlive()?.ResumeCountdown(ranOut, AdNotice.ShowSeconds);
    }

    private void RanOut()
    {
        End();
        CloseScreen();
    }

    // The ad paid: the sub-game goes on from the question of death.
    private void Resume() => Offered.Continue();

    private void End() => Offered.GameOver();

    // The sub-game the offer was made to; a press on a screen no offer opened belongs to the one in play.
    private SubGame Offered => offered.IfAlive() ?? SubGame.current;

    private void CloseScreen() => screen.IfAlive()?.Close();
}
