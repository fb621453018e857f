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
