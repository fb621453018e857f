namespace Velto.Bench;

/// <summary>
/// A life played headless through the real first scene by the automatic player: the cost of one
/// frame of the running game (the world's step, without drawing) and what it allocates.
/// </summary>
internal static class LifeBench
{
    public static void Run()
    {
        string data = Path.Combine(AppContext.BaseDirectory, "data");
        string files = Directory.CreateTempSubdirectory("velto-bench-").FullName;
        try
        {
            var host = new HeadlessHost(new WorldOptions { Seed = 5, DataPath = data, PersistentDataPath = files, RethrowExceptions = true });
            GameBoot.Register(host.World);
            host.World.LoadScene(GameBoot.FirstScene);
            Action<InputFrame> player = GameBoot.EnableAutoplay(host.World, "cautious");
            host.BeforeStep += (_, frame) => player(frame);
            host.RunSeconds(5);
            Measure.Print(Measure.Run("life game, one frame (menus, runs, level ends)", 6000, () => host.Step(), warmup: 60));
        }
        finally
        {
            Directory.Delete(files, recursive: true);
        }
    }
}
