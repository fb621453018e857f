using System.Text.Json;
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.core;

/// <summary>
/// The real first scene playing the life game headless, with no rewarded ads and the player's
/// files in a temporary folder, and small helpers to look at what the screen and the save file show.
/// </summary>
internal sealed class LifeHost
{
    public LifeHost(TempFolder folder, Action<World>? beforeWake = null, string? ads = "never", int seed = 12345, float frameTime = 1f / 60f,
        string? dataPath = null, bool development = false, string? save = null, IReadOnlyDictionary<string, string?>? dataFiles = null)
    {
        Folder = folder;
        Boot = new TestScene
        {
            Folder = folder, Edit = beforeWake, Ads = ads, Seed = seed, FrameTime = frameTime, DataPath = dataPath, Development = development,
            Save = save, DataFiles = dataFiles,
        }.Build();
    }

    public TempFolder Folder { get; }
    public BootHost Boot { get; }
    public HeadlessHost Host => Boot.Host;
    public World World => Boot.World;

    public VeltoGame Game => (VeltoGame)SubGame.current;
    public Player Runner => Player.current;
    public VeltoPanel Hud => Game.veltoPanel!;
    public MainMenuPanel Menu => MenuManager.Instance.GetPanel<MainMenuPanel>()!;
    public EndGamePanel End => MenuManager.Instance.GetPanel<EndGamePanel>()!;

    public LifeHost Start()
    {
        Boot.Boot();
        Host.RunUntil(() => Menu.IsOpen, 5, "the main menu");
        return this;
    }

    /// <summary>Taps the middle of a UI element, as a finger would.</summary>
    public void Tap(Transform element)
    {
        Vector2 at = ((RectTransform)element).screenRect.center;
        Host.Tap(at.x, at.y);
    }

    /// <summary>Types a name into the menu's field and presses start; waits until the run can begin.</summary>
    public void StartLife(string? name)
    {
        if (name is not null)
        {
            Tap(Menu.nameField.transform);
            Host.Type(name).Key(KeyCode.Return).Step();
        }
        Tap(Menu.startButton.transform);
        Host.RunUntil(() => Game.veltoPanel!.gameObject.activeInHierarchy && !Menu.IsOpen, 3, "the run to be set up");
    }

    /// <summary>A swipe across the lower half of the screen.</summary>
    public void Swipe(int direction)
    {
        float y = World.Screen.height * 0.3f, x = World.Screen.width * 0.5f;
        Host.Press(x, y).Step();
        Host.DragTo(x + direction * 200f, y).Step();
        Host.Release().Step();
    }

    /// <summary>Taps to start the run and steps until the runner may change lane on the first piece.</summary>
    public void RunToFirstChoice()
    {
        Host.Tap(World.Screen.width * 0.5f, World.Screen.height * 0.3f);
        Host.RunUntil(() => Runner.canChangeLine, 10, "the first piece's start");
        Host.RunSeconds(0.2);
    }

    /// <summary>The save file on disk, read back.</summary>
    public JsonElement SaveFile()
    {
        string text = File.ReadAllText(Folder.File("playerData.json"));
        return JsonDocument.Parse(text).RootElement.Clone();
    }

    public string SavedPlayer() => SaveFile().GetProperty("currentPlayer").GetString()!;

    public CharacterSave SavedCharacter()
    {
        Assert.True(SaveString.TryRead(SavedPlayer(), out CharacterSave save, out string error), error);
        return save;
    }

    public static string Shown(Text t) => t.text;
}
