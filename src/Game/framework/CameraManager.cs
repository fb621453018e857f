/// <summary>Holds the general virtual cameras and the current sub-game's game camera.</summary>
internal class CameraManager : Singleton<CameraManager>, IManager
{
    public Camera mainCamera = null!;
    public VirtualCamera? gameCamera;
    public VirtualCamera? endCamera;
    public VirtualCamera? storeCamera;
    public VirtualCamera? menuCamera;
    public bool isIphoneX;
    public bool isIpad;

    public void Init()
    {
    }

    public void CloseAllCameras()
    {
        Deactivate(gameCamera);
        Deactivate(endCamera);
        Deactivate(storeCamera);
        Deactivate(menuCamera);
    }

    public void SwitchToGameCamera() => SwitchTo(gameCamera);

    public void SwitchToEndCamera() => SwitchTo(endCamera);

    public void SwitchToStoreCamera() => SwitchTo(storeCamera);

    public void SwitchToMenuCamera() => SwitchTo(menuCamera);

    /// <summary>Makes a sub-game's camera the game camera without showing it; the previous one is switched off.</summary>
    public void ChangeGameCameraWithSubGameCamera(VirtualCamera? _subGameCamera)
    {
        Deactivate(gameCamera);
        gameCamera = _subGameCamera;
    }

    private void SwitchTo(VirtualCamera? camera)
    {
        CloseAllCameras();
        if (camera is { IsAlive: true }) camera.gameObject.SetActive(true);
    }

    private static void Deactivate(VirtualCamera? camera)
    {
        if (camera is { IsAlive: true }) camera.gameObject.SetActive(false);
    }
}
