using System.Collections;
using System.Globalization;
using Velto.Platform;

/// <summary>
/// The runner: carries the character, its partner and children along the lane splines of the
/// track, changes lane on a swipe and reports every trigger it meets to the life game.
/// </summary>
public class Player : Component, ISwipeTarget, IRunnerView
{
    public const string ToonLayerName = "Toon";
    public const string SignTag = "Sign";
    public const string StartTag = "Start";
    public const string CoinTag = "Coin";
    public const string HeartTag = "Heart";
    public const string EducationTag = "Education";
    public const string FinalTag = "Final";

    private static readonly WorldLocal<Player> currentPlayer = new();

    public float speed;
    public SplineFollower splineFollower = null!;
    public Animator? currentAnimator;
    public GameObject? currentCharacter;
    public GameObject? currentSpouse;
    public VeltoLevel currentlevel = null!;
    public ILifeRun currentGame = null!;
    public int lineNumber = 1;
    public bool canChangeLine;
    public bool init = true;
    public bool animationInit = true;
    public Transform[] childPositions = [];
    public PlayerFeatures playerFeatures = new();
    public GameObject? companion;
    public List<GameObject> children = new();
    public Person? person;
    public Person? companionPerson;
    public List<Person> childrenPerson = new();
    public string playerName = "John Doe";
    public List<AgeEnum> childrenAges = new();

    /// <summary>Gates each child has lived at its present stage; a child grows after a few.</summary>
    public List<int> childrenGates = new();
    public GameObject? finalObject;
    public bool naturalDeath;
    public bool instantiate;
    public bool isDead;

    // Scene fields the life's own flow does not read (the model switching's among them).
    public Animator[] animators = [];
    public GameObject[] levelCharacters = [];
    public GameObject[] allCharacters = [];
    public int characterIndex;
    public int childCount;
    public int toonLayer;

    public int _companionIndex = -1;
    public GameObject? character;

    /// <summary>Units a second at which a lane change glides the runner across to its new lane.</summary>
    public float laneGlideSpeed = 9f;

    private bool touchUp;
    private RunnerLanes? lanes;
    private RunnerFamily? family;

    /// <summary>Lanes swiped to in the run-up and not taken yet: negative to the left.</summary>
    public int queuedSwipes => Lanes.queuedSwipes;

    /// <summary>The live runner.</summary>
    public static Player current
    {
        get => currentPlayer.Value!;
        set
        {
            currentPlayer.Value = value;
            IRunnerView.Current = value;
        }
    }

    internal RunnerLanes Lanes => lanes ??= new RunnerLanes(this);

    internal RunnerFamily Family => family ??= new RunnerFamily(this);

    PlayerFeatures IRunnerView.Features => playerFeatures;

    string IRunnerView.Name => playerName;

    int IRunnerView.Lane => lineNumber;

    int IRunnerView.ChildCount => childrenPerson.Count;

    bool IRunnerView.DiedNaturally => naturalDeath;

    public override void Awake()
    {
        current = this;
        if (!splineFollower) splineFollower = GetComponent<SplineFollower>()!;
    }

    public override void OnEnable()
    {
        if (splineFollower) splineFollower.onMotionApplied += Lanes.ApplyLaneShift;
    }

    public override void OnDisable()
    {
        if (splineFollower) splineFollower.onMotionApplied -= Lanes.ApplyLaneShift;
        // A runner taken off the track cannot lift its finger any more.
        Time.Release(this);
    }

    /// <summary>Builds the character, partner and children from the saved state and stands still.</summary>
    public void Init(bool _ageSetControl, AgeEnum _age)
    {
        currentGame = (SubGame.current as ILifeRun)!;
        currentlevel = (Zolvi.Runtime.Level.current as VeltoLevel)!;
        Lanes.PlaceOnLevelStart(currentlevel);
        ReadFeature(DataManager.Instance.GetCurrentPlayer());
        if (_ageSetControl) playerFeatures.age = _age;
        if (Hud is { IsAlive: true } hud) hud.HighlightSign(1);
        Family.StandStill();
        Stop();
        WriteFeature();
    }

