/*
 * Checks over forty seeds that a poses component keeps a known pose, replaces any other with a
 * random one, and hands the result to the animator's "pose" integer.
 */
namespace Velto.Game.Tests.rewards;

public class PosesTests
{
    /// <summary>
    /// Equal bounds mean the given pose must stay. 12 is kept when given but is never drawn: 0, -3
    /// and 13 must all land in 1 to 11.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 5)]
    [InlineData(12, 12, 12)]
    [InlineData(0, 1, 11)]
    [InlineData(-3, 1, 11)]
    [InlineData(13, 1, 11)]
    public void An_unset_or_unknown_pose_is_drawn_from_one_to_eleven(int given, int min, int max)
    {
        for (int seed = 1; seed <= 40; seed++)
        {
            using var host = new HeadlessHost(new WorldOptions { RethrowExceptions = true, Seed = seed });
            var figure = new GameObject("Figure");
            Animator animator = figure.AddComponent<Animator>();
            poses p = figure.AddComponent<poses>();
            p.pose = given;
            host.Step();

            Assert.InRange(p.pose, min, max);
            Assert.Equal(p.pose, animator.GetInteger("pose"));
        }
    }
}
