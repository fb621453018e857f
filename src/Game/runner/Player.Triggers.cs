using System.Globalization;
using Velto.Platform;

/// <summary>What the runner does at gates, start triggers, pick-ups and the end platform.</summary>
public partial class Player
{
    public const string SignTag = "Sign";
    public const string StartTag = "Start";
    public const string CoinTag = "Coin";
    public const string HeartTag = "Heart";
    public const string EducationTag = "Education";
    public const string FinalTag = "Final";

    public override void OnTriggerEnter(Collider other)
    {
        GameObject o = other.gameObject;
        if (o.CompareTag(SignTag)) EnterGate(o);
        if (o.CompareTag(StartTag)) EnterStart();
        if (o.CompareTag(CoinTag)) PickUp(o, 1, 0, 0, SoundCue.PickupCoin);
        if (o.CompareTag(HeartTag)) PickUp(o, 0, 1, 0, SoundCue.PickupHeart);
        if (o.CompareTag(EducationTag)) PickUp(o, 0, 0, 1, SoundCue.PickupEducation);
        if (o.CompareTag(FinalTag)) EnterFinal(o);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (!other.gameObject.CompareTag(StartTag)) return;
        if (!init)
        {
            if (currentGame) currentGame.SetPartSigns();
            if (Hud is { IsAlive: true } hud) hud.HighlightSign(1);
            if (Cameras is { IsAlive: true } cameras) cameras.SwitchTo_MainCamera();
            OpenLanes();
        }
        instantiate = false;
        init = false;
        StartCoroutine(CheckTrack());
    }

    private void EnterGate(GameObject gateObject)
    {
        Sign? gate = gateObject.GetComponent<Sign>();
        if (gate is not { IsAlive: true } || !currentGame) return;
        gate.selectionIndex = lineNumber;
        SoundManager.Play(SoundCue.GatePassed);
        if (CurrentPart() is { IsAlive: true } piece) piece.lockable = false;
        currentGame.CheckAnswersEffects(lineNumber);
        if (currentGame.currentQuestion is { EffectType: EffectType.Aging }) GrowCharater(true);
        canChangeLine = false;
        if (gate.questionMark) gate.questionMark!.RemoveQuestionMark();
        if (GameManager.Exists) GameManager.Instance.isContinue = false;
        // The next question is chosen before the gate lays the next piece: when none is left, this
        // gate ends the level instead of laying a piece that repeats the question just answered.
        bool goesOn = currentlevel.questionIndex + 1 < currentlevel.questions.Length && !currentGame.playerDeath;
        if (goesOn) currentGame.ChooseQuestionAfterGate();
        if (!instantiate)
        {
            gate.Activate();
            instantiate = true;
        }
        currentGame.CheckFinalState();
        if (goesOn && !currentGame.noQuestionLeft) currentGame.CheckNextAnswerPrecondition(gateObject);
        if (currentGame.playerDeath && GameManager.Exists) GameManager.Instance.deathLineNumbers.Add(lineNumber);
    }

    private void EnterStart()
    {
        lineNumber = 1;
        if (MenuManager.Exists && MenuManager.Instance.GetPanel<EndGamePanel>() is { IsAlive: true } end && end.collectableHolder)
            end.collectableHolder!.SetActive(true);
    }

    private void PickUp(GameObject item, int coin, int heart, int education, SoundCue cue)
    {
        SoundManager.Play(cue);
        if (item.GetComponent<Coin>() is { IsAlive: true } pickUp) pickUp.Collect();
        CharacterResources.Add(playerFeatures, coin, heart, education);
        if (currentGame && CurrentPart() is { IsAlive: true } piece) currentGame.CheckAllAnswerPrecondition(piece);
    }

    private void EnterFinal(GameObject platform)
    {
        OptionalManagers.Find<IOfferPanel>()?.KeepResource();
        if (GameManager.Exists) GameManager.Instance.vibrationHandler?.Haptic(HapticTypes.Success);
        int levelCount = currentGame && currentGame.levels is not null ? currentGame.levels.all.Count : 1;
        if (levelCount != 1) WriteFeature();
        DeleteParts();
        int subGameLevel = DataManager.Instance.GetSubGameLevel();
        if (Hud is { IsAlive: true } hud) hud.finalText.text = currentlevel.FinalText;
        finalObject = platform;
        WinFX? fx = platform.GetComponent<WinFX>();

        if (currentGame.playerDeath)
        {
            if (levelCount == 1) WriteFeature();
            Stop();
        }
        else if (subGameLevel == levelCount) DieOfOldAge(fx);
        else EndLevelAlive(fx);

        if (Cameras is { IsAlive: true } cameras) cameras.SwitchTo_FinalCamera();
        currentlevel.questionIndex = 0;
    }

    private void DieOfOldAge(WinFX? fx)
    {
        naturalDeath = true;
        StartCoroutine(PlayerDeath(fx, false));
        if (Hud is { IsAlive: true } hud && hud.finalTextObj) hud.finalTextObj!.SetActive(true);
        isDead = true;
        currentGame.Win();
        DataManager data = DataManager.Instance;
        data.SetLastPlayerIndex(data.GetLastPlayerIndex() + 1);
        data.SetCurrentPlayer("");
    }

    private void EndLevelAlive(WinFX? fx)
    {
        naturalDeath = false;
        SoundManager.Play(SoundCue.Win);
        if (currentlevel.increaseAge) GrowCharater(false);
        Clap();
        if (fx) fx!.PlayWinFX();
        if (Hud is { IsAlive: true } hud && hud.finalTextObj) hud.finalTextObj!.SetActive(true);
        currentGame.Win();
    }

    /// <summary>Removes the run-up, the start trigger and every track piece of the level.</summary>
    private void DeleteParts()
    {
        if (currentlevel.splineStuff) Destroy(currentlevel.splineStuff);
        if (currentlevel.startTrigger) Destroy(currentlevel.startTrigger);
        foreach (GameObject piece in currentlevel.partList)
            if (piece) Destroy(piece);
        currentlevel.partList.Clear();
    }

    private KavoCameraController? Cameras => currentGame ? currentGame.cameraController : null;
}
