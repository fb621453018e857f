/// <summary>
/// The runner's lane changes: a swipe moves it to the next open lane, a swipe of the run-up is
/// kept until the first piece opens the lanes, and the model glides across to its new lane.
/// </summary>
internal sealed class RunnerLanes
{
    private readonly Player runner;

    public RunnerLanes(Player runner)
    {
        this.runner = runner;
    }

    /// <summary>Lanes swiped to in the run-up and not taken yet: negative to the left.</summary>
    public int queuedSwipes => queuedLanes;

    /// <summary>Drops what is left of a glide, as a new level puts the runner at its start.</summary>
    public void ResetGlide() => laneShift = Vector3.zero;

    /// <summary>The track piece whose lane the runner follows: the piece is two levels above the lane.</summary>
    public Part? CurrentPart()
    {
        Spline? lane = runner.splineFollower ? runner.splineFollower.spline : null;
        if (lane is not { IsAlive: true } || !lane) return null;
        Transform? holder = lane.transform.parent;
        Transform? piece = holder is not { IsAlive: true } ? null : holder.parent;
        return piece is not { IsAlive: true } ? null : piece.GetComponent<Part>();
    }

    /// <summary>Puts the runner at the start of a new level's run-up path.</summary>
    public void PlaceOnLevelStart(VeltoLevel? level)
    {
        if (!level || !level!.splineStuff) return;
        Spline? runUp = level.splineStuff!.GetComponentInChildren<Spline>();
        if (runUp is not { IsAlive: true }) return;
        SplineFollower follower = runner.splineFollower;
        follower.direction = Spline.Direction.Forward;
        follower.spline = runUp;
        follower.SetPercent(0.0);
        ResetGlide();
    }

    // What is left of the sideways jump of the last lane change; it shrinks to nothing.
    private Vector3 laneShift;

    // Lanes swiped to in the run-up, after the tap and before the first piece lets the runner
    // change lane: kept and taken as soon as it may (negative to the left).
    private int queuedLanes;
    private bool lanesOpened;

    public void Left()
    {
        if (!runner.canChangeLine)
        {
            QueueSwipe(-1);
            return;
        }
        runner.StartOfRun();
        int before = runner.lineNumber;
        if (runner.lineNumber == 2)
        {
            if (!runner.CheckTrackInvisible(1)) runner.lineNumber = 1;
            else if (!runner.CheckTrackInvisible(0)) runner.lineNumber = 0;
        }
        else if (runner.lineNumber == 1 && !runner.CheckTrackInvisible(0)) runner.lineNumber = 0;
        LaneSound(before, runner.lineNumber, 0);
        SetLane();
    }

    public void Right()
    {
        if (!runner.canChangeLine)
        {
            QueueSwipe(1);
            return;
        }
        runner.StartOfRun();
        int before = runner.lineNumber;
        if (runner.lineNumber == 0)
        {
            if (!runner.CheckTrackInvisible(1)) runner.lineNumber = 1;
            else if (!runner.CheckTrackInvisible(2)) runner.lineNumber = 2;
        }
        else if (runner.lineNumber == 1 && !runner.CheckTrackInvisible(2)) runner.lineNumber = 2;
        LaneSound(before, runner.lineNumber, 2);
        SetLane();
    }

    // Only the run-up keeps a swipe: after a gate, a late swipe meant for the question just
    // answered must not move the runner on the next piece.
    private void QueueSwipe(int direction)
    {
        if (runner.animationInit || lanesOpened) return;
        queuedLanes = Math.Clamp(queuedLanes + direction, -2, 2);
        // The answer box the swipe will take lights up at once, so the swipe is seen to count.
        if (runner.Hud is { IsAlive: true } hud) hud.HighlightSign(Math.Clamp(runner.lineNumber + queuedLanes, 0, 2));
    }

    /// <summary>The first piece lets the runner change lane: the swipes of the run-up are taken now.</summary>
    public void OpenLanes()
    {
        runner.canChangeLine = true;
        lanesOpened = true;
        int queued = queuedLanes;
        queuedLanes = 0;
        for (; queued < 0; queued++) Left();
        for (; queued > 0; queued--) Right();
    }

    // A swipe that moved the runner whooshes; one stopped by locked lanes, short of the edge, bumps.
    private static void LaneSound(int before, int after, int edge)
    {
        if (after != before) SoundManager.Play(SoundCue.LaneChange);
        else if (before != edge) SoundManager.Play(SoundCue.LaneLocked);
    }

    public void SetLane()
    {
        VeltoPanel? hud = runner.Hud;
        hud.IfAlive()?.HighlightSign(runner.lineNumber);
        if (runner.lineNumber < 0 || runner.lineNumber >= runner.currentlevel.tracks.Count) return;
        Vector3 before = runner.transform.position;
        Spline? was = runner.splineFollower.spline;
        runner.splineFollower.spline = runner.currentlevel.tracks[runner.lineNumber];
        // The spline swap moves the runner at once; the model glides across instead. The position
        // before already holds what was left of the last glide, so it is not added a second time.
        laneShift = before - runner.transform.position;
        runner.transform.position += laneShift;
        if (!ReferenceEquals(was, runner.splineFollower.spline)) runner.Family.Hop();
    }

    public void ApplyLaneShift()
    {
        if (laneShift.sqrMagnitude <= 0f) return;
        float step = runner.laneGlideSpeed * Time.deltaTime;
        float left = laneShift.magnitude;
        laneShift = left <= step ? Vector3.zero : laneShift * ((left - step) / left);
        runner.transform.position += laneShift;
    }
}
