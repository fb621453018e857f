/// <summary>The life game as the panels reach it: its texts, its roster, its HUD and its answers.</summary>
public interface ILifeGame
{
    /// <summary>The live life game, when the current sub-game is one.</summary>
    static ILifeGame? Current => SubGame.current is { IsAlive: true } game && game is ILifeGame life ? life : null;

    /// <summary>How many people the roster holds.</summary>
    int RosterSize { get; }

    /// <summary>Whether the run's HUD is on show, so there is a run that a pause would hold.</summary>
    bool IsHudShown { get; }

    /// <summary>The sentence of the answer on a lane of the current question; empty for none.</summary>
    string GetDeathSentences(int lineNumber);

    /// <summary>The same sentence in both languages, for a panel that shows it in the language chosen.</summary>
    ContentText DeathSentenceOf(int lineNumber);

    /// <summary>Whether the answer taken in this level kills the character.</summary>
    bool IsDying { get; }

    /// <summary>Clears the net changes of the answer taken, once the HUD has shown them.</summary>
    void ResetAnswerStats();

    /// <summary>Leaves the run for the main menu; the life goes on from the level's start after START.</summary>
    void LeaveForMainMenu();
}
