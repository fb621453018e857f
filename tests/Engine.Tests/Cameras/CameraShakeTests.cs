/*
 * Shakes the main camera with and without a camera brain on it, and checks that it moves by a
 * limited amount and ends where it began.
 */
namespace Velto.Engine.Tests.Cameras;

public class CameraShakeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shake_moves_the_camera_within_its_strength_and_leaves_it_where_it_was(bool withBrain)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.AddComponent<Camera>();
        go.transform.position = new Vector3(1, 2, 3);
        if (withBrain)
        {
            // The virtual camera stands where the real one was placed, so the same resting
            // position holds in both cases.
            new GameObject("view").AddComponent<VirtualCamera>().transform.position = new Vector3(1, 2, 3);
            go.AddComponent<CameraBrain>();
        }
        host.Step();

        CameraShake.ShakeMain(0.5f, 0.5f);
        float largest = 0f;
        // 20 frames are a third of a second, within the half-second shake. The largest distance is
        // kept because a single frame may lie close to the centre.
        for (int i = 0; i < 20; i++)
        {
            host.Step();
            largest = MathF.Max(largest, (go.transform.position - new Vector3(1, 2, 3)).magnitude);
        }
        Assert.InRange(largest, 0.05f, 0.5f);

        host.RunSeconds(0.5);
        Assert.False(go.GetComponent<CameraShake>()!.IsShaking);
        Assert.True((go.transform.position - new Vector3(1, 2, 3)).magnitude < 1e-4f, $"left at {go.transform.position}");
    }
}
