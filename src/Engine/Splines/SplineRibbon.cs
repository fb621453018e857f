using Matrix = System.Numerics.Matrix4x4;

namespace Velto.Engine;

/// <summary>
/// A flat strip of <see cref="width"/> laid along a spline (a lane surface), built into the
/// <see cref="MeshRenderer"/> of this object and rebuilt when the spline or this object moves.
/// Without a spline set it uses the nearest one on this object or above it.
/// </summary>
public class SplineRibbon : Component
{
    private Spline? source;
    private float ribbonWidth = 1f;
    private float lift;
    private int builtVersion = -1;
    private Matrix builtMatrix;
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private int[] triangles = [];

    public Mesh mesh { get; } = new() { name = "Ribbon" };

    public Spline? spline
    {
        get => source;
        set { source = value; Build(); }
    }

    public float width
    {
        get => ribbonWidth;
        set { ribbonWidth = value; Build(); }
    }

    /// <summary>Raise above the path along its up vector, so a surface does not fight the ground.</summary>
    public float height
    {
        get => lift;
        set { lift = value; Build(); }
    }

    public override void Awake()
    {
        MeshRenderer renderer = GetComponent<MeshRenderer>() ?? gameObject.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        source ??= GetComponentInParent<Spline>();
        Build();
    }

    public override void LateUpdate()
    {
        Spline? s = source;
        if (s is null || !s) return;
        if (s.version != builtVersion || transform.localToWorldMatrix != builtMatrix) Build();
    }

    /// <summary>Regenerates the strip now: two vertices per spline sample, two triangles between.</summary>
    public void Build()
    {
        Spline? s = source;
        if (s is null || !s)
        {
            if (mesh.vertices.Length > 0) mesh.Clear();
            return;
        }
        int samples = s.sampleCount;
        Allocate(samples);
        Transform t = transform;
        for (int i = 0; i < samples; i++) PlaceEdge(t, s.GetSample(i), i);
        mesh.vertices = vertices;
        mesh.normals = normals;
        mesh.triangles = triangles;
        builtVersion = s.version;
        builtMatrix = t.localToWorldMatrix;
    }

    private void PlaceEdge(Transform t, SplineSample sample, int i)
    {
        Vector3 centre = sample.position + sample.up * lift;
        Vector3 half = sample.right * (ribbonWidth * 0.5f);
        vertices[2 * i] = t.InverseTransformPoint(centre - half);
        vertices[2 * i + 1] = t.InverseTransformPoint(centre + half);
        Vector3 n = t.InverseTransformDirection(sample.up);
        normals[2 * i] = n;
        normals[2 * i + 1] = n;
    }

    private void Allocate(int samples)
    {
        int quads = Math.Max(0, samples - 1);
        if (vertices.Length == samples * 2 && triangles.Length == quads * 6) return;
        vertices = new Vector3[samples * 2];
        normals = new Vector3[samples * 2];
        triangles = new int[quads * 6];
        // Wound so that the face normal (b - a) x (c - a) points up the path's up vector.
        for (int q = 0; q < quads; q++)
        {
            int l0 = 2 * q, r0 = l0 + 1, l1 = l0 + 2, r1 = l0 + 3;
            int k = q * 6;
            triangles[k] = l0; triangles[k + 1] = l1; triangles[k + 2] = r0;
            triangles[k + 3] = r0; triangles[k + 4] = l1; triangles[k + 5] = r1;
        }
    }
}
