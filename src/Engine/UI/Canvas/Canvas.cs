namespace Velto.Engine;

/// <summary>
/// A screen-space overlay: the root of a UI tree drawn over the 3D scene. Its rectangle covers
/// the screen at 1 / <see cref="scaleFactor"/> units per pixel, so children's world positions are
/// screen pixels (origin bottom-left).
/// </summary>
public sealed class Canvas : Component
{
    private float manualScaleFactor = 1f;
    private CanvasScaler? scaler;

    /// <summary>Canvases with a higher order are drawn later, on top, and are hit first.</summary>
    public int sortingOrder { get; set; }

    /// <summary>Scaled pixels per canvas unit; a <see cref="CanvasScaler"/> on the object sets it from the screen.</summary>
    public float scaleFactor
    {
        get
        {
            CanvasScaler? s = Scaler;
            if (s is null) return manualScaleFactor;
            ScreenInfo screen = World.Screen;
            return s.ScaleFor(screen.width, screen.height);
        }
        set => manualScaleFactor = value > 0f ? value : manualScaleFactor;
    }

    public RectTransform rectTransform => transform as RectTransform ?? gameObject.AddComponent<RectTransform>();

    /// <summary>False for a canvas nested in another one; a nested canvas is laid out as a plain element.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (Transform? t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } c && c.enabled) return false;
            return true;
        }
    }

    public Canvas rootCanvas
    {
        get
        {
            Canvas root = this;
            for (Transform? t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } c && c.enabled) root = c;
            return root;
        }
    }

    /// <summary>Brings every canvas and layout group of the current world up to date now.</summary>
    public static void ForceUpdateCanvases() => UiLayout.Refresh();

    public override void Awake()
    {
        _ = rectTransform;
        FitToScreen();
    }

    public override void OnEnable()
    {
        List<Canvas> list = UiRegistry.Canvases;
        if (!list.Contains(this)) list.Add(this);
        FitToScreen();
    }

    public override void OnDisable() => UiRegistry.Canvases.Remove(this);

    public override void OnDestroy() => UiRegistry.Canvases.Remove(this);

    // Early in the frame, so game code sees a resized window in its own Update.
    public override void Update() => FitToScreen();

    /// <summary>Makes a root canvas cover the screen at the current scale.</summary>
    internal void FitToScreen()
    {
        if (!isRootCanvas) return;
        ScreenInfo screen = World.Screen;
        float scale = scaleFactor;
        var rootSize = new Vector2(screen.width / scale, screen.height / scale);
        rectTransform.DriveAsCanvasRoot(rootSize, scale, screen.width, screen.height);
    }

    private CanvasScaler? Scaler
    {
        get
        {
            if (scaler is null || scaler.destroyed) scaler = gameObject.GetComponent<CanvasScaler>();
            return scaler is not null && scaler.enabled ? scaler : null;
        }
    }
}
