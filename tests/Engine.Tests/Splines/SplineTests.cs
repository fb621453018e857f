/*
 * Checks the geometry of Spline: projecting a point onto it, travelling along it by distance,
 * evaluating samples, and keeping up with edits and transforms. Most tests share the L-shaped lane
 * from Bent, whose length of 20 makes each percent easy to turn into units. Percent runs by
 * distance along the lane, for the straight legs and for the curve alike.
 */
using static Velto.Engine.Tests.Splines.SplineFixture;

namespace Velto.Engine.Tests.Splines;

public class SplineTests
{
    // An L: 10 units forward, then 10 to the right; 20 long, the corner at 0.5.
    private static Spline Bent() => Lane("bent", Vector3.zero, new Vector3(0, 0, 10), new Vector3(10, 0, 10));

    /// <summary>
    /// The first point is nearest to z 4 on the first leg, and 4 of 20 is 0.2. The second is
    /// nearest to x 5 on the second leg, so 15 of 20 is 0.75. The third lies outside the corner and
    /// lands on it, and the last two lie beyond the ends and clamp to 1 and 0.
    /// </summary>
    [Theory]
    [InlineData(-3f, 0f, 4f, 0.2)]
    [InlineData(5f, 3f, 12f, 0.75)]
    [InlineData(-1f, 0f, 11f, 0.5)]
    [InlineData(20f, 0f, 10f, 1.0)]
    [InlineData(0f, 0f, -5f, 0.0)]
    public void Project_finds_the_nearest_percent_on_a_bent_spline(float x, float y, float z, double expected)
    {
        using var host = new HeadlessHost();
        Near(expected, Bent().Project(new Vector3(x, y, z)));
    }

    /// <summary>
    /// From 0.25, which is 5 units in, 10 more round the corner give 15, or 0.75. Distances of 40
    /// overrun the lane and stop at its ends.
    /// </summary>
    [Theory]
    [InlineData(0.25, 10f, Spline.Direction.Forward, 0.75)]
    [InlineData(0.75, 5f, Spline.Direction.Backward, 0.5)]
    [InlineData(0.75, 40f, Spline.Direction.Forward, 1.0)]
    [InlineData(0.25, 40f, Spline.Direction.Backward, 0.0)]
    public void Travel_moves_by_distance_around_the_corner_and_stops_at_the_ends(double from, float distance, Spline.Direction direction, double expected)
    {
        using var host = new HeadlessHost();
        Near(expected, Bent().Travel(from, distance, direction));
    }

    [Fact]
    public void Evaluate_gives_position_tangent_and_up_on_each_leg()
    {
        using var host = new HeadlessHost();
        Spline s = Bent();
        Assert.Equal(20.0, s.length, 4);
        SplineSample first = s.Evaluate(0.25);
        Near(new Vector3(0, 0, 5), first.position);
        Near(Vector3.forward, first.direction);
        Near(Vector3.up, first.up);
        Near(Vector3.right, first.right);
        // 0.9 is 18 units in, so 8 along the second leg.
        SplineSample second = s.Evaluate(0.9);
        Near(new Vector3(8, 0, 10), second.position);
        Near(Vector3.right, second.direction);
        Near(0.5, s.GetPointPercent(1));
    }

    [Fact]
    public void A_catmull_rom_spline_passes_through_its_points_and_projects_back_onto_itself()
    {
        using var host = new HeadlessHost();
        Spline s = Bent();
        s.interpolation = Spline.Interpolation.CatmullRom;
        s.samplesPerSegment = 16;

        Assert.True(s.length > 20.0 && s.length < 21.0, $"a curve through the corner is a little longer than the L: {s.length}");
        for (int i = 0; i < s.pointCount; i++) Near(s.GetPointPosition(i), s.EvaluatePosition(s.GetPointPercent(i)));
        foreach (double p in new[] { 0.1, 0.4, 0.5, 0.66, 0.9 })
        {
            // The curve has no simple closed position to compare with, so a point taken from it is
            // projected back and must return the same percent.
            Near(p, s.Project(s.EvaluatePosition(p)), 1e-3);
            // Equal percent steps are equal distances along the curve.
            Near(s.length * 0.01, Vector3.Distance(s.EvaluatePosition(p), s.EvaluatePosition(p + 0.01)), 1e-2);
        }
        // On the linear L the direction jumps from forward to right at the corner; here it has to
        // hold a clear share of both.
        Vector3 bend = s.Evaluate(0.5).direction;
        Assert.True(bend.x > 0.3f && bend.z > 0.3f, $"the tangent turns through the corner: {bend}");
    }

    [Fact]
    public void Local_points_follow_the_object_and_edits_are_picked_up()
    {
        using var host = new HeadlessHost();
        Spline s = StraightLane("lane", 0, 0, 10);
        s.transform.position = new Vector3(3, 0, 100);
        // A quarter turn about y carries local +z onto world +x, so the local end at z 10 lands at
        // x 13.
        s.transform.rotation = Quaternion.Euler(0, 90, 0);
        Near(new Vector3(3, 0, 100), s.EvaluatePosition(0));
        Near(new Vector3(13, 0, 100), s.EvaluatePosition(1));
        Near(Vector3.right, s.Evaluate(0.5).direction);

        int before = s.version;
        s.SetPoint(1, new SplinePoint(new Vector3(0, 0, 20)));
        Assert.Equal(20.0, s.length, 4);
        Assert.NotEqual(before, s.version);

        // World x -7 is 10 behind the object's origin at x 3, which is local z -10. With the other
        // end at local z 20, the length becomes 30.
        s.SetPointPosition(0, new Vector3(-7, 0, 100), Space.World);
        Near(new Vector3(0, 0, -10), s.GetPointPosition(0, Space.Self));
        Assert.Equal(30.0, s.length, 4);
    }
}
