/*
 * Tests delayed calls: the order in which they run when due in the same frame, and that waiting
 * calls allocate nothing.
 */
namespace Velto.Engine.Tests.Core;

public class InvokeOrderTests
{
    private sealed class Caller : Component
    {
        public readonly List<string> calls = new();
        public void A() => calls.Add("A");
        public void B() => calls.Add("B");
        public void C() => calls.Add("C");
        public void Tick() => calls.Add("tick");
    }

    [Fact]
    public void Calls_due_in_one_frame_run_earliest_first_and_in_the_order_asked_when_due_together()
    {
        using var host = new HeadlessHost();
        var c = new GameObject("c").AddComponent<Caller>();
        // Frames last about 0.0167 seconds, so 0.02 and 0.03 both fall due in the second. B is
        // asked first but due last; C and A tie, so C runs first as the earlier request.
        c.Invoke(nameof(Caller.B), 0.03f);
        c.Invoke(nameof(Caller.C), 0.02f);
        c.Invoke(nameof(Caller.A), 0.02f);
        host.RunFrames(3);
        Assert.Equal(["C", "A", "B"], c.calls);
    }

    [Fact]
    public void A_call_waiting_its_turn_costs_no_allocation_per_frame()
    {
        using var host = new HeadlessHost();
        var c = new GameObject("c").AddComponent<Caller>();
        c.Invoke(nameof(Caller.A), 100f);
        c.InvokeRepeating(nameof(Caller.Tick), 50f, 1f);
        // Frames run beforehand keep one-off work out of the measurement. The delays of 50 and 100
        // seconds are far longer than the test, so nothing falls due.
        host.RunFrames(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++) host.World.Invokes.Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(c.IsInvoking(nameof(Caller.A)));
    }
}
