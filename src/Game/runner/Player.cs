/// <summary>The runner: carries the character and its features along the track.</summary>
public class Player : Component
{
    private static readonly WorldLocal<Player> currentPlayer = new();

    /// <summary>The live runner.</summary>
    public static Player current
    {
        get => currentPlayer.Value!;
        set => currentPlayer.Value = value;
    }

    public PlayerFeatures playerFeatures = new();

    public override void Awake()
    {
        current = this;
    }

    /// <summary>Moves the character to the next age stage.</summary>
    public virtual void GrowCharater(bool inGame)
    {
    }

    /// <summary>Shows a partner beside the character.</summary>
    public virtual void CreateCompanion()
    {
    }

    public virtual void DeleteCompanion()
    {
    }

    /// <summary>Adds one child.</summary>
    public virtual void CreateChild()
    {
    }

    /// <summary>Removes the children's models; they stay recorded.</summary>
    public virtual void DeleteChildren()
    {
    }
}
