using Zolvi.UI;

/// <summary>The registry of every panel: finds, opens, closes and switches panels by their class.</summary>
public class MenuManager : Singleton<MenuManager>, IManager
{
    public List<UIPanel> panels = new();

    public void Init()
    {
        SetStatus(Status.ready);
    }

    public void CloseAllPanels()
    {
        for (int i = 0; i < panels.Count; i++)
            if (panels[i]) panels[i].Close();
    }

    /// <summary>The first panel of class (or interface) T; null when the list has none.</summary>
    public T? GetPanel<T>(T? data = null) where T : class => Find<T>() as T;

    /// <summary>Opens the panel over the others and returns it; null, opening nothing, when there is none.</summary>
    public T? OpenPanel<T>(T? data = null) where T : class
    {
        UIPanel? panel = Find<T>();
        panel.IfAlive()?.Open();
        return panel as T;
    }

    public T? ClosePanel<T>(T? data = null) where T : class
    {
        UIPanel? panel = Find<T>();
        panel.IfAlive()?.Close();
        return panel as T;
    }

    /// <summary>Closes every panel, then opens this one; with none of class T everything stays closed.</summary>
    public T? SwitchPanel<T>(T? data = null) where T : class
    {
        CloseAllPanels();
        return OpenPanel<T>();
    }

    private UIPanel? Find<T>() where T : class
    {
        for (int i = 0; i < panels.Count; i++)
        {
            UIPanel panel = panels[i];
            if (panel && panel is T) return panel;
        }
        return null;
    }
}

namespace Zolvi.UI
{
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
}
