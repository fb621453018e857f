using Zolvi.UI;

/// <summary>
/// The second-chance screen: the ring that runs down, a tick as each second begins and the refuse
/// button once half the time has passed. The second chance keeps the time and owns its buttons.
/// </summary>
public class RewardedOfferPanel : UIPanel
{
    public const string RewardTweensId = "reward";

    public Image filler = null!;

    /// <summary>The second chance this screen offers; its buttons press on it.</summary>
    public SecondChance secondChance = null!;
    public GameObject refuseButton = null!;

    private int secondsShown;

    /// <summary>Runs the ring down from full, the refuse button hidden until half time; <paramref name="_OnComplete"/> runs when it is empty.</summary>
    public void StartCoundown(Action _OnComplete)
    {
        refuseButton.SetActive(false);
        Tween.Restart(RewardTweensId, true);
        filler.fillAmount = 1f;
        secondsShown = (int)SecondChance.CountdownSeconds + 1;
        Tween.Value(1f, 0f, SecondChance.CountdownSeconds, ShowTimeLeft).SetEase(Ease.Linear).SetId(SecondChance.CountdownId).OnComplete(_OnComplete);
    }

    public void OnAcceptButtonPressed() => secondChance.Accept();

    public void OnRefuseButtonPressed() => secondChance.Refuse();

    /// <summary>The accept button's own step: asking for the ad.</summary>
    public void AcceptHandler() => secondChance.AskForTheAd();

    /// <summary>Shows the share of the countdown left, from 1 down to 0.</summary>
    private void ShowTimeLeft(float fill)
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
