/// <summary>
/// Entry point for hosts: registers the game's scenes in a world. A host loads
/// <see cref="FirstScene"/> and steps the world.
/// </summary>
public static class GameBoot
{
    public const string FirstScene = "Main";

    public static void Register(World world)
    {
        world.RegisterScene(FirstScene, MainScene.Build);
        world.RegisterScene(ShowcaseScene.Name, ShowcaseScene.Build);
        world.RegisterScene("artpreview", ArtPreviewScene.Build);
        world.RegisterScene("artrunner", ArtPreviewScene.BuildRunnerView);
    }

    /// <summary>
    /// Hands the game to the automatic player with a lane policy ("random", "cautious", "greedy",
    /// "reckless"); the host calls the returned action with each frame's input before stepping.
    /// </summary>
    public static Action<InputFrame> EnableAutoplay(World world, string policy)
    {
        var player = new AutoPlayer(world, AutoPlayer.ParsePolicy(policy), world.Options.Seed);
        return player.Fill;
    }
}
