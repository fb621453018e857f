namespace Zolvi.Runtime;

/// <summary>The component at the root of every spawned level object.</summary>
public class Level : Component
{
    private static readonly WorldLocal<Level> currentLevel = new();

    /// <summary>The most recently created level object.</summary>
    public static Level current
    {
        get => currentLevel.Value!;
        set => currentLevel.Value = value;
    }

    public override void Awake()
    {
        current = this;
    }

    /// <summary>Called just before the level is destroyed, to hand back what outlives it (pooled copies).</summary>
    public virtual void BeforeRemoval() { }

    /// <summary>Destroys a level object, letting its level hand back what it borrowed first.</summary>
    public static void Remove(GameObject levelOrParent)
    {
        foreach (Level level in levelOrParent.GetComponentsInChildren<Level>(true)) level.BeforeRemoval();
        Destroy(levelOrParent);
    }
}
