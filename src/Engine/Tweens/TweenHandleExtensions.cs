namespace Velto.Engine;

/// <summary>Chained settings of tweens and sequences; each returns the handle it was called on.</summary>
public static class TweenHandleExtensions
{
    public static T SetEase<T>(this T t, Ease ease) where T : TweenHandle
    {
        t.ease = ease;
        return t;
    }

    public static T SetDelay<T>(this T t, float seconds) where T : TweenHandle
    {
        t.delay = float.IsNaN(seconds) || seconds < 0f ? 0f : seconds;
        return t;
    }

    /// <summary>Plays <paramref name="loops"/> times in all; -1 (any negative) loops for ever, 0 counts as 1.</summary>
    public static T SetLoops<T>(this T t, int loops, LoopType loopType = LoopType.Restart) where T : TweenHandle
    {
        t.loops = loops < 0 ? -1 : Math.Max(loops, 1);
        t.loopType = loopType;
        return t;
    }

    /// <summary>The end value is added to the start value taken when the tween starts.</summary>
    public static T SetRelative<T>(this T t, bool relative = true) where T : Tweener
    {
        t.relative = relative;
        return t;
    }

    public static T SetId<T>(this T t, string? id) where T : TweenHandle
    {
        t.id = id;
        return t;
    }

    /// <summary>The object the tween animates; a destroyed engine object stops the tween quietly.</summary>
    public static T SetTarget<T>(this T t, object? target) where T : TweenHandle
    {
        t.target = target;
        return t;
    }

    /// <summary>True: the tween runs on unscaled time and goes on while the time scale is 0.</summary>
    public static T SetUpdate<T>(this T t, bool unscaledTime) where T : TweenHandle
    {
        t.unscaled = unscaledTime;
        return t;
    }

    /// <summary>False keeps a completed tween, so it can be restarted by id later.</summary>
    public static T SetAutoKill<T>(this T t, bool autoKill) where T : TweenHandle
    {
        t.autoKill = autoKill;
        return t;
    }

    public static T OnStart<T>(this T t, Action? callback) where T : TweenHandle
    {
        t.onStart = callback;
        return t;
    }

    public static T OnUpdate<T>(this T t, Action? callback) where T : TweenHandle
    {
        t.onUpdate = callback;
        return t;
    }

    /// <summary>Runs at the end of every loop.</summary>
    public static T OnStepComplete<T>(this T t, Action? callback) where T : TweenHandle
    {
        t.onStepComplete = callback;
        return t;
    }

    public static T OnComplete<T>(this T t, Action? callback) where T : TweenHandle
    {
        t.onComplete = callback;
        return t;
    }

    public static T OnKill<T>(this T t, Action? callback) where T : TweenHandle
    {
        t.onKill = callback;
        return t;
    }

    public static T Play<T>(this T t) where T : TweenHandle
    {
        if (t.active) t.playing = true;
        return t;
    }

    public static T Pause<T>(this T t) where T : TweenHandle
    {
        t.playing = false;
        return t;
    }
}
