namespace Velto.Engine;

/// <summary>
/// A move from one state (or from any state) to another once all its conditions hold.
/// Triggers among the conditions are used up when the move is taken.
/// </summary>
public sealed class AnimatorTransition
{
    internal readonly List<AnimatorCondition> conditionList = new();

    internal AnimatorTransition(string? from, string to, float fade)
    {
        this.from = from;
        this.to = to;
        this.fade = fade;
    }

    /// <summary>The state it leaves; null for any state.</summary>
    public string? from { get; }

    public string to { get; }

    /// <summary>Seconds of cross-fade from the pose on show to the new state's pose.</summary>
    public float fade { get; set; }

    /// <summary>Whether it may restart the state it leads to; off, a trigger for the state already playing is used up and nothing restarts.</summary>
    public bool canTransitionToSelf { get; set; }

    public IReadOnlyList<AnimatorCondition> conditions => conditionList;

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        conditionList.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition WhenTrigger(string trigger) => When(trigger, AnimatorConditionMode.If);
}
