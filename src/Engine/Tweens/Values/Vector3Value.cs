/*
 * Supplies Vector3 arithmetic to tweens; it holds no state, so one instance can be shared.
 */
namespace Velto.Engine;

internal sealed class Vector3Value : TweenValue<Vector3>
{
    public static readonly Vector3Value Instance = new();

    public override Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
    /// <summary>
    /// Progress is not clamped, so e 1.2 with change 10 and increments 0 overshoots to start + 12.
    /// </summary>
    public override Vector3 Evaluate(Vector3 start, Vector3 end, Vector3 change, float e, int increments) => start + change * (increments + e);
}
