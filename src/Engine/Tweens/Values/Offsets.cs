namespace Velto.Engine;

/// <summary>Reads a chain of offsets spread evenly over progress 0..1.</summary>
internal static class Offsets
{
    public static Vector3 At(Vector3[] points, float e)
    {
        if (points.Length < 2) return Vector3.zero;
        int segments = points.Length - 1;
        float p = Math.Clamp(e, 0f, 1f) * segments;
        int i = Math.Min((int)p, segments - 1);
        return Vector3.LerpUnclamped(points[i], points[i + 1], p - i);
    }
}
