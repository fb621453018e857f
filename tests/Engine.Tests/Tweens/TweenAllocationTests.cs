/*
 * Guards the per-frame cost of tweens by measuring the bytes allocated on this thread while a
 * mixed set of long or endless tweens is stepped.
 */
namespace Velto.Engine.Tests.Tweens;

public class TweenAllocationTests
{
    [Fact]
    public void Stepping_running_tweens_and_sequences_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var boxes = new TweenClock.Box[20];
        for (int i = 0; i < boxes.Length; i++)
        {
            boxes[i] = new TweenClock.Box();
            Tween.To(boxes[i].Get, boxes[i].Set, 1f, 100f).SetEase((Ease)(i % 31)).SetLoops(-1, LoopType.Yoyo);
        }
        Transform t = new GameObject("t").transform;
        t.TweenMove(new Vector3(1f, 2f, 3f), 100f).SetLoops(-1, LoopType.Incremental);
        t.TweenLocalRotate(new Vector3(0f, 90f, 0f), 100f);
        t.TweenShakeScale(100f, 0.3f);
        Tween.Sequence()
            .Append(Tween.To(boxes[0].Get, boxes[0].Set, 3f, 0.2f))
            .Join(Tween.To(boxes[1].Get, boxes[1].Set, 3f, 0.3f).SetLoops(2, LoopType.Yoyo))
            .AppendInterval(0.1f)
            .SetLoops(-1);
        // Lets the tweens start before measuring, so one-time work is not counted.
        host.RunFrames(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++) host.World.Tweens.Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Twenty box tweens, three on the transform and the sequence make 24; the sequence's two
        // parts are not counted on their own.
        Assert.Equal(24, host.World.Tweens.ActiveCount);
    }
}
