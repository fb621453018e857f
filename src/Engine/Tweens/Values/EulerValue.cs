/*
 * Moves Euler angles in a straight line per axis towards an end that Resolve settles once, when
 * the tween starts. The change is then taken from that end, so the choice of direction lies wholly
 * in Resolve.
 */
namespace Velto.Engine;

/// <summary>Euler angles in degrees; in <see cref="RotateMode.Fast"/> each axis takes the short way round.</summary>
internal sealed class EulerValue : TweenValue<Vector3>
{
    public static readonly EulerValue Fast = new(shortest: true);
    public static readonly EulerValue Beyond360 = new(shortest: false);

    private readonly bool shortest;

    private EulerValue(bool shortest) => this.shortest = shortest;

    public override Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
    public override Vector3 Evaluate(Vector3 start, Vector3 end, Vector3 change, float e, int increments) => start + change * (increments + e);

    public override Vector3 Resolve(Vector3 start, Vector3 endSetting, bool relative)
    {
        if (relative) return start + endSetting;
        if (!shortest) return endSetting;
        // The end may leave 0..360 so that the line runs the short way: 350 to 10 ends at 370.
        return new Vector3(start.x + ShortDelta(start.x, endSetting.x), start.y + ShortDelta(start.y, endSetting.y), start.z + ShortDelta(start.z, endSetting.z));
    }

    private static float ShortDelta(float from, float to)
    {
        // The remainder keeps its sign and stays within a turn, so one correction is enough: 10 to
        // 350 gives 340, then -20.
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }
}
