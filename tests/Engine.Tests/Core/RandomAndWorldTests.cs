/*
 * Covers what belongs to one world alone: its random sequence, its clock, its WorldLocal values
 * and its objects. The tests run worlds side by side on one thread, in parallel on several, and
 * through a scene load. Code that reads static members such as Counter.Instance gets the values of
 * the world current on its thread.
 */
namespace Velto.Engine.Tests.Core;

public class RandomAndWorldTests
{
    [Fact]
    public void The_same_seed_gives_the_same_draws_and_ranges_follow_the_engine_rules()
    {
        var a = new EngineRandom(42);
        var b = new EngineRandom(42);
        for (int i = 0; i < 100; i++) Assert.Equal(a.NextUInt(), b.NextUInt());

        var r = new EngineRandom(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int v = r.Range(0, 3);
            Assert.InRange(v, 0, 2);
            seen.Add(v);
            float f = r.Range(1f, 2f);
            Assert.InRange(f, 1f, 2f);
        }
        // The upper bound of an integer range is left out, so the draws are 0, 1 and 2. An empty
        // range such as (5, 5) gives its lower bound.
        Assert.Equal(3, seen.Count);
        Assert.Equal(5, r.Range(5, 5));
    }

    private sealed class Counter : Component
    {
        /// <summary>
        /// The field is static, but its value is kept per world, so each world's Counter can
        /// register itself in Awake without replacing another's.
        /// </summary>
        private static readonly WorldLocal<Counter> instance = new();
        public static Counter? Instance { get => instance.Value; set => instance.Value = value; }
        public int updates;
        public override void Awake() => Instance = this;
        public override void Update() => updates++;
    }

    [Fact]
    public void Two_worlds_stepped_side_by_side_keep_their_own_time_random_and_statics()
    {
        using var one = new HeadlessHost(new WorldOptions { Seed = 1 });
        var c1 = new GameObject("c").AddComponent<Counter>();
        using var two = new HeadlessHost(new WorldOptions { Seed = 1 });
        // Made after the second host, so it joins that world, while c1 stays in the first.
        var c2 = new GameObject("c").AddComponent<Counter>();

        for (int i = 0; i < 10; i++)
        {
            one.Step();
            // Steps on i = 0, 2, 4, 6 and 8, which gives five frames against ten.
            if (i % 2 == 0) two.Step();
        }

        using (one.World.Enter())
        {
            Assert.Same(c1, Counter.Instance);
            Assert.Equal(10, Time.frameCount);
        }
        using (two.World.Enter())
        {
            Assert.Same(c2, Counter.Instance);
            Assert.Equal(5, Time.frameCount);
        }
        Assert.Equal(10, c1.updates);
        Assert.Equal(5, c2.updates);
        // Equal seeds give equal draws although the worlds ran different numbers of frames:
        // stepping these worlds draws nothing from the sequence.
        Assert.Equal(one.World.Random.Range(0, 1000), two.World.Random.Range(0, 1000));
    }

    [Fact]
    public void Worlds_on_parallel_threads_do_not_see_each_other()
    {
        int[] frames = new int[4];
        Parallel.For(0, 4, i =>
        {
            using var host = new HeadlessHost();
            new GameObject("c").AddComponent<Counter>();
            host.RunFrames(10 * (i + 1));
            frames[i] = Counter.Instance!.updates;
        });
        Assert.Equal([10, 20, 30, 40], frames);
    }

    [Fact]
    public void Loading_a_scene_keeps_only_objects_marked_to_survive()
    {
        using var host = new HeadlessHost();
        var keep = new GameObject("keep");
        EngineObject.DontDestroyOnLoad(keep);
        var drop = new GameObject("drop");
        host.World.LoadScene("next", () => _ = new GameObject("fresh"));
        Assert.True(keep.IsAlive);
        Assert.False(drop.IsAlive);
        Assert.NotNull(GameObject.Find("fresh"));
        // The two are "keep" and "fresh". No step is run, so the load itself has already removed
        // "drop".
        Assert.Equal(2, host.World.LiveObjectCount);
    }
}
