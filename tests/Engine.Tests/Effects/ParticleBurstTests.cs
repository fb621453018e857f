/*
 * Checks a particle burst from its spray on enabling to its end: lifetime, gravity, repeatability,
 * registration and memory use. Burst builds the object inactive, sets the fields and then
 * activates it, and that activation starts the spray. After this the host's frames move the
 * particles, or a test calls Simulate directly. An enabled burst is listed in EffectRegistry, even
 * when its particles are gone.
 */
namespace Velto.Engine.Tests.Effects;

public class ParticleBurstTests
{
    private static ParticleBurst Burst(int count = 25, bool active = true)
    {
        var go = new GameObject("confetti");
        // Must come before AddComponent: on an active object the burst would be enabled, and would
        // spray, before count and lifetime are set.
        go.SetActive(false);
        go.transform.position = new Vector3(0, 1, 0);
        var b = go.AddComponent<ParticleBurst>();
        b.count = count;
        b.lifetime = 1f;
        b.color = Color.red;
        b.secondColor = Color.yellow;
        go.SetActive(active);
        return b;
    }

    private static Vector3[] Positions(ParticleBurst b)
    {
        var result = new Vector3[b.particleCount];
        // Reads only the first particleCount entries, those in use, and copies them into an array
        // of its own for comparing runs.
        for (int i = 0; i < result.Length; i++) result[i] = b.particles[i].position;
        return result;
    }

    [Fact]
    public void Enabling_sprays_the_count_which_fade_and_are_all_gone_after_the_lifetime()
    {
        using var host = new HeadlessHost();
        ParticleBurst b = Burst();
        Assert.Equal(25, b.particleCount);
        Assert.Contains(b, EffectRegistry.ParticleBursts);

        host.RunSeconds(0.5);
        Assert.Equal(25, b.particleCount);
        foreach (Particle p in b.particles)
        {
            // Halfway through the lifetime the alpha must have dropped, but not to zero.
            Assert.InRange(p.color.a, 0.01f, 0.8f);
            Assert.NotEqual(new Vector3(0, 1, 0), p.position);
        }

        host.RunSeconds(0.5);
        Assert.Equal(0, b.particleCount);
        Assert.False(b.isPlaying);
    }

    [Fact]
    public void Gravity_pulls_particles_down_and_a_frozen_game_freezes_them()
    {
        using var host = new HeadlessHost();
        ParticleBurst b = Burst(count: 1, active: false);
        // Without a starting speed only gravity acts: 30 frames of 1/60 second at 10 give a
        // downward velocity of 5.
        b.speed = 0f;
        b.gravity = 10f;
        b.gameObject.SetActive(true);
        host.RunFrames(30);
        Assert.True(b.particles[0].position.y < 1f);
        Assert.Equal(-5f, b.particles[0].velocity.y, 3);

        Time.timeScale = 0f;
        Vector3 at = b.particles[0].position;
        host.RunFrames(30);
        Assert.Equal(at, b.particles[0].position);
    }

    [Fact]
    public void The_same_seed_gives_the_same_spray_and_another_seed_another()
    {
        Vector3[] Run(int seed)
        {
            // Each run gets its own world, so nothing but the seed can make two sprays differ.
            using var host = new HeadlessHost(new WorldOptions { Seed = seed, RethrowExceptions = true });
            ParticleBurst b = Burst();
            host.RunFrames(10);
            return Positions(b);
        }

        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }

    [Fact]
    public void The_size_of_a_burst_does_not_shift_the_game_random_sequence()
    {
        float NextAfter(int count)
        {
            using var host = new HeadlessHost();
            Burst(count);
            // The next draw from the game's sequence is the same after 5 particles as after 200,
            // so a burst may not draw from it once per particle.
            return Random.value;
        }

        Assert.Equal(NextAfter(5), NextAfter(200));
    }

    [Fact]
    public void Showing_the_object_again_restarts_the_burst_and_hiding_it_clears_it_from_the_registry()
    {
        using var host = new HeadlessHost();
        ParticleBurst b = Burst();
        // Twice the lifetime, so the old particles are gone and the 25 counted later must come
        // from the restart.
        host.RunSeconds(2);
        b.gameObject.SetActive(false);
        Assert.DoesNotContain(b, EffectRegistry.ParticleBursts);
        b.gameObject.SetActive(true);
        Assert.Equal(25, b.particleCount);
        Assert.Contains(b, EffectRegistry.ParticleBursts);

        EngineObject.Destroy(b.gameObject);
        // The removal needs a frame to take effect before the registry can be empty.
        host.Step();
        Assert.Empty(EffectRegistry.ParticleBursts);
    }

    [Fact]
    public void Simulating_does_not_allocate_per_frame()
    {
        using var host = new HeadlessHost();
        ParticleBurst b = Burst(count: 100);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Calls the burst directly, so the host's own work is not measured. 100 steps last about
        // 1.67 seconds, beyond the lifetime of 1, so both live and expired particles are covered.
        for (int i = 0; i < 100; i++) b.Simulate(1f / 60f);
        // Refilling the burst must reuse its storage too, since it falls inside the measured span.
        b.Play();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
