/*
 * Fills three amount texts when the panel opens, either with random numbers or with the
 * character's own resources, and turns a button press into a rewarded ad request or a refusal.
 * Accepting leaves the panel open; the callback given to the ad request pays out, closes it and
 * resumes the game. The random offer is stored only as the displayed texts, which are parsed back
 * when it is paid. Pause and resume both name this panel, so each way out has to resume.
 */
using System.Globalization;
using Zolvi.UI;

/// <summary>
/// Offers resources for a rewarded ad, in one of two forms: three random extra amounts, or,
/// after a natural death with the remote switch on, keeping the resources the life ended with.
/// The game is paused while the panel is open.
/// </summary>
public class OfferPanel : UIPanel, ITallScreenLayout, IOfferPanel
{
    private const string KeepTitleKey = "offer.keepTitle";
    private const string ExtraTitleKey = "offer.extraTitle";

    public Transform offer_holder = null!;
    public int minAmount;
    public int maxAmount;
    public GameObject coinImg = null!;
    public GameObject heartImg = null!;
    public GameObject eduImg = null!;
    public Text offerText = null!;
    public Text coinAmountText = null!;
    public Text heartAmountText = null!;
    public Text eduAmountText = null!;
    /// <summary>
    /// In this class the three amounts are filled when a random offer is paid and zeroed when it is
    /// refused; the keep form leaves them alone.
    /// </summary>
    public int coin;
    public int heart;
    public int edu;
    public GameObject no_thanx_keep = null!;
    public GameObject no_thanks_extra = null!;

    public IEnumerable<Transform> TallScreenAreas
    {
        get { yield return offer_holder; }
    }

    /// <summary>The keep-resources form: the life ended of old age and the remote switch is on.</summary>
    public static bool KeepCondition =>
        Life is { NaturalDeath: true } && RemoteManager.Instance.remote_additional_offer_panel == 1;

    /// <summary>
    /// The form is worked out once here, so title, amounts and refuse object agree with each other.
    /// </summary>
    public override void Open()
    {
        base.Open();
        GameManager.Instance.Pause(this);
        bool keep = KeepCondition;
        if (keep)
        {
            GetPlayerResources();
            LocalizedText.Show(offerText, KeepTitleKey);
        }
        else
        {
            CreateRandomOffer();
            LocalizedText.Show(offerText, ExtraTitleKey);
        }
        no_thanx_keep.SetActive(keep);
        no_thanks_extra.SetActive(!keep);
    }

    public void CreateRandomOffer()
    {
        coinAmountText.text = Number(Random.Range(minAmount, maxAmount));
        heartAmountText.text = Number(Random.Range(minAmount, maxAmount));
        eduAmountText.text = Number(Random.Range(minAmount, maxAmount));
    }

    /// <summary>
    /// With no live player the amounts show as 0.
    /// </summary>
    public void GetPlayerResources()
    {
        PlayerFeatures? f = Features;
        coinAmountText.text = Number(f?.coin ?? 0);
        heartAmountText.text = Number(f?.heart ?? 0);
        eduAmountText.text = Number(f?.education ?? 0);
    }

    /// <summary>
    /// The condition is read again at the press, not remembered from opening, and decides both the
    /// reward type and the callback.
    /// </summary>
    public void OnAcceptButton()
    {
        GameManager.Instance.Pause(this);
        if (KeepCondition) AdsManager.Instance.Reward(RewardTypes.KeepResources, KeepResources, this);
        else AdsManager.Instance.Reward(RewardTypes.GetRandomOffer, GetOffer, this);
    }

    /// <summary>
    /// Resources are marked for the next life before the end panel moves on. The amounts on screen
    /// are not read here.
    /// </summary>
    public void KeepResources()
    {
        EndPanel?.KeepResourcesForNextLife();
        Close();
        EndPanel?.NextButtonFunc();
        GameManager.Instance.Resume(this);
    }

    /// <summary>
    /// Parsing uses the same invariant culture that wrote the texts, so "1234" comes back as 1234;
    /// text that is no integer would throw. Storing comes last so that the stored features include
    /// the amounts just added.
    /// </summary>
    public void GetOffer()
    {
        coin = int.Parse(coinAmountText.text, NumberStyles.Integer, CultureInfo.InvariantCulture);
        heart = int.Parse(heartAmountText.text, NumberStyles.Integer, CultureInfo.InvariantCulture);
        edu = int.Parse(eduAmountText.text, NumberStyles.Integer, CultureInfo.InvariantCulture);
        PlayerFeatures? f = Features;
        if (f is not null) CharacterResources.Add(f, coin, heart, edu);
        MenuManager.Instance.ClosePanel<OfferPanel>();
        GameManager.Instance.Resume(this);
        Life?.StoreFeaturesAndRecheckLanes();
    }

    public void OnRefuseKeepResourcesButton()
    {
        EndPanel?.NextButtonFunc();
        Close();
        GameManager.Instance.Resume(this);
    }

    /// <summary>
    /// Unlike refusing to keep resources, this does not advance the end panel.
    /// </summary>
    public void OnRefuseExtraCoin()
    {
        coin = 0;
        heart = 0;
        edu = 0;
        Close();
        GameManager.Instance.Resume(this);
    }

    /// <summary>Records the character's resources at the finish of the track, for carrying over.</summary>
    public void KeepResource()
    {
        // Without a live player nothing is recorded, so values saved earlier stay as they are.
        PlayerFeatures? f = Features;
        if (f is null) return;
        EndPanel?.SaveResources(f.coin, f.heart, f.education);
        Debug.Log("KEEP " + Number(f.coin) + " coin  " + Number(f.heart) + " heart  " + Number(f.education) + "  edu");
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static PlayerFeatures? Features => Player.current is { IsAlive: true } p ? p.playerFeatures : null;

    /// <summary>
    /// Null when the current sub-game does not offer these steps, which also makes the keep form
    /// impossible.
    /// </summary>
    private static ILifeOfferSteps? Life => SubGame.current as ILifeOfferSteps;

    private static IEndGameAdSteps? EndPanel => MenuManager.Instance.GetPanel<IEndGameAdSteps>();
}
