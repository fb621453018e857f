/*
 * Checks the manager base class through NewSingleton and GameManager, and the colour helpers of
 * ZV.Zolvi. The waiting tests share one pattern: Host builds a world with a Probe in it, the probe
 * runs the manager's wait as a nested coroutine, and the test advances the host by frames or
 * seconds and reads whether the probe has finished. Nothing moves between those advances, so their
 * order decides what each assertion sees.
 */
using System.Collections;

namespace Velto.Game.Tests.framework;

public class SingletonTests
{
    private sealed class Probe : Component
    {
        public bool done;
        /// <summary>
        /// Yielding the inner enumerator hands control to it, so done turns true only after the
        /// whole inner wait has ended.
        /// </summary>
        public IEnumerator Run(IEnumerator inner)
        {
            yield return inner;
            done = true;
        }
    }

    private static (HeadlessHost host, Probe probe) Host()
    {
        // GameObject is given no world in its constructor, so the host has to exist before the
        // probe is made.
        var host = new HeadlessHost();
        var probe = new GameObject("probe").AddComponent<Probe>();
        return (host, probe);
    }

    [Fact]
    public void A_second_manager_of_the_same_kind_removes_its_own_object()
    {
        var (host, _) = Host();
        var first = new GameObject("First").AddComponent<NewSingleton>();
        var second = new GameObject("Second").AddComponent<NewSingleton>();
        host.Step();
        // The one created first stays the instance, and the later one loses its whole object, not
        // just its component. This is read after a step.
        Assert.Same(first, NewSingleton.Instance);
        Assert.False(second.gameObject.IsAlive);
        Assert.True(first.gameObject.IsAlive);
    }

    [Fact]
    public void Asking_a_world_without_the_manager_fails_by_its_name()
    {
        using var host = new HeadlessHost();
        Assert.False(GameManager.Exists);
        var e = Assert.Throws<InvalidOperationException>(() => GameManager.Instance);
        Assert.Contains("no GameManager in this world", e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// With frames at 6 the probe must still wait after 5 frames and be done after 7, which leaves
    /// one frame of slack for the order of updates. The action is optional: null has to be
    /// accepted, and a given action runs exactly once.
    /// </summary>
    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 6)]
    public void Wait_init_on_a_ready_manager_waits_a_tenth_of_a_second(bool withAction, int frames)
    {
        var (host, probe) = Host();
        var m = new GameObject("M").AddComponent<NewSingleton>();
        m.SetStatus(Singleton<NewSingleton>.Status.ready);
        int calls = 0;
        probe.StartCoroutine(probe.Run(m.WaitInit(withAction ? () => calls++ : null)));
        host.RunFrames(frames - 1);
        Assert.False(probe.done);
        host.RunFrames(2);
        Assert.True(probe.done);
        Assert.Equal(withAction ? 1 : 0, calls);
    }

    [Fact]
    public void Wait_init_keeps_waiting_while_the_manager_is_not_ready()
    {
        var (host, probe) = Host();
        var m = new GameObject("M").AddComponent<NewSingleton>();
        probe.StartCoroutine(probe.Run(m.WaitInit(m.Init)));
        // Two seconds are far beyond the tenth of a second a ready manager takes, so only the
        // status can be holding the wait.
        host.RunSeconds(2);
        Assert.False(probe.done);
        m.SetStatus(Singleton<NewSingleton>.Status.ready);
        host.RunSeconds(0.2);
        Assert.True(probe.done);
        // The log line names the object, M, and not the manager's type.
        Assert.True(host.World.Log.Contains("<color=white>[M]</color> ---> Status : ready"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Wait_until_bool_check_ends_only_for_true(bool value, bool ends)
    {
        var (host, probe) = Host();
        var m = new GameObject("M").AddComponent<NewSingleton>();
        // The bool is passed by value, so a false can't turn true during the wait, and the probe
        // is still waiting a second later.
        probe.StartCoroutine(probe.Run(m.WaitUntilBoolCheck(value)));
        host.RunSeconds(1);
        Assert.Equal(ends, probe.done);
    }

    /// <summary>
    /// Each channel is multiplied by 1 - pct / 100: 0.5 at 50 percent gives 0.25. Alpha does not
    /// scale: the rows with a visible colour expect 1, even from 0.4, while the black row keeps its
    /// 0.3.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0.3f, 30, 0f, 0f, 0f, 0.3f)]
    [InlineData(1f, 1f, 1f, 1f, 30, 0.7f, 0.7f, 0.7f, 1f)]
    [InlineData(1f, 0.5f, 0.2f, 0.4f, 100, 0f, 0f, 0f, 1f)]
    [InlineData(1f, 0.5f, 0f, 1f, 50, 0.5f, 0.25f, 0f, 1f)]
    public void Dark_color_scales_the_value(float r, float g, float b, float a, int pct, float er, float eg, float eb, float ea)
    {
        Color c = ZV.Zolvi.DarkColor(new Color(r, g, b, a), pct);
        Assert.Equal(er, c.r, 3);
        Assert.Equal(eg, c.g, 3);
        Assert.Equal(eb, c.b, 3);
        Assert.Equal(ea, c.a, 3);
    }

    [Fact]
    public void Light_color_clamps_to_one()
    {
        // Each channel is scaled by 1.5 and then capped: 0.8 gives 1.2 and so 1, while 0.4 gives
        // 0.6. Capping the brightest channel first and keeping the proportions would give 0.5 for
        // green instead. Alpha rises from 0.5 to 1.
        Color c = ZV.Zolvi.LightColor(new Color(0.8f, 0.4f, 0.2f, 0.5f), 50);
        Assert.Equal(1f, c.r, 3);
        Assert.Equal(0.6f, c.g, 3);
        Assert.Equal(1f, c.a, 3);
    }
}
