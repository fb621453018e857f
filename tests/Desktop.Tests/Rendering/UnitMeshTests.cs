/*
 * Checks the built-in shapes and the stream that batches them for drawing. The shape tests take
 * each mesh in its full and coarse form and verify its size, bounds and winding, since a triangle
 * wound the wrong way would face away from the viewer. The stream tests append a cube with a world
 * matrix and read the flat arrays back, then fill a stream to its limit. V3Near supplies the
 * tolerance that round shapes need.
 */
using Velto.Desktop.Rendering;
using M4 = System.Numerics.Matrix4x4;
using V3 = System.Numerics.Vector3;

namespace Velto.Desktop.Tests.Rendering;

public class UnitMeshTests
{
    /// <summary>
    /// Sizes are halves, so the capsule and cylinder are 2 tall and the plane is 10 by 10. Plane
    /// and quad are open sheets with no inside, so the outward test doesn't apply to them.
    /// </summary>
    public static TheoryData<PrimitiveType, float, float, float, bool> Shapes => new()
    {
        // kind, half width (x), half height (y), half depth (z), closed solid
        { PrimitiveType.Cube, 0.5f, 0.5f, 0.5f, true },
        { PrimitiveType.Sphere, 0.5f, 0.5f, 0.5f, true },
        { PrimitiveType.Capsule, 0.5f, 1f, 0.5f, true },
        { PrimitiveType.Cylinder, 0.5f, 1f, 0.5f, true },
        { PrimitiveType.Cone, 0.5f, 0.5f, 0.5f, true },
        { PrimitiveType.Plane, 5f, 0f, 5f, false },
        { PrimitiveType.Quad, 0.5f, 0.5f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Primitives_have_the_engines_unit_sizes_and_face_outwards(PrimitiveType kind, float hx, float hy, float hz, bool closed)
    {
        // The few-sided form drawn when a shape is small on screen keeps the size and the facing.
        UnitMesh full = UnitMeshes.For(kind);
        foreach (UnitMesh mesh in new[] { full, full.Coarse }) Check(mesh, kind, hx, hy, hz, closed);
        // A shape may serve as its own coarse form; otherwise the coarse one must really have
        // fewer vertices.
        Assert.True(full.Coarse.VertexCount < full.VertexCount || ReferenceEquals(full.Coarse, full));
    }

    private static void Check(UnitMesh mesh, PrimitiveType kind, float hx, float hy, float hz, bool closed)
    {
        // Starts inverted, so the first vertex replaces both corners.
        V3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (V3 p in mesh.Positions)
        {
            min = V3.Min(min, p);
            max = V3.Max(max, p);
        }
        Assert.Equal(new V3(-hx, -hy, -hz), min, new V3Near());
        Assert.Equal(new V3(hx, hy, hz), max, new V3Near());
        // The box the renderer tests against the camera is the same.
        Assert.Equal(V3.Zero, mesh.Centre, new V3Near());
        Assert.Equal(new V3(hx, hy, hz), mesh.Extents, new V3Near());
        Assert.Equal(0, mesh.IndexCount % 3);
        for (int t = 0; t < mesh.IndexCount; t += 3)
        {
            V3 a = mesh.Positions[mesh.Indices[t]], b = mesh.Positions[mesh.Indices[t + 1]], c = mesh.Positions[mesh.Indices[t + 2]];
            V3 n = mesh.Normals[mesh.Indices[t]] + mesh.Normals[mesh.Indices[t + 1]] + mesh.Normals[mesh.Indices[t + 2]];
            // The cross product of two edges gives the side the triangle faces by its winding; a
            // positive dot product means the stored normals agree.
            Assert.True(V3.Dot(V3.Cross(b - a, c - a), n) > 0f, $"{kind}: triangle {t / 3} is wound against its normals");
            // The solids are centred on the origin, so the vector to a triangle's middle points
            // outwards. This catches a shape whose winding and normals are both reversed, which
            // the check above would pass.
            if (closed) Assert.True(V3.Dot((a + b + c) / 3f, n) > 0f, $"{kind}: triangle {t / 3} faces inwards");
        }
    }

    /// <summary>
    /// The unit radius is 0.5. The cylinder gives 0.5 × 0.2 = 0.1 and ignores its height scale of
    /// 3, while the sphere and capsule count y as well: 0.5 × 2 = 1 and 0.5 × 0.5 = 0.25. A cube
    /// has no curve and gives 0.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveType.Cylinder, 0.2f, 3f, 0.2f, 0.1f)]
    [InlineData(PrimitiveType.Sphere, 1f, 2f, 1f, 1f)]
    [InlineData(PrimitiveType.Capsule, 0.3f, 0.5f, 0.3f, 0.25f)]
    [InlineData(PrimitiveType.Cube, 5f, 5f, 5f, 0f)]
    public void The_radius_that_decides_the_sides_is_the_curves_own_not_the_length(PrimitiveType kind, float sx, float sy, float sz, float radius)
    {
        Assert.Equal(radius, UnitMeshes.For(kind).CurveRadius(M4.CreateScale(sx, sy, sz) * M4.CreateTranslation(4f, 0f, 9f)), 4);
    }

    [Fact]
    public void The_quad_faces_a_camera_behind_it_and_the_plane_faces_up()
    {
        // The quad's normals point along -z, so it is seen from the negative z side.
        Assert.All(UnitMeshes.Quad.Normals, n => Assert.Equal(-V3.UnitZ, n));
        Assert.All(UnitMeshes.Plane.Normals, n => Assert.Equal(V3.UnitY, n));
    }

    [Fact]
    public void The_stream_places_shapes_in_the_world_and_keeps_mirrored_ones_facing_out()
    {
        var stream = new VertexStream(1024, 4096);
        // The negative x scale mirrors the cube, which reverses its winding unless the stream
        // corrects the index order. Width 2 around x = 10 gives the range 9 to 11 checked below.
        M4 world = M4.CreateScale(-2f, 1f, 1f) * M4.CreateTranslation(10f, 0f, 0f);
        Assert.True(stream.Append(UnitMeshes.Cube, world, 255, 0, 0, 255, 0.5f));
        Assert.Equal(UnitMeshes.Cube.VertexCount, stream.VertexCount);
        for (int v = 0; v < stream.VertexCount; v++)
        {
            Assert.InRange(stream.Positions[v * 3], 9f, 11f);
            Assert.Equal(0.5f, stream.TexCoords[v * 2]);
            Assert.Equal(255, stream.Colors[v * 4]);
        }
        for (int t = 0; t < stream.IndexCount; t += 3)
        {
            V3 a = At(stream, stream.Indices[t]), b = At(stream, stream.Indices[t + 1]), c = At(stream, stream.Indices[t + 2]);
            V3 n = Normal(stream, stream.Indices[t]);
            Assert.True(V3.Dot(V3.Cross(b - a, c - a), n) > 0f);
            // The cube's centre has moved to x = 10, so it is subtracted before asking which way
            // is outwards.
            Assert.True(V3.Dot((a + b + c) / 3f - new V3(10f, 0f, 0f), n) > 0f);
        }
    }

    [Fact]
    public void A_full_stream_refuses_the_next_shape()
    {
        // Room for exactly one cube's vertices: filling the stream to the brim is allowed, and the
        // next shape is refused until Reset.
        var stream = new VertexStream(UnitMeshes.Cube.VertexCount, 4096);
        Assert.True(stream.Append(UnitMeshes.Cube, M4.Identity, 1, 1, 1, 1, 0f));
        Assert.False(stream.Append(UnitMeshes.Cube, M4.Identity, 1, 1, 1, 1, 0f));
        stream.Reset();
        Assert.True(stream.Append(UnitMeshes.Cube, M4.Identity, 1, 1, 1, 1, 0f));
    }

    /// <summary>
    /// Positions and normals are flat arrays with three floats per vertex.
    /// </summary>
    private static V3 At(VertexStream s, int i) => new(s.Positions[i * 3], s.Positions[i * 3 + 1], s.Positions[i * 3 + 2]);

    private static V3 Normal(VertexStream s, int i) => new(s.Normals[i * 3], s.Normals[i * 3 + 1], s.Normals[i * 3 + 2]);

    /// <summary>
    /// Compares with a tolerance: x and z may be off by just under 0.025, so 0.48 passes for a
    /// radius of 0.5, while y must be almost exact.
    /// </summary>
    private sealed class V3Near : IEqualityComparer<V3>
    {
        // Round shapes are polygons inscribed in the circle: a slice short of the full radius.
        public bool Equals(V3 a, V3 b) => MathF.Abs(a.X - b.X) < 0.025f && MathF.Abs(a.Y - b.Y) < 1e-4f && MathF.Abs(a.Z - b.Z) < 0.025f;
        /// <summary>
        /// Vectors that count as equal must share a hash code, and with a tolerance only a constant
        /// ensures that.
        /// </summary>
        public int GetHashCode(V3 v) => 0;
    }
}
