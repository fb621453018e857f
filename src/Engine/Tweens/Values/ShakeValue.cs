/*
 * Begin draws a fresh chain of random offsets when the tween starts, and Evaluate walks along it
 * by eased progress. Restarting a started tween repeats the same shake, while Replay draws a new
 * one. Each tween needs its own instance, because Begin overwrites the points.
 */
namespace Velto.Engine;

/// <summary>
/// Random offsets around the start value, one per vibration, each roughly opposite the last and
/// turned by up to <c>randomness</c> degrees; the last point is the start value again.
/// </summary>
internal sealed class ShakeValue : TweenValue<Vector3>
{
    private readonly Vector3 strength;
    private readonly int vibrato;
    private readonly float randomness;
    private readonly bool fadeOut;
    private Vector3[] points = Array.Empty<Vector3>();

    public ShakeValue(Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        this.strength = strength;
        this.vibrato = Math.Max(vibrato, 1);
        this.randomness = Math.Clamp(randomness, 0f, 180f);
        this.fadeOut = fadeOut;
    }

    public override Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
    public override Vector3 Resolve(Vector3 start, Vector3 endSetting, bool relative) => start;

    public override void Begin(TweenEngine engine, float duration)
    {
        int segments = Math.Max(2, (int)MathF.Round(vibrato * duration));
        points = new Vector3[segments + 1];
        EngineRandom random = engine.Random;
        Vector3 direction = random.onUnitSphere;
        for (int i = 1; i < segments; i++)
        {
            // With 4 segments the fade runs 0.75, 0.5, 0.25, so even the first swing is below full
            // strength.
            float fade = fadeOut ? (segments - i) / (float)segments : 1f;
            points[i] = Vector3.Scale(direction, strength) * fade;
            // The unscaled direction is carried on, so strength and fade do not build up from
            // point to point.
            direction = Turn(-direction, random);
        }
    }

    private Vector3 Turn(Vector3 direction, EngineRandom random)
    {
        Vector3 axis = Vector3.Cross(direction, random.onUnitSphere);
        // A nearly parallel random vector gives no usable axis, so the direction stays exactly
        // opposite the last.
        if (axis.sqrMagnitude < 1e-6f) return direction;
        return (Quaternion.AngleAxis(random.Range(-randomness, randomness), axis.normalized) * direction).normalized;
    }

    public override Vector3 Evaluate(Vector3 start, Vector3 end, Vector3 change, float e, int increments) =>
        start + Offsets.At(points, e);
}
