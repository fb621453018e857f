/*
 * Blends colours channel by channel, alpha included, and shifts the result by one whole change for
 * each earlier loop when looping incrementally.
 */
namespace Velto.Engine;

internal sealed class ColorValue : TweenValue<Color>
{
    public static readonly ColorValue Instance = new();

    public override Color Add(Color a, Color b) => a + b;
    public override Color Subtract(Color a, Color b) => new(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a);
    public override Color Evaluate(Color start, Color end, Color change, float e, int increments) => start + change * (increments + e);
}
