namespace Velto.Engine;

/// <summary>How a tween combines and interpolates values of one type.</summary>
internal abstract class TweenValue<T>
{
    public abstract T Add(T a, T b);

    public abstract T Subtract(T a, T b);

    /// <summary>The value at eased progress <paramref name="e"/>, after <paramref name="increments"/> whole changes.</summary>
    public abstract T Evaluate(T start, T end, T change, float e, int increments);

    /// <summary>The end value once the start is known.</summary>
    public virtual T Resolve(T start, T endSetting, bool relative) => relative ? Add(start, endSetting) : endSetting;

    /// <summary>Called when the tween starts, for values that prepare something (random offsets, caches).</summary>
    public virtual void Begin(TweenEngine engine, float duration) { }
}
