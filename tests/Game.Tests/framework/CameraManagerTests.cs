/*
 * Checks that camera switching works by turning camera objects on and off. The scene is built but
 * stopped before boot, so each test gives the CameraManager instance its own cameras and calls it
 * directly.
 */
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.framework;

public class CameraManagerTests
{
    private static VirtualCamera Cam(string name) => new GameObject(name).AddComponent<VirtualCamera>();

    [Fact]
    public void Switching_shows_only_the_chosen_general_camera()
    {
        using BootHost scene = new TestScene { Stop = BootStop.BeforeBoot }.Build();
        CameraManager manager = CameraManager.Instance;
        manager.gameCamera = Cam("game");
        manager.endCamera = Cam("end");
        manager.storeCamera = Cam("store");
        manager.menuCamera = Cam("menu");
        // New objects start active, so before this call the four cameras are all on; the switch
        // has to turn three off, not just one on.
        manager.SwitchToMenuCamera();
        Assert.True(manager.menuCamera.gameObject.activeSelf);
        Assert.False(manager.gameCamera.gameObject.activeSelf || manager.endCamera.gameObject.activeSelf || manager.storeCamera.gameObject.activeSelf);
        manager.SwitchToEndCamera();
        Assert.False(manager.menuCamera.gameObject.activeSelf);
        Assert.True(manager.endCamera.gameObject.activeSelf);
    }

    [Fact]
    public void A_new_game_camera_replaces_the_old_one_without_being_shown()
    {
        using BootHost scene = new TestScene { Stop = BootStop.BeforeBoot }.Build();
        CameraManager manager = CameraManager.Instance;
        VirtualCamera first = Cam("first"), second = Cam("second");
        manager.gameCamera = first;
        manager.ChangeGameCameraWithSubGameCamera(second);
        Assert.False(first.gameObject.activeSelf);
        Assert.True(second.gameObject.activeSelf);
        Assert.Same(second, manager.gameCamera);
        // The old camera is turned off and the new one is left as it was. Passing the current
        // camera again therefore turns it off, since old and new are the same object and nothing
        // turns it back on.
        manager.ChangeGameCameraWithSubGameCamera(second);
        Assert.False(second.gameObject.activeSelf);
    }
}
