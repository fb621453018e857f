using Zolvi.UI;

/// <summary>
/// The screen before each new life: the line-up of the roster with the names of the lives
/// completed, the character's resources, a name field with a suggested name, start and settings.
/// </summary>
public class MainMenuPanel : UIPanel, ITallScreenLayout
{
    public const string NoGenderName = "Gender Yok";

    public CustomToggleButton? vibrationButton;
    public Transform? peopleScreen;
    public InputField nameField = null!;
    public GameObject startButton = null!;
    public TextArray femaleNames = new();
    public TextArray maleNames = new();
    public TextArray surnames = new();
    public string playerName = "";
    public Text placeHolder = null!;
    public Text[] closedText = [];
    public Image[] indicateBackgrounds = [];
    public Text[] peopleNames = [];
    public GameObject[] personRawImage = [];
    public string randomName = "";
    public string randomSurname = "";
    public Text heartText = null!;
    public Text coinText = null!;
    public Text eduText = null!;
    public Transform? holder;
    public GameObject? settingsPanel;
    public string[] names = [];

    public IEnumerable<Transform> TallScreenAreas
    {
        get
        {
            if (peopleScreen is { IsAlive: true }) yield return peopleScreen;
            if (holder is { IsAlive: true }) yield return holder;
        }
    }

    public override void Awake() => CharacterResources.Changed += ShowResources;

    public override void OnDestroy() => CharacterResources.Changed -= ShowResources;

    public override void Open()
    {
        base.Open();
        nameField.interactable = true;
        vibrationButton.IfAlive()?.Set(DataManager.Instance.GetVibrateOn(), CustomToggleButton.OnIcon, CustomToggleButton.OffIcon);
        GetRandomName();
        UpdateMenuResourcesDisplay();
    }

    /// <summary>The menu over a life that goes on: its name stands in the field, which takes no new one.</summary>
    public void ShowLifeGoingOn(string name)
    {
        nameField.text = "";
        nameField.interactable = false;
        placeHolder.text = name;
    }

    /// <summary>Refreshes the names of the lives completed and suggests a new name.</summary>
    public void GetRandomName()
    {
        SetPeopleNames();
        randomName = CreateRandomName(Character?.gender ?? GenderEnum.Empty);
        randomSurname = CreateRandomSurname();
        placeHolder.text = randomName + " " + randomSurname;
    }

    public string CreateRandomName(GenderEnum gender) => gender switch
    {
        GenderEnum.Male => Pick(maleNames),
        GenderEnum.Female => Pick(femaleNames),
        _ => NoGenderName,
    };

    public string CreateRandomSurname() => Pick(surnames);

    /// <summary>Puts the stored names of completed lives into the first slots.</summary>
    public void SetPeopleNames()
    {
        string stored = DataManager.Instance.GetMenuPeopleNames();
        if (stored.Length == 0) return;
        names = stored.Split('_');
        for (int i = 0; i < names.Length - 1 && i < peopleNames.Length; i++) peopleNames[i].text = names[i];
    }

    public void UpdateMenuResourcesDisplay()
    {
        if (Character is { } f) ShowResources(f);
    }

    private void ShowResources(PlayerFeatures f)
    {
        heartText.text = NumberTexts.Of(f.heart);
        coinText.text = NumberTexts.Of(f.coin);
        eduText.text = NumberTexts.Of(f.education);
    }

    public void OnFinishedNaming()
    {
        playerName = CleanName(nameField.text);
    }

    public static void OnEditingName()
    {
    }

    /// <summary>START pressed, with the name the new life takes; the life game under the menu starts it.</summary>
    public event Action<string>? StartPressed;

    /// <summary>Starts the life with the typed name, or with the suggested one when none was typed.</summary>
    public void OnStartButtonPressed()
    {
        string typed = CleanName(nameField.text);
        playerName = typed.Length == 0 ? placeHolder.text : typed;
        nameField.text = "";
        StartPressed?.Invoke(playerName);
    }

    /// <summary>Opens the settings over the menu.</summary>
    public void OnSettingsButtonPressed()
    {
        if (settingsPanel is { IsAlive: true } && settingsPanel.GetComponent<UIPanel>() is { IsAlive: true } panel) panel.Open();
        else settingsPanel.IfAlive()?.SetActive(true);
    }

    /// <summary>The family album of the people played, newest first.</summary>
    public static void OnAlbumButtonPressed() => MenuManager.Instance.GetPanel<AlbumPanel>().IfAlive()?.Open();

    public void OnCloseSettingsPanelPressed()
    {
        if (settingsPanel is { IsAlive: true } && settingsPanel.GetComponent<UIPanel>() is { IsAlive: true } panel) panel.Close();
        else settingsPanel.IfAlive()?.SetActive(false);
    }

    /// <summary>A name fit for the save string: "_" separates its fields, so it becomes a space; blanks around are cut.</summary>
    public static string CleanName(string? name) => (name ?? "").Replace('_', ' ').Trim();

    private static string Pick(TextArray list) => list.text.Length == 0 ? "" : list.text[Random.Range(0, list.text.Length)];

    private static PlayerFeatures? Character => IRunnerView.Current is { IsAlive: true } p ? p.Features : null;
}
