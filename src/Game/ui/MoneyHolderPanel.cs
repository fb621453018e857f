using System.Globalization;
using Zolvi.UI;

/// <summary>The gold counter in the corner; it stays open on every screen, and out of sight while there is no gold.</summary>
public class MoneyHolderPanel : UIPanel
{
    public GameObject background = null!;

    /// <summary>The counter's plate, hidden while the gold is 0.</summary>
    public GameObject? plate;

    /// <summary>The collect effect that shows an added amount.</summary>
    public Component? moneyCollect;

    public Text currentMoneyText = null!;
    public Text removedMoneyText = null!;
    public Text addedMoneyText = null!;
    public Text collectedText = null!;

    public override void Open()
    {
        base.Open();
        MoneyTextUpdate();
        SetCollectActive(false);
        removedMoneyText.gameObject.SetActive(false);
        background.SetActive(false);
    }

    /// <summary>Closing is undone at once, so switching screens only refreshes the amount.</summary>
    public override void Close()
    {
        base.Close();
        MenuManager.Instance.OpenPanel<MoneyHolderPanel>();
        SetCollectActive(false);
    }

    public void MoneyTextUpdate()
    {
        int gold = DataManager.Instance.GetGold();
        currentMoneyText.text = gold.ToString(CultureInfo.InvariantCulture);
        ShowPlate(gold != 0);
    }

    public void BgFlash()
    {
        background.SetActive(false);
        background.SetActive(true);
    }

    public void AddMoneyUI(int currentAmount, int addedAmount, Transform newParent)
    {
        if (moneyCollect is { IsAlive: true }) moneyCollect.transform.SetParent(newParent);
        collectedText.text = "+" + addedAmount.ToString(CultureInfo.InvariantCulture);
        ShowPlate(currentAmount + addedAmount != 0);
        SetCollectActive(false);
        SetCollectActive(true);
        Tween.Value(currentAmount, currentAmount + addedAmount, 1.8f,
                v => currentMoneyText.text = ((int)v).ToString(CultureInfo.InvariantCulture))
            .SetEase(Ease.OutQuad)
            .SetDelay(0.2f)
            .OnComplete(() => SetCollectActive(false));
    }

    public void RemoveMoneyUI(int amount)
    {
        MoneyTextUpdate();
        removedMoneyText.text = "-" + amount.ToString(CultureInfo.InvariantCulture);
        BgFlash();
        removedMoneyText.gameObject.SetActive(false);
        removedMoneyText.gameObject.SetActive(true);
    }

    private void ShowPlate(bool shown)
    {
        plate.IfAlive()?.SetActive(shown);
    }

    private void SetCollectActive(bool active)
    {
        if (moneyCollect is { IsAlive: true }) moneyCollect.gameObject.SetActive(active);
    }
}
