using Zolvi.UI;

/// <summary>
/// The second-chance screen: a five-second ring runs down while the player may watch a rewarded
/// ad to go on living; the refuse button comes once half the time has passed.
/// </summary>
public class RewardedOfferPanel : UIPanel, ISecondChancePanel
{
    public const float CountdownSeconds = 5f;
    public const string CountdownId = "rewarded_offer";
    public const string RewardTweensId = "reward";

    public Image filler = null!;
    public GameObject refuseButton = null!;

    private int secondsShown;

    public void StartCoundown(Action _OnComplete)
    {
        GameManager.Instance.gameState = GameManager.GameState.pause;
        refuseButton.SetActive(false);
        Tween.Restart(RewardTweensId, true);
        filler.fillAmount = 1f;
        secondsShown = (int)CountdownSeconds + 1;
        Tween.Value(1f, 0f, CountdownSeconds, OnCountdownStep)
            .SetEase(Ease.Linear)
            .SetId(CountdownId)
            .OnComplete(() =>
            {
                _OnComplete();
                gameObject.SetActive(false);
            });
    }

    private void OnCountdownStep(float fill)
    {
        filler.fillAmount = fill;
        // One tick as each of the five seconds begins.
        int seconds = (int)MathF.Ceiling(fill * CountdownSeconds);
        if (seconds < secondsShown && seconds > 0)
        {
            secondsShown = seconds;
            SoundManager.Play(SoundCue.CountdownTick);
        }
        if (fill < 0.5f && !refuseButton.activeSelf) refuseButton.SetActive(true);
    }

    public void OnAcceptButtonPressed() => Accept(AcceptHandler);

    public void OnRefuseButtonPressed()
    {
        Tween.Kill(CountdownId);
        gameObject.SetActive(false);
        refuseButton.SetActive(false);
        SubGame.current.GameOver();
    }

    public void Accept(Action _acceptLogic) => End(_acceptLogic);

    public void Refuse(Action _refuseLogic) => End(_refuseLogic);

    private void End(Action logic)
    {
        Tween.Kill(CountdownId);
        logic();
        gameObject.SetActive(false);
        refuseButton.SetActive(false);
    }

    /// <summary>
    /// Asks for the second-chance ad. If none is ready any more the life ends as a refusal would,
    /// rather than leaving the player on a hidden panel with nothing to press.
    /// </summary>
    public static void AcceptHandler()
    {
        bool adReady = ZolviMAX.Instance.IsRewardedAdReady();
        AdsManager.Instance.Reward(RewardTypes.SecondChance, () => SubGame.current.Continue());
        if (!adReady) SubGame.current.GameOver();
    }
}
