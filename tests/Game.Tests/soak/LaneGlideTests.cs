/*
 * Alternates left and right swipes every one or two frames, too quickly for a glide to finish, and
 * records the runner's widest sideways position. Afterwards the runner must settle on the lane its
 * lineNumber gives.
 */
using Velto.Game.Tests.runner;

namespace Velto.Game.Tests.soak;

/// <summary>Found by the soak with random input: quick swipes used to fling the runner off the track.</summary>
public class LaneGlideTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Swiping_back_and_forth_faster_than_the_glide_keeps_the_runner_between_the_outer_lanes(int framesBetween)
    {
        using var w = new TrackWorld();
        w.Runner.canChangeLine = true;
        w.Runner.Tap();
        // The extra 0.01 allows for rounding at the outer lane.
        float outer = Mathf.Abs(TrackPieceBuilder.LaneX(2)) + 0.01f;
        float widest = 0f;
        for (int swipe = 0; swipe < 40; swipe++)
        {
            if (swipe % 2 == 0) w.Runner.Left();
            else w.Runner.Right();
            for (int f = 0; f < framesBetween; f++)
            {
                w.Host.Step();
                // Measured after every step, since an overshoot could be gone again by the last
                // frame.
                widest = Mathf.Max(widest, Mathf.Abs(w.Runner.transform.position.x));
            }
        }
        Assert.True(widest <= outer, $"the runner went {widest:0.##} to the side; the outer lanes are at {outer:0.##}");
        w.Host.RunSeconds(1);
        Assert.Equal(TrackPieceBuilder.LaneX(w.Runner.lineNumber), w.Runner.transform.position.x, 3);
    }
}
