namespace Velto.Engine;

/// <summary>
/// The shared state machine of a kind of model: named states, each playing a clip, and the
/// transitions between them. Many animators can run one controller; each keeps its own place in it.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> stateList = new();
    internal readonly List<AnimatorTransition> transitionList = new();

    public AnimatorController(string name) => this.name = name;

    public string name { get; }

    /// <summary>The state an animator starts in; the first state added unless set.</summary>
    public string? defaultState { get; set; }

    public IReadOnlyList<AnimatorState> stateOrder => stateList;

    public IReadOnlyList<AnimatorTransition> transitions => transitionList;

    /// <summary>Adds (or replaces the clip of) a state.</summary>
    public AnimatorState AddState(string stateName, AnimationClip? clip, string? next = null)
    {
        if (!states.TryGetValue(stateName, out AnimatorState? state))
        {
            state = new AnimatorState(stateName, clip);
            states.Add(stateName, state);
            stateList.Add(state);
            defaultState ??= stateName;
        }
        state.clip = clip;
        state.next = next;
        return state;
    }

    public AnimatorState? GetState(string stateName) =>
        states.TryGetValue(stateName, out AnimatorState? state) ? state : null;

    /// <summary>From any state, the trigger goes to <paramref name="toState"/>.</summary>
    public AnimatorTransition AddTrigger(string trigger, string toState, float fade = 0.15f) =>
        AddTransition(null, toState, fade).WhenTrigger(trigger);

    /// <summary>A transition with no conditions yet; add them with When/WhenTrigger. A null source means any state.</summary>
    public AnimatorTransition AddTransition(string? fromState, string toState, float fade = 0.15f)
    {
        var transition = new AnimatorTransition(fromState, toState, fade);
        transitionList.Add(transition);
        return transition;
    }

    internal AnimatorState? Default => defaultState is null ? null : GetState(defaultState);
}
