namespace Velto.Engine.Tests.Tweens;

/// <summary>A headless world stepped in eighths of a second, so every chosen time is hit exactly.</summary>
internal sealed class TweenClock
{
    public const float Dt = 0.125f;

    public TweenClock() => Host = new HeadlessHost(null, Dt);

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public TweenClock Run(double seconds)
    {
        Host.RunFrames((int)Math.Round(seconds / Dt));
        return this;
    }

    /// <summary>A float that tweens can read and write, and that counts the writes.</summary>
    public sealed class Box
    {
        public float value;
        public int writes;
        public Func<float> Get => () => value;
        public Action<float> Set => v => { value = v; writes++; };
    }
}
