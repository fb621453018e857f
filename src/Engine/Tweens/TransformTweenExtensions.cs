/*
 * Builds tweens that read and write a transform through a pair of delegates. Moves and scales go
 * through Tween.To, while rotations, shakes and punches construct the tweener directly because
 * they need their own value rule for getting from start to end. Both routes take the tween engine
 * of the world that is current at the call, and a sequence refuses tweens from another engine.
 * Setting the transform as target lets Tween.Kill and the other lookups find these tweens by
 * passing the transform.
 */
namespace Velto.Engine;

/// <summary>Tweens of a transform's position, scale and rotation; each has the transform as its target.</summary>
public static class TransformTweenExtensions
{
    /// <summary>
    /// The position is handed over as a getter and not read here, so a tween placed in a sequence
    /// can start from wherever the transform is when the timeline reaches it.
    /// </summary>
    public static Tweener<Vector3> TweenMove(this Transform t, Vector3 endValue, float duration) =>
        Tween.To(() => t.position, v => t.position = v, endValue, duration).SetTarget(t);

    /// <summary>
    /// The setter reads the whole position again at each step and replaces only x. Tweens of
    /// different axes can therefore run together, and y and z keep whatever other code gave them
    /// meanwhile; storing the vector once would undo those changes.
    /// </summary>
    public static Tweener<float> TweenMoveX(this Transform t, float endValue, float duration) =>
        Tween.To(() => t.position.x, v => { Vector3 p = t.position; p.x = v; t.position = p; }, endValue, duration).SetTarget(t);

    public static Tweener<float> TweenMoveY(this Transform t, float endValue, float duration) =>
        Tween.To(() => t.position.y, v => { Vector3 p = t.position; p.y = v; t.position = p; }, endValue, duration).SetTarget(t);

    public static Tweener<float> TweenMoveZ(this Transform t, float endValue, float duration) =>
        Tween.To(() => t.position.z, v => { Vector3 p = t.position; p.z = v; t.position = p; }, endValue, duration).SetTarget(t);

    /// <summary>
    /// Works relative to the parent: with an unrotated, unscaled parent at x = 10, an end value of
    /// x = 2 lands at world x = 12, and the transform still follows the parent while it moves.
    /// </summary>
    public static Tweener<Vector3> TweenLocalMove(this Transform t, Vector3 endValue, float duration) =>
        Tween.To(() => t.localPosition, v => t.localPosition = v, endValue, duration).SetTarget(t);

    /// <summary>
    /// Rewrites one local axis on a fresh copy, so it combines with tweens of the other local axes.
    /// A TweenLocalMove running at the same time writes x too, and the later write in a frame wins.
    /// </summary>
    public static Tweener<float> TweenLocalMoveX(this Transform t, float endValue, float duration) =>
        Tween.To(() => t.localPosition.x, v => { Vector3 p = t.localPosition; p.x = v; t.localPosition = p; }, endValue, duration).SetTarget(t);

    public static Tweener<float> TweenLocalMoveY(this Transform t, float endValue, float duration) =>
        Tween.To(() => t.localPosition.y, v => { Vector3 p = t.localPosition; p.y = v; t.localPosition = p; }, endValue, duration).SetTarget(t);

    public static Tweener<float> TweenLocalMoveZ(this Transform t, float endValue, float duration) =>
        Tween.To(() => t.localPosition.z, v => { Vector3 p = t.localPosition; p.z = v; t.localPosition = p; }, endValue, duration).SetTarget(t);

    public static Tweener<Vector3> TweenScale(this Transform t, Vector3 endValue, float duration) =>
        Tween.To(() => t.localScale, v => t.localScale = v, endValue, duration).SetTarget(t);

    /// <summary>Scales all three axes to (or, relative, by) the same amount.</summary>
    public static Tweener<Vector3> TweenScale(this Transform t, float endValue, float duration) =>
        t.TweenScale(new Vector3(endValue, endValue, endValue), duration);

