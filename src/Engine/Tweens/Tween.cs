namespace Velto.Engine;

/// <summary>
/// Makes tweens in the current world and finds them again by id or target. Tweens play at once
/// (pause them to hold them) and are killed when they complete, unless auto-kill is turned off.
/// </summary>
public static class Tween
{
    /// <summary>The ease of a new tween when none is set; sequences play linearly.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private static TweenEngine Engine => World.Current.Tweens;

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new(Engine, getter, setter, endValue, duration, FloatValue.Instance);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new(Engine, getter, setter, endValue, duration, Vector2Value.Instance);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new(Engine, getter, setter, endValue, duration, Vector3Value.Instance);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new(Engine, getter, setter, endValue, duration, ColorValue.Instance);

    /// <summary>Tweens a value that lives only in the tween; <paramref name="onUpdate"/> (optional) gets each step's value.</summary>
    public static Tweener<float> Value(float from, float to, float duration, Action<float>? onUpdate)
    {
        float value = from;
        return new Tweener<float>(Engine, () => value, x => { value = x; onUpdate?.Invoke(x); }, to, duration, FloatValue.Instance);
    }

    /// <summary>Types <paramref name="endValue"/> in over the current text, character by character; rich-text tags are kept whole.</summary>
    public static Tweener<string> Text(Func<string> getter, Action<string> setter, string endValue, float duration, bool richText = true)
    {
        ArgumentNullException.ThrowIfNull(endValue);
        return new Tweener<string>(Engine, () => getter() ?? "", setter, endValue, duration, new TextValue(richText)) { ease = Ease.Linear };
    }

    public static Sequence Sequence() => new(Engine);

    /// <summary>Kills the top-level tweens whose id (a string) or target (any other object) matches; returns how many.</summary>
    public static int Kill(object idOrTarget, bool complete = false) => Engine.Kill(idOrTarget, complete);

    public static int KillAll(bool complete = false) => Engine.KillAll(complete);

    public static int Restart(string id, bool includeDelay = true) => Engine.Restart(id, includeDelay);

    public static int Complete(object idOrTarget) => Engine.Complete(idOrTarget);

    public static int Play(object idOrTarget) => Engine.Play(idOrTarget);

    public static int Pause(object idOrTarget) => Engine.Pause(idOrTarget);

    public static bool IsTweening(object idOrTarget) => Engine.IsTweening(idOrTarget);
}
