/*
 * Checks the order and timing of the lottery's highlight as it jumps between slots. Play builds a
 * lottery in a headless host, steps it until all jumps are made, and returns the slot and the wait
 * of each one. The tests then look only at those two lists and the lottery's last slot.
 */
namespace Velto.Game.Tests.rewards;

public class GridLotteryTests
{
    private sealed class Run
    {
        public readonly List<int> jumps = new();
        public readonly List<float> waits = new();
    }

    // Steps until the lottery has made all its jumps, noting each jump when its wait starts.
    private static (GridLottery lottery, Run run) Play(int slots, int seed, float dt = 1f / 60f)
    {
        using var host = new HeadlessHost(new WorldOptions { RethrowExceptions = true, Seed = seed }, dt);
        var original = new Material("slot", Color.white);
        var highlight = new Material("glow", Color.yellow);
        var lottery = new GameObject("Lottery").AddComponent<GridLottery>();
        lottery.highlightMaterial = highlight;
        for (int i = 0; i < slots; i++)
        {
            GameObject slot = GameObject.CreatePrimitive(PrimitiveType.Cube);
            slot.GetComponent<MeshRenderer>()!.sharedMaterial = original;
            lottery.slots.Add(slot);
        }
        var run = new Run();
        float seen = 0f;
        host.RunUntil(() =>
        {
            // The interval grows with each jump, so a value above the last one seen marks a new
            // jump. A frame spent waiting leaves it unchanged and is passed over.
            if (lottery.countInterval > seen)
            {
                seen = lottery.countInterval;
                run.waits.Add(seen);
                run.jumps.Add(Highlighted(lottery, highlight));
            }
            return run.jumps.Count == lottery.countAmount;
        }, 10);
        return (lottery, run);
    }

    private static int Highlighted(GridLottery lottery, Material highlight)
    {
        int found = -1;
        for (int i = 0; i < lottery.slots.Count; i++)
        {
            if (lottery.slots[i].GetComponent<MeshRenderer>()!.sharedMaterial != highlight) continue;
            // A second highlighted slot fails the test here, so a jump must also give the old slot
            // its material back. With none highlighted the result is -1.
            Assert.Equal(-1, found);
            found = i;
        }
        return found;
    }

    [Fact]
    public void With_two_slots_the_highlight_alternates_starting_on_the_second()
    {
        (_, Run run) = Play(2, seed: 7);
        for (int i = 0; i < run.jumps.Count; i++) Assert.Equal(i % 2 == 0 ? 1 : 0, run.jumps[i]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_highlight_never_stays_on_a_slot_and_the_first_jump_skips_slot_zero(int seed)
    {
        (GridLottery lottery, Run run) = Play(6, seed);
        Assert.Equal(25, run.jumps.Count);
        // The first jump is treated as if the highlight had stood on slot 0, which is also why two
        // slots start on 1.
        Assert.NotEqual(0, run.jumps[0]);
        for (int i = 1; i < run.jumps.Count; i++) Assert.NotEqual(run.jumps[i - 1], run.jumps[i]);
        Assert.Equal(run.jumps[^1], lottery.prevSlotIndex);
    }

    /// <summary>
    /// The first wait, about 0.0154, is shorter than a frame of 1/60, about 0.0167, so this test
    /// steps in much finer frames.
    /// </summary>
    [Fact]
    public void The_waits_grow_by_one_step_per_jump()
    {
        (_, Run run) = Play(4, seed: 5, dt: 1f / 1000f);

        // 325 is 1 + 2 + ... + 25, so the 25 waits together last 5. The first is one share, about
        // 0.0154, and the last is 25 shares, about 0.385.
        Assert.Equal(5f / 325f, run.waits[0], 5);
        Assert.Equal(25f * 5f / 325f, run.waits[^1], 4);
        for (int i = 0; i < run.waits.Count; i++) Assert.Equal((i + 1) * 5f / 325f, run.waits[i], 4);
    }
}