    public override void Update()
    {
        Family.PrepareIfChanged();
        if (!Application.isDevelopmentBuild) return;
        if (Input.GetKeyDown(KeyCode.G)) GrowCharater(true);
        if (Input.GetKeyDown(KeyCode.S)) splineFollower.followSpeed *= 5f;
        if (Input.GetKeyUp(KeyCode.S)) splineFollower.followSpeed /= 5f;
    }

    public void MoveForward()
    {
        splineFollower.direction = Spline.Direction.Forward;
        splineFollower.followSpeed = speed;
        Family.FireAll("run");
    }

    public void Stop()
    {
        splineFollower.followSpeed = 0f;
        Family.FireAll("stop");
    }

    public void Clap()
    {
        splineFollower.followSpeed = 0f;
        Family.Clap();
    }

    /// <summary>The character turns sad, stops, and a moment later the grave stone replaces the family.</summary>
    public IEnumerator PlayerDeath(WinFX? winFX, bool inGame)
    {
        RunnerFamily.Fire(currentAnimator, "sad");
        SoundManager.Play(SoundCue.Death);
        splineFollower.followSpeed = 0f;
        yield return new WaitForSeconds(0.1f);
        if (!inGame) winFX.IfAlive()?.OpenGraveStone();
        Family.Hide();
    }

    public void SetPlayerResources(int coin, int edu, int heart)
    {
        Debug.Log("_______SetPlayerResources_______");
        Debug.Log("_______coin____________>" + coin.ToString(CultureInfo.InvariantCulture));
        Debug.Log("_______education_______>" + edu.ToString(CultureInfo.InvariantCulture));
        Debug.Log("_______heart___________>" + heart.ToString(CultureInfo.InvariantCulture));
        CharacterResources.Set(playerFeatures, coin, heart, edu);
    }

    /// <summary>Loads the character from a save string; lists of children are appended to.</summary>
    public void ReadFeature(string feature) => RunnerSave.Read(this, feature);

    /// <summary>Hands the character's save string to the data manager as the current player.</summary>
    public void WriteFeature() => RunnerSave.Write(this);

    /// <summary>The model of the character's person for a stage; a stage without one shows the baby.</summary>
    public Template? SelectPerson(AgeEnum age) => Family.SelectPerson(age);

    /// <summary>Moves the character to the next age stage and rebuilds the models of the whole family.</summary>
    public virtual void GrowCharater(bool inGame) => Family.Grow(inGame);

    public virtual void CreateCompanion() => Family.AddPartner();

    public virtual void DeleteCompanion() => Family.RemovePartner();

    public virtual void CreateChild() => Family.AddBaby();

    public virtual void DeleteChildren() => Family.RemoveChildren();

    /// <summary>The eldest grown-up child moves out.</summary>
    public virtual void ChildLeavesHome() => Family.ChildLeaves();

    /// <summary>The children live one more gate, and those who have lived enough at their stage grow.</summary>
    public void ChildrenLiveAGate() => Family.LiveAGate();

    public void CreateChildren(bool increaseAge) => Family.CreateChildren(increaseAge);

    public static void SetLayerRecursively(GameObject? obj, int newLayer) => RunnerFamily.SetLayerRecursively(obj, newLayer);

    public void ChangeToCharacter(int index) => Family.ChangeToCharacter(index);

    public void CloseAllCharacters() => Family.CloseAllCharacters();

    /// <summary>Prepares the models in the next frame: a level's build has enough to do in its own.</summary>
    public void PrepareGrowthSoon() => Family.PrepareSoon();

    public void Left() => Lanes.Left();

    public void Right() => Lanes.Right();

