/// <summary>The resources the end of a level pays, doubles or keeps for the next life.</summary>
public partial class EndGamePanel
{
    /// <summary>Pays between 2 and 10 of each resource to the character at once.</summary>
    public void SetResourceCount()
    {
        doubleOffered = true;
        ShowOffers();
        LevelPayout paid = LevelPayout.Roll(Random.Range);
        (coinAmount, heartAmount, educationAmount) = (paid.Coin, paid.Heart, paid.Education);
        ShowAmounts(heartAmount, coinAmount, educationAmount);
        CharacterResources.Add(IRunnerView.Current.Features, coinAmount, heartAmount, educationAmount);
    }

    public void OpenCollectableHolder()
    {
        collactablePanel.SetActive(true);
        collectableHolder.IfAlive()?.SetActive(true);
        VisualFX(heartAmount, coinAmount, educationAmount);
        keepOffered = true;
        ShowOffers();
        if (NaturalDeath && AdditionalOffer == 0)
        {
            PlayerFeatures f = IRunnerView.Current.Features;
            ShowAmounts(f.heart, f.coin, f.education);
        }
    }

    public void OnDoubleCollectable() => OptionalManagers.Find<IRewardedAds>()?.Reward("double_resource", RewardResource, this);

    /// <summary>The multiply ad paid out: four times the amounts again, five times in all.</summary>
    public void RewardResource()
    {
        HideDoubleResourceButton();
        collactablePanel.SetActive(false);
        LevelPayout extra = new LevelPayout(coinAmount, heartAmount, educationAmount).AdExtra;
        CharacterResources.Add(IRunnerView.Current.Features, extra.Coin, extra.Heart, extra.Education);
        VisualFX(extra.Heart, extra.Coin, extra.Education);
        ShowAmounts(extra.Heart, extra.Coin, extra.Education);
    }

    public void OnKeepResourcesButtonPress() => OptionalManagers.Find<IRewardedAds>()?.Reward("keep_resources", KeepResources, this);

    public void KeepResources()
    {
        collactablePanel.SetActive(false);
        KeepResourcesForNextLife();
        OnNextButtonPressed();
    }

    public void HideDoubleResourceButton()
    {
        doubleOffered = false;
        doubleResourceButton.SetActive(false);
    }

    /// <summary>The next person starts with the totals on show now, the win's payout included.</summary>
    public void KeepResourcesForNextLife()
    {
        if (IRunnerView.Current is { IsAlive: true } runner && runner.Features is { } f) SaveResources(f.coin, f.heart, f.education);
        VisualFX(50, 50, 50);
        keepResources = true;
    }

    public void SaveResources(int coin, int heart, int education)
    {
        savedCoin = coin;
        savedHeart = heart;
        savedEducation = education;
    }

    public void VisualFX(int heart, int coin, int edu)
    {
        heartCollectFX.IfAlive()?.StartCollectFX(heart);
        coinCollectFX.IfAlive()?.StartCollectFX(coin);
        educationCollectFX.IfAlive()?.StartCollectFX(edu);
    }
}
