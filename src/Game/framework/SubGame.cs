/// <summary>One playable mode made from a template; the game manager creates one per level.</summary>
public class SubGame : Component
{
    public enum State
    {
        pause = 0,
        play = 1,
    }

    private static readonly WorldLocal<SubGame> currentGame = new();

    public bool playOnAwake;
    public int spawnIndex;
    public float delay;
    public State state;

    /// <summary>The sub-game in play.</summary>
    public static SubGame current
    {
        get => currentGame.Value!;
        set => currentGame.Value = value;
    }

    public Action? OnWin;
    public Action? OnGameOver;
    public Action? OnCheckRewarded;

    public override void Awake()
    {
        current = this;
    }

    public virtual void Win()
    {
    }

    public virtual void GameOver()
    {
    }

    public virtual void Continue()
    {
        state = State.play;
    }

    public virtual void SpawnLevel()
    {
    }

    public void Log(string _message)
    {
        string owner = current is { } c ? c.gameObject.name : gameObject.name;
        Debug.Log($"<color=white>[sub-game]</color><color=yellow>[{owner}]</color> ---> {_message}");
    }
}
