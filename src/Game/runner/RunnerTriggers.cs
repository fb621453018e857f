/*
 * Takes a level from gate to gate and on to its close. EnterGate treats the runner's lane as the
 * answer, applies its effects, moves the questions on and only then lets the gate lay the next
 * piece. PickUp changes the resources and has the current piece's answers checked again.
 * EnterFinal clears the track and closes the level by a death from an answer, by old age or alive.
 * The state lives in the runner, its level and the managers.
 */
using Velto.Platform;

/// <summary>What the runner does at gates, pick-ups and the end platform.</summary>
internal static class RunnerTriggers
{
    public static void EnterGate(Player runner, GameObject gateObject)
    {
        Sign? gate = gateObject.GetComponent<Sign>();
        if (gate is not { IsAlive: true } || Player.Live(runner.currentGame) is null) return;
        // Set before Activate, which hands this lane to the selection animation and, for a dying
        // runner, to BeginDying.
        gate.selectionIndex = runner.lineNumber;
        SoundManager.Play(SoundCue.GatePassed);
        if (runner.CurrentPart() is { IsAlive: true } piece) piece.lockable = false;
        runner.currentGame.CheckAnswersEffects(runner.lineNumber);
        if (runner.currentGame.CurrentQuestion is { EffectType: EffectType.Aging }) runner.GrowCharater(true);
        // Lanes stay shut until OpenLanes runs again; swipes made meanwhile are dropped, not
        // queued.
        runner.canChangeLine = false;
        gate.questionMark.IfAlive()?.RemoveQuestionMark();
        GameManager.Instance.isContinue = false;
        // The next question is chosen before the gate lays the next piece: when none is left, this
        // gate ends the level instead of laying a piece that repeats the question just answered.
        bool goesOn = runner.currentlevel.questionIndex + 1 < runner.currentlevel.questions.Length && !runner.currentGame.IsDying;
        // With five questions, index 3 goes on (4 < 5) but index 4 does not (5 < 5 fails).
        if (goesOn) runner.currentGame.ChooseQuestionAfterGate();
        if (!runner.instantiate)
        {
            // The flag set below keeps a repeated gate entry from laying a second piece while it
            // stays true.
            gate.Activate();
            runner.instantiate = true;
        }
        runner.currentGame.CheckFinalState();
        // NoQuestionLeft is read afresh because choosing the question above may have emptied the
        // pool.
        if (goesOn && !runner.currentGame.NoQuestionLeft) runner.currentGame.CheckNextAnswerPrecondition(gateObject);
        if (runner.currentGame.IsDying) GameManager.Instance.deathLineNumbers.Add(runner.lineNumber);
    }

    public static void PickUp(Player runner, GameObject item, int coin, int heart, int education, SoundCue cue)
    {
        SoundManager.Play(cue);
        if (item.GetComponent<Coin>() is { IsAlive: true } pickUp) pickUp.Collect();
        // Added before the recheck, so the answers are judged on the new amounts; without a live
        // piece the resources still count.
        CharacterResources.Add(runner.playerFeatures, coin, heart, education);
        if (Player.Live(runner.currentGame) is { } game && runner.CurrentPart() is { IsAlive: true } piece) game.CheckAllAnswerPrecondition(piece);
    }

    public static void EnterFinal(Player runner, GameObject platform)
    {
        OptionalManagers.Find<IOfferPanel>()?.KeepResource();
        GameManager.Instance.vibrationHandler?.Haptic(HapticTypes.Success);
        // Without a live game this falls back to 1. WriteFeature then runs only in the dying
        // branch, whereas several levels run it here, whatever the ending.
        int levelCount = Player.Live(runner.currentGame)?.Levels is { } levels ? levels.all.Count : 1;
        if (levelCount != 1) runner.WriteFeature();
        DeleteParts(runner);
        int subGameLevel = DataManager.Instance.GetSubGameLevel();
        if (runner.Hud is { IsAlive: true } hud) LocalizedText.Content(hud.finalText, new ContentText(runner.currentlevel.FinalText, runner.currentlevel.FinalTextChinese));
        runner.finalObject = platform;
        WinFX? fx = platform.GetComponent<WinFX>();

        // Tested first, so a death from an answer on the last level is not treated as old age.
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
        // Also empties the level's piece list, so a later call cannot hand the same pieces back
        // twice.
        runner.currentlevel.BeforeRemoval();
    }
}
