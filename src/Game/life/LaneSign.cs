/// <summary>What an answer box says about its lane besides its colour.</summary>
public enum LaneSign
{
    Open = 0,
    Locked = 1,
    Deadly = 2,
}
