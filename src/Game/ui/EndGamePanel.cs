using System.Globalization;
using Zolvi.UI;

/// <summary>
/// The screen after a play of the life game. Its win face names the level, pays a random amount
/// of each resource and leads to the next level or the next person; its loss face tells how the
/// character died and offers a retry.
/// </summary>
public class EndGamePanel : UIPanel, IEndGamePanel, IEndGameAdSteps
{
    public const string LossTitle = "失败了! ";

    public DisplayUI displayUI;
    public CustomActionButton retryButton;
    public CustomActionButton nextButton;
    public GameObject keepResourcesHolder;
    public GameObject getDoubleHolder;
    public GameObject doubleResourceButton;
    public Text endpanel_text;

    /// <summary>Who the character became, under the title.</summary>
    public Text? lifeText;
    public GameObject collactablePanel;
    public Text heart_text;
    public Text coin_text;
    public Text education_text;
    public GameObject? collectableHolder;
    public GameObject keepResButton;
    public Generate2dCollectableItem? heartCollectFX;
    public Generate2dCollectableItem? coinCollectFX;
    public Generate2dCollectableItem? educationCollectFX;
    public int heartAmount;
    public int coinAmount;
    public int educationAmount;
    public int savedHeart;
    public int savedCoin;
    public int savedEducation;
    public bool keepResources;

    /// <summary>The title of the win face for a level.</summary>
    public static string WinTitle(int level) => string.Format(CultureInfo.InvariantCulture, "关卡 {0} 完成 ", level);

    public void Win(int level)
    {
        ShowSentence(false);
        displayUI.Set(WinTitle(level));
        ShowLife();
        if (MenuManager.Exists && MenuManager.Instance.GetPanel<RateUsPanel>() is { } rate && GameManager.Instance.monetization is { } m)
            rate.Show(level, m.firstRateUs, DataManager.Instance.GetIsRated());
        if (collectableHolder) collectableHolder!.SetActive(false);
        if (!NaturalDeath || AdditionalOffer != 0)
        {
            collectableHolder = getDoubleHolder;
            Debug.Log("End panel natural death false");
        }
        else
        {
            collectableHolder = keepResourcesHolder;
            Debug.Log("End panel natural death true");
        }
        Invoke(nameof(OpenCollectableHolder), 2.25f);
        SetResourceCount();
        nextButton.gameObject.SetActive(true);
        retryButton.gameObject.SetActive(false);
    }

    /// <summary>Pays between 2 and 10 of each resource to the character at once.</summary>
    public void SetResourceCount()
    {
        doubleResourceButton.SetActive(true);
        heartAmount = Random.Range(2, 11);
        coinAmount = Random.Range(2, 11);
        educationAmount = Random.Range(2, 11);
        ShowAmounts(heartAmount, coinAmount, educationAmount);
        PlayerFeatures f = Player.current.playerFeatures;
        f.coin += coinAmount;
        f.heart += heartAmount;
        f.education += educationAmount;
        ShowTotalsOnHud();
    }

    public void OpenCollectableHolder()
    {
        collactablePanel.SetActive(true);
        if (collectableHolder) collectableHolder!.SetActive(true);
        VisualFX(heartAmount, coinAmount, educationAmount);
        keepResButton.SetActive(GameManager.IsRewardedAdReady());
        if (NaturalDeath && AdditionalOffer == 0)
        {
            PlayerFeatures f = Player.current.playerFeatures;
            ShowAmounts(f.heart, f.coin, f.education);
        }
    }

    public void OnDoubleCollectable() => OptionalManagers.Find<IRewardedAds>()?.Reward("double_resource", RewardResource);

    /// <summary>The multiply ad paid out: four times the amounts again, five times in all.</summary>
    public void RewardResource()
    {
        doubleResourceButton.SetActive(false);
        collactablePanel.SetActive(false);
        PlayerFeatures f = Player.current.playerFeatures;
        f.coin += 4 * coinAmount;
        f.heart += 4 * heartAmount;
        f.education += 4 * educationAmount;
        VisualFX(4 * heartAmount, 4 * coinAmount, 4 * educationAmount);
        ShowAmounts(4 * heartAmount, 4 * coinAmount, 4 * educationAmount);
        ShowTotalsOnHud();
    }

    public void OnKeepResourcesButtonPress() => OptionalManagers.Find<IRewardedAds>()?.Reward("keep_resources", KeepResources);

    public void KeepResources()
    {
        collactablePanel.SetActive(false);
        VisualFX(50, 50, 50);
        keepResources = true;
        OnNextButtonPressed();
    }

