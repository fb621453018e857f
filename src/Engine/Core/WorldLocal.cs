namespace Velto.Engine;

/// <summary>
/// A value kept per world: static properties of the game (singleton instances, "current" objects)
/// are backed by one of these so that two worlds never see each other's state.
/// </summary>
public sealed class WorldLocal<T>
{
    private readonly int slot = WorldLocalSlots.Next();

    public T? Value
    {
        get => World.Current.GetLocal<T>(slot);
        set => World.Current.SetLocal(slot, value);
    }

    /// <summary>The value in a given world, without making it current.</summary>
    public T? In(World world) => world.GetLocal<T>(slot);
}

