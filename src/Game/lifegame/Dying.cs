using System.Collections;

/// <summary>
/// A deadly answer, from the gate to the question of going on: the skull shows for a second,
/// then the level ends and the game manager offers the second chance or ends the life. The
/// wait runs on the life game, so it ends with the level it began in.
/// </summary>
public sealed class Dying
{
    /// <summary>How long the skull shows before the second chance is offered.</summary>
    public const float OfferDelay = 1f;

    private readonly VeltoGame game;

    public Dying(VeltoGame game) => this.game = game;

    /// <summary>The gate of a deadly answer has been passed on a lane: the HUD shows the skull there.</summary>
    public void Begin(int lane)
    {
        if (game.veltoPanel.IfAlive() is { } hud) hud.ShowDeath(lane);
        game.StartCoroutine(AskToGoOn());
    }

    private IEnumerator AskToGoOn()
    {
        yield return new WaitForSeconds(OfferDelay);
        OptionalManagers.Find<IAttributionEvents>()?.LogDiedAtDeadlyQuestion();
        game.CheckContinue();
    }
}
