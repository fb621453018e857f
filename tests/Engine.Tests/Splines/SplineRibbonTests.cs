/*
 * Builds a flat mesh along a lane with a SplineRibbon and checks its vertices, normals, triangles
 * and rebuilding. SurfaceOf hangs the ribbon under the lane's object, and the tests then read the
 * mesh and compare it with the lane's own samples. Vertices come in pairs, left edge then right
 * edge, one pair per sample.
 */
using static Velto.Engine.Tests.Splines.SplineFixture;

namespace Velto.Engine.Tests.Splines;

public class SplineRibbonTests
{
    private static SplineRibbon SurfaceOf(Spline lane, float width)
    {
        var surface = new GameObject("Mesh");
        // This parenting is the only link between the ribbon and its lane, as no spline is
        // assigned to it. Passing false keeps the local transform, so the surface sits at the
        // lane's origin.
        surface.transform.SetParent(lane.transform, false);
        SplineRibbon ribbon = surface.AddComponent<SplineRibbon>();
        ribbon.width = width;
        return ribbon;
    }

    /// <summary>
    /// A linear lane yields one sample per control point, whatever samplesPerSegment says. The
    /// curve yields 4 for each of its 2 segments plus the closing one, which makes 9.
    /// </summary>
    [Theory]
    [InlineData(Spline.Interpolation.Linear, 3)]
    [InlineData(Spline.Interpolation.CatmullRom, 9)]
    public void The_ribbon_has_two_edges_per_sample_a_width_apart_facing_up(Spline.Interpolation interpolation, int samples)
    {
        using var host = new HeadlessHost();
        Spline lane = Lane("lane", Vector3.zero, new Vector3(0, 0, 10), new Vector3(10, 0, 10));
        lane.interpolation = interpolation;
        lane.samplesPerSegment = 4;
        lane.transform.position = new Vector3(0, 0, 50);
        SplineRibbon ribbon = SurfaceOf(lane, 1.5f);

        Mesh mesh = ribbon.mesh;
        Assert.Same(mesh, ribbon.GetComponent<MeshRenderer>()!.mesh);
        Assert.Equal(2 * samples, mesh.vertices.Length);
        Assert.Equal(2 * samples, mesh.normals.Length);
        // Each gap between neighbouring samples is filled by two triangles, or six indices: 12 for
        // 3 samples and 48 for 9.
        Assert.Equal(6 * (samples - 1), mesh.triangles.Length);
        for (int i = 0; i < samples; i++)
        {
            Vector3 left = mesh.vertices[2 * i], right = mesh.vertices[2 * i + 1];
            Near(1.5f, Vector3.Distance(left, right), 1e-4);
            // Samples are in world space and vertices are local, so the lane's offset of 50 is
            // taken off before comparing.
            Near(lane.GetSample(i).position - lane.transform.position, (left + right) * 0.5f);
            Assert.Equal(0f, Vector3.Dot(right - left, lane.GetSample(i).direction), 3);
            Near(Vector3.up, mesh.normals[2 * i]);
        }
        Vector3 a = mesh.vertices[mesh.triangles[0]], b = mesh.vertices[mesh.triangles[1]], c = mesh.vertices[mesh.triangles[2]];
        Assert.True(Vector3.Cross(b - a, c - a).y > 0f, "triangles are wound to face up");
    }

    [Fact]
    public void The_ribbon_is_rebuilt_when_its_spline_changes()
    {
        using var host = new HeadlessHost();
        Spline lane = StraightLane("lane", 0, 0, 10);
        SplineRibbon ribbon = SurfaceOf(lane, 2f);
        Assert.Equal(4, ribbon.mesh.vertices.Length);
        int version = ribbon.mesh.version;

        lane.SetPoints(Vector3.zero, new Vector3(0, 0, 10), new Vector3(0, 0, 20));
        host.Step();

        Assert.Equal(6, ribbon.mesh.vertices.Length);
        Assert.True(ribbon.mesh.version > version);
        // Vertex 5 is the right edge of the third sample: half the width of 2 to the side, at the
        // new end of the lane.
        Near(new Vector3(1, 0, 20), ribbon.mesh.vertices[5]);
    }
}
