namespace Velto.Engine;

public partial class JunctionSwitch
{
    /// <summary>
    /// A way across the node between connections <see cref="a"/> and <see cref="b"/>. A tracer on
    /// connection a's spline travelling in <see cref="bDirection"/> is carried to b, and one on b
    /// travelling in <see cref="aDirection"/> is carried to a.
    /// </summary>
    public sealed class Bridge
    {
        public bool active = true;
        public int a;
        public Spline.Direction aDirection = Spline.Direction.Forward;
        public int b;
        public Spline.Direction bDirection = Spline.Direction.Forward;
    }
}
