/// <summary>
/// The gate of the runner's piece as the player sees it: which lanes are open for the life game's
/// question, lane colours green, blue and red when open and grey when closed, a lock, question
/// mark or skull over each lane, and the question, answers and costs on the HUD.
/// </summary>
internal sealed class GateView
{
    private readonly VeltoGame game;

    public GateView(VeltoGame game)
    {
        this.game = game;
    }

    /// <summary>Prepares the runner's piece and the HUD for the current question.</summary>
    public void SetPartSigns()
    {
        Part? piece = RunnerPiece();
        if (piece is { IsAlive: true }) OpenLanes(piece);
        if (!game.veltoPanel) return;
        VeltoPanel hud = game.veltoPanel!;
        Question? question = game.currentQuestion;
        if (question is null)
        {
            hud.HideSkulls();
            return;
        }
        LocalizedText.Content(hud.question, new ContentText(question.QuestionText, question.QuestionTextChinese));
        for (int i = 0; i < 3; i++)
        {
            AnswerUI box = hud.Answer(i);
            Answers? answer = i < question.Answers.Count ? question.Answers[i] : null;
            LocalizedText.Content(box.answerText, answer is null ? ContentText.None : new ContentText(answer.AnswerText, answer.AnswerTextChinese));
            HideCosts(box);
            if (answer is null) continue;
            foreach (PlayerFeatures condition in answer.Precondition) ShowCost(box, condition);
        }
        hud.ResetSigns();
    }

    /// <summary>Opens or locks the three lanes of a track piece for the current question.</summary>
    public void OpenLanes(Part part)
    {
        if (!part || game.currentQuestion is null) return;
        for (int lane = 0; lane < Part.LaneCount; lane++) part.SetClosed(lane, !OpenOrLock(lane, part.Mesh(lane)));
        if (VeltoGame.IsContinue) CloseDeadlyLanes(part);
    }

    public void Lock(GameObject? trackMesh)
    {
        SetMaterial(trackMesh, game.grayTrackMat);
        int lane = LaneOfRunnerPiece(trackMesh, out Part? piece);
        if (lane < 0) return;
        piece!.ShowSign(lane, LaneSign.Locked);
        PaintBox(lane, game.grayColor, LaneSign.Locked, SurfacePattern.None);
    }

    /// <summary>Gives an open lane of the runner's piece its colour: green, blue and red from left to right.</summary>
    public void Unlock(GameObject? trackMesh)
    {
        int lane = LaneOfRunnerPiece(trackMesh, out Part? piece);
        if (lane < 0) return;
        SetMaterial(trackMesh, OpenMaterial(lane));
        piece!.ShowSign(lane, LaneSign.Open);
        Color fill = lane == 0 ? game.greenColor : lane == 1 ? game.blueColor : game.redColor;
        PaintBox(lane, fill, LaneSign.Open, OpenMaterial(lane)?.pattern ?? SurfacePattern.None);
    }

    public void ShowDeadly(GameObject? trackMesh)
    {
        SetMaterial(trackMesh, game.grayTrackMat);
        int lane = LaneOfRunnerPiece(trackMesh, out Part? piece);
        if (lane < 0) return;
        piece!.ShowSign(lane, LaneSign.Deadly);
        PaintBox(lane, game.grayColor, LaneSign.Deadly, SurfacePattern.None);
        piece.Close(lane);
    }

    /// <summary>Moves the runner off a closed lane of its piece, towards the nearest open one.</summary>
    public void LeaveClosedLane()
    {
        Player runner = Player.current;
        Part? piece = RunnerPiece();
        if (runner is not { IsAlive: true } || piece is not { IsAlive: true }) return;
        int lane = game.currentLevel.tracks.IndexOf(runner.splineFollower.spline!);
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
        if (!game.veltoPanel) return;
        HideHolder(game.veltoPanel!.question);
        for (int i = 0; i < 3; i++) HideHolder(game.veltoPanel.Answer(i).answerText);
    }

    /// <summary>The track piece the runner is on; on the run-up of a level, the first piece it leads to.</summary>
    public Part? RunnerPiece()
    {
        if (Player.current is not { IsAlive: true } runner || !runner) return null;
        if (runner.CurrentPart() is { IsAlive: true } piece) return piece;
        VeltoLevel level = game.currentLevel;
        if (!level || level.tracks.Count < 3 || level.tracks[1] is not { IsAlive: true } lane || !lane) return null;
        return lane.transform.parent.IfAlive()?.parent.IfAlive()?.GetComponent<Part>();
    }

    /// <summary>Shows a resource condition on an answer box, a cost as its price and a need as a badge; other conditions show nothing.</summary>
    public static void ShowCost(AnswerUI answer, PlayerFeatures? af)
    {
        if (af is null || answer is null) return;
        switch (af.featureType)
        {
            case FeatureEnum.Coin:
                ShowCost(answer, answer.answerCoinPreconText, af.coin, af.need);
                break;
            case FeatureEnum.Heart:
                ShowCost(answer, answer.answerHeartPreconText, af.heart, af.need);
                break;
            case FeatureEnum.Education:
                ShowCost(answer, answer.answerEduPreconText, af.education, af.need);
                break;
        }
    }

