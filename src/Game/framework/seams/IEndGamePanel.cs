/// <summary>The end-of-game panel as the game manager opens it after a play.</summary>
internal interface IEndGamePanel
{
    void Win(int level);

    void GameOver();
}
