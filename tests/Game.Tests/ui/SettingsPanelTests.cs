/*
 * Plays the settings panel as a player does, by pressing its buttons from the main menu or the
 * pause screen, and checks that each choice takes effect and is stored. Each test starts a
 * LifeHost on its own temporary folder. Volumes, full screen and language are read back from
 * preferences.json, while the effects switch and vibration are read from the save file. Reading
 * the files, and not just the managers, shows that a choice was written without waiting for the
 * game to close.
 */
using System.Text.Json;
using Velto.Game.Tests.core;
using Velto.Game.Tests.support;
using Velto.Platform;

namespace Velto.Game.Tests.ui;

public class SettingsPanelTests
{
    /// <summary>
    /// Looked up anew at every read, so that after a second host has booted on the same folder it
    /// gives the new game's panel and not the old one.
    /// </summary>
    private static SettingsPanel Settings => MenuManager.Instance.GetPanel<SettingsPanel>()!;

    /// <summary>
    /// Finds the button by its path below the panel's Card and taps it through the host. A wrong
    /// path fails with its own name in the message instead of a null error.
    /// </summary>
    private static void Press(LifeHost life, string path)
    {
        Transform? button = Settings.transform.Find("Card/" + path);
        Assert.True(button is not null, "no button " + path);
        life.Tap(button!);
    }

    /// <summary>
    /// Parses the file afresh on each call, so it shows what is stored at that moment. Clone lets
    /// the element be used independently of the JsonDocument it came from.
    /// </summary>
    private static JsonElement PreferencesOnDisk(TempFolder folder) =>
        JsonDocument.Parse(File.ReadAllText(folder.File("preferences.json"))).RootElement.Clone();

    [Fact]
    public void The_full_screen_box_follows_the_window_switched_by_its_own_key_while_the_panel_is_open()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        life.Tap(life.Menu.transform.Find("SettingsButton")!);
        life.Host.RunSeconds(0.3);
        Assert.False(Settings.fullscreenCheck!.gameObject.activeSelf);

