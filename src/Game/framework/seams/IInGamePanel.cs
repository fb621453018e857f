/// <summary>The in-game panel as the game manager opens it at the start of a level.</summary>
internal interface IInGamePanel
{
    /// <summary>Shows the face before play of a level.</summary>
    void Set(int level);
}
