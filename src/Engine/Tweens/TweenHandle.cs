namespace Velto.Engine;

/// <summary>
/// What tweens and sequences have in common: timing (delay, duration, loops, ease), identity (id,
/// target), callbacks and play state. Settings are chained through <see cref="TweenHandleExtensions"/>.
/// A handle inside a sequence is driven by the sequence and is not stepped on its own.
/// </summary>
public abstract class TweenHandle
{
    // Frame times add up in floats; anything closer than this to an end counts as having reached it.
    internal const double TimeEpsilon = 1e-6;

    internal readonly TweenEngine engine;
    internal Sequence? parent;
    internal string? id;
    internal object? target;
    internal Ease ease;
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType;
    internal bool unscaled;
    internal bool autoKill = true;
    internal Action? onStart;
    internal Action? onUpdate;
    internal Action? onStepComplete;
    internal Action? onComplete;
    internal Action? onKill;

    internal bool active = true;
    internal bool playing = true;
    internal bool started;
    internal bool completed;
    internal double position;
    internal int loopIndex;
    internal float loopTime;
    internal int heldFrame;
    internal int version;

    // Where the handle stands in its engine's list; -1 once it has been dropped from it.
    internal int slot = -1;

    private protected TweenHandle(TweenEngine engine, Ease defaultEase)
    {
        this.engine = engine;
        ease = defaultEase;
        heldFrame = engine.Frame;
        engine.Add(this);
    }

    public string? Id => id;

    public object? Target => target;

    /// <summary>False once the handle has been killed (or completed, unless auto-kill is off).</summary>
    public bool IsActive() => active;

    /// <summary>True while the handle is alive, not paused and not yet complete.</summary>
    public bool IsPlaying() => active && playing && !completed;

    public bool IsComplete() => completed;

    /// <summary>Time played since the delay ended, over all loops or within the current loop.</summary>
    public float Elapsed(bool includeLoops = true)
    {
        if (!includeLoops) return started ? loopTime : 0f;
        return (float)Math.Max(0.0, position - delay);
    }

    /// <summary>Length without the delay; infinite for endless loops.</summary>
    public float Duration(bool includeLoops = true)
    {
        if (!includeLoops) return LoopDuration;
        return loops < 0 ? float.PositiveInfinity : LoopDuration * loops;
    }

