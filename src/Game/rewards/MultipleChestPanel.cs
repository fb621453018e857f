/*
 * Runs the chest row from opening to exit. Opening resets the keys, the opened count and the
 * reward pool in RewardManager, then rebuilds the icons and chests. A touched chest takes its
 * reward from the manager, which also lowers the key count, and AfterChestOpened then decides
 * between carrying on, offering keys and showing the next button. The manager's ownedKey decides
 * whether a chest may open, while keysChildCount here just tracks the icons, so the two must be
 * reset together.
 */
using Velto.Platform;
using System.Collections;
using Zolvi.Data;
using Zolvi.UI;

/// <summary>
/// A row of closed chests and three keys: each touched chest spends a key and shows the next
/// prepared reward. Out of keys, the player may take three more or, a little later, leave;
/// with every chest open the next button shows.
/// </summary>
internal class MultipleChestPanel : UIPanel
{
    public const string RefuseTimerId = "rewardedrefusetimer";

    public GameObject chestLayoutGroup = null!;
    public GameObject keys = null!;
    public GameObject watchAdButton = null!;
    public GameObject refuseButton = null!;
    public GameObject nextButton = null!;
    public Template chestButtonPrefab = null!;
    public Image bestRewardImage = null!;
    /// <summary>
    /// Index of the next key icon to pop, not the number of icons; RefillKeys sets it back to 0.
    /// </summary>
    public int keysChildCount;

    public override void Open()
    {
        base.Open();
        OpenMultipleChestRewardPanel();
    }

    public void OpenMultipleChestRewardPanel()
    {
        RewardManager rewards = RewardManager.Instance;
        rewards.ownedKey = 3;
        rewards.multipleChestOpenedCount = 0;
        // Must run before the next line, because filling the pool is what sets bestReward.
        rewards.SetMultipleChestRewardPool();
        if (bestRewardImage) bestRewardImage.sprite = rewards.bestReward?.image;
        watchAdButton.SetActive(false);
        refuseButton.SetActive(false);
        nextButton.SetActive(false);
        keys.SetActive(true);
        RefillKeys();
        // A row left over from an opening that never closed would double the chests.
        DestroyChestButtons();
        for (int i = 0; i < rewards.numberOfChestForMultipleChests; i++) AddChestButton();
    }

    public void ChestButtonPressed(GameObject _button)
    {
        RewardManager rewards = RewardManager.Instance;
        // With no key left the chest stays closed and unspent, so it can still be opened after a
        // refill.
        if (rewards.ownedKey <= 0)
        {
            RewardHaptics.Play(HapticTypes.LightImpact);
            return;
        }
        RewardHaptics.Play(HapticTypes.MediumImpact);
        SoundManager.Play(SoundCue.ChestOpen);
        SpendKeyIcon();
        Product? reward = rewards.OpenOneFromMultipleChests();
        // Six relative half turns of 0.1 s add up to 1080 degrees, three full turns in 0.6 s.
        _button.transform.TweenLocalRotate(new Vector3(0f, 180f, 0f), 0.1f, RotateMode.FastBeyond360)
            .SetRelative().SetLoops(6, LoopType.Incremental).SetEase(Ease.Linear);
        Reveal(_button, reward);
        if (_button.GetComponent<Button>() is { IsAlive: true } button) button.enabled = false;
        // Comes after the draw, since it reads the key and opened counts that
        // OpenOneFromMultipleChests has just changed.
        AfterChestOpened(rewards);
    }

    public void WachAdButtonFunction()
    {
        // Stops a refuse timer still running; otherwise the refuse button would appear after the
        // keys are back.
        Tween.Kill(RefuseTimerId);
        watchAdButton.SetActive(false);
        refuseButton.SetActive(false);
        keys.SetActive(true);
        RefillKeys();
        RewardManager.Instance.ownedKey = 3;
    }

    public void OnRefuseButtonPressed()
    {
        StartCoroutine(OnHomeButtonPressedEnum());
    }

    public IEnumerator OnHomeButtonPressedEnum()
    {
        yield return new WaitForSeconds(0.2f);
        DestroyChestButtons();
        MainMenuSwitch.Switch();
    }

    private void AddChestButton()
    {
        GameObject copy = Instantiate(chestButtonPrefab, chestLayoutGroup.transform);
        // The lambda captures this call's own copy, so each chest passes itself to
        // ChestButtonPressed.
        if (copy.GetComponent<CustomActionButton>() is { IsAlive: true } action) action.action.AddListener(() => ChestButtonPressed(copy));
    }

    private void RefillKeys()
    {
        Transform icons = keys.transform;
        for (int i = 0; i < icons.childCount; i++)
        {
            Transform icon = icons.GetChild(i);
            icon.gameObject.SetActive(true);
            icon.TweenScale(1f, 0.1f);
        }
        keysChildCount = 0;
    }

    private void SpendKeyIcon()
    {
        Transform icons = keys.transform;
        // With fewer icons than keys the pop is skipped, yet the chest still opens.
        if (keysChildCount >= icons.childCount) return;
        // The index moves on at the touch, not when the icon's pop ends: a second chest touched
        // during the pop must take the next icon, not pop the same one again.
        Transform icon = icons.GetChild(keysChildCount++);
        icon.TweenScale(new Vector3(0.2f, 0.2f, 0.2f), 0.3f).SetRelative().SetEase(Ease.OutSine)
            .OnComplete(() => icon.gameObject.SetActive(false));
    }

    private static void Reveal(GameObject button, Product? reward)
    {
        // A null reward leaves the chest's picture and name as they were, though its key is spent
        // and the chest counted.
        if (reward is null || button.GetComponent<ChestButton>() is not { IsAlive: true } chest) return;
        if (chest.itemImage) chest.itemImage.sprite = reward.image;
        if (chest.displayName)
        {
            chest.displayName.text = reward.displayName;
            chest.displayName.color = Color.white;
        }
    }

    private void AfterChestOpened(RewardManager rewards)
    {
        // With nine chests and three keys a round, the keys run out at counts 3 and 6, which leads
        // to the offer, and at 9, which shows the next button.
        if (rewards.ownedKey > 0) return;
        if (rewards.multipleChestOpenedCount < rewards.numberOfChestForMultipleChests)
        {
            // The 0.35 s wait outlasts the last icon's 0.3 s pop, so the pop finishes before
            // OfferMoreKeys hides the keys.
            Tween.Value(1f, 0f, 0.35f, null).OnComplete(OfferMoreKeys);
            return;
        }
        keys.SetActive(false);
        watchAdButton.SetActive(false);
        nextButton.SetActive(true);
    }

    private void OfferMoreKeys()
    {
        keys.SetActive(false);
        watchAdButton.SetActive(true);
        // A tween from 0 to 0 serves purely as a three-second timer; its id lets
        // WachAdButtonFunction cancel it.
        Tween.Value(0f, 0f, 3f, null).SetId(RefuseTimerId).OnComplete(() => refuseButton.SetActive(true));
    }

    private void DestroyChestButtons()
    {
        Transform row = chestLayoutGroup.transform;
        // Walks from the last child down, so a removal cannot shift the indexes still to be
        // visited.
        for (int i = row.childCount - 1; i >= 0; i--) Destroy(row.GetChild(i).gameObject);
    }
}
