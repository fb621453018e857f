/*
 * Begin lays out a zigzag of offsets when the tween starts, and Evaluate reads it back by eased
 * progress. Resolve returns the start as the end, so the movement comes from the points alone. The
 * points belong to one tween's run, so tweens must not share an instance.
 */
namespace Velto.Engine;

/// <summary>A push towards <c>punch</c> that swings back and forth around the start value and dies away.</summary>
internal sealed class PunchValue : TweenValue<Vector3>
{
    private readonly Vector3 punch;
    private readonly int vibrato;
    private readonly float elasticity;
    private Vector3[] points = Array.Empty<Vector3>();

    public PunchValue(Vector3 punch, int vibrato, float elasticity)
    {
        this.punch = punch;
        this.vibrato = Math.Max(vibrato, 1);
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    public override Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
    public override Vector3 Resolve(Vector3 start, Vector3 endSetting, bool relative) => start;

    public override void Begin(TweenEngine engine, float duration)
    {
        // At least two segments leave one inner point and keep the decay's divisor above zero.
        // With 4 segments the decay runs 1, 2/3, 1/3.
        int segments = Math.Max(2, (int)MathF.Round(vibrato * duration));
        points = new Vector3[segments + 1];
        for (int i = 1; i < segments; i++)
        {
            float decay = (segments - i) / (float)(segments - 1);
            float side = (i & 1) == 1 ? 1f : -elasticity;
            points[i] = punch * (decay * side);
        }
    }

    public override Vector3 Evaluate(Vector3 start, Vector3 end, Vector3 change, float e, int increments) =>
        start + Offsets.At(points, e);
}
