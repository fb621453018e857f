namespace Velto.Engine;

public partial class SplineFollower
{
    /// <summary>What a follower does at the end of its range.</summary>
    public enum WrapMode
    {
        Stop = 0,
        Loop = 1,
        PingPong = 2,
    }
}
