using Velto.Game.Tests.support;
using Velto.Platform;
using Zolvi.UI;

namespace Velto.Game.Tests.rewards;

/// <summary>Records the haptics the screens play.</summary>
public sealed class HapticsProbe : Component, IHaptics
{
    public List<HapticTypes> played { get; } = new();

    public void Init() { }

    public void Haptic(HapticTypes _hapticTypes) => played.Add(_hapticTypes);
}

/// <summary>
/// The first scene booted to its main menu, where the chest screens are opened, with small reward
/// pools and a probe for the haptics. The world is seeded again after the boot, so a seed picks
/// the same draws whatever the boot drew.
/// </summary>
internal sealed class ChestScreen : IDisposable
{
    public ChestScreen(int seed = 12345)
    {
        Rewards = new RewardFixture(seed, stop: BootStop.MainMenu).WithRow();
        Rewards.Scene.Reseed(seed);
        Host = Rewards.Host;
        Menus = MenuManager.Instance;
        Haptics = new GameObject("Vibration").AddComponent<HapticsProbe>();
        GameManager.Instance.vibrationHandler = Haptics;
        Host.Step();
    }

    public RewardFixture Rewards { get; }
    public HeadlessHost Host { get; }
    public MenuManager Menus { get; }
    public HapticsProbe Haptics { get; }
    public MainMenuPanel MainMenu => Menus.GetPanel<MainMenuPanel>()!;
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

    public void Dispose() => Rewards.Dispose();
}