    /// <summary>
    /// Changes x alone, so pairing it with TweenScaleY and different durations gives a squash and
    /// stretch without either tween resetting the other.
    /// </summary>
    public static Tweener<float> TweenScaleX(this Transform t, float endValue, float duration) =>
        Tween.To(() => t.localScale.x, v => { Vector3 s = t.localScale; s.x = v; t.localScale = s; }, endValue, duration).SetTarget(t);

    public static Tweener<float> TweenScaleY(this Transform t, float endValue, float duration) =>
        Tween.To(() => t.localScale.y, v => { Vector3 s = t.localScale; s.y = v; t.localScale = s; }, endValue, duration).SetTarget(t);

    public static Tweener<float> TweenScaleZ(this Transform t, float endValue, float duration) =>
        Tween.To(() => t.localScale.z, v => { Vector3 s = t.localScale; s.z = v; t.localScale = s; }, endValue, duration).SetTarget(t);

    /// <summary>Turns the local rotation to Euler angles <paramref name="endValue"/> (degrees).</summary>
    public static Tweener<Vector3> TweenLocalRotate(this Transform t, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        new Tweener<Vector3>(World.Current.Tweens, () => t.localEulerAngles, v => t.localRotation = Quaternion.Euler(v), endValue, duration, Euler(mode))
            .SetTarget(t);

    /// <summary>Turns the world rotation to Euler angles <paramref name="endValue"/> (degrees).</summary>
    public static Tweener<Vector3> TweenRotate(this Transform t, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        new Tweener<Vector3>(World.Current.Tweens, () => t.eulerAngles, v => t.rotation = Quaternion.Euler(v), endValue, duration, Euler(mode))
            .SetTarget(t);

    /// <summary>
    /// Shakes the local scale around its value: <paramref name="vibrato"/> shakes a second, each turned
    /// by up to <paramref name="randomness"/> degrees from the opposite of the last, smaller and
    /// smaller when fading out. Ends on the scale it started from; draws from the world's random generator.
    /// </summary>
    public static Tweener<Vector3> TweenShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.TweenShakeScale(duration, new Vector3(strength, strength, strength), vibrato, randomness, fadeOut);

    /// <summary>
    /// Takes a strength per axis, so a zero component is the way to leave that axis out of the
    /// shake; the float overload passes the same strength for all three.
    /// </summary>
    public static Tweener<Vector3> TweenShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(() => t.localScale, v => t.localScale = v, duration, new ShakeValue(strength, vibrato, randomness, fadeOut)).SetTarget(t);

    /// <summary>
    /// Shakes the local position, so a moving parent carries the shaking transform along with it.
    /// </summary>
    public static Tweener<Vector3> TweenShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(() => t.localPosition, v => t.localPosition = v, duration, new ShakeValue(new Vector3(strength, strength, strength), vibrato, randomness, fadeOut)).SetTarget(t);

    /// <summary>Pushes the local scale by <paramref name="punch"/> and lets it swing back to where it was.</summary>
    public static Tweener<Vector3> TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Shake(() => t.localScale, v => t.localScale = v, duration, new PunchValue(punch, vibrato, elasticity)).SetTarget(t);

    /// <summary>
    /// Shared by shakes and punches. The end value is only a filler of zero, since these motions
    /// return to their start and their shape comes from the values object. The linear ease hands
    /// that object even progress, so the swings are not bunched towards one end as the default
    /// OutQuad would do.
    /// </summary>
    private static Tweener<Vector3> Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, TweenValue<Vector3> values) =>
        new Tweener<Vector3>(World.Current.Tweens, getter, setter, Vector3.zero, duration, values).SetEase(Ease.Linear);

    /// <summary>
    /// Picks the rule for covering the angles. From 350 to 10 degrees, Fast turns 20 degrees
    /// forward through 360, while the other rule runs the numbers as given, 340 degrees backwards.
    /// </summary>
    private static EulerValue Euler(RotateMode mode) => mode == RotateMode.Fast ? EulerValue.Fast : EulerValue.Beyond360;
}
