/*
 * Each Update either takes one controller transition or advances the current state's clock, then
 * poses the model from scratch: known parts go back to rest, the clip's pose function bends them,
 * and a running fade mixes the result with a captured starting pose. The pose function calls back
 * through AnimationPose into PosePart, which looks parts up by name and records a part's rest pose
 * when it is first named. The state clock, the fade clock and the part table are shared by these
 * steps. Their order matters, because the transforms themselves carry the pose from one step to
 * the next.
 */
namespace Velto.Engine;

/// <summary>
/// Plays a controller's procedural clips on the model it sits on. Parameters and triggers steer
/// the controller's transitions; every Update advances the state by game time times
/// <see cref="speed"/> and poses the named parts.
/// </summary>
public class Animator : Component
{
    /// <summary>
    /// Number looks here before the floats, so an integer hides a float of the same name in
    /// threshold tests.
    /// </summary>
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    // Sized when the model is built: the first trigger on a model just put on must not allocate.
    private readonly HashSet<string> triggers = new(4, StringComparer.Ordinal);
    /// <summary>
    /// Maps a name to its slot in parts. Names with no matching descendant get a slot too, so a
    /// miss is not searched for again until Rebind.
    /// </summary>
    private readonly Dictionary<string, int> partIndex = new(StringComparer.Ordinal);
    private AnimatorPart[] parts = new AnimatorPart[8];
    private int partCount;
    private AnimatorController? controller;
    private AnimatorState? current;
    private AnimationPose? poseContext;
    /// <summary>
    /// Not wrapped for looping clips: it keeps growing past the clip's length, and RunClip derives
    /// the time within the clip.
    /// </summary>
    private float stateTime;
    private float fadeElapsed;
    private float fadeDuration;

    public AnimatorController? runtimeAnimatorController
    {
        get => controller;
        // Starts at the new controller's default state without a fade. Parameters, pending
        // triggers and known parts carry over.
        set
        {
            controller = value;
            current = value?.Default;
            stateTime = 0f;
            IsInTransition = false;
        }
    }

    /// <summary>Multiplies the game time the animator advances by; 0 freezes the pose.</summary>
    public float speed { get; set; } = 1f;

    public AnimatorState? currentState => current;

    public string currentStateName => current?.name ?? "";

    /// <summary>Seconds spent in the current state.</summary>
    public float stateTimeSeconds => stateTime;

    /// <summary>Plays of the current clip so far: 0.5 is half-way through the first, 2.25 a quarter into the third.</summary>
    public float normalizedTime
    {
        get
        {
            float length = current?.clip?.length ?? 0f;
            return length > 0f ? stateTime / length : 0f;
        }
    }

    /// <summary>True while a cross-fade into the current state is under way.</summary>
    public bool IsInTransition { get; private set; }

    // ---- parameters ----------------------------------------------------------------------

