namespace Velto.Engine;

/// <summary>One item on a sequence's timeline: a tween or a callback at a start time.</summary>
internal sealed class SequenceEntry
{
    public double start;
    public readonly TweenHandle? tween;
    public readonly Action? callback;

    public SequenceEntry(double start, TweenHandle? tween, Action? callback)
    {
        this.start = start;
        this.tween = tween;
        this.callback = callback;
    }

    public double End => tween is null ? start : start + tween.FullDuration;
}