    private bool OpenOrLock(int lane, GameObject? trackMesh)
    {
        List<Answers> answers = game.currentQuestion!.Answers;
        bool open = lane >= answers.Count || AnswerRules.MeetsAll(game.CurrentFeatures, answers[lane].Precondition);
        if (open) Unlock(trackMesh);
        else Lock(trackMesh);
        return open;
    }

    // On a second chance the lanes that killed the character are shown as deadly and stay closed.
    private void CloseDeadlyLanes(Part part)
    {
        List<Answers> answers = game.currentQuestion!.Answers;
        foreach (int lane in GameManager.Instance.deathLineNumbers)
        {
            if (lane is < 0 or > 2 || lane >= answers.Count || !AnswerRules.HasDeadlyEffect(answers[lane])) continue;
            part.Close(lane);
            ShowDeadly(part.Mesh(lane));
        }
    }

    private int LaneOfRunnerPiece(GameObject? trackMesh, out Part? piece)
    {
        piece = RunnerPiece();
        return piece is not { IsAlive: true } ? -1 : piece.LaneOf(trackMesh);
    }

    private Material? OpenMaterial(int lane) => lane == 0 ? game.greenTrackMat : lane == 1 ? game.blueTrackMat : game.redTrackMat;

    // The box wears its lane's pattern, so lane and answer match without telling colours apart.
    private void PaintBox(int lane, Color fill, LaneSign sign, SurfacePattern pattern)
    {
        if (!game.veltoPanel) return;
        game.veltoPanel!.PaintAnswer(lane, fill, ZV.Zolvi.DarkColor(fill, 30), sign, pattern);
    }

    private static void ShowCost(AnswerUI answer, Text? text, int amount, bool need)
    {
        if (text is { IsAlive: true } && text) CostLook.Show(text, amount, need);
        answer.costHolder.IfAlive()?.SetActive(true);
    }

    private static void HideCosts(AnswerUI box)
    {
        HideHolder(box.answerCoinPreconText);
        HideHolder(box.answerHeartPreconText);
        HideHolder(box.answerEduPreconText);
        box.costHolder.IfAlive()?.SetActive(false);
    }

    private static void HideHolder(Text? text)
    {
        if (text is { IsAlive: true } && text && text.transform.parent is { IsAlive: true } holder) holder.gameObject.SetActive(false);
    }

    private static void SetMaterial(GameObject? trackMesh, Material? material)
    {
        if (!trackMesh || material is null) return;
        if (trackMesh!.GetComponent<MeshRenderer>() is { IsAlive: true } renderer) renderer.sharedMaterial = material;
    }
}

/// <summary>
/// How an answer box tells a price from a need: a price (paid when the lane is taken) is a dark
/// pill with its amount, a need (it must hold, nothing is paid) a light badge reading "72+".
/// </summary>
internal static class CostLook
{
    public static readonly Color PriceFill = new(0.1f, 0.08f, 0.16f, 0.55f);
    public static readonly Color BadgeFill = new(1f, 1f, 1f, 0.92f);
    public static readonly Color BadgeOutline = new(0.23f, 0.18f, 0.31f, 1f);
    public static readonly Color BadgeInk = new(0.23f, 0.18f, 0.31f, 1f);

    /// <summary>Writes the amount on its pill in the look of a price or of a need, and shows the pill.</summary>
    public static void Show(Text text, int amount, bool need)
    {
        text.text = need ? NumberTexts.AtLeast(amount) : NumberTexts.Of(amount);
        text.color = need ? BadgeInk : Color.white;
        if (text.transform.parent is not { IsAlive: true } holder) return;
        if (holder.GetComponent<Image>() is { IsAlive: true } pill)
        {
            pill.color = need ? BadgeFill : PriceFill;
            pill.outlineColor = BadgeOutline;
            pill.outlineWidth = need ? 4f : 0f;
        }
        holder.gameObject.SetActive(true);
    }
}

/// <summary>
/// The hints of a new player's first level: as each of its first gates opens its lanes, a short
/// line on the HUD tells what the gate's colours and signs mean. The next gate takes the hint
/// away; once the last has been shown the player folder remembers it, and no level shows them again.
/// </summary>
internal sealed class FirstHints
{
    private readonly VeltoGame game;
    private int shownSlot = -1;
    private bool done;

    public FirstHints(VeltoGame game) => this.game = game;

    /// <summary>Called every frame of the level; does nothing once the hints are over.</summary>
    public void Poll()
    {
        if (done || !game.currentLevel || game.veltoPanel is not { IsAlive: true } hud) return;
        int slot = game.currentLevel.questionIndex;
        if (slot == shownSlot) return;
        if (hud.IsHintShown) hud.HideHint();
        if (Player.current is not { IsAlive: true } runner || !runner.canChangeLine) return;
        shownSlot = slot;
        DataManager data = DataManager.Instance;
        if (data.GetTutorialComplete() || !GateQuestions.IsNewPlayersFirstLevel() || NewPlayerRules.HintAt(slot) is not { } key)
        {
            done = true;
            return;
        }
        hud.ShowHint(key);
        if (NewPlayerRules.HintAt(slot + 1) is null) data.SetTutorialComplete(true);
    }
}
