/// <summary>Keeps a UI label over a point of the 3D scene.</summary>
internal class ShowcaseLabel : Component
{
    public Transform? target;
    public Vector3 offset = new(0f, 2.2f, 0f);

    private const float Margin = 8f;

    public override void LateUpdate()
    {
        if (target is not { IsAlive: true } || !target.IsAlive || Camera.main is not { IsAlive: true } camera) return;
        Vector3 screen = camera.WorldToScreenPoint(target.position + offset);
        // Labels near the edge of a narrow window stay whole on screen.
        float half = transform is RectTransform rt ? rt.screenRect.width * 0.5f + Margin : 0f;
        float x = Screen.width > 2f * half ? Mathf.Clamp(screen.x, half, Screen.width - half) : screen.x;
        transform.position = new Vector3(x, screen.y, 0f);
    }
}
