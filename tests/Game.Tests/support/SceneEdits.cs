using Zolvi.UI;

namespace Velto.Game.Tests.support;

/// <summary>Takes real parts out of a first scene that is still being built, so a test can put its fakes in their place.</summary>
public static class SceneEdits
{
    /// <summary>Removes the object that carries the component (or seam) <typeparamref name="T"/>.</summary>
    public static void Remove<T>() where T : class
    {
        if (EngineObject.FindObjectOfType<T>(true) is Component c) EngineObject.DestroyImmediate(c.gameObject);
    }

    /// <summary>Takes a panel out of the registry and the scene.</summary>
    public static void RemovePanel<T>() where T : UIPanel
    {
        MenuManager menus = EngineObject.FindObjectOfType<MenuManager>(true)!;
        T? panel = menus.panels.OfType<T>().FirstOrDefault();
        if (panel is null) return;
        menus.panels.Remove(panel);
        EngineObject.DestroyImmediate(panel.gameObject);
    }
}
