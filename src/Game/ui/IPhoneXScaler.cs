/// <summary>Adjusts the layout once at start: smaller areas on very tall screens, height matching on wide ones.</summary>
internal class IPhoneXScaler : Component
{
    public const float TallRatio = 1.9f;
    public const float WideRatio = 1.5f;
    public const float TallScale = 0.85f;

    public float cameraHeight;
    public float cameraWidth;
    public float cameraRatio;
    public float iPhoneXRatio;
    public CanvasScaler mainCanvasScaler = null!;
    public Camera? currentCamera;

    public override void Start()
    {
        currentCamera = Camera.main;
        cameraHeight = currentCamera is { IsAlive: true } ? currentCamera.pixelHeight : Screen.height;
        cameraWidth = currentCamera is { IsAlive: true } ? currentCamera.pixelWidth : Screen.width;
        cameraRatio = currentCamera is { IsAlive: true } ? currentCamera.aspect : cameraWidth / cameraHeight;
        // This is height over width, the inverse of an aspect ratio: 2340 x 1080 gives about 2.17
        // and counts as tall, 2048 x 1536 gives 1.33 and counts as wide, and 1920 x 1080 gives
        // 1.78 and changes nothing.
        iPhoneXRatio = cameraHeight / cameraWidth;
        if (iPhoneXRatio > TallRatio) FitTallScreen();
        if (iPhoneXRatio < WideRatio) FitWideScreen();
    }

    private static void FitTallScreen()
    {
        CameraManager.Instance.isIphoneX = true;
        foreach (Zolvi.UI.UIPanel panel in MenuManager.Instance.panels)
        {
            if (panel is not ITallScreenLayout layout) continue;
            // The scale is assigned, not multiplied, so an area listed twice still ends at 0.85.
            foreach (Transform area in layout.TallScreenAreas)
                if (area is { IsAlive: true }) area.localScale = new Vector3(TallScale, TallScale, TallScale);
        }
    }

    private void FitWideScreen()
    {
        if (mainCanvasScaler is { IsAlive: true }) mainCanvasScaler.matchWidthOrHeight = 1f;
        // The flag is set even when no live scaler was there to adjust.
        CameraManager.Instance.isIpad = true;
    }
}
