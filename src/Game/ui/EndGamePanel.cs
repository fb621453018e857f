using System.Globalization;
using Zolvi.UI;

/// <summary>
/// The screen after a play of the life game. Its win face names the level, pays a random amount
/// of each resource and leads to the next level or the next person; its loss face tells how the
/// character died and offers a retry.
/// </summary>
public partial class EndGamePanel : UIPanel, IEndGamePanel, IEndGameAdSteps
{
    public static string LossTitle => Texts.Get("end.lost");

    public DisplayUI displayUI = null!;
    public CustomActionButton retryButton = null!;
    public CustomActionButton nextButton = null!;
    public GameObject keepResourcesHolder = null!;
    public GameObject getDoubleHolder = null!;
    public GameObject doubleResourceButton = null!;
    public Text endpanel_text = null!;

    /// <summary>Who the character became, under the title.</summary>
    public Text? lifeText;

    /// <summary>Opens the recap of the life that just ended; shown only when one did.</summary>
    public GameObject? recapButton;
    public GameObject collactablePanel = null!;
    public Text heart_text = null!;
    public Text coin_text = null!;
    public Text education_text = null!;
    public GameObject? collectableHolder;
    public GameObject keepResButton = null!;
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

    // The face on show: a loss ends the life whichever way the player leaves the panel.
    private bool lossFace;

    // The offers stay on show only while a rewarded ad can pay for them.
    private bool doubleOffered;
    private bool keepOffered;

    /// <summary>The title of the win face for a level.</summary>
    public static string WinTitle(int level) => Texts.Format("end.win", level);

