namespace Velto.Engine;

/// <summary>A real camera: how the world is projected onto the screen or a render texture.</summary>
public class Camera : Component
{
    private static readonly WorldLocal<List<Camera>> cameras = new();

    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);
    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.SolidColor;
    public float fieldOfView { get; set; } = 60f;
    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;
    public bool orthographic { get; set; }
    public float orthographicSize { get; set; } = 5f;
    public float depth { get; set; }

    /// <summary>Layers this camera draws; all by default.</summary>
    public int cullingMask { get; set; } = -1;

    /// <summary>With <see cref="CameraClearFlags.Skybox"/>: the sky drawn behind the world and the haze towards it.</summary>
    public Sky? sky { get; set; }

    /// <summary>When set, the camera draws into this texture instead of the screen.</summary>
    public RenderTexture? targetTexture { get; set; }

    /// <summary>The part of the screen or texture drawn into, in 0..1 of its size (origin bottom-left).</summary>
    public Rect rect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary><see cref="rect"/> in pixels of the screen or texture.</summary>
    public Rect pixelRect
    {
        get
        {
            float w = targetTexture?.width ?? Screen.width, h = targetTexture?.height ?? Screen.height;
            Rect r = rect;
            return new Rect(MathF.Round(r.x * w), MathF.Round(r.y * h), MathF.Round(r.width * w), MathF.Round(r.height * h));
        }
        set
        {
            float w = targetTexture?.width ?? Screen.width, h = targetTexture?.height ?? Screen.height;
            if (w <= 0f || h <= 0f) return;
            rect = new Rect(value.x / w, value.y / h, value.width / w, value.height / h);
        }
    }

    public int pixelWidth => (int)pixelRect.width;
    public int pixelHeight => (int)pixelRect.height;
    public float aspect => pixelHeight == 0 ? 1f : (float)pixelWidth / pixelHeight;

    /// <summary>The enabled camera tagged "MainCamera".</summary>
    public static Camera? main
    {
        get
        {
            List<Camera>? list = cameras.Value;
            if (list is null) return null;
            foreach (Camera c in list)
                if (c.isActiveAndEnabled && c.CompareTag("MainCamera")) return c;
            return null;
        }
    }

    /// <summary>Every enabled camera, in the order they should draw (lowest depth first).</summary>
    public static IReadOnlyList<Camera> allCameras
    {
        get
        {
            var live = new List<Camera>();
            GetAllCameras(live);
            return live;
        }
    }

    /// <summary>Fills <paramref name="into"/> with every enabled camera, lowest depth first, without allocating.</summary>
    public static void GetAllCameras(List<Camera> into)
    {
        into.Clear();
        List<Camera>? list = cameras.Value;
        if (list is null) return;
        foreach (Camera c in list)
        {
            if (!c.isActiveAndEnabled) continue;
            // Few cameras: an insertion keeps equal depths in the order they became live.
            int i = into.Count;
            while (i > 0 && into[i - 1].depth > c.depth) i--;
            into.Insert(i, c);
        }
    }

    public override void OnEnable()
    {
        List<Camera> list = cameras.Value ??= new List<Camera>();
        if (!list.Contains(this)) list.Add(this);
    }

    public override void OnDisable() => cameras.Value?.Remove(this);

    /// <summary>A world point to screen pixels (origin bottom-left, z = distance in front of the camera).</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        Vector3 local = Quaternion.Inverse(transform.rotation) * (worldPoint - transform.position);
        Rect px = pixelRect;
        float h = px.height, w = px.width;
        if (orthographic)
        {
            float half = orthographicSize;
            return new Vector3(px.x + w * 0.5f + local.x / (half * aspect) * w * 0.5f, px.y + h * 0.5f + local.y / half * h * 0.5f, local.z);
        }
        if (local.z <= 1E-5f) local.z = 1E-5f;
        float f = 1f / MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        float x = local.x / local.z * f / aspect;
        float y = local.y / local.z * f;
        return new Vector3(px.x + (x + 1f) * 0.5f * w, px.y + (y + 1f) * 0.5f * h, local.z);
    }

    public Vector3 WorldToViewportPoint(Vector3 worldPoint)
    {
        Vector3 s = WorldToScreenPoint(worldPoint);
        Rect px = pixelRect;
        return new Vector3((s.x - px.x) / px.width, (s.y - px.y) / px.height, s.z);
    }

    /// <summary>Screen pixels (z = distance from the camera) back to a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Rect px = pixelRect;
        float w = px.width, h = px.height;
        float nx = (screen.x - px.x) / w * 2f - 1f, ny = (screen.y - px.y) / h * 2f - 1f;
        Vector3 local;
        if (orthographic) local = new Vector3(nx * orthographicSize * aspect, ny * orthographicSize, screen.z);
        else
        {
            float t = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
            local = new Vector3(nx * t * aspect * screen.z, ny * t * screen.z, screen.z);
        }
        return transform.position + transform.rotation * local;
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        ScreenToWorldPoint(ViewportToScreenPoint(viewport));

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        Rect px = pixelRect;
        return new Vector3(px.x + viewport.x * px.width, px.y + viewport.y * px.height, viewport.z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        Rect px = pixelRect;
        return new Vector3((screen.x - px.x) / px.width, (screen.y - px.y) / px.height, screen.z);
    }
}
