/*
 * Writes worst-case strings into the text fields of a built game world, so that its layout can be
 * checked with them. FillInto is the way in: it loads the content, picks the widest name once and
 * runs one Fill method for each group of screens, which looks up its panels and sets their texts.
 * Candidates come from helpers such as Questions and Names, and Widest chooses among them by
 * measured width. The world must be entered and the language set before the call, because panels,
 * managers and texts are all reached through static lookups.
 */
using Velto.Desktop.Text;

namespace Velto.Desktop.Tests.Ui;

using Text = Velto.Engine.Text;

/// <summary>
/// The widest value each changing text of the game can show: counters at 99,999, the widest name
/// of the name lists, the widest question, answer and death sentence of the shipped sheets, the
/// widest level-list title, level banner, reward and house-ad title. Authored content is taken in
/// the language shown: its Chinese where it has one, as the player would see it.
/// </summary>
internal sealed class LongestTexts
{
    /// <summary>
    /// Both texts take a number, which FillAds fills in before it measures them.
    /// </summary>
    private static readonly string[] CountdownKeys = ["house.rewardIn", "house.closesIn"];
    private static readonly string[] Stages = ["Baby", "Kid", "Teen", "Adult", "Old"];
    private static readonly string[] HintKeys = ["hint.defaultLane", "hint.lockedLane", "hint.deadlyLane"];

    private const string HouseAdTitle = "Grandma's Knitting Simulator";
    /// <summary>
    /// Two nines, as the level number in the level banner and in the win title.
    /// </summary>
    private const int HighestLevel = 99;

    private readonly FontTextMeasurer measurer;

    public LongestTexts(FontTextMeasurer measurer) => this.measurer = measurer;

    /// <summary>
    /// The name is chosen once and handed on, so the menu, the end screen and the recap all show
    /// the same one.
    /// </summary>
    public void FillInto(World world)
    {
        LifeContent content = LifeContent.Load();
        string name = Widest(Names(content.names));
        FillHud(world, content);
        FillMenu(name);
        FillEnd(content, name);
        FillCounters();
        FillRewards();
        FillAds();
        FillSettings();
        FillRecap(content, name);
        Loader loader = EngineObject.FindObjectOfType<Loader>(true)!;
        loader.displayText.text = Loader.LoadingText + "...";
    }

    private void FillHud(World world, LifeContent content)
    {
        VeltoPanel hud = EngineObject.FindObjectOfType<VeltoPanel>(true)!;
        hud.question.text = Widest(Questions(content));
        string answer = Widest(Answers(content));
        foreach (AnswerUI box in new[] { hud.answer1, hud.answer2, hud.answer3 })
        {
            box.answerText.text = Copy(answer);
            foreach (Text cost in new[] { box.answerCoinPreconText, box.answerHeartPreconText, box.answerEduPreconText }) cost.text = Number();
        }
        foreach (Text t in new[] { hud.heartAmountText, hud.coinAmountText, hud.educationAmountText }) t.text = Number();
        // Gains carry a sign, so these texts are six characters long: +99999.
        foreach (Text t in new[] { hud.answerCoinAmountText, hud.answerHeartAmountText, hud.answerEducationAmountText }) t.text = "+" + Number();
        hud.finalText.text = Widest(content.levelLists.SelectMany(l => l.levels).Select(l => Shown(l.FinalText, l.FinalTextChinese)));
        // Measures the texts behind the keys in the current language, so another hint may win in
        // another language.
        hud.hintText!.text = Widest(HintKeys.Select(Texts.Get));
        hud.lifeText!.text = LongestLifeLabel();
        Panel<EndGamePanel>().lifeText!.text = LongestLifeLabel();

        SubGamePanel sub = Panel<SubGamePanel>();
        // Shown has already picked the language, so the result goes in the English place with an
        // empty Chinese one and is shown as it is.
        sub.Set(new ContentText(Widest(content.levelLists.Select(l => Shown(l.name, l.nameChinese))), ""), HighestLevel);
    }

    // A life that has everything the label can name, each part in its widest words.
    private string LongestLifeLabel()
    {
        // Tries each combination of job, career and health, because the width depends on the whole
        // label in the current language. Skip(1) leaves out the lowest value of each enum.
        var labels = new List<string>();
        foreach (ProfessionEnum job in Enum.GetValues<ProfessionEnum>().Skip(1))
            foreach (CareerEnum career in Enum.GetValues<CareerEnum>().Skip(1))
                foreach (HealthEnum health in Enum.GetValues<HealthEnum>().Skip(1))
                {
                    // Two lives for each combination: a married owner here and a divorced tenant
                    // below. Either can have the longer wording, depending on the language.
                    labels.Add(RecapText.Life(new LifeRecord { profession = job.ToString(), relation = "Couple", marriage = "Married", children = 3, career = career.ToString(), home = "Owner", car = "Owned", health = health.ToString(), grandchildren = 9 }));
                    labels.Add(RecapText.Life(new LifeRecord { profession = job.ToString(), relation = "Divorced", children = 3, career = career.ToString(), home = "Renting", car = "Owned", health = health.ToString(), grandchildren = 9 }));
                }
        return Widest(labels);
    }

