using System.Collections;
using System.Globalization;
using Zolvi.UI;

/// <summary>A level's life cycle: spawning it, starting or resuming the life, and its end.</summary>
public partial class VeltoGame
{
    public const string FirstName = "Tessaly";

    public override void Awake()
    {
        current = this;
        StartLife.Listen();
        if (OptionalManagers.Find<IRemoteLifeValues>() is not { } remote) return;
        if (remote.RemoteLevelList() is { } chosen && chosen.all.Count > 0) levels = chosen;
        tapNhold_on_off = remote.remote_tapNhold_on_off;
    }

    public override void OnDestroy() => StartLife.StopListening();

    public override void Update()
    {
        base.Update();
        Hints.Poll();
    }

    /// <summary>The first-time hints at the first gates of a new player's first level.</summary>
    internal FirstHints Hints => hints ??= new FirstHints(this);

    private FirstHints? hints;

    public override void SpawnLevel()
    {
        base.SpawnLevel();
        cameraController.IfAlive()?.CutTo_MainCamera();
        currentLevel = (Zolvi.Runtime.Level.current as VeltoLevel)!;
        // What the gates will lay is built with the level, not in a gate's frame.
        if (part is not null && currentLevel.GetComponentInChildren<Part>() is { IsAlive: true } first) first.StockPools(part, currentLevel.questions.Length - 1);
        // The pieces its gates lay, and the end platform, join the level in play; the questions asked are noted.
        currentLevel.transform.ReserveChildren(currentLevel.transform.childCount + currentLevel.questions.Length + 2);
        currentLevel.partList.EnsureCapacity(currentLevel.questions.Length);
        questionIDs.EnsureCapacity(2 * currentLevel.questions.Length + 2 + DataManager.Instance.GetAskedQuestions().Count);
        // What this life was asked in its earlier levels is not asked again.
        questionIDs.AddRange(DataManager.Instance.GetAskedQuestions());
        Questions.ReserveDraws();
        LevelEnd.Prepare();
        StartLife.ShowRunControls();
        // Every play of a level starts from its beginning, so its answers are noted afresh.
        Album.IfAlive()?.ForgetLevel();
        string saved = DataManager.Instance.GetCurrentPlayer();
        if (saved.Length > 0 && !Roster.CanResume(saved) && DataManager.Instance.GetSubGameLevel() != 1)
        {
            // A new life begins at the first level; this level gives way to it on the next frame.
            veltoPanel.IfAlive()?.gameObject.SetActive(false);
            DataManager.Instance.SetSubGameLevel(1);
            StartCoroutine(StartOverAtFirstLevel());
            return;
        }
        // Read again: a save that could not be read has just been emptied.
        saved = DataManager.Instance.GetCurrentPlayer();
        if (saved.Length == 0 || LifeRoster.IsUnstarted(saved))
        {
            // The menu's baby keeps what it was given (kept resources among them).
            SetNewLife(keepSaved: saved.Length > 0);
            Player.current.PrepareGrowthSoon();
            return;
        }
        Player.current.Init(false, AgeEnum.Empty);
        RememberLevelStage();
        GetNextQuestion();
        SetPartSigns();
        if (StartLife.TakeMenuFirst()) StartLife.ShowMenuOverLife();
        else
        {
            Play(this);
            GameManager.Instance.BeginPlay();
        }
        Player.current.PrepareGrowthSoon();
    }

