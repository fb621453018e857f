using Velto.Platform;
using System.Collections;
using Zolvi.Data;
using Zolvi.UI;

/// <summary>
/// One closed chest: the watch button opens it with a reward from a random pool, then the
/// player claims it; after three seconds the player may also refuse. Both lead to the main menu.
/// </summary>
public class SingleChestPanel : UIPanel
{
    public const string RefuseTimerId = "rewardedrefusetimer";
    public const string UnlockTrigger = "unlock";

    /// <summary>The chest model's resting state, played again each time the screen opens.</summary>
    public const string ClosedState = "closed";

    /// <summary>Seconds after the unlock at which the reward is revealed, when the lid is up.</summary>
    public const float RevealDelay = 0.45f;

    public GameObject chest = null!;
    public GameObject watchRewardedButton = null!;
    public GameObject refuseButton = null!;
    public GameObject claimButton = null!;
    public Animator chestAnimator = null!;
    public GameObject chestPanel = null!;
    public GameObject rewardHolder = null!;
    public Image rewardImage = null!;
    public Text rewardText = null!;

    /// <summary>The reward drawn by the last opening of the chest.</summary>
    public Product? reward;

    public override void Open()
    {
        base.Open();
        watchRewardedButton.SetActive(true);
        chestPanel.SetActive(true);
        chest.SetActive(true);
        refuseButton.SetActive(false);
        claimButton.SetActive(false);
        rewardHolder.SetActive(false);
        reward = null;
        CloseChestModel();
        // Not stopped when the chest is opened: refusing stays possible either way. A timer left
        // from an earlier opening is stopped, or it would offer refuse early on this one.
        Tween.Kill(RefuseTimerId);
        Tween.Value(1f, 0f, 3f, null).SetId(RefuseTimerId).OnComplete(() => refuseButton.SetActive(true));
    }

    public void OnWatchRewardButtonPressed()
    {
        reward = RewardManager.Instance.GetRewardFromARandomPool();
        watchRewardedButton.SetActive(false);
        if (chestAnimator) chestAnimator.SetTrigger(UnlockTrigger);
        SoundManager.Play(SoundCue.ChestOpen);
        claimButton.SetActive(true);
        ShowReward(reward);
    }

    public void OnClaimButtonPressed()
    {
        RewardHaptics.Play(HapticTypes.MediumImpact);
        StartCoroutine(OnHomeButtonPressedEnum());
    }

    public void OnRefuseButtonPressed()
    {
        StartCoroutine(OnHomeButtonPressedEnum());
    }

    public IEnumerator OnHomeButtonPressedEnum()
    {
        chest.SetActive(false);
        yield return new WaitForSeconds(0.2f);
        MainMenuSwitch.Switch();
    }

    private void CloseChestModel()
    {
        if (!chestAnimator) return;
        chestAnimator.ResetTrigger(UnlockTrigger);
        if (chestAnimator.runtimeAnimatorController?.GetState(ClosedState) is not null) chestAnimator.Play(ClosedState);
    }

    // The picture and name pop up over the chest once its lid has opened.
    private void ShowReward(Product? product)
    {
        if (product is null) return;
        if (rewardImage) rewardImage.sprite = product.image;
        if (rewardText) rewardText.text = product.displayName;
        Transform holder = rewardHolder.transform;
        holder.localScale = Vector3.zero;
        rewardHolder.SetActive(true);
        holder.TweenScale(1f, 0.35f).SetEase(Ease.OutBack).SetDelay(RevealDelay);
    }
}
