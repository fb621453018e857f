/*
 * Moves a float from its start by the eased share of the change, plus one whole change per earlier
 * incremental loop.
 */
namespace Velto.Engine;

internal sealed class FloatValue : TweenValue<float>
{
    public static readonly FloatValue Instance = new();

    public override float Add(float a, float b) => a + b;
    public override float Subtract(float a, float b) => a - b;
    public override float Evaluate(float start, float end, float change, float e, int increments) => start + change * (increments + e);
}
