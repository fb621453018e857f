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
        if (o.CompareTag(SignTag)) Triggers.EnterGate(o);
        if (o.CompareTag(StartTag)) Triggers.EnterStart();
        // The three amounts run coin, heart, education, whereas SetPlayerResources takes education
        // before heart.
        if (o.CompareTag(CoinTag)) Triggers.PickUp(o, 1, 0, 0, SoundCue.PickupCoin);
        if (o.CompareTag(HeartTag)) Triggers.PickUp(o, 0, 1, 0, SoundCue.PickupHeart);
        if (o.CompareTag(EducationTag)) Triggers.PickUp(o, 0, 0, 1, SoundCue.PickupEducation);
        if (o.CompareTag(FinalTag)) Triggers.EnterFinal(o);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (!other.gameObject.CompareTag(StartTag)) return;
        // The flag starts true, so the first exit from a start trigger skips this block and clears
        // it below; the next exit finds it false, shows the signs and takes the swipes queued so
        // far.
        if (!init)
        {
            if (Live(currentGame) is { } game) game.SetPartSigns();
            if (Hud is { IsAlive: true } hud) hud.HighlightSign(1);
            if (Cameras is { IsAlive: true } cameras) cameras.SwitchTo_MainCamera();
            OpenLanes();
        }
        instantiate = false;
        init = false;
        // Runs on the first exit too; the coroutine waits 0.1 seconds before it asks the game to
        // check the runner's lane.
        StartCoroutine(CheckTrack());
    }

    public RunnerTriggers Triggers => triggers ??= new RunnerTriggers(this);

    private RunnerTriggers? triggers;

    /// <summary>
    /// Null when the game is missing or destroyed; unlike Hud, it does not fall back on
    /// SubGame.current.
    /// </summary>
    internal KavoCameraController? Cameras => Live(currentGame)?.Cameras;
}
