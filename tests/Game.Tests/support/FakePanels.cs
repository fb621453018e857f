using Zolvi.UI;

namespace Velto.Game.Tests.support;

/// <summary>An end panel that records how it was opened.</summary>
public sealed class FakeEndPanel : UIPanel, IEndGamePanel
{
    public List<string> calls { get; set; } = new();

    public void Win(int level) => calls.Add("win " + level);

    public void GameOver() => calls.Add("game over");
}

/// <summary>A panel with one area that tall screens scale down.</summary>
public sealed class FakeTallPanel : UIPanel, ITallScreenLayout
{
    public Transform area { get; set; } = null!;

    public IEnumerable<Transform> TallScreenAreas => [area];
}

/// <summary>Adds test panels to the registry of a scene that is still being built.</summary>
public static class TestPanels
{
    public static T Add<T>(World world, string name) where T : UIPanel, new()
    {
        var go = new GameObject(name);
        go.AddComponent<CanvasGroup>();
        T panel = go.AddComponent<T>();
        EngineObject.FindObjectOfType<MenuManager>(true)!.panels.Add(panel);
        return panel;
    }
}
