using Velto.Platform;

/// <summary>
/// The gate at the end of a track piece. The lane the runner passes it on is the answer; the
/// gate then lays the next piece at the end of that lane and joins the lane to the new middle lane.
/// </summary>
internal class Sign : Component, IReusable
{
    public Part? partToOpen;
    public GameObject? signHolder;
    public GameObject? textMesh;
    public int selectionIndex;
    public QuestionMark? questionMark;
    public Part? previousPart;
    /// <summary>The switch at the end of the lane the gate was passed on, by lane.</summary>
    public JunctionSwitch?[] previousPartSwitches = new JunctionSwitch?[Part.LaneCount];
    public Transform? junction;

    /// <summary>The lane of the previous piece the gate was passed on, or -1.</summary>
    public int sideLane = -1;

    /// <summary>The piece this gate built ahead, if any.</summary>
    public GameObject? newPart;

    public override void Awake()
    {
        signHolder.IfAlive()?.SetActive(false);
    }

    /// <summary>A reused piece's gate has been passed by no one yet.</summary>
    public void ResetForReuse()
    {
        signHolder.IfAlive()?.SetActive(false);
        selectionIndex = 0;
        previousPart = null;
        Array.Clear(previousPartSwitches);
        junction = null;
        sideLane = -1;
        newPart = null;
    }

    /// <summary>Which lane of the previous piece the runner is on, or -1.</summary>
    public int GetSide()
    {
        Spline? lane = Player.current is { IsAlive: true } p && p.splineFollower ? p.splineFollower.spline : null;
        if (lane is not { IsAlive: true } || previousPart is not { IsAlive: true }) return -1;
        return Array.IndexOf(previousPart.tracks, lane);
    }

    /// <summary>Passing the gate: lays the next piece unless the level ends here, plays the selection, and hands a death to the life game.</summary>
    public void Activate()
    {
        ILifeRun? game = SubGame.current as ILifeRun;
        GameManager.Instance.vibrationHandler?.Haptic(HapticTypes.Success);
        game = Player.Live(game);
        game?.Cameras.IfAlive()?.SwitchTo_TransitionCamera();
        previousPart = Player.current is { IsAlive: true } runner ? runner.CurrentPart() : null;
        if (game is not null && Zolvi.Runtime.Level.current is VeltoLevel level && level && !IsLastGate(game, level)) LayNextPiece(game, level);
        signHolder.IfAlive()?.SetActive(false);
        game?.Hud.IfAlive()?.SelectionAnimation(selectionIndex);
        if (game is { IsDying: true }) game.BeginDying(selectionIndex);
    }

    /// <summary>Joins the new piece's middle lane to the node at the end of the chosen lane.</summary>
    public void SetConnectionProperty(JunctionSwitch jswitch, Node node, int index)
    {
        Part next = newPart!.GetComponent<Part>()!;
        node.AddConnection(next.tracks[1], 0);
        next.entry = node;
        JunctionSwitch.Bridge bridge = jswitch.bridges[0];
        bridge.a = 1;
        bridge.b = 0;
        node.UpdateConnectedSplines();
        previousPart.IfAlive()?.tracks[index].Rebuild();
        next.tracks[index].Rebuild();
        next.tracks[index].SetDirty();
    }

    // A level whose question pool ran dry ends at this gate, as the life game places the end platform then.
    private static bool IsLastGate(ILifeRun game, VeltoLevel level) =>
        level.questionIndex == level.questions.Length - 1 || game.IsDying || game.NoQuestionLeft;

    private void LayNextPiece(ILifeRun game, VeltoLevel level)
    {
        sideLane = GetSide();
        if (sideLane < 0 || previousPart is not { IsAlive: true } || game.PieceTemplate is null) return;
        int index = sideLane;
        Node node = previousPart.Junction(index);
        junction = node.transform;
        JunctionSwitch jswitch = node.GetComponent<JunctionSwitch>()!;
        previousPartSwitches[index] = jswitch;

        newPart = TemplatePool.Current.Take(game.PieceTemplate, junction.position, Quaternion.identity, level.transform);
        SetConnectionProperty(jswitch, node, index);
        level.partList.Add(newPart);
    }
}
