/// <summary>
/// The life game as the runner and its track reach it: the question of the gate, the rules a gate
/// applies, and the end of the level. The runner sits below the life game and reaches it through this.
/// </summary>
public interface ILifeRun : ILifeGame
{
    bool IsAlive { get; }

    /// <summary>Set when no question at all could be asked; the level then ends at this gate.</summary>
    bool NoQuestionLeft { get; }

    Question? CurrentQuestion { get; }

    KavoCameraController? Cameras { get; }

    VeltoPanel? Hud { get; }

    /// <summary>The template of a track piece, laid by each gate.</summary>
    Template? PieceTemplate { get; }

    PersonPool Roster { get; }

    Zolvi.Data.LevelList? Levels { get; }

    void Win();

    void SetPartSigns();

    void ChooseQuestionAfterGate();

    void CheckNextAnswerPrecondition(GameObject sign);

    void CheckMyTrackPrecondition();

    void CheckFinalState();

    /// <summary>The gate of a deadly answer has been passed on a lane: the life game takes the death from here.</summary>
    void BeginDying(int lane);

    void CheckAnswersEffects(int lineNumber);

    void CheckAllAnswerPrecondition(Part part);
}
