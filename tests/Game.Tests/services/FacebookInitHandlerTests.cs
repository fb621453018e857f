/*
 * Checks how FacebookInitHandler drives the simulated social service: starting it, surviving a
 * failed start, and freezing time while the game is covered. The first Init needs one host step
 * before its outcome can be seen.
 */
namespace Velto.Game.Tests.services;

public class FacebookInitHandlerTests
{
    [Fact]
    public void A_second_init_after_a_successful_start_only_reports_activation_again()
    {
        using var w = new ServiceWorld();
        var handler = ServiceWorld.Find<FacebookInitHandler>();
        handler.Init();
        w.Host.Step();
        Assert.True(w.Services.Social.IsInitialized);
        Assert.Equal(1, w.Services.Social.ActivationCount);
        // No step follows this call: an already started service is not started again, and the
        // activation is reported within Init itself.
        handler.Init();
        Assert.Equal(1, w.Services.Social.StartCount);
        Assert.Equal(2, w.Services.Social.ActivationCount);
    }

    [Fact]
    public void A_failed_start_is_logged_and_the_game_runs_on()
    {
        using var w = new ServiceWorld();
        w.Services.Social.StartSucceeds = false;
        ServiceWorld.Find<FacebookInitHandler>().Init();
        w.Host.Step();
        Assert.True(w.World.Log.Contains("Failed to Activate App"));
        Assert.Equal(0, w.Services.Social.ActivationCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Covering_the_game_freezes_time_and_uncovering_it_lifts_only_its_own_freeze(bool pausedMeanwhile)
    {
        using var w = new ServiceWorld();
        ServiceWorld.Find<FacebookInitHandler>().Init();
        w.Host.Step();
        var pause = new object();
        w.Services.Social.SetGameShown(false);
        Assert.Equal(0f, Time.timeScale);
        // Freezes are held per owner. With a second hold, uncovering leaves the scale at 0 until
        // that hold is released; without one it returns to 1 at once, and releasing the unheld
        // object changes nothing.
        if (pausedMeanwhile) Time.Hold(pause);
        w.Services.Social.SetGameShown(true);
        Assert.Equal(pausedMeanwhile ? 0f : 1f, Time.timeScale);
        Time.Release(pause);
        Assert.Equal(1f, Time.timeScale);
    }
}
