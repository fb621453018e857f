using Xunit.Abstractions;
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.core;

public class ScratchTests
{
    private readonly ITestOutputHelper output;
    public ScratchTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void Scratch()
    {
        using var folder = new TempFolder();
        var boot = new BootHost(folder);
        var auto = new AutoPlayer(boot.World, AutoPlayPolicy.Cautious) { nameToType = "Ada" };
        boot.Host.BeforeStep += (h, f) => auto.Fill(f);
        var sw = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            boot.Host.RunSeconds(200);
        }
        finally
        {
            output.WriteLine($"took {sw.ElapsedMilliseconds} ms, frames {boot.World.Time.frameCount}");
            foreach (var e in boot.World.Log.Entries.TakeLast(300)) output.WriteLine($"{e.Level} {e.Message}");
            output.WriteLine(string.Join(",", auto.pressed));
        }
    }
}
