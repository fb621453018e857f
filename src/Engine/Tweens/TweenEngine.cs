namespace Velto.Engine;

/// <summary>Runs the world's tweens once per frame.</summary>
public sealed class TweenEngine
{
    private readonly World world;

    public TweenEngine(World world) => this.world = world;

    internal World World => world;

    internal void Step()
    {
    }
}
