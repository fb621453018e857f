using Zolvi.UI;

/// <summary>The panel over a play: the play button before it starts, the in-play buttons after.</summary>
public class InGamePanel : UIPanel, IInGamePanel
{
    public DisplayUI levelDisplay = null!;
    public DisplayUI subGameInfoText = null!;
    public CustomActionButton playButton = null!;
    public GameObject test_buttons_holder = null!;

    /// <summary>Shows the face before play; the level itself is shown by the sub-game panel.</summary>
    public void Set(int level)
    {
        playButton.gameObject.SetActive(true);
        test_buttons_holder.SetActive(false);
    }

    public void OnStartButtonPressed()
    {
        playButton.gameObject.SetActive(false);
        test_buttons_holder.SetActive(true);
        GameManager.Instance.StartGame();
    }
}