    /// <summary>The first piece lets the runner change lane: the swipes of the run-up are taken now.</summary>
    public void OpenLanes() => Lanes.OpenLanes();

    /// <summary>The first touch starts the run; with tap-and-hold on, a held finger freezes time.</summary>
    public void Tap()
    {
        StartOfRun();
        touchUp = false;
        if (TapAndHoldOn()) Invoke(nameof(StopTime), 0.2f);
    }

    public void TouchUp()
    {
        Time.Release(this);
        touchUp = true;
    }

    public void StopTime()
    {
        if (!touchUp) Time.Hold(this);
    }

    public override void OnTriggerEnter(Collider other)
    {
        GameObject o = other.gameObject;
        if (o.CompareTag(SignTag)) RunnerTriggers.EnterGate(this, o);
        if (o.CompareTag(StartTag)) EnterStart();
        if (o.CompareTag(CoinTag)) RunnerTriggers.PickUp(this, o, 1, 0, 0, SoundCue.PickupCoin);
        if (o.CompareTag(HeartTag)) RunnerTriggers.PickUp(this, o, 0, 1, 0, SoundCue.PickupHeart);
        if (o.CompareTag(EducationTag)) RunnerTriggers.PickUp(this, o, 0, 0, 1, SoundCue.PickupEducation);
        if (o.CompareTag(FinalTag)) RunnerTriggers.EnterFinal(this, o);
    }

    /// <summary>Leaving a start trigger starts a piece; the first opens the lanes and shows its answers.</summary>
    public override void OnTriggerExit(Collider other)
    {
        if (!other.gameObject.CompareTag(StartTag)) return;
        if (!init)
        {
            if (Live(currentGame) is { } game) game.SetPartSigns();
            if (Hud is { IsAlive: true } hud) hud.HighlightSign(1);
            if (Cameras is { IsAlive: true } cameras) cameras.SwitchTo_MainCamera();
            OpenLanes();
        }
        instantiate = false;
        init = false;
        StartCoroutine(CheckTrack());
    }

    /// <summary>Whether a lane of the piece the runner is on is closed.</summary>
    public bool CheckTrackInvisible(int lineNumber) => CurrentPart() is { IsAlive: true } part && part.IsClosed(lineNumber);

    /// <summary>A moment after a piece starts, moves the runner off a closed lane.</summary>
    public IEnumerator CheckTrack()
    {
        yield return new WaitForSeconds(0.1f);
        if (Live(currentGame) is { } game) game.CheckMyTrackPrecondition();
    }

    /// <summary>The track piece whose lane the runner follows.</summary>
    public Part? CurrentPart() => Lanes.CurrentPart();

    internal void StartOfRun()
    {
        if (!animationInit) return;
        MoveForward();
        animationInit = false;
        Hud.IfAlive()?.startTextObj.IfAlive()?.SetActive(false);
    }

    internal VeltoPanel? Hud => Live(currentGame) is { } game ? game.Hud : Live(SubGame.current as ILifeRun)?.Hud;

    internal KavoCameraController? Cameras => Live(currentGame)?.Cameras;

    /// <summary>The life game when it is there and not destroyed.</summary>
    internal static ILifeRun? Live(ILifeRun? game) => game is { IsAlive: true } ? game : null;

    // A start trigger puts the runner in the middle lane; the end panel's pick-up counter shows from here.
    private void EnterStart()
    {
        lineNumber = 1;
        if (MenuManager.Instance.GetPanel<EndGamePanel>() is { IsAlive: true } end)
            end.collectableHolder.IfAlive()?.SetActive(true);
    }

    private static bool TapAndHoldOn()
    {
        IRemoteLifeValues? remote = OptionalManagers.Find<IRemoteLifeValues>();
        return remote is not null && remote.remote_tapNhold_on_off == 1;
    }
}