    /// <summary>Shows the menu of a new life, or goes straight on with a second chance.</summary>
    public void SetNewLife(bool keepSaved = false)
    {
        Pause(this);
        Player runner = Player.current;
        if (IsContinue) StartLife.Resume();
        else
        {
            if (!keepSaved) ChoosePerson(Roster.CheckedLastPlayerIndex());
            runner.Init(false, AgeEnum.Empty);
            CameraManager.Instance.SwitchToMenuCamera();
            veltoPanel.IfAlive()?.gameObject.SetActive(false);
            currentLevel.BeforeNewLifeBegan();
            VeltoLevel.levelQuestions.Clear();
            questionIDs.Clear();
            DataManager.Instance.ClearAskedQuestions();
            CreateMenuPeople();
            MainMenuPanel? menu = MenuManager.Instance.GetPanel<MainMenuPanel>();
            menu.IfAlive()?.GetRandomName();
            menu = MenuManager.Instance.SwitchPanel<MainMenuPanel>();
            menu.IfAlive()?.SetPeopleNames();
        }
        GetNextQuestion();
        SetPartSigns();
        PointMenuCameraAtRunner();
    }

    /// <summary>The menu camera follows and looks at the runner.</summary>
    public static void PointMenuCameraAtRunner()
    {
        if (CameraManager.Instance.menuCamera is not { IsAlive: true } menuCamera) return;
        menuCamera.Follow = Player.current.transform;
        menuCamera.LookAt = Player.current.transform;
    }

    /// <summary>The pause screen's MAIN MENU: the title screen over the level as it stood at its start.</summary>
    public void LeaveForMainMenu() => StartLife.LeaveForMainMenu();

    /// <summary>The start button: a moment later the run begins with the chosen name.</summary>
    public void StartNewLife(string _name) => StartLife.Begin(_name);

    public void Initialize()
    {
        GetNextQuestion();
        SetPartSigns();
    }

    /// <summary>Writes the first save string of the roster person at a slot: a baby named Tessaly.</summary>
    public void ChoosePerson(int index) => Roster.ChoosePerson(index);

    public LifeRoster Roster => roster ??= new LifeRoster(this);

    public LevelEnd LevelEnd => levelEnd ??= new LevelEnd(this);

    public Dying Dying => dying ??= new Dying(this);

    /// <summary>A deadly answer's gate has been passed on a lane: a second later the player is asked whether to go on.</summary>
    public void BeginDying(int lane) => Dying.Begin(lane);

    private LifeRoster? roster;
    private LevelEnd? levelEnd;
    private Dying? dying;

    /// <summary>After a gate: places the end platform after the last slot or a death, then moves to the next slot.</summary>
    public void CheckFinalState()
    {
        if (currentLevel.questionIndex + 1 == currentLevel.questions.Length || playerDeath || noQuestionLeft) LevelEnd.PlaceFinal();
        else GameManager.Instance.deathLineNumbers.Clear();
        currentLevel.questionIndex++;
    }

    public string GetDeathSentences(int lineNumber)
    {
        if (currentQuestion is null || lineNumber < 0 || lineNumber >= currentQuestion.Answers.Count) return "";
        return currentQuestion.Answers[lineNumber].DeathSentence;
    }

    public ContentText DeathSentenceOf(int lineNumber)
    {
        if (currentQuestion is null || lineNumber < 0 || lineNumber >= currentQuestion.Answers.Count) return ContentText.None;
        Answers answer = currentQuestion.Answers[lineNumber];
        return new ContentText(answer.DeathSentence, answer.DeathSentenceChinese);
    }

    public override void GameOver()
    {
        // The album has the life before the end panel offers its recap.
        RecordDeath();
        base.GameOver();
        Player runner = Player.current;
        WinFX? fx = LevelEnd.GraveFor(runner);
        runner.StartCoroutine(runner.PlayerDeath(fx, false));
        VeltoLevel.levelQuestions.Clear();
        HidePanel();
    }

    public override void Win()
    {
        PayLevelEnd();
        RecordLevel(NaturalDeath, LifeRecord.OldAge, ContentText.None);
        base.Win();
        Player.current.WriteFeature();
        VeltoLevel.levelQuestions.Clear();
        HidePanel();
    }

    // A career pays its salary for the level worked, and an injury mends a step.
    private void PayLevelEnd()
    {
        PlayerFeatures f = CurrentFeatures;
        int salary = LifeStates.AtLevelEnd(f);
        if (salary != 0) CharacterResources.Add(f, salary, 0, 0);
    }

