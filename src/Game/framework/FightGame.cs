/// <summary>A sub-game kind that only makes itself the current sub-game.</summary>
internal class FightGame : SubGame
{
    public override void Awake()
    {
        current = this;
    }
}
