namespace Velto.Engine;

/// <summary>One test a transition needs to pass: a parameter by name, a mode and a threshold.</summary>
public readonly struct AnimatorCondition
{
    public AnimatorCondition(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        this.parameter = parameter;
        this.mode = mode;
        this.threshold = threshold;
    }

    public readonly string parameter;
    public readonly AnimatorConditionMode mode;
    public readonly float threshold;
}