/// <summary>
/// The runner's character to and from its save string: who it is, its features and family, found
/// in the people of the life game's roster.
/// </summary>
internal static class RunnerSave
{
    /// <summary>Loads the character from a save string; lists of children are appended to.</summary>
    public static void Read(Player runner, string feature)
    {
        Debug.Log("READ FROM DATAMANAGER");
        if (!SaveString.TryRead(feature, out CharacterSave save, out string error))
        {
            Debug.LogError($"The saved character cannot be read ({error}): \"{feature}\"");
            return;
        }
        PersonPool pool = Pool(runner);
        runner.person = RosterRules.LastWithIndex(pool, save.personIndex) ?? runner.person;
        runner.playerName = save.name;
        CopyFeatures(save.features, runner.playerFeatures);
        CharacterResources.Set(runner.playerFeatures, save.features.coin, save.features.heart, save.features.education);
        runner.companionPerson = save.companionIndex == -1 ? null : RosterRules.FirstWithIndex(pool, save.companionIndex) ?? runner.companionPerson;
        Debug.Log("CHILD COUNT : ------->  " + save.childCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        for (int k = 0; k < save.childIndices.Count; k++)
        {
            if (RosterRules.LastWithIndex(pool, save.childIndices[k]) is not { } child) continue;
            runner.childrenPerson.Add(child);
            runner.childrenAges.Add(save.childAges[k]);
            runner.childrenGates.Add(k < save.childGates.Count ? save.childGates[k] : 0);
        }
        runner.Family.KnowEldest();
    }

    /// <summary>Hands the character's save string to the data manager as the current player.</summary>
    public static void Write(Player runner)
    {
        runner._companionIndex = runner.companionPerson is null ? -1 : runner.companionPerson.personIndex;
        var childIndices = new List<int>(runner.childrenPerson.Count);
        foreach (Person p in runner.childrenPerson) childIndices.Add(p.personIndex);
        int index = runner.person is null ? 0 : runner.person.personIndex;
        DataManager.Instance.SetCurrentPlayer(SaveString.Write(index, runner.playerName, runner.playerFeatures, runner._companionIndex, childIndices, runner.childrenAges, runner.childrenGates));
    }

    /// <summary>The people the character, its partner and children are chosen from: the life game's roster.</summary>
    public static PersonPool Pool(Player runner) =>
        (Player.Live(runner.currentGame) ?? Player.Live(SubGame.current as ILifeRun))?.Roster ?? new PersonPool();

    private static void CopyFeatures(PlayerFeatures from, PlayerFeatures to)
    {
        to.age = from.age;
        to.gender = from.gender;
        to.skinColor = from.skinColor;
        to.hairColor = from.hairColor;
        to.profession = from.profession;
        to.relation = from.relation;
        to.childState = from.childState;
        to.marriage = from.marriage;
        to.home = from.home;
        to.car = from.car;
        to.health = from.health;
        to.career = from.career;
        to.leftHome = from.leftHome;
        to.grandchildren = from.grandchildren;
        to.milestones = from.milestones;
    }
}

/// <summary>What the runner does at gates, pick-ups and the end platform.</summary>
internal static class RunnerTriggers
{
    public static void EnterGate(Player runner, GameObject gateObject)
    {
        Sign? gate = gateObject.GetComponent<Sign>();
        if (gate is not { IsAlive: true } || Player.Live(runner.currentGame) is null) return;
        gate.selectionIndex = runner.lineNumber;
        SoundManager.Play(SoundCue.GatePassed);
        if (runner.CurrentPart() is { IsAlive: true } piece) piece.lockable = false;
        runner.currentGame.CheckAnswersEffects(runner.lineNumber);
        if (runner.currentGame.CurrentQuestion is { EffectType: EffectType.Aging }) runner.GrowCharater(true);
        runner.canChangeLine = false;
        gate.questionMark.IfAlive()?.RemoveQuestionMark();
        GameManager.Instance.isContinue = false;
        // The next question is chosen before the gate lays the next piece: when none is left, this
        // gate ends the level instead of laying a piece that repeats the question just answered.
        bool goesOn = runner.currentlevel.questionIndex + 1 < runner.currentlevel.questions.Length && !runner.currentGame.IsDying;
        if (goesOn) runner.currentGame.ChooseQuestionAfterGate();
        if (!runner.instantiate)
        {
            gate.Activate();
            runner.instantiate = true;
        }
        runner.currentGame.CheckFinalState();
        if (goesOn && !runner.currentGame.NoQuestionLeft) runner.currentGame.CheckNextAnswerPrecondition(gateObject);
        if (runner.currentGame.IsDying) GameManager.Instance.deathLineNumbers.Add(runner.lineNumber);
    }

