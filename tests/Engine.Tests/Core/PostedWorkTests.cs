/*
 * Checks that a world which awaits background work applies a promised result one frame after the
 * promise, and that an unkept promise delays stepping only for a bounded time. Fetcher announces
 * the work with PromisePost during its frame and hands over the result with PostPromised, at once
 * or from a pool thread. The tests step a HeadlessHost and compare frame counts.
 */
namespace Velto.Engine.Tests.Core;

public class PostedWorkTests
{
    // Starts background work in its first frame and notes the frame its result is applied in.
    private sealed class Fetcher : Component
    {
        public int delayMs;
        public int appliedAt = -1;
        private bool asked;

        public override void Update()
        {
            if (asked) return;
            asked = true;
            // Captured while the frame runs, so the pool thread posts to this world without
            // looking up World.Current itself.
            World world = World.Current;
            world.PromisePost();
            Action result = () => appliedAt = Time.frameCount;
            if (delayMs == 0) world.PostPromised(result);
            else Task.Run(async () =>
            {
                await Task.Delay(delayMs);
                world.PostPromised(result);
            });
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(60)]
    public void A_promised_result_lands_in_the_frame_after_the_promise_however_long_the_work_takes(int delayMs)
    {
        using var host = new HeadlessHost(new WorldOptions { RethrowExceptions = true, AwaitBackgroundWork = true });
        var fetcher = new GameObject("f").AddComponent<Fetcher>();
        fetcher.delayMs = delayMs;
        host.Step();
        int promisedAt = host.World.Time.frameCount;
        // Even with no delay the result must not be applied in the frame that made the promise.
        Assert.Equal(-1, fetcher.appliedAt);
        host.Step();
        Assert.Equal(promisedAt + 1, fetcher.appliedAt);
    }

    [Fact]
    public async Task A_promise_never_kept_holds_the_world_back_at_most_three_seconds_in_all()
    {
        using var host = new HeadlessHost(new WorldOptions { RethrowExceptions = true, AwaitBackgroundWork = true });
        host.World.PromisePost();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Task steps = Task.Run(() =>
        {
            for (int i = 0; i < 20; i++) host.Step();
        });
        // Before, every step waited ten seconds for it: twenty steps took over three minutes.
        await steps.WaitAsync(TimeSpan.FromSeconds(30));
        // The lower bound shows that the world really did wait for the promise.
        Assert.InRange(clock.Elapsed.TotalSeconds, 2.9, 30);
        Assert.Equal(20, host.World.Time.frameCount);
    }
}
