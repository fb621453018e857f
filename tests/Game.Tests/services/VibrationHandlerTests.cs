/*
 * Checks when VibrationHandler plays haptics: the build switch useHaptic, the player's saved
 * vibration setting, the timing of loops and the camera shake. Booted sets the switch before the
 * boot and records each haptic played with its game time. Handler looks the component up anew on
 * each use, so after a second boot it gives the one of the new world.
 */
using Velto.Game.Tests.support;
using Velto.Platform;

namespace Velto.Game.Tests.services;

public class VibrationHandlerTests
{
    private static (BootHost boot, List<(HapticTypes type, float at)> played) Booted(TempFolder folder, bool useHaptic = true)
    {
        var boot = new BootHost(folder, _ => EngineObject.FindObjectOfType<VibrationHandler>(true)!.useHaptic = useHaptic);
        var played = new List<(HapticTypes, float)>();
        // Subscribed before the boot, so haptics played while booting would be recorded too and
        // upset the exact counts.
        PlatformServices.Current.Haptics.Played += (type, _, _) => played.Add((type, Time.time));
        boot.Boot();
        return (boot, played);
    }

    private static VibrationHandler Handler => EngineObject.FindObjectOfType<VibrationHandler>()!;

    [Fact]
    public void Without_haptics_in_the_build_nothing_is_ever_played()
    {
        using var folder = new TempFolder();
        var (boot, played) = Booted(folder, useHaptic: false);
        // The player's setting is on, which shows that the build switch alone keeps the handler
        // quiet.
        Assert.True(Handler.vibrationOn);
        Handler.Haptic(HapticTypes.HeavyImpact);
        Handler.HapticLoop(3, 0.5f, HapticTypes.Success);
        boot.Host.RunSeconds(1);
        Assert.Empty(played);
    }

    [Fact]
    public void A_loop_of_three_plays_at_once_then_every_fifth_of_a_second_whatever_the_interval()
    {
        using var folder = new TempFolder();
        var (boot, played) = Booted(folder);
        float start = Time.time;
        // The interval of 1 second has no effect: the plays fall at about 0, 0.2 and 0.4 seconds.
        // If it were honoured, three plays would not fit into the second that is run.
        Handler.HapticLoop(3, 1f, HapticTypes.Success);
        boot.Host.RunSeconds(1);
        Assert.Equal(3, played.Count);
        Assert.All(played, p => Assert.Equal(HapticTypes.Success, p.type));
        Assert.Equal(0f, played[0].at - start, 3);
        Assert.InRange(played[1].at - start, 0.19f, 0.22f);
        Assert.InRange(played[2].at - start, 0.39f, 0.42f);
    }

    [Fact]
    public void Switching_vibration_off_during_a_run_takes_effect_at_the_next_start()
    {
        using var folder = new TempFolder();
        var (_, played) = Booted(folder);
        DataManager.Instance.SetVibrateOn(false);
        Handler.Haptic(HapticTypes.LightImpact);
        // The setting has already been changed, yet this haptic still plays, because the handler
        // keeps the value it took at the start.
        Assert.Single(played);

        // Booting again on the same folder is what carries the saved setting over.
        var (_, next) = Booted(folder);
        Assert.False(Handler.vibrationOn);
        Handler.Haptic(HapticTypes.LightImpact);
        Assert.Empty(next);
    }

    [Theory]
    [InlineData(HapticTypes.HeavyImpact, true)]
    [InlineData(HapticTypes.None, false)]
    public void A_haptic_shakes_the_main_camera_on_the_desktop(HapticTypes type, bool shakes)
    {
        using var folder = new TempFolder();
        var (boot, _) = Booted(folder);
        Handler.Haptic(type);
        CameraShake? shake = Camera.main!.GetComponent<CameraShake>();
        // The camera may have no CameraShake component at all when nothing has shaken it, which
        // counts as not shaking.
        Assert.Equal(shakes, shake is not null && shake.IsShaking);
        Assert.Equal(shakes, boot.Logged("Haptic: " + type));
    }
}
