namespace Velto.Engine;

/// <summary>
/// A timeline of tweens and callbacks played as one handle. The tweens added to it are driven by the
/// sequence from then on; each captures its start values when the timeline reaches it. Set a tween
/// up fully before adding it: its length is taken when it is added. Incremental loops of a
/// sequence play like restart loops.
/// </summary>
public sealed class Sequence : TweenHandle
{
    private readonly List<SequenceEntry> entries = new();
    private double length;
    private double lastStart;

    // Position on the timeline; below 0 means "before the start", so callbacks at time 0 still fire.
    private double cursor = -1.0;

    internal Sequence(TweenEngine engine) : base(engine, Ease.Linear) { }

    internal override float LoopDuration => (float)length;

    /// <summary>Adds <paramref name="tween"/> after everything added so far.</summary>
    public Sequence Append(TweenHandle tween) => Insert((float)length, tween);

    /// <summary>Adds <paramref name="tween"/> at the start, pushing everything else back by its length.</summary>
    public Sequence Prepend(TweenHandle tween)
    {
        Check(tween);
        Shift(tween.FullDuration);
        return Place(0.0, tween, null);
    }

    /// <summary>Adds <paramref name="tween"/> at the same time as the last one added.</summary>
    public Sequence Join(TweenHandle tween) => Insert((float)lastStart, tween);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="atTime"/> seconds into the sequence.</summary>
    public Sequence Insert(float atTime, TweenHandle tween)
    {
        Check(tween);
        return Place(Math.Max(0f, atTime), tween, null);
    }

    public Sequence AppendInterval(float seconds)
    {
        CheckOpen();
        length += Math.Max(0f, seconds);
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        CheckOpen();
        Shift(Math.Max(0f, seconds));
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when the sequence reaches its current end.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback((float)length, callback);

    public Sequence InsertCallback(float atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckOpen();
        return Place(Math.Max(0f, atTime), null, callback);
    }

    private Sequence Place(double at, TweenHandle? tween, Action? callback)
    {
        var entry = new SequenceEntry(at, tween, callback);
        int index = entries.Count;
        while (index > 0 && entries[index - 1].start > at) index--;
        entries.Insert(index, entry);
        tween?.Adopt(this);
        lastStart = at;
        length = Math.Max(length, entry.End);
        return this;
    }

    private void Shift(double by)
    {
        foreach (SequenceEntry e in entries) e.start += by;
        length += by;
        lastStart += by;
    }

    private void CheckOpen()
    {
        if (started) throw new InvalidOperationException("A sequence cannot change once it has started");
    }

    private void Check(TweenHandle tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        CheckOpen();
        if (tween.engine != engine) throw new ArgumentException("The tween belongs to another world", nameof(tween));
        if (!tween.active) throw new ArgumentException("The tween has been killed", nameof(tween));
        if (tween.parent is not null) throw new ArgumentException("The tween is already in a sequence", nameof(tween));
        if (tween.started || tween.position > 0.0) throw new ArgumentException("The tween has already started", nameof(tween));
        if (tween.loops < 0) throw new ArgumentException("A tween inside a sequence cannot loop for ever", nameof(tween));
        for (TweenHandle? h = this; h is not null; h = h.parent)
            if (ReferenceEquals(h, tween)) throw new ArgumentException("A sequence cannot contain itself", nameof(tween));
    }

    private protected override void CaptureStart() { }

    private protected override void KillChildren()
    {
        foreach (SequenceEntry e in entries) e.tween?.KillQuietly();
    }

    private protected override void Render(int loop, float loopTime, bool quiet)
    {
        int from = cursor < 0.0 ? 0 : loopIndex;
        double target = Timeline(loop, loopTime);
        if (loop > from)
        {
            if (!MoveTo(Timeline(from, (float)length), quiet)) return;
            for (int k = from + 1; k <= loop; k++)
            {
                if (loopType != LoopType.Yoyo && !Rewind()) return;
                if (!MoveTo(k == loop ? target : Timeline(k, (float)length), quiet)) return;
            }
            return;
        }
        if (quiet && target <= 0.0 && loop == 0) { Rewind(); return; }
        MoveTo(target, quiet);
    }

    /// <summary>Position on the timeline for a loop time: eased, and running back on yoyo's odd loops.</summary>
    private double Timeline(int loop, float loopTime)
    {
        if (length <= 0.0) return 0.0;
        double p = ease == Ease.Linear ? loopTime : length * Easing.Evaluate(ease, (float)(loopTime / length));
        p = Math.Clamp(p, 0.0, length);
        return loopType == LoopType.Yoyo && (loop & 1) == 1 ? length - p : p;
    }

    private bool Rewind()
    {
        bool ok = MoveTo(0.0, quiet: true);
        cursor = -1.0;
        return ok;
    }

    /// <summary>Moves the timeline to <paramref name="to"/>; false when a callback killed or restarted the sequence.</summary>
    private bool MoveTo(double to, bool quiet)
    {
        int v = version;
        double from = cursor;
        bool ok = to >= from ? Forward(from, to, quiet, v) : Backward(from, to, quiet, v);
        if (!ok) return false;
        cursor = to;
        return true;
    }

    private bool Forward(double from, double to, bool quiet, int v)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            SequenceEntry e = entries[i];
            if (e.start > to) break;
            if (e.callback is not null)
            {
                if (!quiet && e.start > from) e.callback();
            }
            else if (e.tween is { active: true } t)
            {
                double local = Math.Min(to - e.start, t.FullDuration);
                if (!t.started || local != t.position) t.GoTo(Math.Max(0.0, local), quiet);
            }
            if (!active || v != version) return false;
        }
        return true;
    }

    private bool Backward(double from, double to, bool quiet, int v)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            SequenceEntry e = entries[i];
            if (e.start > from) continue;
            if (e.callback is not null)
            {
                if (!quiet && e.start >= to && e.start < from) e.callback();
            }
            else if (e.tween is { active: true, started: true } t)
            {
                double local = Math.Clamp(to - e.start, 0.0, t.FullDuration);
                if (local != t.position) t.GoTo(local, quiet);
            }
            if (!active || v != version) return false;
        }
        return true;
    }
}