    private void FillMenu(string name)
    {
        MainMenuPanel menu = Panel<MainMenuPanel>();
        foreach (Text t in new[] { menu.heartText, menu.coinText, menu.eduText }) t.text = Number();
        foreach (Text t in menu.peopleNames) t.text = Copy(name);
        menu.placeHolder.text = Copy(name);
        // The field takes at most characterLimit characters, so a longer name is cut: with a limit
        // of 12, a name of 15 keeps its first 12.
        menu.nameField.text = name.Length <= menu.nameField.characterLimit ? Copy(name) : name[..menu.nameField.characterLimit];
    }

    private void FillEnd(LifeContent content, string name)
    {
        EndGamePanel end = Panel<EndGamePanel>();
        end.displayUI.SetKey("end.win", HighestLevel);
        // The name goes in before measuring, so a sentence that uses {0} twice counts the name
        // twice.
        end.endpanel_text.text = Widest(DeathSentences(content).Select(s => s.Replace("{0}", name, StringComparison.Ordinal)));
        foreach (Text t in new[] { end.heart_text, end.coin_text, end.education_text }) t.text = Number();
        OfferPanel offer = Panel<OfferPanel>();
        LocalizedText.Show(offer.offerText, Wider("offer.extraTitle", "offer.keepTitle"));
        foreach (Text t in new[] { offer.coinAmountText, offer.heartAmountText, offer.eduAmountText }) t.text = Number();
    }

    private static void FillCounters()
    {
        MoneyHolderPanel money = Panel<MoneyHolderPanel>();
        money.currentMoneyText.text = Number();
        money.removedMoneyText.text = "-" + Number();
        money.addedMoneyText.text = "+" + Number();
        money.collectedText.text = "+" + Number();
    }

    private void FillRewards()
    {
        RewardManager rewards = RewardManager.Instance;
        string reward = Widest(rewards.productsList.products.Select(p => p.displayName));
        Panel<SingleChestPanel>().rewardText.text = Copy(reward);
        foreach (ChestButton chest in EngineObject.FindObjectsOfType<ChestButton>(true)) chest.displayName.text = Copy(reward);
    }

    private void FillAds()
    {
        HouseAdOverlay ad = EngineObject.FindObjectOfType<HouseAdOverlay>(true)!;
        ad.titleText.text = HouseAdTitle;
        LocalizedText.Show(ad.kindText, "house.rewardedAd");
        // The label above is the one for a rewarded ad, so its badge gets the matching width and
        // keeps its height. A parent that is no RectTransform is left alone.
        if (ad.kindText.transform.parent is RectTransform badge) badge.sizeDelta = new Vector2(HouseAdOverlay.RewardedBadgeWidth, badge.sizeDelta.y);
        // The two countdowns and the two closing messages share one text field, so all four
        // compete for the widest.
        ad.countdownText.text = Widest(CountdownKeys.Select(k => Texts.Format(k, 30))
            .Concat([Texts.Get("house.rewardEarned"), Texts.Get("house.closing")]));
    }

    private static void FillSettings()
    {
        SettingsPanel settings = Panel<SettingsPanel>();
        settings.musicValue!.text = "100%";
        settings.effectsValue!.text = "100%";
    }

