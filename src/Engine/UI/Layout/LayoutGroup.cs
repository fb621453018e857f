namespace Velto.Engine;

/// <summary>
/// Places the active children of its object inside the object's rectangle, less the padding.
/// Children are anchored to the top-left corner and keep their own pivots.
/// </summary>
public abstract class LayoutGroup : Component
{
    internal int depth;

    public RectOffset padding { get; set; } = new();

    /// <summary>Where the laid-out block sits when it is smaller than the space.</summary>
    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform rectTransform => transform as RectTransform ?? gameObject.AddComponent<RectTransform>();

    public override void OnEnable()
    {
        List<LayoutGroup> list = UiRegistry.LayoutGroups;
        if (!list.Contains(this)) list.Add(this);
    }

    // Children built after the group exist by now, so scripts starting this frame see them placed.
    public override void Start() => Arrange();

    public override void OnDisable() => UiRegistry.LayoutGroups.Remove(this);

    public override void OnDestroy() => UiRegistry.LayoutGroups.Remove(this);

    // After the frame's scripts and tweens, so what they changed is laid out before drawing.
    public override void LateUpdate() => Arrange();

    /// <summary>Places the children now.</summary>
    public void SetLayoutNow() => Arrange();

    internal abstract void Arrange();

    /// <summary>The padded space: left and top edges from the rectangle's top-left corner, and its size.</summary>
    internal void Space(out float left, out float top, out float width, out float height)
    {
        Rect r = rectTransform.rect;
        left = padding.left;
        top = padding.top;
        width = r.width - padding.horizontal;
        height = r.height - padding.vertical;
    }

    internal float AlignX => (int)childAlignment % 3 * 0.5f;

    internal float AlignY => (int)childAlignment / 3 * 0.5f;

    internal int LaidOutChildCount()
    {
        int n = 0;
        for (int i = 0; i < transform.childCount; i++)
            if (IsLaidOut(transform.GetChild(i))) n++;
        return n;
    }

    internal static bool IsLaidOut(Transform child) => child is RectTransform && child.gameObject.activeSelf;

    /// <summary>Puts a child's rectangle at (x, y) from the top-left of this rectangle, with a size.</summary>
    internal static void Place(RectTransform child, float x, float y, float width, float height)
    {
        var topLeft = new Vector2(0f, 1f);
        child.anchorMin = topLeft;
        child.anchorMax = topLeft;
        child.sizeDelta = new Vector2(width, height);
        Vector2 p = child.pivot;
        child.anchoredPosition = new Vector2(x + p.x * width, -(y + (1f - p.y) * height));
    }
}
