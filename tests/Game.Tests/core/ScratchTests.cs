/*
 * Prints which lanes are closed, and the current question, while the automatic player runs 30000
 * frames with a fixed seed. It asserts nothing, so it fails just when something throws.
 */
using Velto.Game.Tests.support;
using Xunit.Abstractions;

namespace Velto.Game.Tests.core;

public class ScratchTests
{
    private readonly ITestOutputHelper output;
    public ScratchTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void Scratch()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder, ads: "never", seed: 4).Start();
        var auto = new AutoPlayer(life.World, AutoPlayPolicy.Random, 4);
        life.Host.BeforeStep += (h, f) => auto.Fill(f);
        int last = -1;
        life.Host.AfterStep += h =>
        {
            if (SubGame.current is not VeltoGame g || Player.current.CurrentPart() is not { } p) return;
            int f = h.World.Time.frameCount;
            // Needs more than 300 frames since the last report, which thins the output to a line
            // now and then. With last at -1 the first line can come at frame 300.
            if (Player.current.children.Count > 0 && f - last > 300 && Player.current.canChangeLine)
            {
                last = f;
                output.WriteLine($"frame {f} closed {p.isLeftTrackInvisible} {p.isMiddleTrackInvisible} {p.isRightTrackInvisible} q {g.currentQuestion?.QuestionText}");
            }
        };
        life.Host.RunFrames(30000);
    }
}
