/// <summary>The life HUD.</summary>
public class VeltoPanel : Component
{
    /// <summary>Shows the net resource changes of the answer just taken above its lane.</summary>
    public virtual void DisplayAnswerStats(int lineNumber, int coin, int heart, int education)
    {
        if (SubGame.current is VeltoGame game) game.ResetAnswerStats();
    }
}
