/// <summary>A sub-game kind that only makes itself the current sub-game.</summary>
internal class ChopGame : SubGame
{
    public override void Awake()
    {
        current = this;
    }
}
