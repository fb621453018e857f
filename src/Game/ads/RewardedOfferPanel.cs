using Zolvi.UI;

/// <summary>
/// The second-chance screen: the ring that runs down, a tick as each second begins and the refuse
/// button once half the time has passed. The second chance keeps the time and owns its buttons.
/// </summary>
public class RewardedOfferPanel : UIPanel
{
    public const string RewardTweensId = "reward";

    public Image filler = null!;
    public GameObject refuseButton = null!;

    private int secondsShown;

    /// <summary>A full ring with the refuse button hidden, about to run down.</summary>
    public void ShowCountdown()
    {
        refuseButton.SetActive(false);
        Tween.Restart(RewardTweensId, true);
        filler.fillAmount = 1f;
        secondsShown = (int)SecondChance.CountdownSeconds + 1;
    }

    /// <summary>Shows the share of the countdown left, from 1 down to 0.</summary>
    public void ShowTimeLeft(float fill)
    {
        filler.fillAmount = fill;
        // One tick as each of the five seconds begins.
        int seconds = (int)MathF.Ceiling(fill * SecondChance.CountdownSeconds);
        if (seconds < secondsShown && seconds > 0)
        {
            secondsShown = seconds;
            SoundManager.Play(SoundCue.CountdownTick);
        }
        if (fill < 0.5f && !refuseButton.activeSelf) refuseButton.SetActive(true);
    }
}
