namespace Velto.Engine;

/// <summary>
/// Where an element sits in its parent's rectangle, as one value for the UI builder:
/// <c>UiRect.Fill</c>, <c>UiRect.Inset(...)</c>, <c>UiRect.At(anchor, position, size)</c>.
/// </summary>
public readonly struct UiRect
{
    public UiRect(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        this.anchorMin = anchorMin;
        this.anchorMax = anchorMax;
        this.pivot = pivot;
        this.anchoredPosition = anchoredPosition;
        this.sizeDelta = sizeDelta;
    }

    public Vector2 anchorMin { get; }
    public Vector2 anchorMax { get; }
    public Vector2 pivot { get; }
    public Vector2 anchoredPosition { get; }
    public Vector2 sizeDelta { get; }

    /// <summary>Covers the whole parent.</summary>
    public static UiRect Fill => Inset(0f, 0f, 0f, 0f);

    /// <summary>Covers the parent less a margin on each side.</summary>
    public static UiRect Inset(float left, float right, float bottom, float top) =>
        new(Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f),
            new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f), new Vector2(-(left + right), -(bottom + top)));

    /// <summary>Covers the part of the parent between two anchor points (fractions of its size).</summary>
    public static UiRect Stretch(Vector2 anchorMin, Vector2 anchorMax) =>
        new(anchorMin, anchorMax, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);

    /// <summary>A fixed size pinned to a point of the parent; the same point of the element sits there, moved by position.</summary>
    public static UiRect At(Vector2 anchor, Vector2 position, Vector2 size) => new(anchor, anchor, anchor, position, size);

    public static UiRect At(float anchorX, float anchorY, float x, float y, float width, float height) =>
        At(new Vector2(anchorX, anchorY), new Vector2(x, y), new Vector2(width, height));

    /// <summary>A fixed size centred in the parent.</summary>
    public static UiRect Centered(float width, float height) => At(0.5f, 0.5f, 0f, 0f, width, height);

    public UiRect WithPivot(Vector2 newPivot) => new(anchorMin, anchorMax, newPivot, anchoredPosition, sizeDelta);

    public void ApplyTo(RectTransform rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.sizeDelta = sizeDelta;
        rt.anchoredPosition = anchoredPosition;
    }
}
