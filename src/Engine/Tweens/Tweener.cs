namespace Velto.Engine;

/// <summary>A tween of one value from its start to an end over a duration.</summary>
public abstract class Tweener : TweenHandle
{
    internal float duration;
    internal bool relative;

    private protected Tweener(TweenEngine engine, float duration) : base(engine, Tween.DefaultEase)
    {
        this.duration = float.IsNaN(duration) || duration < 0f ? 0f : duration;
    }

    internal override float LoopDuration => duration;

    /// <summary>Progress 0..1 through loop <paramref name="loop"/> at <paramref name="loopTime"/>, yoyo loops running back.</summary>
    private protected float Progress(int loop, float loopTime)
    {
        float ratio = duration > 0f ? loopTime / duration : 1f;
        return loopType == LoopType.Yoyo && (loop & 1) == 1 ? 1f - ratio : ratio;
    }
}