    public void SetTrigger(string name) => triggers.Add(name);
    public void ResetTrigger(string name) => triggers.Remove(name);
    public bool IsTriggerSet(string name) => triggers.Contains(name);
    public void SetInteger(string name, int value) => ints[name] = value;
    public int GetInteger(string name) => ints.TryGetValue(name, out int v) ? v : 0;
    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name) => floats.TryGetValue(name, out float v) ? v : 0f;
    public void SetBool(string name, bool value) => bools[name] = value;
    public bool GetBool(string name) => bools.TryGetValue(name, out bool v) && v;

    // ---- playing -----------------------------------------------------------------------------

    /// <summary>Jumps to a state at once, at a fraction of its clip.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        AnimatorState? state = Find(stateName);
        if (state is null) return;
        Enter(state, 0f);
        // Must follow Enter, which zeroes the clock. A value of 0.5 on a 2-second clip starts at 1
        // second; a state without a clip starts at 0.
        stateTime = normalizedTime * (state.clip?.length ?? 0f);
    }

    /// <summary>Goes to a state blending from the pose on show over <paramref name="fade"/> seconds.</summary>
    public void CrossFade(string stateName, float fade)
    {
        AnimatorState? state = Find(stateName);
        if (state is not null) Enter(state, fade);
    }

    /// <summary>Puts every part back to rest and finds the parts anew (after the model was rebuilt).</summary>
    public void Rebind()
    {
        // Has to come before the table is emptied: Resolve takes whatever a transform holds as its
        // rest pose, so a part left bent would keep that bend as its new rest.
        ResetToRest();
        partIndex.Clear();
        Array.Clear(parts, 0, partCount);
        partCount = 0;
    }

    public override void Update()
    {
        if (controller is null) return;
        // Picks up the default state when the controller had none at the time it was assigned.
        current ??= controller.Default;
        if (current is null) return;
        float dt = Time.deltaTime * speed * current.speed;
        // A frame that takes a transition does not advance time, so the new state is first posed
        // at time 0 and its fade at weight 0, which shows the captured pose.
        if (!TakeTransition()) Advance(dt);
        Pose();
    }

    private AnimatorState? Find(string stateName)
    {
        AnimatorState? state = controller?.GetState(stateName);
        if (state is null) Debug.LogWarning($"Animator on '{name}': no state \"{stateName}\"");
        return state;
    }

    private void Advance(float dt)
    {
        stateTime += dt;
        // The fade runs on the same scaled time as the clip, so a speed of 0 freezes it as well.
        if (IsInTransition) fadeElapsed += dt;
        AnimatorState state = current!;
        AnimationClip? clip = state.clip;
        // A looping clip never moves on to next, while a state without a clip does so on its first
        // advance. Time past the end is dropped: a 1-second clip reaching 1.05 enters the next
        // state at 0.
        if (state.next is null || (clip is not null && (clip.loop || stateTime < clip.length))) return;
        AnimatorState? next = controller!.GetState(state.next);
        if (next is not null) Enter(next, state.nextFade);
    }

    /// <summary>
    /// List order is priority: the first transition that can be taken wins, and at most one is
    /// taken per call.
    /// </summary>
    private bool TakeTransition()
    {
        List<AnimatorTransition> list = controller!.transitionList;
        for (int i = 0; i < list.Count; i++)
        {
            AnimatorTransition t = list[i];
            if (t.from is not null && !string.Equals(t.from, current!.name, StringComparison.Ordinal)) continue;
            // AllHold is true for an empty list, so this check keeps a transition without
            // conditions from firing every frame.
            if (t.conditionList.Count == 0 || !AllHold(t.conditionList)) continue;
            AnimatorState? target = controller.GetState(t.to);
            if (target is null) continue;
            // Runs before the self check, so a trigger for the state already playing does not
            // linger and fire after that state is left. Transitions later in the list no longer
            // see it.
            ConsumeTriggers(t.conditionList);
            if (target == current && !t.canTransitionToSelf) continue;
            Enter(target, t.fade);
            return true;
        }
        return false;
    }

    private bool AllHold(List<AnimatorCondition> conditions)
    {
        for (int i = 0; i < conditions.Count; i++)
            if (!Holds(conditions[i])) return false;
        return true;
    }

    /// <summary>
    /// Parameters never set read as 0 or false, so Less with a threshold of 1 holds for an unknown
    /// name.
    /// </summary>
    private bool Holds(AnimatorCondition c) => c.mode switch
    {
        AnimatorConditionMode.If => triggers.Contains(c.parameter) || GetBool(c.parameter),
        AnimatorConditionMode.IfNot => !GetBool(c.parameter),
        AnimatorConditionMode.Greater => Number(c.parameter) > c.threshold,
        AnimatorConditionMode.Less => Number(c.parameter) < c.threshold,
        AnimatorConditionMode.Equals => Number(c.parameter) == c.threshold,
        AnimatorConditionMode.NotEqual => Number(c.parameter) != c.threshold,
        _ => false,
    };

    private float Number(string parameter) =>
        ints.TryGetValue(parameter, out int i) ? i : GetFloat(parameter);

    private void ConsumeTriggers(List<AnimatorCondition> conditions)
    {
        for (int i = 0; i < conditions.Count; i++)
            if (conditions[i].mode == AnimatorConditionMode.If) triggers.Remove(conditions[i].parameter);
    }

    private void Enter(AnimatorState state, float fade)
    {
        // Decided before current is replaced, since the first state entered has nothing to blend
        // from.
        bool blend = fade > 0f && current is not null;
        current = state;
        stateTime = 0f;
        IsInTransition = blend;
        fadeElapsed = 0f;
        fadeDuration = fade;
        // The transforms still hold the last pose here; the next Pose resets them. When one fade
        // interrupts another, the half-blended pose is captured, so the model does not jump.
        if (blend) CaptureFadeStart();
    }

    // ---- posing ------------------------------------------------------------------------------

    private void Pose()
    {
        ResetToRest();
        AnimationClip? clip = current!.clip;
        if (clip is not null) RunClip(clip);
        if (IsInTransition) BlendFromFadeStart();
    }

    private void RunClip(AnimationClip clip)
    {
        // One context is reused for every run, so its values are only good during the pose call.
        AnimationPose ctx = poseContext ??= new AnimationPose(this);
        float length = clip.length;
        // With stateTime 2.5 and length 2, a looping clip gets 0.5 and a non-looping one 2. A zero
        // length gives 0 and avoids the division below.
        float t = length <= 0f ? 0f : clip.loop ? Mathf.Repeat(stateTime, length) : Mathf.Clamp(stateTime, 0f, length);
        ctx.length = length;
        ctx.time = t;
        ctx.normalizedTime = length <= 0f ? 0f : t / length;
        clip.pose(ctx);
    }

    private void BlendFromFadeStart()
    {
        // Weight of the new pose: 0.05 seconds into a 0.2-second fade gives 0.25, so three
        // quarters still come from the captured pose.
        float w = fadeDuration <= 0f ? 1f : fadeElapsed / fadeDuration;
        if (w >= 1f)
        {
            IsInTransition = false;
            return;
        }
        for (int i = 0; i < partCount; i++)
        {
            ref AnimatorPart p = ref parts[i];
            Transform? t = p.transform;
            if (t is null || !t.IsAlive) continue;
            t.localPosition = Vector3.Lerp(p.fromPosition, t.localPosition, w);
            t.localRotation = Quaternion.Slerp(p.fromRotation, t.localRotation, w);
            t.localScale = Vector3.Lerp(p.fromScale, t.localScale, w);
        }
    }

    private void CaptureFadeStart()
    {
        for (int i = 0; i < partCount; i++)
        {
            // Taken by reference because AnimatorPart is a struct; writes to a copy would be lost.
            ref AnimatorPart p = ref parts[i];
            Transform? t = p.transform;
            if (t is null || !t.IsAlive) continue;
            p.fromPosition = t.localPosition;
            p.fromRotation = t.localRotation;
            p.fromScale = t.localScale;
        }
    }

    /// <summary>
    /// Without this, a part bent by the previous clip but not named by the current one would stay
    /// bent.
    /// </summary>
    private void ResetToRest()
    {
        for (int i = 0; i < partCount; i++)
        {
            ref AnimatorPart p = ref parts[i];
            Transform? t = p.transform;
            if (t is null || !t.IsAlive) continue;
            t.localPosition = p.restPosition;
            t.localRotation = p.restRotation;
            t.localScale = p.restScale;
        }
    }

    /// <summary>
    /// Asking for a part also registers it, so from then on Pose puts it back to rest each frame.
    /// </summary>
    internal Transform? PartTransform(string partName) => parts[Resolve(partName)].transform;

    /// <summary>
    /// Null arguments leave that channel alone. Values build on the rest pose, not the current one,
    /// so a second turn of the same part in a frame replaces the first.
    /// </summary>
    internal void PosePart(string partName, Quaternion? turn, Vector3? offset, Vector3? factor)
    {
        ref AnimatorPart p = ref parts[Resolve(partName)];
        Transform? t = p.transform;
        if (t is null || !t.IsAlive) return;
        if (turn is { } q) t.localRotation = p.restRotation * q;
        if (offset is { } o) t.localPosition = p.restPosition + o;
        if (factor is { } f) t.localScale = Vector3.Scale(p.restScale, f);
    }

    private int Resolve(string partName)
    {
        if (partIndex.TryGetValue(partName, out int index)) return index;
        if (partCount == parts.Length) Array.Resize(ref parts, parts.Length * 2);
        index = partCount++;
        Transform? found = FindDescendant(transform, partName);
        // Taken only after the possible resize, which swaps the array; an earlier reference would
        // write into the old one.
        ref AnimatorPart p = ref parts[index];
        p.transform = found;
        if (found is not null)
        {
            // Filling the fade start as well lets a part first named during a fade blend from rest
            // instead of from zeroed values.
            p.restPosition = p.fromPosition = found.localPosition;
            p.restRotation = p.fromRotation = found.localRotation;
            p.restScale = p.fromScale = found.localScale;
        }
        partIndex.Add(partName, index);
        return index;
    }

    /// <summary>
    /// Direct children are checked before going deeper, then each branch is searched to its end. A
    /// match at A/arm/hand is therefore found before one at B/hand when A precedes B. The root
    /// itself is not tested.
    /// </summary>
    private static Transform? FindDescendant(Transform root, string partName)
    {
        for (int i = 0; i < root.childCount; i++)
        {
            Transform child = root.GetChild(i);
            if (child.IsAlive && child.gameObject.name == partName) return child;
        }
        for (int i = 0; i < root.childCount; i++)
        {
            Transform? found = FindDescendant(root.GetChild(i), partName);
            if (found is not null) return found;
        }
        return null;
    }
}
