/*
 * Supplies component-wise Vector2 arithmetic to tweens through one shared, stateless instance.
 */
namespace Velto.Engine;

internal sealed class Vector2Value : TweenValue<Vector2>
{
    public static readonly Vector2Value Instance = new();

    public override Vector2 Add(Vector2 a, Vector2 b) => a + b;
    public override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
    /// <summary>
    /// Ignores end: per component, start 0, change 10, increments 2 and e 0.5 give 25.
    /// </summary>
    public override Vector2 Evaluate(Vector2 start, Vector2 end, Vector2 change, float e, int increments) => start + change * (increments + e);
}
