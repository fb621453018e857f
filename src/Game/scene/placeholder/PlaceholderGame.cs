using System.Collections;
using Zolvi.Data;

/// <summary>
/// A stand-in sub-game until the life game is in: it shows a level in the level's colours,
/// plays when PLAY is pressed and is ended with the in-play buttons.
/// </summary>
internal class PlaceholderGame : SubGame
{
    /// <summary>Seconds between the end of a play and the next level when there is no end panel.</summary>
    public float nextLevelDelay = 1f;

    public override void SpawnLevel()
    {
        base.SpawnLevel();
        Zolvi.Runtime.Level? level = Zolvi.Runtime.Level.current;
        if (level is not { IsAlive: true }) return;
        LevelColor c = runtimeLevel.colors;
        Tint(level.transform, "Ground", c.ground);
        Tint(level.transform, "Runner", c.player);
        Tint(level.transform, "Obstacle", c.obstacle);
        Tint(level.transform, "Safe", c.safe);
    }

    public override void Win()
    {
        base.Win();
        GoOnWithoutEndPanel();
    }

    public override void GameOver()
    {
        base.GameOver();
        GoOnWithoutEndPanel();
    }

    private void GoOnWithoutEndPanel()
    {
        if (MenuManager.Instance.GetPanel<IEndGamePanel>() is not null) return;
        StartCoroutine(LoadStoredLevel());
    }

    private IEnumerator LoadStoredLevel()
    {
        yield return new WaitForSeconds(nextLevelDelay);
        GameManager.Instance.SetSubGame(DataManager.Instance.GetSubGameLevel());
    }

    private static void Tint(Transform level, string prefix, Color color)
    {
        foreach (Transform child in level)
        {
            if (!child.name.StartsWith(prefix, StringComparison.Ordinal)) continue;
            MeshRenderer? renderer = child.GetComponent<MeshRenderer>();
            if (renderer is { IsAlive: true }) renderer.material.color = color;
        }
    }
}
