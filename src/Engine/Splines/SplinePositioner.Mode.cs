namespace Velto.Engine;

public partial class SplinePositioner
{
    /// <summary>Whether <see cref="SplinePositioner.position"/> is a percent or a distance in units.</summary>
    public enum Mode
    {
        Percent = 0,
        Distance = 1,
    }
}