    // A life with the widest of everything: every stage, job, partner, a house full of children, the longest lines.
    private void FillRecap(LifeContent content, string name)
    {
        // The record stores enum names, but the player sees the texts looked up from them, so each
        // choice is made by the width of the text. The career texts have a placeholder, which is
        // filled with nothing so that its braces do not count. Skip(1) again leaves out the lowest
        // enum value.
        var life = new LifeRecord
        {
            name = name,
            ages = ["Baby", "Kid", "Teen", "Adult", "Old"],
            profession = Enum.GetNames<ProfessionEnum>().Skip(1).MaxBy(j => Width(Texts.Get("life.job." + j)))!,
            relation = Enum.GetNames<RelationEnum>().Skip(1).MaxBy(r => Width(Texts.Get("life.partner." + r)))!,
            children = 99,
            career = Enum.GetNames<CareerEnum>().Skip(1).MaxBy(c => Width(string.Format(System.Globalization.CultureInfo.InvariantCulture, Texts.Get("life.career." + c), "")))!,
            home = Enum.GetNames<HomeEnum>().Skip(1).MaxBy(h => Width(Texts.Get("life.home." + h)))!,
            car = nameof(CarEnum.Owned),
            health = Enum.GetNames<HealthEnum>().Skip(1).MaxBy(h => Width(Texts.Get("life.health." + h)))!,
            grandchildren = 99,
            ending = LifeRecord.Death,
            deathSentence = Widest(DeathSentences(content).Select(s => s.Replace("{0}", name, StringComparison.Ordinal))),
        };
        string question = Widest(Questions(content)), answer = Widest(Answers(content));
        string widestStage = Stages.MaxBy(a => Width(Texts.Get("life.age." + a)))!;
        // Adds as many moments as the panel has rows, so no row stays empty.
        for (int i = 0; i < RecapPanelLayout.MomentRows; i++) life.moments.Add(new LifeMoment { stage = widestStage, question = question, answer = answer });
        Panel<RecapPanel>().Show(life);
        AlbumPanel album = Panel<AlbumPanel>();
        // The second life differs in its ending, old age in place of death, which can change the
        // wording. The wider summary goes into all rows of the album.
        string summary = Widest([RecapText.Summary(life), RecapText.Summary(new LifeRecord { ending = LifeRecord.OldAge, profession = life.profession, relation = life.relation, children = 99, career = life.career, home = life.home, car = life.car, health = life.health, grandchildren = 99 })]);
        for (int i = 0; i < album.rows.Length; i++)
        {
            album.rowNames[i].text = Copy(name);
            album.rowSummaries[i].text = Copy(summary);
        }
    }

    /// <summary>
    /// Gives back the key, not the text, because LocalizedText.Show does the lookup itself. On
    /// equal widths the first key wins.
    /// </summary>
    private string Wider(string a, string b) => Width(Texts.Get(a)) >= Width(Texts.Get(b)) ? a : b;

    /// <summary>
    /// Starting at -1 lets even a text of zero width be taken, and a sequence with no texts gives
    /// an empty string. Only a strictly wider text replaces the best, so the first of equals stays.
    /// </summary>
    private string Widest(IEnumerable<string> texts)
    {
        string best = "";
        float widest = -1f;
        foreach (string t in texts)
        {
            float w = Width(t);
            if (w > widest) (best, widest) = (t, w);
        }
        return Copy(best);
    }

    /// <summary>
    /// Size and weight are fixed, so the result serves only to rank texts against each other; it is
    /// not the width on screen.
    /// </summary>
    private float Width(string text) => measurer.MeasureWidth(text, 40f, bold: true);

    /// <summary>
    /// The surname is chosen by its number of characters, not by measuring, and is joined to each
    /// first name. That gives one candidate for each first name: 200 first names make 200
    /// candidates, however many surnames there are. With no surnames it is empty.
    /// </summary>
    private static IEnumerable<string> Names(NameLists names)
    {
        string surname = names.surnames.MaxBy(s => s.Length) ?? "";
        return names.female.Concat(names.male).Select(first => first + " " + surname);
    }

    private static IEnumerable<QuestionData> Rows(LifeContent content) => content.sheets.All.SelectMany(s => s.questions);

    private static IEnumerable<string> Questions(LifeContent content) => Rows(content).Select(q => Shown(q, 1));

    /// <summary>
    /// The answers lie seven columns apart, at 9, 16 and 23. The death sentence of each follows
    /// five columns later, at 14, 21 and 28.
    /// </summary>
    private static IEnumerable<string> Answers(LifeContent content) => Rows(content).SelectMany(q => new[] { Shown(q, 9), Shown(q, 16), Shown(q, 23) });

    private static IEnumerable<string> DeathSentences(LifeContent content) =>
        Rows(content).SelectMany(q => new[] { Shown(q, 14), Shown(q, 21), Shown(q, 28) });

    // A column of a row as the game shows it in the language being tested.
    private static string Shown(QuestionData row, int column) => Shown(QuestionColumns.Get(row, column), row.chinese?.Of(column) ?? "");

    /// <summary>
    /// Pick chooses by the language now set, so the same call gives other candidates when the tests
    /// run in Chinese.
    /// </summary>
    private static string Shown(string english, string chinese) => LocalizedText.Pick(new ContentText(english, chinese));

    /// <summary>
    /// The panel must exist in the entered world; a missing one shows up as a null reference where
    /// the caller first uses it.
    /// </summary>
    private static T Panel<T>() where T : Zolvi.UI.UIPanel => MenuManager.Instance.GetPanel<T>()!;

    // A fresh string each time, so every text can be told apart by its content in the fault list.
    private static string Copy(string text) => new(text.AsSpan());

    private static string Number() => new('9', 5);
}