    public void HideDoubleResourceButton() => doubleResourceButton.SetActive(false);

    public void KeepResourcesForNextLife()
    {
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
        if (heartCollectFX) heartCollectFX!.StartCollectFX(heart);
        if (coinCollectFX) coinCollectFX!.StartCollectFX(coin);
        if (educationCollectFX) educationCollectFX!.StartCollectFX(edu);
    }

    public void OnNextButtonPressed()
    {
        if (NaturalDeath && AdditionalOffer == 1)
        {
            if (GameManager.IsRewardedAdReady()) MenuManager.Instance.OpenPanel<IOfferPanel>();
            return;
        }
        NextButtonFunc();
    }

    /// <summary>Goes on to the next level, or after the last level of a life to the next person's menu.</summary>
    public void NextButtonFunc()
    {
        CancelInvoke(nameof(OpenCollectableHolder));
        collactablePanel.SetActive(false);
        Player runner = Player.current;
        runner.WriteFeature();
        DataManager data = DataManager.Instance;
        int last = data.GetLastPlayerIndex();
        if (IsLastLevelOfLife())
        {
            data.SetMenuPeopleNames(data.GetMenuPeopleNames() + runner.playerName + "_");
            data.SetCurrentPlayer("");
            data.SetLifeCount(data.GetLifeCount() + 1);
            if (last + 1 == PoolSize)
            {
                data.SetLastPlayerIndex(0);
                data.SetMenuPeopleNames("");
            }
        }
        OptionalManagers.Find<IRewardedAds>()?.ShowIntersitial();
        GameManager.Instance.SetSubGame(data.GetSubGameLevel());
        GameManager.Instance.gameState = GameManager.GameState.play;
    }

    public void GameOver()
    {
        displayUI.Set(LossTitle);
        ShowLife();
        ShowSentence(true);
        Player runner = Player.current;
        string sentence = SubGame.current is VeltoGame game ? game.GetDeathSentences(runner.lineNumber) : "";
        endpanel_text.text = sentence.Replace("{0}", runner.playerName, StringComparison.Ordinal);
        nextButton.gameObject.SetActive(false);
        retryButton.gameObject.SetActive(true);
        if (collectableHolder) collectableHolder!.SetActive(false);
    }

    private void ShowLife()
    {
        if (lifeText is not null) lifeText.text = LifeLabel.OfRunner(Player.current);
    }

    /// <summary>The same person starts again from the menu of the first level.</summary>
    public void OnRetryButtonPressed()
    {
        CancelInvoke(nameof(OpenCollectableHolder));
        DataManager data = DataManager.Instance;
        data.SetCurrentPlayer("");
        OptionalManagers.Find<IRewardedAds>()?.ShowIntersitial();
        data.SetSubGameLevel(1);
        GameManager.Instance.SetSubGame(1);
    }

    public void OnHomeButtonPressed()
    {
        collactablePanel.SetActive(false);
        GameManager.Instance.SetSubGame(DataManager.Instance.GetSubGameLevel());
        MenuManager.Instance.SwitchPanel<InGamePanel>()?.Set(DataManager.Instance.GetLevel());
    }

    private void ShowAmounts(int heart, int coin, int education)
    {
        heart_text.text = heart.ToString(CultureInfo.InvariantCulture);
        coin_text.text = coin.ToString(CultureInfo.InvariantCulture);
        education_text.text = education.ToString(CultureInfo.InvariantCulture);
    }

    private static void ShowTotalsOnHud()
    {
        PlayerFeatures f = Player.current.playerFeatures;
        if (SubGame.current is VeltoGame game && game.veltoPanel) game.veltoPanel!.SetResourceText(f.coin, f.heart, f.education);
    }

    private void ShowSentence(bool shown)
    {
        endpanel_text.gameObject.SetActive(shown);
        if (endpanel_text.transform.parent is { } frame) frame.gameObject.SetActive(shown);
    }

    private static bool IsLastLevelOfLife()
    {
        SubGame game = SubGame.current;
        if (game is null || game.levels is null || game.levels.all.Count == 0) return false;
        return ReferenceEquals(game.runtimeLevel.data, game.levels.all[^1]);
    }

    private static bool NaturalDeath => Player.current is { } p && p && p.naturalDeath;

    private static int AdditionalOffer => OptionalManagers.Find<IRemoteLifeValues>()?.remote_additional_offer_panel ?? 0;

    private static int PoolSize => SubGame.current is VeltoGame game ? game.PersonPool.People.Length : 0;
}
