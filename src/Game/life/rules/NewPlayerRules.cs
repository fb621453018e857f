/// <summary>
/// What a player new to the game is spared and shown: their first level is played before they
/// have learnt to steer, so it asks nothing that can end the life and explains the gates.
/// </summary>
internal static class NewPlayerRules
{
    /// <summary>
    /// Whether the level is the first one of a new player: no level won yet in this player
    /// folder (the stored level still at 1), no life completed and the first level of the life.
    /// </summary>
    public static bool IsFirstLevel(int level, int lifeCount, int levelOfLife) =>
        level <= 1 && lifeCount <= 0 && levelOfLife <= 1;

    /// <summary>The hint of a gate of the first level (0-based slot), or null where none is shown.</summary>
    public static string? HintAt(int slot) => slot switch
    {
        0 => "hint.defaultLane",
        1 => "hint.lockedLane",
        2 => "hint.deadlyLane",
        _ => null,
    };
}
