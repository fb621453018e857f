using Velto.Platform;

/// <summary>
/// The gate at the end of a track piece. The lane the runner passes it on is the answer; the
/// gate then lays the next piece at the end of that lane and joins the lane to the new middle lane.
/// </summary>
public partial class Sign : Component
{
    public Part? partToOpen;
    public GameObject? signHolder;
    public GameObject? textMesh;
    public int selectionIndex;
    public QuestionMark? questionMark;
    public Part? previousPart;
    public JunctionSwitch? previousPartLeftSwitch;
    public JunctionSwitch? previousPartMiddleSwitch;
    public JunctionSwitch? previousPartRightSwitch;
    public Transform? junction;
    public WhichSideOfPart whichSide;

    /// <summary>The piece this gate built ahead, if any.</summary>
    public GameObject? newPart;

    public override void Awake()
    {
        if (signHolder) signHolder!.SetActive(false);
    }

    /// <summary>Which lane of the piece the runner is on.</summary>
    public WhichSideOfPart GetSide()
    {
        Spline? lane = Player.current is { } p && p && p.splineFollower ? p.splineFollower.spline : null;
        if (lane is null || previousPart is null) return WhichSideOfPart.Null;
        if (lane == previousPart.tracks[0]) return WhichSideOfPart.Left;
        if (lane == previousPart.tracks[1]) return WhichSideOfPart.Middle;
        if (lane == previousPart.tracks[2]) return WhichSideOfPart.Right;
        return WhichSideOfPart.Null;
    }

    /// <summary>Passing the gate: lays the next piece unless the level ends here, then plays the selection.</summary>
    public void Activate()
    {
        VeltoGame? game = SubGame.current as VeltoGame;
        if (GameManager.Exists) GameManager.Instance.vibrationHandler?.Haptic(HapticTypes.Success);
        if (game && game!.cameraController) game.cameraController!.SwitchTo_TransitionCamera();
        previousPart = Player.current is { } runner && runner ? runner.CurrentPart() : null;
        if (game && Zolvi.Runtime.Level.current is VeltoLevel level && level && !IsLastGate(game!, level)) LayNextPiece(game!, level);
        if (signHolder) signHolder!.SetActive(false);
        if (game && game!.veltoPanel) game.veltoPanel!.SelectionAnimation(selectionIndex);
    }

    /// <summary>Joins the new piece's middle lane to the node at the end of the chosen lane.</summary>
    public void SetConnectionProperty(JunctionSwitch jswitch, Node node, int index)
    {
        Part next = newPart!.GetComponent<Part>()!;
        node.AddConnection(next.tracks[1], 0);
        JunctionSwitch.Bridge bridge = jswitch.bridges[0];
        bridge.a = 1;
        bridge.b = 0;
        node.UpdateConnectedSplines();
        if (previousPart) previousPart!.tracks[index].Rebuild();
        next.tracks[index].Rebuild();
        next.tracks[index].SetDirty();
    }

    // A level whose question pool ran dry ends at this gate, as the life game places the end platform then.
    private static bool IsLastGate(VeltoGame game, VeltoLevel level) =>
        level.questionIndex == level.questions.Length - 1 || game.playerDeath || game.noQuestionLeft;

    private void LayNextPiece(VeltoGame game, VeltoLevel level)
    {
        whichSide = GetSide();
        if (whichSide == WhichSideOfPart.Null || previousPart is null || game.part is null) return;
        (int index, Node node) = whichSide switch
        {
            WhichSideOfPart.Right => (2, previousPart.rightJunction),
            WhichSideOfPart.Left => (0, previousPart.leftJunction),
            _ => (1, previousPart.middleJunction),
        };
        junction = node.transform;
        JunctionSwitch jswitch = node.GetComponent<JunctionSwitch>()!;
        if (index == 2) previousPartRightSwitch = jswitch;
        else if (index == 0) previousPartLeftSwitch = jswitch;
        else previousPartMiddleSwitch = jswitch;

        newPart = Instantiate(game.part, junction.position, Quaternion.identity, level.transform);
        SetConnectionProperty(jswitch, node, index);
        level.partList.Add(newPart);
    }
}
