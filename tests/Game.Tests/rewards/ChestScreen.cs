using Velto.Platform;
using Zolvi.UI;

namespace Velto.Game.Tests.rewards;

/// <summary>Stands in for the main menu: the chest screens find it by its class name.</summary>
public sealed class MainMenuPanel : UIPanel
{
}

/// <summary>Records the haptics the screens play.</summary>
public sealed class HapticsProbe : Component, IHaptics
{
    public List<HapticTypes> played { get; } = new();

    public void Init() { }

    public void Haptic(HapticTypes _hapticTypes) => played.Add(_hapticTypes);
}

/// <summary>The chest screens on a canvas with the registry, a main menu, a game manager and a reward manager.</summary>
internal sealed class ChestScreen
{
    public ChestScreen(int seed = 12345)
    {
        Rewards = new RewardFixture(new WorldOptions { RethrowExceptions = true, Seed = seed }).WithRow();
        Host = Rewards.Host;
        Menus = new GameObject("MenuManager").AddComponent<MenuManager>();
        Haptics = new GameObject("Vibration").AddComponent<HapticsProbe>();
        new GameObject("GameManager").AddComponent<GameManager>().vibrationHandler = Haptics;
        UiBuilder.EventSystem();
        Canvas canvas = UiBuilder.Canvas("MainCanvas");
        RewardPanelsBuilder.AddPanels(canvas.transform, Menus);
        MainMenu = TestMenu(canvas.transform);
        Menus.panels.Add(MainMenu);
        Menus.CloseAllPanels();
        Host.Step();
    }

    public RewardFixture Rewards { get; }
    public HeadlessHost Host { get; }
    public MenuManager Menus { get; }
    public HapticsProbe Haptics { get; }
    public MainMenuPanel MainMenu { get; }
    public RewardManager Manager => Rewards.Manager;

    public T Switch<T>() where T : UIPanel
    {
        T panel = Menus.SwitchPanel<T>()!;
        Host.Step();
        return panel;
    }

    /// <summary>Presses and releases at the middle of a UI element, as a player's tap.</summary>
    public void Tap(GameObject element)
    {
        Vector2 at = ((RectTransform)element.transform).screenRect.center;
        Host.Tap(at.x, at.y);
    }

    private static MainMenuPanel TestMenu(Transform canvas)
    {
        var go = new GameObject("MainMenuPanel");
        go.AddComponent<RectTransform>().SetParent(canvas, false);
        go.AddComponent<CanvasGroup>();
        return go.AddComponent<MainMenuPanel>();
    }
}
