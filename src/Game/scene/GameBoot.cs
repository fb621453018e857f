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
}