    /// <summary>The second chance: the level is built again and resumes at the question of death.</summary>
    public override void Continue()
    {
        Play(this);
        GameManager.Instance.isContinue = true;
        GameManager.Instance.SetSubGame(DataManager.Instance.GetSubGameLevel());
    }

    public int RosterSize => PersonPool.People.Length;

    public bool IsDying => playerDeath;

    public bool IsHudShown => veltoPanel is { IsAlive: true } hud && hud.gameObject.activeInHierarchy;

    public bool NaturalDeath => Player.current is { IsAlive: true } runner && runner.naturalDeath;

    public void StoreFeaturesAndRecheckLanes()
    {
        Player.current.WriteFeature();
        if (RunnerPiece() is { IsAlive: true } piece) CheckAllAnswerPrecondition(piece);
    }

    private static IEnumerator StartOverAtFirstLevel()
    {
        yield return null;
        GameManager.Instance.SetSubGame(1);
    }

    internal static EndGamePanel? EndPanel => MenuManager.Instance.GetPanel<EndGamePanel>();

    // What the answer of the lane taken does to the character and its family.
    /// <summary>Whether the character meets the answer's condition; an answer without one is always available.</summary>
    public bool CheckAnswersPrecondition(Answers answer) => MeetsAll(answer.Precondition);

    /// <summary>Applies the answer of a lane: follow-up request, effects, then the cost of its resource condition.</summary>
    public void CheckAnswersEffects(int lineNumber)
    {
        if (currentQuestion is null || lineNumber < 0 || lineNumber >= currentQuestion.Answers.Count)
        {
            Debug.LogError($"No answer on lane {lineNumber} of question '{currentQuestion?.QuestionID}'");
            return;
        }
        Answers answer = currentQuestion.Answers[lineNumber];
        NoteAnswer(answer);
        if (AnswerRules.FollowUpOf(currentQuestion, answer) is { } followUp)
        {
            isSequence = true;
            sequenceQuestionID = followUp;
        }
        PlayerFeatures f = CurrentFeatures;
        var tally = new AnswerTally(answerCoin, answerHeart, answerEducation);
        foreach (PlayerFeatures effect in answer.Effect) Act(AnswerRules.ApplyEffect(f, effect, ref tally));
        foreach (PlayerFeatures condition in answer.Precondition) AnswerRules.PayCost(f, condition, ref tally);
        (answerCoin, answerHeart, answerEducation) = (tally.Coin, tally.Heart, tally.Education);
        if (Player.current is { IsAlive: true } runner) runner.ChildrenLiveAGate();

        if (veltoPanel is { IsAlive: true } hud) hud.DisplayAnswerStats(lineNumber, answerCoin, answerHeart, answerEducation);
        else ResetAnswerStats();
    }

    /// <summary>Applies one effect item to the character.</summary>
    public void SetAnswerEffect(PlayerFeatures qf)
    {
        var tally = new AnswerTally(answerCoin, answerHeart, answerEducation);
        Act(AnswerRules.ApplyEffect(CurrentFeatures, qf, ref tally));
        (answerCoin, answerHeart, answerEducation) = (tally.Coin, tally.Heart, tally.Education);
    }

    /// <summary>Brings the partner in line with a new relation.</summary>
    public void SetRelation(RelationEnum rel) => Act(AnswerRules.RelationChange(rel));

    /// <summary>Brings the children in line with a new child state.</summary>
    public void SetChildState(ChildStateEnum rel) => Act(AnswerRules.ChildChange(rel));

    /// <summary>Marks the character as dying in this level.</summary>
    public void PlayerDeath()
    {
        playerDeath = true;
    }

    /// <summary>Clears the net changes of the answer taken, once the HUD has shown them.</summary>
    public void ResetAnswerStats()
    {
        answerCoin = 0;
        answerHeart = 0;
        answerEducation = 0;
    }

    private bool MeetsAll(List<PlayerFeatures> conditions) => AnswerRules.MeetsAll(CurrentFeatures, conditions);