    public static void PickUp(Player runner, GameObject item, int coin, int heart, int education, SoundCue cue)
    {
        SoundManager.Play(cue);
        if (item.GetComponent<Coin>() is { IsAlive: true } pickUp) pickUp.Collect();
        CharacterResources.Add(runner.playerFeatures, coin, heart, education);
        if (Player.Live(runner.currentGame) is { } game && runner.CurrentPart() is { IsAlive: true } piece) game.CheckAllAnswerPrecondition(piece);
    }

    public static void EnterFinal(Player runner, GameObject platform)
    {
        OptionalManagers.Find<IOfferPanel>()?.KeepResource();
        GameManager.Instance.vibrationHandler?.Haptic(HapticTypes.Success);
        int levelCount = Player.Live(runner.currentGame)?.Levels is { } levels ? levels.all.Count : 1;
        if (levelCount != 1) runner.WriteFeature();
        DeleteParts(runner);
        int subGameLevel = DataManager.Instance.GetSubGameLevel();
        if (runner.Hud is { IsAlive: true } hud) LocalizedText.Content(hud.finalText, new ContentText(runner.currentlevel.FinalText, runner.currentlevel.FinalTextChinese));
        runner.finalObject = platform;
        WinFX? fx = platform.GetComponent<WinFX>();

        if (runner.currentGame.IsDying)
        {
            if (levelCount == 1) runner.WriteFeature();
            runner.Stop();
        }
        else if (subGameLevel == levelCount) DieOfOldAge(runner, fx);
        else EndLevelAlive(runner, fx);

        if (runner.Cameras is { IsAlive: true } cameras) cameras.SwitchTo_FinalCamera();
        runner.currentlevel.questionIndex = 0;
    }

    private static void DieOfOldAge(Player runner, WinFX? fx)
    {
        runner.naturalDeath = true;
        runner.StartCoroutine(runner.PlayerDeath(fx, false));
        runner.Hud.IfAlive()?.finalTextObj.IfAlive()?.SetActive(true);
        runner.isDead = true;
        runner.currentGame.Win();
        DataManager data = DataManager.Instance;
        data.SetLastPlayerIndex(data.GetLastPlayerIndex() + 1);
        data.SetCurrentPlayer("");
    }

    private static void EndLevelAlive(Player runner, WinFX? fx)
    {
        runner.naturalDeath = false;
        SoundManager.Play(SoundCue.Win);
        if (runner.currentlevel.increaseAge) runner.GrowCharater(false);
        runner.Clap();
        fx.IfAlive()?.PlayWinFX();
        runner.Hud.IfAlive()?.finalTextObj.IfAlive()?.SetActive(true);
        runner.currentGame.Win();
    }

    /// <summary>Removes the run-up and the start trigger; the track pieces laid go back to their pool.</summary>
    private static void DeleteParts(Player runner)
    {
        if (runner.currentlevel.splineStuff) EngineObject.Destroy(runner.currentlevel.splineStuff);
        if (runner.currentlevel.startTrigger) EngineObject.Destroy(runner.currentlevel.startTrigger);
        runner.currentlevel.BeforeRemoval();
    }
}