    public void Win(int level)
    {
        lossFace = false;
        keepOffered = false;
        ShowSentence(false);
        displayUI.SetKey("end.win", LevelInLife(level));
        ShowLife();
        ShowRecapOffer(NaturalDeath);
        if (MenuManager.Instance.GetPanel<RateUsPanel>() is { IsAlive: true } rate && GameManager.Instance.monetization is { } m)
            rate.Show(level, m.firstRateUs, DataManager.Instance.GetIsRated());
        collectableHolder.IfAlive()?.SetActive(false);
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

    /// <summary>Next: after a natural death with the keep offer switched on, the offer when an ad can pay for it; otherwise on at once.</summary>
    public void OnNextButtonPressed()
    {
        if (NaturalDeath && AdditionalOffer == 1 && IAdWrapper.RewardedAdReady)
        {
            MenuManager.Instance.OpenPanel<IOfferPanel>();
            return;
        }
        NextButtonFunc();
    }

    /// <summary>Goes on to the next level, or after the last level of a life to the next person's menu.</summary>
    public void NextButtonFunc()
    {
        CloseRewards();
        StoreLife();
        OptionalManagers.Find<IRewardedAds>()?.ShowIntersitial();
        GameManager.Instance.SetSubGame(DataManager.Instance.GetSubGameLevel());
        GameManager.Instance.BeginPlay();
    }

    public void GameOver()
    {
        lossFace = true;
        doubleOffered = false;
        keepOffered = false;
        displayUI.SetKey("end.lost");
        ShowLife();
        ShowRecapOffer(true);
        ShowSentence(true);
        IRunnerView runner = IRunnerView.Current;
        ContentText sentence = ILifeGame.Current is { } life ? life.DeathSentenceOf(runner.Lane) : ContentText.None;
        LocalizedText.Content(endpanel_text, sentence.WithName(runner.Name));
        nextButton.gameObject.SetActive(false);
        retryButton.gameObject.SetActive(true);
        collectableHolder.IfAlive()?.SetActive(false);
        EndLostLife();
    }

    /// <summary>The recap of the life that ended last, over this panel.</summary>
    public static void OnRecapButtonPressed()
    {
        if (AlbumManager.Instance.LastEnded is { } life) MenuManager.Instance.GetPanel<RecapPanel>().IfAlive()?.Show(life);
    }

    private void ShowRecapOffer(bool lifeEnded)
    {
        recapButton.IfAlive()?.SetActive(lifeEnded && AlbumManager.Instance.LastEnded is not null);
    }

    private void ShowLife()
    {
        if (lifeText is { IsAlive: true }) LifeLabel.Show(lifeText, LifeLabel.OfRunner(IRunnerView.Current));
    }

    /// <summary>The same person starts again from the menu of the first level.</summary>
    public void OnRetryButtonPressed()
    {
        CancelInvoke(nameof(OpenCollectableHolder));
        EndLostLife();
        OptionalManagers.Find<IRewardedAds>()?.ShowIntersitial();
        GameManager.Instance.SetSubGame(1);
    }

    // The life is over the moment the loss shows: a game closed here starts the next life, as
    // Retry would, instead of resuming the level the character died in.
    private static void EndLostLife()
    {
        DataManager data = DataManager.Instance;
        data.SetCurrentPlayer("");
        data.SetSubGameLevel(1);
    }

    /// <summary>
    /// Home keeps the books as next or retry would: a loss ends the life as retry does; a win is
    /// stored as by next (without its ad) and, after the last level, the next person's menu shows.
    /// </summary>
    public void OnHomeButtonPressed()
    {
        if (lossFace)
        {
            OnRetryButtonPressed();
            return;
        }
        CloseRewards();
        StoreLife();
        DataManager data = DataManager.Instance;
        // A new life opens on its main menu; a life going on waits on the in-game panel.
        bool goesOn = data.GetCurrentPlayer().Length > 0;
        GameManager.Instance.SetSubGame(data.GetSubGameLevel());
        if (goesOn) MenuManager.Instance.SwitchPanel<InGamePanel>().IfAlive()?.Set(data.GetLevel());
    }

    /// <summary>
    /// Stores the character; after the last level of a life the name joins the line-up, the save
    /// string is emptied and the life is counted. Once every person of the roster has lived the
    /// roster starts over.
    /// </summary>
    private static void StoreLife()
    {
        IRunnerView runner = IRunnerView.Current;
        runner.WriteFeature();
        if (!IsLastLevelOfLife()) return;
        DataManager data = DataManager.Instance;
        data.SetMenuPeopleNames(data.GetMenuPeopleNames() + runner.Name + "_");
        data.SetCurrentPlayer("");
        data.SetLifeCount(data.GetLifeCount() + 1);
        // The natural death has already moved the index on to the next person.
        if (data.GetLastPlayerIndex() >= PoolSize)
        {
            data.SetLastPlayerIndex(0);
            data.SetMenuPeopleNames("");
        }
    }

    private void CloseRewards()
    {
        CancelInvoke(nameof(OpenCollectableHolder));
        collactablePanel.SetActive(false);
    }

    // An ad that stops being ready takes its offer off the panel; one that comes back brings it back.
    public override void Update()
    {
        if (IsOpen && (doubleOffered || keepOffered)) ShowOffers();
    }

    private void ShowOffers()
    {
        bool ready = IAdWrapper.RewardedAdReady;
        SetShown(doubleResourceButton, doubleOffered && ready);
        SetShown(keepResButton, keepOffered && ready);
    }

    private static void SetShown(GameObject button, bool shown)
    {
        if (button.activeSelf != shown) button.SetActive(shown);
    }

    private void ShowAmounts(int heart, int coin, int education)
    {
        heart_text.text = heart.ToString(CultureInfo.InvariantCulture);
        coin_text.text = coin.ToString(CultureInfo.InvariantCulture);
        education_text.text = education.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowSentence(bool shown)
    {
        endpanel_text.gameObject.SetActive(shown);
        if (endpanel_text.transform.parent is { IsAlive: true } frame) frame.gameObject.SetActive(shown);
    }

    private static bool IsLastLevelOfLife()
    {
        SubGame game = SubGame.current;
        if (game is not { IsAlive: true } || game.levels is null || game.levels.all.Count == 0) return false;
        return ReferenceEquals(game.runtimeLevel.data, game.levels.all[^1]);
    }

    // The number the level chip showed: the level's place in its life, not the count of every level won.
    private static int LevelInLife(int level) => SubGame.current is { IsAlive: true } game && game.LevelInList > 0 ? game.LevelInList : level;

    private static bool NaturalDeath => IRunnerView.Current is { IsAlive: true } p && p.DiedNaturally;

    private static int AdditionalOffer => OptionalManagers.Find<IRemoteLifeValues>()?.remote_additional_offer_panel ?? 0;

    private static int PoolSize => ILifeGame.Current is { } life ? life.RosterSize : 0;
}
