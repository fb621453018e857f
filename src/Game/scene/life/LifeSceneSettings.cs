/// <summary>The numbers that shape the life game's scene: track, runner and the level list played.</summary>
internal sealed class LifeSceneSettings
{
    /// <summary>The level list played unless remote values choose another.</summary>
    public int levelListIndex = 5;

    /// <summary>Length of a track piece along its lanes, in world units.</summary>
    public float pieceLength = 22f;

    /// <summary>The runner's speed in units a second.</summary>
    public float runnerSpeed = 7.5f;

    public int startCoin = 1;
    public int startHeart = 2;
    public int startEducation;

    /// <summary>Pixels of each side of a person portrait in the main menu.</summary>
    public int portraitSize = 256;
}
