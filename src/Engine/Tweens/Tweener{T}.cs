namespace Velto.Engine;

/// <summary>A tween of a value of type <typeparamref name="T"/> read and written through a getter and a setter.</summary>
public sealed class Tweener<T> : Tweener
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly TweenValue<T> values;
    private T endSetting;
    private T start = default!;
    private T end = default!;
    private T change = default!;
    private T from = default!;
    private bool hasFrom;

    internal Tweener(TweenEngine engine, Func<T> getter, Action<T> setter, T endValue, float duration, TweenValue<T> values)
        : base(engine, duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        this.getter = getter;
        this.setter = setter;
        this.values = values;
        endSetting = endValue;
    }

    /// <summary>The value the tween started from (known once it has started).</summary>
    public T StartValue => start;

    /// <summary>The value the tween ends on; for a relative tween known once it has started.</summary>
    public T EndValue => started ? end : endSetting;

    /// <summary>Starts from <paramref name="value"/> instead of the current value, and shows it at once.</summary>
    public Tweener<T> From(T value)
    {
        from = value;
        hasFrom = true;
        if (!TargetIsDead && !started) setter(value);
        return this;
    }

    /// <summary>
    /// Plays the tween again towards <paramref name="endValue"/>, as a new tween with the same
    /// settings would play: reused for an effect that plays over and over, it builds nothing.
    /// </summary>
    public Tweener<T> Replay(T endValue)
    {
        endSetting = endValue;
        hasFrom = false;
        PlayAgain();
        return this;
    }

    /// <summary>Plays the tween again towards the end value it was made with.</summary>
    public Tweener<T> Replay() => Replay(endSetting);

    private protected override void CaptureStart()
    {
        if (TargetIsDead) { KillQuietly(); return; }
        start = hasFrom ? from : getter();
        end = values.Resolve(start, endSetting, relative);
        change = values.Subtract(end, start);
        values.Begin(engine, duration);
    }

    private protected override void Render(int loop, float loopTime, bool quiet)
    {
        if (TargetIsDead) { KillQuietly(); return; }
        float progress = Progress(loop, loopTime);
        int increments = loopType == LoopType.Incremental ? loop : 0;
        // The last step lands on the end value itself, not on start + change.
        if (progress >= 1f && increments == 0) setter(end);
        else setter(values.Evaluate(start, end, change, Easing.Evaluate(ease, progress), increments));
    }
}
