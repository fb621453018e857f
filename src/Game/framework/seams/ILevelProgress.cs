/// <summary>The player's progress through the levels as the game manager moves it on: the saved record.</summary>
internal interface ILevelProgress
{
    /// <summary>Levels won in all, for the analytics of a level.</summary>
    int GetLevel();

    void SetLevel(int setInt);

    /// <summary>The level of the current sub-game, from 1.</summary>
    int GetSubGameLevel();

    void SetSubGameLevel(int _lvl);

    /// <summary>The record of the scene; it is one of the managers every scene has.</summary>
    static ILevelProgress Current =>
        OptionalManagers.Find<ILevelProgress>() ?? throw new InvalidOperationException("The scene has no data manager to keep the level progress");
}
