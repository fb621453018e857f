/*
 * Runs the showcase scene for twelve seconds and checks that it logs no errors, that walkers
 * appear and are stopped in time, that a rag doll goes limp and that poses stay in range.
 */
namespace Velto.Game.Tests.rewards;

public class ShowcaseSceneTests
{
    [Fact]
    public void The_showcase_runs_its_pieces_without_errors()
    {
        using var host = new HeadlessHost();
        host.Load(ShowcaseScene.Name, ShowcaseScene.Build);
        int walkersSeen = 0;
        float furthest = float.MinValue;
        bool limp = false;
        // Walkers come and go, so the scene is sampled once a second and the findings are gathered
        // across all samples.
        for (int second = 0; second < 12; second++)
        {
            host.RunSeconds(1);
            foreach (ShowcaseWalker w in EngineObject.FindObjectsOfType<ShowcaseWalker>())
            {
                walkersSeen++;
                furthest = MathF.Max(furthest, w.transform.position.x);
            }
            // A disabled animator marks a limp doll; once seen, it counts even if a later sample
            // finds none.
            foreach (RagDoll r in EngineObject.FindObjectsOfType<RagDoll>())
                limp |= !r.GetComponent<Animator>()!.enabled;
        }

        Assert.Equal(0, host.World.ErrorCount);
        Assert.Equal(0, host.World.Log.ErrorCount);
        Assert.True(walkersSeen > 0);
        // The destroyer takes every walker before it gets past the wall.
        Assert.True(furthest < 6f, $"a walker got to x = {furthest}");
        Assert.True(limp);
        foreach (poses p in EngineObject.FindObjectsOfType<poses>()) Assert.InRange(p.pose, 1, 11);
    }
}
