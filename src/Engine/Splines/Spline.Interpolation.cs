namespace Velto.Engine;

public partial class Spline
{
    /// <summary>How the path runs between control points.</summary>
    public enum Interpolation
    {
        Linear = 0,
        CatmullRom = 1,
    }
}
