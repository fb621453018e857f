namespace Velto.Engine;

/// <summary>
/// Runs the world's tweens once per frame. A tween's clock starts in the frame it is made (or
/// restarted), so it first moves in the next frame, just as a timed wait started then would.
/// </summary>
public sealed class TweenEngine
{
    private readonly World world;
    private readonly List<TweenHandle> handles = new();
    private bool needsCompacting;

    public TweenEngine(World world) => this.world = world;

    internal World World => world;

    internal int Frame => world.Time.frameCount;

    internal EngineRandom Random => world.Random;

    /// <summary>Tweens and sequences alive at top level (not counting those inside sequences).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < handles.Count; i++)
                if (TopLevel(i)) n++;
            return n;
        }
    }

    internal void Add(TweenHandle handle)
    {
        handle.slot = handles.Count;
        handles.Add(handle);
    }

    /// <summary>
    /// Moves a handle played again to the end of the list, where a new one would go, so tweens
    /// still step in the order they were started. Its old place is left behind and dropped later.
    /// </summary>
    internal void Requeue(TweenHandle handle)
    {
        if (handle.slot >= 0 && handle.slot < handles.Count && ReferenceEquals(handles[handle.slot], handle)) needsCompacting = true;
        Add(handle);
    }

    // An entry is the handle's own place, unless the handle has since been queued again further on.
    private bool Current(int i) => handles[i].slot == i;

    private bool TopLevel(int i) => Current(i) && handles[i].active && handles[i].parent is null;

    internal void Step()
    {
        int frame = Frame;
        float scaled = world.Time.deltaTime;
        float unscaled = world.Time.unscaledDeltaTime;
        // Handles added by callbacks during this loop wait for the next frame.
        int count = handles.Count;
        try
        {
            for (int i = 0; i < count; i++)
            {
                TweenHandle h = handles[i];
                if (!TopLevel(i)) { needsCompacting = true; continue; }
                if (!h.playing || h.completed || h.heldFrame == frame) continue;
                StepOne(h, h.unscaled ? unscaled : scaled);
            }
        }
        finally
        {
            Compact();
        }
    }

    private void StepOne(TweenHandle h, float dt)
    {
        if (h.TargetIsDead) { h.KillQuietly(); return; }
        if (dt <= 0f) return;
        try
        {
            h.Advance(dt);
        }
        catch (Exception e)
        {
            h.KillQuietly();
            world.ReportException(e, h.target as EngineObject);
        }
    }

    private void Compact()
    {
        if (!needsCompacting) return;
        needsCompacting = false;
        int kept = 0;
        for (int i = 0; i < handles.Count; i++)
        {
            TweenHandle h = handles[i];
            if (!Current(i)) continue;
            if (!h.active || h.parent is not null)
            {
                h.slot = -1;
                continue;
            }
            h.slot = kept;
            handles[kept++] = h;
        }
        handles.RemoveRange(kept, handles.Count - kept);
    }

    /// <summary>Kills every top-level tween whose id (string) or target matches; returns how many.</summary>
    public int Kill(object idOrTarget, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(idOrTarget);
        int n = 0;
        int count = handles.Count;
        for (int i = 0; i < count && i < handles.Count; i++)
        {
            TweenHandle h = handles[i];
            if (!TopLevel(i) || !h.Matches(idOrTarget)) continue;
            h.Kill(complete);
            n++;
        }
        needsCompacting |= n > 0;
        return n;
    }

    public int KillAll(bool complete = false)
    {
        int n = 0;
        int count = handles.Count;
        for (int i = 0; i < count && i < handles.Count; i++)
        {
            TweenHandle h = handles[i];
            if (!TopLevel(i)) continue;
            h.Kill(complete);
            n++;
        }
        needsCompacting |= n > 0;
        return n;
    }

    /// <summary>Restarts every top-level tween with this id; returns how many.</summary>
    public int Restart(string id, bool includeDelay = true)
    {
        ArgumentNullException.ThrowIfNull(id);
        return ForEach(id, static (h, includeDelay) => h.Restart(includeDelay), includeDelay);
    }

    public int Play(object idOrTarget) => ForEach(idOrTarget, static (h, _) => h.playing = true, false);

    public int Pause(object idOrTarget) => ForEach(idOrTarget, static (h, _) => h.playing = false, false);

    public int Complete(object idOrTarget) => ForEach(idOrTarget, static (h, _) => h.Complete(), false);

    /// <summary>True when a matching tween is alive, playing and not yet complete.</summary>
    public bool IsTweening(object idOrTarget)
    {
        ArgumentNullException.ThrowIfNull(idOrTarget);
        for (int i = 0; i < handles.Count; i++)
        {
            TweenHandle h = handles[i];
            if (Current(i) && h.parent is null && h.IsPlaying() && h.Matches(idOrTarget)) return true;
        }
        return false;
    }

    private int ForEach(object idOrTarget, Action<TweenHandle, bool> action, bool flag)
    {
        ArgumentNullException.ThrowIfNull(idOrTarget);
        int n = 0;
        int count = handles.Count;
        for (int i = 0; i < count && i < handles.Count; i++)
        {
            TweenHandle h = handles[i];
            if (!TopLevel(i) || !h.Matches(idOrTarget)) continue;
            action(h, flag);
            n++;
        }
        needsCompacting = true;
        return n;
    }
}
