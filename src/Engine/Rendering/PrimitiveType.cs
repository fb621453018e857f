namespace Velto.Engine;

public enum PrimitiveType
{
    Sphere = 0,
    Capsule = 1,
    Cylinder = 2,
    Cube = 3,
    Plane = 4,
    Quad = 5,
    Cone = 6,

    /// <summary>A sphere of few faces, for scenery seen from afar (hills, crowns, bushes).</summary>
    Blob = 7,

    /// <summary>A four-sided cone: roofs and spires.</summary>
    Pyramid = 8,
}
