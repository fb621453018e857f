using System.Collections;
using static ModelTriggers;

/// <summary>
/// The runner: carries the character, its partner and children along the lane splines of the
/// track, changes lane on a swipe and reports every trigger it meets to the life game.
/// </summary>
public partial class Player : Component, ISwipeTarget, IRunnerView
{
    private static readonly WorldLocal<Player> currentPlayer = new();

    public float speed;
    public SplineFollower splineFollower = null!;
    public Animator? currentAnimator;
    public GameObject? currentCharacter;
    public GameObject? currentSpouse;
    public Animator[] animators = [];
    public GameObject[] levelCharacters = [];
    public GameObject[] allCharacters = [];
    public VeltoLevel currentlevel = null!;
    public ILifeRun currentGame = null!;
    public int characterIndex;
    public int lineNumber = 1;
    public bool canChangeLine;
    public bool init = true;
    public bool animationInit = true;
    public Transform[] childPositions = [];
    public int childCount;
    public int toonLayer;
    public PlayerFeatures playerFeatures = new();
    public GameObject? companion;
    public int _companionIndex = -1;
    public List<GameObject> children = new();
    public Person? person;
    public Person? companionPerson;
    public List<Person> childrenPerson = new();
    public string playerName = "John Doe";
    public List<AgeEnum> childrenAges = new();
    public GameObject? character;
    public GameObject? finalObject;
    public bool naturalDeath;
    public bool instantiate;
    public bool isDead;
    public bool touchUp;

    /// <summary>Units a second at which a lane change glides the runner across to its new lane.</summary>
    public float laneGlideSpeed = 9f;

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
        PlaceOnLevelStart();
        ReadFeature(DataManager.Instance.GetCurrentPlayer());
        if (_ageSetControl) playerFeatures.age = _age;

        character = Instantiate(SelectPerson(playerFeatures.age)!, transform);
        currentCharacter = character;
        currentAnimator = character.GetComponentInChildren<Animator>();

        VeltoPanel? hud = Hud;
        if (hud) hud!.HighlightSign(1);

        if (playerFeatures.relation == RelationEnum.Couple)
        {
            CreateCompanion();
            Fire(companion, "idle1");
        }
        CreateChildren(false);
        foreach (GameObject child in children) Fire(child, "idle1");

        Stop();
        WriteFeature();
    }

    public void MoveForward()
    {
        splineFollower.direction = Spline.Direction.Forward;
        splineFollower.followSpeed = speed;
        FireAll("run");
    }

    public void Stop()
    {
        splineFollower.followSpeed = 0f;
        FireAll("stop");
    }

    public void Left() => Lanes.Left();

    public void Right() => Lanes.Right();

    /// <summary>The first piece lets the runner change lane: the swipes of the run-up are taken now.</summary>
    public void OpenLanes() => Lanes.OpenLanes();

    public RunnerLanes Lanes => lanes ??= new RunnerLanes(this);

    private RunnerLanes? lanes;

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

    /// <summary>Whether a lane of the piece the runner is on is closed.</summary>
    public bool CheckTrackInvisible(int lineNumber)
    {
        return CurrentPart() is { IsAlive: true } part && part.IsClosed(lineNumber);
    }

    /// <summary>A moment after a piece starts, moves the runner off a closed lane.</summary>
    public IEnumerator CheckTrack()
    {
        yield return new WaitForSeconds(0.1f);
        if (Live(currentGame) is { } game) game.CheckMyTrackPrecondition();
    }

    public override void Update()
    {
        PrepareAfterFamilyChanged();
        if (!Application.isDevelopmentBuild) return;
        if (Input.GetKeyDown(KeyCode.G)) GrowCharater(true);
        if (Input.GetKeyDown(KeyCode.S)) splineFollower.followSpeed *= 5f;
        if (Input.GetKeyUp(KeyCode.S)) splineFollower.followSpeed /= 5f;
    }

    /// <summary>The track piece whose lane the runner follows: the piece is two levels above the lane.</summary>
    public Part? CurrentPart()
    {
        Spline? lane = splineFollower ? splineFollower.spline : null;
        if (lane is not { IsAlive: true } || !lane) return null;
        Transform? holder = lane.transform.parent;
        Transform? piece = holder is not { IsAlive: true } ? null : holder.parent;
        return piece is not { IsAlive: true } ? null : piece.GetComponent<Part>();
    }

    internal void StartOfRun()
    {
        if (!animationInit) return;
        MoveForward();
        animationInit = false;
        VeltoPanel? hud = Hud;
        if (hud && hud!.startTextObj) hud.startTextObj!.SetActive(false);
    }

    // A new level puts the runner at the start of its run-up path.
    private void PlaceOnLevelStart()
    {
        if (!currentlevel || !currentlevel.splineStuff) return;
        Spline? runUp = currentlevel.splineStuff!.GetComponentInChildren<Spline>();
        if (runUp is not { IsAlive: true }) return;
        splineFollower.direction = Spline.Direction.Forward;
        splineFollower.spline = runUp;
        splineFollower.SetPercent(0.0);
        Lanes.ResetGlide();
    }

    private static bool TapAndHoldOn()
    {
        IRemoteLifeValues? remote = OptionalManagers.Find<IRemoteLifeValues>();
        return remote is not null && remote.remote_tapNhold_on_off == 1;
    }

    internal VeltoPanel? Hud => Live(currentGame) is { } game ? game.Hud : Live(SubGame.current as ILifeRun)?.Hud;

    /// <summary>The life game when it is there and not destroyed.</summary>
    internal static ILifeRun? Live(ILifeRun? game) => game is { IsAlive: true } ? game : null;

    private void FireAll(string trigger)
    {
        Fire(currentAnimator, trigger);
        Fire(companion, trigger);
        foreach (GameObject child in children) Fire(child, trigger);
    }
}
