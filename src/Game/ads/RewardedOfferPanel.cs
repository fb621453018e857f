using Zolvi.UI;

/// <summary>
/// The second-chance screen: the ring that runs down for five seconds, a tick as each second begins
/// and the refuse button once half the time has passed. What the buttons and the time running out
/// lead to is the second chance's to say.
/// </summary>
public class RewardedOfferPanel : UIPanel
{
    public const string RewardTweensId = "reward";

    public Image filler = null!;
    public GameObject refuseButton = null!;

    /// <summary>The second chance this screen offers; its buttons press on it.</summary>
    public SecondChance secondChance = null!;

    private int secondsShown;

    /// <summary>Runs the ring down from full with the game paused, the refuse button hidden until half time; <paramref name="_OnComplete"/> runs when it is empty.</summary>
    public void StartCoundown(Action _OnComplete)
    {
        GameManager.Instance.Pause(this);
        refuseButton.SetActive(false);
        Tween.Restart(RewardTweensId, true);
        filler.fillAmount = 1f;
        secondsShown = (int)SecondChance.CountdownSeconds + 1;
        Tween.Value(1f, 0f, SecondChance.CountdownSeconds, ShowTimeLeft).SetEase(Ease.Linear).SetId(SecondChance.CountdownId).OnComplete(_OnComplete);
    }

    /// <summary>
    /// Runs the ring on from where it stood, after a wait: the way back after an ad that could not
    /// be shown, while the notice says so.
    /// </summary>
    public void ResumeCountdown(Action _OnComplete, float wait)
    {
        GameManager.Instance.Pause(this);
        float left = filler.fillAmount;
        refuseButton.SetActive(left < 0.5f);
        secondsShown = (int)MathF.Ceiling(left * SecondChance.CountdownSeconds) + 1;
        Tween.Value(left, 0f, left * SecondChance.CountdownSeconds, ShowTimeLeft).SetEase(Ease.Linear).SetId(SecondChance.CountdownId)
            .SetDelay(wait).OnComplete(_OnComplete);
    }

    public void OnAcceptButtonPressed() => Accept(AcceptHandler);

    public void OnRefuseButtonPressed()
    {
        Tween.Kill(SecondChance.CountdownId);
        Close();
        refuseButton.SetActive(false);
        secondChance.Refuse();
    }

    /// <summary>Stops the countdown, hides the screen and runs <paramref name="_acceptLogic"/>, which may bring the screen back.</summary>
    public void Accept(Action _acceptLogic) => End(_acceptLogic);

    /// <summary>Stops the countdown, hides the screen and runs <paramref name="_refuseLogic"/>.</summary>
    public void Refuse(Action _refuseLogic) => End(_refuseLogic);

    /// <summary>What accepting does: the second chance asks for its ad.</summary>
    public void AcceptHandler() => secondChance.Accept();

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

    private void End(Action logic)
    {
        Tween.Kill(SecondChance.CountdownId);
        Close();
        refuseButton.SetActive(false);
        logic();
    }
}
