/// <summary>
/// Entry point for hosts: registers the game's scenes in a world. A host loads
/// <see cref="FirstScene"/> and steps the world.
/// </summary>
public static class GameBoot
{
    public const string FirstScene = "Main";

    public static void Register(World world)
    {
        world.RegisterScene(FirstScene, BuildPlaceholder);
    }

    // Until the real first scene lands: a camera and a few shapes so a host has something to draw.
    private static void BuildPlaceholder()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().backgroundColor = Color.Html("#8EC9F0");
        cam.transform.position = new Vector3(0f, 4f, -8f);
        cam.transform.rotation = Quaternion.Euler(20f, 0f, 0f);

        var ground = GameObject.CreatePrimitive(PrimitiveType.Cube);
        ground.transform.localScale = new Vector3(6f, 0.2f, 30f);
        ground.transform.position = new Vector3(0f, -0.1f, 10f);
        ground.GetComponent<MeshRenderer>()!.material.color = Color.Html("#6CC070");

        var runner = GameObject.CreatePrimitive(PrimitiveType.Capsule);
        runner.transform.position = new Vector3(0f, 1f, 0f);
        runner.GetComponent<MeshRenderer>()!.material.color = Color.Html("#F2A65A");
    }
}
