/// <summary>The gate of the runner's piece as the player sees it; see <see cref="GateView"/>.</summary>
public partial class VeltoGame
{
    private GateView? gateView;

    public GateView Gate => gateView ??= new GateView(this);

    /// <summary>Prepares the runner's piece and the HUD for the current question.</summary>
    public void SetPartSigns() => Gate.SetPartSigns();

    /// <summary>Opens or locks the three lanes of a track piece for the current question.</summary>
    public void CheckAllAnswerPrecondition(Part part) => Gate.OpenLanes(part);

    /// <summary>Evaluates the piece the gate just built ahead, if it built one.</summary>
    public void CheckNextAnswerPrecondition(GameObject sign)
    {
        if (!sign || sign.GetComponent<Sign>() is not { IsAlive: true } gate || !gate.newPart) return;
        if (gate.newPart!.GetComponent<Part>() is { IsAlive: true } next) Gate.OpenLanes(next);
    }

    public void LockTrack(GameObject? trackMesh) => Gate.Lock(trackMesh);

    public void UnlockTrack(GameObject? trackMesh) => Gate.Unlock(trackMesh);

    public void ShowDeadlyTrack(GameObject? trackMesh) => Gate.ShowDeadly(trackMesh);

    /// <summary>Moves the runner off a closed lane of its piece, towards the nearest open one.</summary>
    public void CheckMyTrackPrecondition() => Gate.LeaveClosedLane();

    /// <summary>Hides the question and the answers at the end of the level.</summary>
    public void HidePanel() => Gate.HidePanel();

    /// <summary>The track piece the runner is on; on the run-up of a level, the first piece it leads to.</summary>
    public Part? RunnerPiece() => Gate.RunnerPiece();

    /// <summary>Shows the cost of one resource condition on an answer box; other conditions show nothing.</summary>
    public static void SetAnswerPreconditionText(AnswerUI answer, PlayerFeatures? af) => GateView.ShowCost(answer, af);
}
