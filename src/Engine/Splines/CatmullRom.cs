namespace Velto.Engine;

/// <summary>Uniform Catmull-Rom curve through p1 and p2, shaped by their neighbours p0 and p3.</summary>
internal static class CatmullRom
{
    public static Vector3 Position(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1
            + (p2 - p0) * t
            + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2
            + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    public static Vector3 Tangent(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t;
        return 0.5f * ((p2 - p0)
            + (2f * p0 - 5f * p1 + 4f * p2 - p3) * (2f * t)
            + (3f * p1 - p0 - 3f * p2 + p3) * (3f * t2));
    }
}
