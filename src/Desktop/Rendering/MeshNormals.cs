/*
 * Sums each triangle's cross product into its three corners and then normalises the sums, so
 * corners that share a vertex are shaded smoothly.
 */
using V3 = System.Numerics.Vector3;

namespace Velto.Desktop.Rendering;

/// <summary>Smooth vertex normals for a generated mesh that came without any.</summary>
internal static class MeshNormals
{
    public static V3[] Compute(Vector3[] vertices, int[] triangles)
    {
        var n = new V3[vertices.Length];
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            if ((uint)a >= (uint)n.Length || (uint)b >= (uint)n.Length || (uint)c >= (uint)n.Length) continue;
            V3 pa = Num(vertices[a]), pb = Num(vertices[b]), pc = Num(vertices[c]);
            // Left unnormalised on purpose: its length is twice the triangle's area, so large
            // faces pull a shared normal more than small ones.
            V3 face = V3.Cross(pb - pa, pc - pa);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        // A vertex with no usable triangle has a sum near zero, which cannot be normalised; it
        // points up instead.
        for (int i = 0; i < n.Length; i++)
            n[i] = n[i].LengthSquared() > 1e-20f ? V3.Normalize(n[i]) : V3.UnitY;
        return n;
    }

    private static V3 Num(Vector3 v) => new(v.x, v.y, v.z);
}
