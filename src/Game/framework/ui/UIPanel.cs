namespace Zolvi.UI;

/// <summary>A screen that opens and closes through the opacity group on its own object.</summary>
public class UIPanel : Component
{
    public CanvasGroup canvasGroup = null!;

    public override void OnEnable()
    {
        canvasGroup = GetComponent<CanvasGroup>()!;
        Showing++;
    }

    /// <summary>Counts the times the panel has been shown, so that a late answer can tell this showing from the last.</summary>
    public int Showing { get; private set; }

    public virtual void Open()
    {
        CanvasGroup group = Group;
        group.gameObject.SetActive(true);
        group.alpha = 1f;
    }

    public virtual void Close()
    {
        CanvasGroup group = Group;
        group.alpha = 0f;
        group.gameObject.SetActive(false);
    }

    /// <summary>True while the panel is shown.</summary>
    public bool IsOpen => canvasGroup is { IsAlive: true } && canvasGroup.gameObject.activeInHierarchy && canvasGroup.alpha > 0f;

    // A panel built inactive has never run its enable step; it still has to close and open.
    protected CanvasGroup Group => canvasGroup = canvasGroup.IfAlive() ?? GetComponent<CanvasGroup>().IfAlive() ?? gameObject.AddComponent<CanvasGroup>();
}