    /// <summary>Stops the handle; with <paramref name="complete"/> it first jumps to the end and runs OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (!active) return;
        if (complete && parent is null && !completed) FinishAt(EndTime());
        if (!active) return;
        active = false;
        version++;
        KillChildren();
        onKill?.Invoke();
    }

    /// <summary>Jumps to the end value and runs OnComplete; killed afterwards unless auto-kill is off.</summary>
    public void Complete()
    {
        if (!active || completed || parent is not null) return;
        int v = version;
        FinishAt(EndTime());
        if (v == version && active && completed && autoKill) Kill();
    }

    /// <summary>Plays again from the start values captured the first time, waiting the delay again if asked.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!active || parent is not null) return;
        version++;
        double time = includeDelay ? 0.0 : delay;
        if (started) GoTo(time, quiet: true);
        position = time;
        completed = false;
        playing = true;
        heldFrame = engine.Frame;
    }

    /// <summary>
    /// Plays the handle again from the start as if it had just been made with the same settings:
    /// its clock starts in this frame, start values are taken again when it starts, and it steps
    /// after the tweens made before now. A run still under way is dropped without its callbacks.
    /// </summary>
    private protected void PlayAgain()
    {
        if (parent is not null) throw new InvalidOperationException("A tween inside a sequence is played by the sequence");
        version++;
        active = true;
        playing = true;
        started = false;
        completed = false;
        position = 0.0;
        loopIndex = 0;
        loopTime = 0f;
        heldFrame = engine.Frame;
        engine.Requeue(this);
    }

    internal abstract float LoopDuration { get; }

    internal double FullDuration => loops < 0 ? double.PositiveInfinity : delay + (double)LoopDuration * loops;

    internal bool TargetIsDead => target is EngineObject eo && !eo.IsAlive;

    internal bool Matches(object idOrTarget)
    {
        if (idOrTarget is string s) return string.Equals(id, s, StringComparison.Ordinal);
        if (ReferenceEquals(target, idOrTarget)) return true;
        return idOrTarget is GameObject go && target is Component c && ReferenceEquals(c.gameObject, go);
    }

    /// <summary>Advances a top-level handle by one frame's time.</summary>
    internal void Advance(float dt)
    {
        double time = position + dt;
        double full = FullDuration;
        if (time >= full - TimeEpsilon) time = full;
        int v = version;
        GoTo(time, quiet: false);
        if (v == version && active && completed && autoKill) Kill();
    }

    /// <summary>Stops without touching the target or running any callback.</summary>
    internal void KillQuietly()
    {
        if (!active) return;
        active = false;
        version++;
        KillChildren();
    }

    /// <summary>Puts the handle at <paramref name="time"/> (counted from the start of its delay).</summary>
    internal void GoTo(double time, bool quiet)
    {
        if (!active) return;
        double inner = time - delay;
        if (inner < -TimeEpsilon)
        {
            if (started && (loopIndex != 0 || loopTime != 0f)) Render(0, 0f, quiet: true);
            loopIndex = 0;
            loopTime = 0f;
            position = time;
            completed = false;
            return;
        }
        int v = version;
        if (!started && !StartUp(quiet, v)) return;
        LoopPoint(Math.Max(0.0, inner), out int k, out float lt, out bool atEnd);
        Place(time, k, lt, atEnd, quiet, v);
    }

    private bool StartUp(bool quiet, int v)
    {
        started = true;
        CaptureStart();
        if (!active || v != version) return false;
        if (!quiet) onStart?.Invoke();
        return active && v == version;
    }

    private void Place(double time, int k, float lt, bool atEnd, bool quiet, int v)
    {
        int previousLoop = loopIndex;
        Render(k, lt, quiet);
        if (!active || v != version) return;
        loopIndex = k;
        loopTime = lt;
        position = time;
        bool wasComplete = completed;
        completed = atEnd;
        if (quiet) return;
        onUpdate?.Invoke();
        for (int i = previousLoop; i < k && active && v == version; i++) onStepComplete?.Invoke();
        if (!atEnd || wasComplete || !active || v != version) return;
        onStepComplete?.Invoke();
        if (active && v == version) onComplete?.Invoke();
    }

    private void LoopPoint(double inner, out int k, out float lt, out bool atEnd)
    {
        float d = LoopDuration;
        if (d <= 0f)
        {
            // Nothing to play: a zero-length handle ends at once, even when told to loop for ever.
            k = 0; lt = 0f; atEnd = true;
            return;
        }
        if (loops >= 0 && inner >= (double)d * loops - TimeEpsilon)
        {
            k = loops - 1; lt = d; atEnd = true;
            return;
        }
        double loop = Math.Floor(inner / d);
        k = loop >= int.MaxValue ? int.MaxValue : (int)loop;
        lt = (float)Math.Clamp(inner - loop * d, 0.0, d);
        atEnd = false;
    }

    private double EndTime()
    {
        if (loops >= 0) return FullDuration;
        // An endless handle completes at the end of the loop it is in.
        return delay + (double)LoopDuration * (Math.Max(loopIndex, 0) + 1);
    }

    private void FinishAt(double time)
    {
        if (TargetIsDead) { KillQuietly(); return; }
        int v = version;
        if (!started && !StartUp(quiet: false, v)) return;
        float d = LoopDuration;
        int k = loops >= 0 ? Math.Max(loops - 1, 0) : Math.Max(loopIndex, 0);
        Place(time, k, d, atEnd: true, quiet: false, v);
    }

    /// <summary>Captures the start values the moment the handle starts (after its delay).</summary>
    private protected abstract void CaptureStart();

    /// <summary>Shows the state at time <paramref name="loopTime"/> of loop <paramref name="loop"/>.</summary>
    private protected abstract void Render(int loop, float loopTime, bool quiet);

    private protected virtual void KillChildren() { }

    internal void Adopt(Sequence owner)
    {
        parent = owner;
        playing = true;
    }
}