    // The family follows the character's features; a new partner or child is heard.
    private void Act(AnswerConsequence consequence)
    {
        if (consequence == AnswerConsequence.Dies) PlayerDeath();
        if (consequence is AnswerConsequence.None or AnswerConsequence.Dies || Player.current is not { IsAlive: true } player) return;
        switch (consequence)
        {
            case AnswerConsequence.LosesPartner: player.DeleteCompanion(); break;
            case AnswerConsequence.LosesChildren: player.DeleteChildren(); break;
            case AnswerConsequence.ChildLeavesHome: player.ChildLeavesHome(); break;
            case AnswerConsequence.GainsPartner:
                player.CreateCompanion();
                SoundManager.Play(SoundCue.Partner);
                break;
            case AnswerConsequence.GainsChild:
                player.CreateChild();
                SoundManager.Play(SoundCue.Child);
                break;
        }
    }
}

/// <summary>The end of a level on the track: the platform after the last gate, and the grave.</summary>
public sealed class LevelEnd
{
    private readonly VeltoGame game;

    public LevelEnd(VeltoGame game)
    {
        this.game = game;
    }

    /// <summary>Builds the level's end platform with the level, so the last gate only has to place it.</summary>
    public void Prepare()
    {
        if (game.currentLevel && game.currentLevel.FinalObj is { } platform) TemplatePool.Current.Stock(platform, 1, prepareRim ??= GiveRimItsOwnMaterial);
    }

    public void PlaceFinal()
    {
        if (game.currentLevel.FinalObj is null) return;
        game.finalObj = TemplatePool.Current.Take(game.currentLevel.FinalObj, game.currentLevel.transform);
        Spline? lane = Player.current.splineFollower.spline;
        if (game.finalObj.GetComponent<SplinePositioner>() is { IsAlive: true } positioner && lane is { IsAlive: true }) positioner.spline = lane;
        Transform? platform = game.finalObj.transform.Find("Platform");
        MeshRenderer? surface = lane is not { IsAlive: true } ? null : lane.transform.Find(Part.MeshChildName).IfAlive()?.GetComponent<MeshRenderer>();
        if (platform is not { IsAlive: true } || surface is not { IsAlive: true } || platform.GetComponent<MeshRenderer>() is not { IsAlive: true } body) return;
        body.sharedMaterial = surface.sharedMaterial;
        if (Rim(platform) is { IsAlive: true } rim) rim.material.color = ZV.Zolvi.DarkColor(surface.sharedMaterial.color, 2);
    }

    private Action<GameObject>? prepareRim;

    // The rim is tinted after the lane it ends; its own copy of the material is made ahead.
    private static void GiveRimItsOwnMaterial(GameObject copy)
    {
        if (copy.transform.Find("Platform") is { IsAlive: true } platform && Rim(platform) is { IsAlive: true } rim) _ = rim.material;
    }

    private static MeshRenderer? Rim(Transform platform) =>
        platform.childCount > 0 && platform.GetChild(0).GetComponent<MeshRenderer>() is { IsAlive: true } rim ? rim : null;

    // The grave stands on the platform the runner reached; a death before it shows the grave at the runner.
    public WinFX? GraveFor(Player runner)
    {
        if (runner.finalObject.IfAlive()?.GetComponent<WinFX>() is { IsAlive: true } reached) return reached;
        WinFX? placed = game.finalObj.IfAlive()?.GetComponent<WinFX>();
        if (placed is not { IsAlive: true } && game.currentLevel && game.currentLevel.FinalObj is not null)
            placed = TemplatePool.Current.Take(game.currentLevel.FinalObj, runner.transform.position, Quaternion.identity, game.currentLevel.transform).GetComponent<WinFX>();
        if (placed is not { IsAlive: true }) return null;
        runner.Stop();
        placed.graveStone.IfAlive()?.transform.position = runner.transform.position;
        return placed;
    }
}
