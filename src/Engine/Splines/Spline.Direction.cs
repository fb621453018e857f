namespace Velto.Engine;

public partial class Spline
{
    /// <summary>Which way along a spline something travels; the value is the sign of the percent change.</summary>
    public enum Direction
    {
        Forward = 1,
        Backward = -1,
    }
}
