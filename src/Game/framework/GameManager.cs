/// <summary>Owns the flow between plays: the current sub-game, play or pause, win, loss and second chance.</summary>
public class GameManager : Singleton<GameManager>, IManager
{
    public enum GameState
    {
        play = 0,
        pause = 1,
    }

    public GameState gameState;
    public bool isContinue;
    public List<int> deathLineNumbers = new();

    public void Init()
    {
        SetStatus(Status.ready);
    }
}
