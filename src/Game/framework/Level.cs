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
}
