using Zolvi.UI;

/// <summary>
/// Plays the game through its real input. Before each frame it looks at what the screen shows:
/// it presses the buttons of the top-most open panel (start, next, retry, resume; offers accepted
/// or refused by a setting), types a name into the name field, taps to start a run and drags
/// towards the lane its policy picks. When nothing changes for a while it tries another button.
/// </summary>
public sealed partial class AutoPlayer
{
    private const int SettleFrames = 24;
    private const int SwipeGapFrames = 10;
    private const float StuckSeconds = 8f;

    // A screen is looked at before its buttons are pressed; the end of a level a little longer, so its rewards arrive.
    private const float LookSeconds = 0.6f;
    private const float EndPanelSeconds = 3f;

    private readonly World world;
    private readonly List<Button> buttons = new();
    private AutoGesture gesture;
    private int waitFrames;
    private uint randomState;
    private Part? decidedPiece;
    private int targetLane = 1;
    private int lastScreen;
    private double lastChange;
    private int stuckTurn;
    private bool typedThisMenu;

    public AutoPlayer(World world, AutoPlayPolicy policy, int seed = 1)
    {
        this.world = world;
        this.policy = policy;
        randomState = (uint)seed * 2654435761u | 1u;
    }

    public AutoPlayPolicy policy { get; set; }

    /// <summary>Offers are accepted when true, refused otherwise.</summary>
    public bool acceptOffers { get; set; }

    /// <summary>
    /// Leaves the end of a level by its home button rather than by next or retry, as a player who
    /// goes back to the menu between lives does; off, home buttons are never pressed.
    /// </summary>
    public bool prefersHome { get; set; }

    /// <summary>The name typed into an empty name field; none leaves the suggested name.</summary>
    public string? nameToType { get; set; }

    /// <summary>Buttons pressed so far, by object name, for whoever watches the play.</summary>
    public List<string> pressed { get; } = new();

    /// <summary>
    /// Hands the game to the automatic player with a lane policy ("random", "cautious", "greedy",
    /// "reckless"); the host calls the returned action with each frame's input before stepping.
    /// </summary>
    public static Action<InputFrame> EnableAutoplay(World world, string policy)
    {
        var player = new AutoPlayer(world, AutoPlayer.ParsePolicy(policy), world.Options.Seed);
        world.Log.Write(LogLevel.Info, $"Autoplay: the automatic player is on (policy '{policy}')");
        return player.Fill;
    }

    /// <summary>The lane policy the automatic player takes when none is named.</summary>
    public const string DefaultAutoplayPolicy = "default";

    /// <summary>Reads the parsed policy names "random", "cautious", "greedy" and "reckless"; anything else plays cautiously.</summary>
    public static AutoPlayPolicy ParsePolicy(string? name) => (name ?? "").Trim().ToLowerInvariant() switch
    {
        "random" => AutoPlayPolicy.Random,
        "greedy" => AutoPlayPolicy.Greedy,
        "reckless" => AutoPlayPolicy.Reckless,
        _ => AutoPlayPolicy.Cautious,
    };

    /// <summary>Writes this frame's pointer and keys into the input frame the host is about to step.</summary>
    public void Fill(InputFrame frame)
    {
        using World.Scope scope = world.Enter();
        if (gesture.active)
        {
            gesture.Apply(frame);
            return;
        }
        if (waitFrames > 0)
        {
            waitFrames--;
            return;
        }
        Decide(frame);
    }

    private void Decide(InputFrame frame)
    {
        WatchForStuck();
        if (TryMenus(frame)) return;
        TryRun(frame);
    }

    // ---- menus ---------------------------------------------------------------------------------

    private bool TryMenus(InputFrame frame)
    {
        // It may play another scene (--scene with --autoplay) or one that failed to build: no menus there.
        if (!MenuManager.Exists) return false;
        if (MenuManager.Instance.GetPanel<MainMenuPanel>() is not { IsOpen: true }) typedThisMenu = false;
        List<UIPanel> panels = MenuManager.Instance.panels;
        for (int i = panels.Count - 1; i >= 0; i--)
        {
            UIPanel panel = panels[i];
            if (!panel || !panel.IsOpen || panel is MoneyHolderPanel or SubGamePanel) continue;
            if (panel is InGamePanel) continue;
            if (panel is MainMenuPanel menu && TypeName(menu, frame)) return true;
            if (PressIn(panel, frame)) return true;
        }
        return false;
    }