        // The window's own key (F11) switches the screen outside the game, as the desktop host does.
        foreach (bool full in new[] { true, false, true })
        {
            // The screen is changed directly, not through the panel's button, so the box can only
            // be right if the panel looks at the screen itself. One step must be enough for it to
            // notice.
            life.World.Screen.fullScreen = full;
            life.Host.Step();
            Assert.Equal(full, Settings.fullscreenCheck.gameObject.activeSelf);
        }
        // The loop ends on true, so true is what must be stored, even though the switch did not
        // come from the panel.
        Assert.True(PreferencesOnDisk(folder).GetProperty("fullscreen").GetBoolean());
    }

    [Fact]
    public void Choices_made_in_the_menus_settings_are_stored_at_once_and_read_at_the_next_start()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        var languages = new List<string>();
        // Subscribed before any button is pressed, so the list also shows that choosing Chinese
        // raises the event exactly once.
        PreferencesManager.Instance.languageChanged += languages.Add;
        life.Tap(life.Menu.transform.Find("SettingsButton")!);
        life.Host.RunSeconds(0.3);
        Assert.True(Settings.IsOpen);

        // The stored values expected below rest on the starting volumes and on the size of one
        // press, so changing either means changing these numbers too.
        Press(life, "MusicRow/MusicDown");
        Press(life, "MusicRow/MusicDown");
        Press(life, "EffectsRow/EffectsUp");
        Press(life, "SwitchRow/EffectsSwitch");
        Press(life, "FullscreenButton");
        Press(life, "LanguageRow/ChineseButton");

        JsonElement stored = PreferencesOnDisk(folder);
        Assert.Equal(0.3f, stored.GetProperty("musicVolume").GetSingle(), 4);
        Assert.Equal(0.9f, stored.GetProperty("effectsVolume").GetSingle(), 4);
        Assert.True(stored.GetProperty("fullscreen").GetBoolean());
        Assert.Equal("zh", stored.GetProperty("language").GetString());
        Assert.True(Screen.fullScreen);
        Assert.Equal(["zh"], languages);
        // The effects switch is kept in the player's save as muteSFX, apart from the effects
        // volume in the preferences.
        Assert.True(life.SaveFile().GetProperty("muteSFX").GetBoolean());
        // Chinese was chosen, and the panel speaks it at once.
        Assert.Equal(("30%", "关"), (Settings.musicValue!.text, Settings.effectsSwitchText!.text));

        Press(life, "CloseButton");
        Assert.False(Settings.IsOpen);
        Assert.True(life.Menu.IsOpen);

        // A second game boots on the same folder, so what it knows of the earlier choices comes
        // from the files. It is only booted, not started, and the panel is therefore opened
        // through the manager.
        new LifeHost(folder).Boot.Boot();
        Assert.Equal((0.3f, "zh"), (PreferencesManager.Instance.GetMusicVolume(), PreferencesManager.Instance.GetLanguage()));
        MenuManager.Instance.OpenPanel<SettingsPanel>();
        Assert.Equal(("30%", "90%", "关"), (Settings.musicValue!.text, Settings.effectsValue!.text, Settings.effectsSwitchText!.text));
        Assert.Equal(Languages.Chinese, Localization.Instance.language);
    }

    [Fact]
    public void The_volume_stops_at_its_ends_and_a_press_on_the_bar_sets_it_where_it_lands()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        life.Menu.OnSettingsButtonPressed();
        // Twelve presses go past the top. The exact comparison with 1 shows that the volume is
        // held at the end and does not creep over it.
        for (int i = 0; i < 12; i++) Press(life, "MusicRow/MusicUp");
        Assert.Equal(1f, PreferencesManager.Instance.GetMusicVolume());

        Rect bar = ((RectTransform)Settings.transform.Find("Card/EffectsRow/EffectsBar")!).screenRect;
        // A press at 31% of the bar gives 0.3, not 0.31, so the place is rounded to a coarser
        // step. By the same rule a press 2 units from the left edge gives exactly 0.
        life.Host.Tap(bar.xMin + bar.width * 0.31f, bar.center.y);
        Assert.Equal(0.3f, PreferencesManager.Instance.GetEffectsVolume(), 4);
        life.Host.Tap(bar.xMin + 2f, bar.center.y);
        Assert.Equal(0f, PreferencesManager.Instance.GetEffectsVolume());
        Assert.Equal("0%", Settings.effectsValue!.text);
    }

    [Fact]
    public void Vibration_switched_off_in_the_settings_stops_haptics_at_once_and_quit_asks_the_host_to_end()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        bool quit = false;
        // Takes the place of really ending the program, so the test can see that quitting was
        // asked for.
        life.World.App.QuitHandler = () => quit = true;
        var handler = EngineObject.FindObjectOfType<VibrationHandler>()!;
        // The state is read first and its opposite expected later, so the test holds whichever way
        // vibration starts.
        bool before = handler.vibrationOn;
        life.Menu.OnSettingsButtonPressed();

        Press(life, "SwitchRow/VibrationButton");

        Assert.Equal(!before, handler.vibrationOn);
        Assert.Equal(!before, life.SaveFile().GetProperty("vibrateOn").GetBoolean());
        Press(life, "QuitButton");
        Assert.True(quit);
    }

    [Fact]
    public void The_pause_screens_vibration_switch_stops_haptics_at_once()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        var played = new List<HapticTypes>();
        PlatformServices.Current.Haptics.Played += (type, _, _) => played.Add(type);
        life.StartLife("Gus");
        life.RunToFirstChoice();
        PausePanel pause = MenuManager.Instance.GetPanel<PausePanel>()!;
        life.Host.Key(KeyCode.Escape).Step();
        Assert.True(pause.IsOpen);

        life.Tap(pause.transform.Find("Card/VibrationButton")!);
        life.Host.Step();
        Assert.False(life.SaveFile().GetProperty("vibrateOn").GetBoolean());
        // Haptics played before the switch was pressed, or by the press itself, must not count.
        played.Clear();
        // Calls the handler directly, which shows that the switch is obeyed there and not only by
        // the buttons that lead to it.
        GameManager.Instance.vibrationHandler!.Haptic(HapticTypes.Success);
        Assert.Empty(played);
        // The pattern also gives false when the camera has no CameraShake, so the check fails only
        // if a shake is running.
        Assert.False(Camera.main!.GetComponent<CameraShake>() is { IsShaking: true });
    }

    [Fact]
    public void From_the_pause_screen_settings_open_over_it_and_main_menu_shows_the_title_screen_whose_start_resumes_the_level()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        life.StartLife("Gus");
        // Taken before any answer, this is the state that leaving to the menu must bring back.
        string atLevelStart = life.SavedPlayer();
        life.RunToFirstChoice();
        // The run has to pass a gate first; otherwise there would be no progress to lose and the
        // later comparisons would prove little.
        life.Host.RunUntil(() => life.Game.currentLevel.questionIndex >= 1, 30, "the first gate");
        Player runner = life.Runner;
        PausePanel pause = MenuManager.Instance.GetPanel<PausePanel>()!;
        life.Host.Key(KeyCode.Escape).Step();

        life.Tap(pause.transform.Find("Card/SettingsButton")!);
        Assert.True(Settings.IsOpen);
        Press(life, "MusicRow/MusicUp");
        // Escape must close only the panel on top: settings go, and the pause screen beneath stays
        // open.
        life.Host.Key(KeyCode.Escape).Step();
        Assert.False(Settings.IsOpen);
        Assert.True(pause.IsOpen);

        Transform mainMenu = pause.transform.Find("Card/MainMenuButton")!;
        Assert.Equal("MAIN MENU", mainMenu.GetComponentInChildren<Text>()!.text);
        int level = DataManager.Instance.GetSubGameLevel();
        life.Tap(mainMenu);
        life.Host.RunSeconds(0.5);

        Assert.False(pause.IsOpen);
        // Pausing must not leave time stopped, or the menu and the next run would stand still.
        Assert.Equal(1f, Time.timeScale);
        Assert.True(life.Menu.IsOpen);
        Assert.True(life.Menu.transform.Find("SettingsButton")!.gameObject.activeInHierarchy);
        Assert.False(life.Hud.gameObject.activeInHierarchy);
        Assert.Equal("Gus", life.Menu.placeHolder.text);
        // The level is built again with a new runner, while the saved player and the level number
        // stay as they were at its start.
        Assert.NotSame(runner, life.Runner);
        Assert.Equal(atLevelStart, life.SavedPlayer());
        Assert.Equal(level, DataManager.Instance.GetSubGameLevel());
        // Swipes and taps on the menu do not start the run.
        life.Swipe(1);
        // Gives a run started by mistake time to show itself as speed.
        life.Host.RunSeconds(0.5);
        Assert.Equal(0f, life.Runner.splineFollower.followSpeed);

        life.Tap(life.Menu.startButton.transform);
        life.Host.RunUntil(() => life.Hud.gameObject.activeInHierarchy && !life.Menu.IsOpen, 3, "the run view");
        // The level starts over from its first question, not from the gate already passed.
        Assert.Equal(0, life.Game.currentLevel.questionIndex);
        Assert.Equal(atLevelStart, life.SavedPlayer());
        Assert.Equal("Gus", life.Runner.playerName);
        // Reaching a choice once more shows that the rebuilt level can really be played, not just
        // shown.
        life.RunToFirstChoice();
        Assert.True(life.Runner.canChangeLine);
        Assert.Equal(0, life.World.ErrorCount);
    }
}
