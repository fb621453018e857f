/*
 * Checks that the TestScene builder stops the boot where it was told to and plays with the save,
 * language, data files and seed it was given. A test sets the options, calls Build and looks at
 * the world it gets back, through the returned BootHost and through statics such as
 * SubGame.current. The host is disposed before the next scene is built, as those statics are
 * shared.
 */
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.scene;

/// <summary>The test scene builder hands over the real first scene as far as asked, with the test's own files in it.</summary>
public class TestSceneTests
{
    /// <summary>
    /// Pairs each stop with the label that the test works out from the state of the world.
    /// </summary>
    public static TheoryData<BootStop, string> Stops => new()
    {
        { BootStop.BeforeBoot, "boot held" },
        { BootStop.Built, "no frame run" },
        { BootStop.MainMenu, "main menu" },
        { BootStop.Level, "level" },
    };

    [Theory]
    [MemberData(nameof(Stops))]
    public void Each_stop_hands_the_world_over_where_it_says(BootStop stop, string expected)
    {
        using BootHost scene = new TestScene { Ads = "never", Stop = stop }.Build();
        // Tells a scene that has not run from one whose managers have already started.
        bool booting = scene.Logged(BootHost.ManagerLine("DataManager", "Status : ready"));
        // Asked from the furthest state back: an active life HUD means a level, then an
        // interactive menu, then a clock still at zero. A state that fits none gives "?" and
        // fails.
        string seen = SubGame.current is VeltoGame { veltoPanel: { } hud } && hud.gameObject.activeInHierarchy ? "level"
            : GameBoot.MainMenuInteractive(scene.World) ? "main menu"
            : scene.Host.Elapsed == 0 && !booting ? "no frame run"
            : "?";
        if (stop == BootStop.BeforeBoot)
        {
            // Longer than a whole boot, remote configuration wait included.
            scene.Host.RunSeconds(6);
            // A held boot and a scene just built both stand at time zero, so only letting time
            // pass tells them apart: after 6 s there must still be no sub-game and no menu.
            seen = SubGame.current is null && !GameBoot.MainMenuInteractive(scene.World) ? "boot held" : "boot ran";
        }
        Assert.Equal(expected, seen);
        Assert.Equal(0, scene.World.ErrorCount);
    }

    [Fact]
    public void A_held_boot_goes_on_to_the_main_menu_when_asked()
    {
        using BootHost scene = new TestScene { Stop = BootStop.BeforeBoot }.Build();
        // Time passes first, so the boot is shown to go on from a world that has already run
        // frames.
        scene.Host.RunSeconds(1);
        scene.ToMainMenu();
        Assert.True(GameBoot.MainMenuInteractive(scene.World));
    }

    [Fact]
    public void The_save_the_language_and_a_packaged_file_of_the_test_are_the_ones_played()
    {
        using BootHost scene = new TestScene
        {
            Save = """{"firstOpen":true,"openCount":3,"gold":417}""",
            Language = Languages.Chinese,
            DataFiles = new Dictionary<string, string?> { ["rewards/pools.json"] = null },
            Stop = BootStop.MainMenu,
        }.Build();
        Assert.Equal(417, DataManager.Instance.GetGold());
        Assert.Equal(Languages.Chinese, Localization.Instance.language);
        // A null entry in DataFiles takes the file out of the data, which the game then reports as
        // missing.
        Assert.True(scene.Logged("rewards/pools.json: the file is missing"));
        // The change must be made in a data folder of the test's own, not in the one that all
        // tests read.
        Assert.NotEqual(TestData.Folder, scene.World.App.dataPath);
    }

    [Fact]
    public void Seeding_again_after_the_boot_gives_the_same_draws_whatever_the_boot_drew()
    {
        // Builds a scene up to the given stop, seeds it again and draws three numbers. The array
        // is filled before the scene is disposed, so each call leaves only its numbers behind.
        int[] Draws(BootStop stop)
        {
            using BootHost scene = new TestScene { Seed = 5, Ads = "never", Stop = stop }.Build();
            scene.Reseed(21);
            return [Random.Range(0, 1000), Random.Range(0, 1000), Random.Range(0, 1000)];
        }

        // One scene has booted nothing and the other has drawn its way into a level. Equal numbers
        // show that seeding again wipes out that difference.
        Assert.Equal(Draws(BootStop.BeforeBoot), Draws(BootStop.Level));
    }
}