    private bool TypeName(MainMenuPanel menu, InputFrame frame)
    {
        if (nameToType is null || typedThisMenu || menu.settingsPanel is { IsAlive: true } s && s.activeSelf) return false;
        if (menu.nameField.isFocused)
        {
            frame.typed += nameToType;
            frame.keysPressed.Add(KeyCode.Return);
            typedThisMenu = true;
            waitFrames = 2;
            return true;
        }
        Tap(menu.nameField.transform, frame);
        return true;
    }

    // Home buttons are left alone unless home is preferred, even by the stuck rotation.
    private bool PressIn(UIPanel panel, InputFrame frame)
    {
        float look = panel is EndGamePanel ? EndPanelSeconds : LookSeconds;
        if (world.Time.unscaledTimeAsDouble - lastChange < look) return true;
        buttons.Clear();
        foreach (Button b in panel.GetComponentsInChildren<Button>())
            if (b.IsInteractable() && b.gameObject.activeInHierarchy && (prefersHome || !Has(b.gameObject.name, "Home"))) buttons.Add(b);
        if (buttons.Count == 0) return false;
        Button? chosen = stuckTurn > 0 ? buttons[stuckTurn % buttons.Count] : Best(buttons);
        if (chosen is not { IsAlive: true }) return false;
        pressed.Add(chosen.gameObject.name);
        Tap(chosen.transform, frame);
        waitFrames = SettleFrames;
        return true;
    }

    private Button? Best(List<Button> candidates)
    {
        Button? best = null;
        int bestScore = 0;
        foreach (Button b in candidates)
        {
            int score = Score(b.gameObject.name);
            if (score > bestScore)
            {
                best = b;
                bestScore = score;
            }
        }
        return best;
    }

    // Buttons that move the game on come first; an offer is taken or turned down as set.
    private int Score(string name)
    {
        if (Has(name, "Home")) return prefersHome ? 5 : 0;
        if (Has(name, "Settings") || Has(name, "Vibration") || Has(name, "Pause")) return 0;
        bool refuse = Has(name, "Later") || Has(name, "No") || Has(name, "Refuse") || Has(name, "Skip") || Has(name, "Close") || Has(name, "Thank");
        bool accept = Has(name, "Rate") || Has(name, "Double") || Has(name, "Keep") || Has(name, "Accept") || Has(name, "Claim") || Has(name, "Watch") || Has(name, "Yes") || Has(name, "Get");
        if (refuse) return acceptOffers ? 2 : 4;
        // An offer to turn down waits for its refusal; only the stuck rotation presses it.
        if (accept) return acceptOffers ? 4 : 0;
        if (Has(name, "Start") || Has(name, "Next") || Has(name, "Retry") || Has(name, "Resume") || Has(name, "Continue") || Has(name, "Play")) return 3;
        return 1;
    }

    private static bool Has(string name, string part) => name.Contains(part, StringComparison.OrdinalIgnoreCase);

    // ---- input ---------------------------------------------------------------------------------

    private void Tap(Transform target, InputFrame frame)
    {
        Vector2 at = target is RectTransform rt ? rt.screenRect.center : new Vector2(world.Screen.width * 0.5f, world.Screen.height * 0.5f);
        gesture = AutoGesture.Tap(at);
        gesture.Apply(frame);
    }

    // When the screen stays the same for a while, the next decision tries another button.
    private void WatchForStuck()
    {
        int screen = ScreenSignature();
        double now = world.Time.unscaledTimeAsDouble;
        if (screen != lastScreen)
        {
            lastScreen = screen;
            lastChange = now;
            stuckTurn = 0;
            return;
        }
        if (now - lastChange < StuckSeconds || !AnyPanelWithButtons()) return;
        stuckTurn++;
        lastChange = now;
    }

    private static bool AnyPanelWithButtons()
    {
        if (!MenuManager.Exists) return false;
        foreach (UIPanel p in MenuManager.Instance.panels)
            if (p && p.IsOpen && p is not (MoneyHolderPanel or SubGamePanel or InGamePanel)) return true;
        return false;
    }

    private static int ScreenSignature()
    {
        if (!MenuManager.Exists) return 0;
        int mask = 0;
        List<UIPanel> panels = MenuManager.Instance.panels;
        for (int i = 0; i < panels.Count && i < 30; i++)
            if (panels[i] && panels[i].IsOpen) mask |= 1 << i;
        int level = Zolvi.Runtime.Level.current is { IsAlive: true } l ? l.GetHashCode() : 0;
        return HashCode.Combine(mask, level, SubGame.current is { IsAlive: true } g ? (int)g.state : -1);
    }

    private int Next(int bound)
    {
        randomState ^= randomState << 13;
        randomState ^= randomState >> 17;
        randomState ^= randomState << 5;
        return (int)(randomState % (uint)bound);
    }
}
