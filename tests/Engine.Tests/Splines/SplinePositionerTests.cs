/*
 * Places an object on a lane with a SplinePositioner, first by distance and then by percent, and
 * checks that it follows both a change of lane and a movement of the lane itself.
 */
using static Velto.Engine.Tests.Splines.SplineFixture;

namespace Velto.Engine.Tests.Splines;

public class SplinePositionerTests
{
    [Fact]
    public void A_positioner_keeps_its_distance_when_put_on_another_lane_and_follows_the_lane_when_it_moves()
    {
        using var host = new HeadlessHost();
        Spline middle = StraightLane("middle", 0, 0, 10);
        Spline left = StraightLane("left", -2, 0, 40);
        var platform = new GameObject("platform").AddComponent<SplinePositioner>();
        platform.position = 8;
        platform.spline = middle;
        Near(new Vector3(0, 0, 8), platform.transform.position);

        // The distance of 8 is kept although this lane is four times as long; keeping the percent
        // would have given z 32.
        platform.spline = left;
        Near(new Vector3(-2, 0, 8), platform.transform.position);

        left.transform.position = new Vector3(0, 0, 100);
        host.Step();
        Near(new Vector3(-2, 0, 108), platform.transform.position);

        // Half of the 40-unit lane is z 20, plus the lane's own offset of 100.
        platform.mode = SplinePositioner.Mode.Percent;
        platform.position = 0.5;
        Near(new Vector3(-2, 0, 120), platform.transform.position);
    }
}
