/// <summary>Keeps a UI label over a point of the 3D scene.</summary>
public class ShowcaseLabel : Component
{
    public Transform? target;
    public Vector3 offset = new(0f, 2.2f, 0f);

    public override void LateUpdate()
    {
        if (target is null || !target.IsAlive || Camera.main is not { } camera) return;
        Vector3 screen = camera.WorldToScreenPoint(target.position + offset);
        transform.position = new Vector3(screen.x, screen.y, 0f);
    }
}
