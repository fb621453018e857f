namespace Velto.Engine;

/// <summary>
/// Shape data for drawing: either a primitive kind (unit size, centred) or generated vertices.
/// <see cref="version"/> changes whenever the vertex data does, so a host can re-upload it.
/// </summary>
public sealed class Mesh
{
    private Vector3[] verts = [];
    private int[] tris = [];
    private Vector3[] norms = [];
    private Color[] cols = [];

    public string name { get; set; } = "";

    /// <summary>The primitive this mesh stands for, or null for generated vertex data.</summary>
    public PrimitiveType? primitive { get; private set; }

    public int version { get; private set; }

    public Vector3[] vertices { get => verts; set { verts = value ?? []; version++; } }
    public int[] triangles { get => tris; set { tris = value ?? []; version++; } }
    public Vector3[] normals { get => norms; set { norms = value ?? []; version++; } }
    public Color[] colors { get => cols; set { cols = value ?? []; version++; } }

    public static Mesh Primitive(PrimitiveType type) => new() { primitive = type, name = type.ToString() };

    public void Clear()
    {
        verts = [];
        tris = [];
        norms = [];
        cols = [];
        version++;
    }

    /// <summary>Flat normals per triangle corner when none were given.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[verts.Length];
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            Vector3 a = verts[tris[i]], b = verts[tris[i + 1]], c = verts[tris[i + 2]];
            Vector3 face = Vector3.Cross(b - a, c - a);
            n[tris[i]] += face;
            n[tris[i + 1]] += face;
            n[tris[i + 2]] += face;
        }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].normalized;
        norms = n;
        version++;
    }
}
