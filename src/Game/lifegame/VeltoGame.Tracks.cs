/// <summary>
/// The gate of the runner's piece as the player sees it: the question and answers on the HUD,
/// lane colours green, blue and red when open and grey when closed, and a lock, question mark
/// or skull over each lane.
/// </summary>
public partial class VeltoGame
{
    /// <summary>Prepares the runner's piece and the HUD for the current question.</summary>
    public void SetPartSigns()
    {
        Part? piece = RunnerPiece();
        if (piece is not null) CheckAllAnswerPrecondition(piece);
        if (!veltoPanel) return;
        VeltoPanel hud = veltoPanel!;
        if (currentQuestion is null)
        {
            hud.HideSkulls();
            return;
        }
        hud.question.text = currentQuestion.QuestionText;
        for (int i = 0; i < 3; i++)
        {
            AnswerUI box = hud.Answer(i);
            Answers? answer = i < currentQuestion.Answers.Count ? currentQuestion.Answers[i] : null;
            box.answerText.text = answer?.AnswerText ?? "";
            HideCosts(box);
            if (answer is null) continue;
            foreach (PlayerFeatures condition in answer.Precondition) SetAnswerPreconditionText(box, condition);
        }
        hud.ResetSigns();
    }

    public void LockTrack(GameObject? trackMesh)
    {
        SetMaterial(trackMesh, grayTrackMat);
        int lane = LaneOfRunnerPiece(trackMesh, out Part? piece);
        if (lane < 0) return;
        piece!.ShowSign(lane, LaneSign.Locked);
        PaintBox(lane, grayColor, LaneSign.Locked, SurfacePattern.None);
    }

    /// <summary>Gives an open lane of the runner's piece its colour: green, blue and red from left to right.</summary>
    public void UnlockTrack(GameObject? trackMesh)
    {
        int lane = LaneOfRunnerPiece(trackMesh, out Part? piece);
        if (lane < 0) return;
        SetMaterial(trackMesh, OpenMaterial(lane));
        piece!.ShowSign(lane, LaneSign.Open);
        PaintBox(lane, lane == 0 ? greenColor : lane == 1 ? blueColor : redColor, LaneSign.Open, OpenMaterial(lane)?.pattern ?? SurfacePattern.None);
    }

    public void ShowDeadlyTrack(GameObject? trackMesh)
    {
        SetMaterial(trackMesh, grayTrackMat);
        int lane = LaneOfRunnerPiece(trackMesh, out Part? piece);
        if (lane < 0) return;
        piece!.ShowSign(lane, LaneSign.Deadly);
        PaintBox(lane, grayColor, LaneSign.Deadly, SurfacePattern.None);
        piece.Close(lane);
    }

    /// <summary>Moves the runner off a closed lane of its piece, towards the nearest open one.</summary>
    public void CheckMyTrackPrecondition()
    {
        Player runner = Player.current;
        Part? piece = RunnerPiece();
        if (runner is null || piece is null) return;
        int lane = currentLevel.tracks.IndexOf(runner.splineFollower.spline!);
        if (!piece.IsClosed(lane)) return;
        if (lane == 0)
        {
            runner.Right();
            if (piece.IsClosed(1)) runner.Right();
        }
        else if (lane == 1)
        {
            if (piece.IsClosed(2)) runner.Left();
            else runner.Right();
        }
        else if (lane == 2)
        {
            runner.Left();
            if (piece.IsClosed(1)) runner.Left();
        }
    }

    /// <summary>Hides the question and the answers at the end of the level.</summary>
    public void HidePanel()
    {
        if (!veltoPanel) return;
        HideHolder(veltoPanel!.question);
        for (int i = 0; i < 3; i++) HideHolder(veltoPanel.Answer(i).answerText);
    }

    /// <summary>The track piece the runner is on; on the run-up of a level, the first piece it leads to.</summary>
    public Part? RunnerPiece()
    {
        if (Player.current is not { } runner || !runner) return null;
        if (runner.CurrentPart() is { } piece) return piece;
        if (!currentLevel || currentLevel.tracks.Count < 3 || currentLevel.tracks[1] is not { } lane || !lane) return null;
        return lane.transform.parent?.parent?.GetComponent<Part>();
    }

    private int LaneOfRunnerPiece(GameObject? trackMesh, out Part? piece)
    {
        piece = RunnerPiece();
        return piece is null ? -1 : piece.LaneOf(trackMesh);
    }

    private Material? OpenMaterial(int lane) => lane == 0 ? greenTrackMat : lane == 1 ? blueTrackMat : redTrackMat;

    // The box wears its lane's pattern, so lane and answer match without telling colours apart.
    private void PaintBox(int lane, Color fill, LaneSign sign, SurfacePattern pattern)
    {
        if (!veltoPanel) return;
        veltoPanel!.PaintAnswer(lane, fill, ZV.Zolvi.DarkColor(fill, 30), sign, pattern);
    }

    private static void HideCosts(AnswerUI box)
    {
        HideHolder(box.answerCoinPreconText);
        HideHolder(box.answerHeartPreconText);
        HideHolder(box.answerEduPreconText);
        if (box.costHolder) box.costHolder!.SetActive(false);
    }

    private static void HideHolder(Text? text)
    {
        if (text is not null && text && text.transform.parent is { } holder) holder.gameObject.SetActive(false);
    }

    private static void SetMaterial(GameObject? trackMesh, Material? material)
    {
        if (!trackMesh || material is null) return;
        if (trackMesh!.GetComponent<MeshRenderer>() is { } renderer) renderer.sharedMaterial = material;
    }
}
