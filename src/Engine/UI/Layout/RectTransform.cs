namespace Velto.Engine;

/// <summary>
/// A transform that carries a rectangle placed by anchors in its parent's rectangle. Under a
/// screen-space canvas, world positions are screen pixels with the origin at the bottom-left.
/// </summary>
/// <remarks>
/// The local position stays the single source of truth, so transform tweens keep working;
/// <see cref="anchoredPosition"/> is measured from the anchor reference point, and when the
/// parent's rectangle changes the local position moves with that point.
/// </remarks>
public class RectTransform : Transform
{
    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    private Vector2 anchorMinValue = new(0.5f, 0.5f);
    private Vector2 anchorMaxValue = new(0.5f, 0.5f);
    private Vector2 pivotValue = new(0.5f, 0.5f);
    private Vector2 sizeDeltaValue = new(100f, 100f);

    // Derived from the parent's rectangle; valid once placed.
    private Vector2 size;
    private Vector2 reference;
    private bool placed;

    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set
        {
            if (value.Equals(anchorMinValue)) return;
            Vector2 anchored = anchoredPosition;
            anchorMinValue = value;
            Reflow(anchored, keepAnchored: true, pivotMoved: false);
        }
    }

    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set
        {
            if (value.Equals(anchorMaxValue)) return;
            Vector2 anchored = anchoredPosition;
            anchorMaxValue = value;
            Reflow(anchored, keepAnchored: true, pivotMoved: false);
        }
    }

    /// <summary>The point of the rectangle that sits at the position, as a fraction of its size.</summary>
    public Vector2 pivot
    {
        get => pivotValue;
        set
        {
            if (value.Equals(pivotValue)) return;
            Vector2 anchored = anchoredPosition;
            pivotValue = value;
            Reflow(anchored, keepAnchored: true, pivotMoved: true);
        }
    }

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set
        {
            if (value.Equals(sizeDeltaValue)) return;
            Vector2 anchored = anchoredPosition;
            sizeDeltaValue = value;
            Reflow(anchored, keepAnchored: true, pivotMoved: false);
        }
    }

    /// <summary>The pivot's position relative to the anchor reference point.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            EnsurePlaced();
            Vector3 lp = localPosition;
            return new Vector2(lp.x - reference.x, lp.y - reference.y);
        }
        set
        {
            EnsurePlaced();
            SetLocalXY(reference + value);
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - Vector2.Scale(sizeDeltaValue, pivotValue);
        set
        {
            Vector2 offset = value - offsetMin;
            Vector2 anchored = anchoredPosition;
            sizeDelta = sizeDeltaValue - offset;
            anchoredPosition = anchored + Vector2.Scale(offset, Vector2.one - pivotValue);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + Vector2.Scale(sizeDeltaValue, Vector2.one - pivotValue);
        set
        {
            Vector2 offset = value - offsetMax;
            Vector2 anchored = anchoredPosition;
            sizeDelta = sizeDeltaValue + offset;
            anchoredPosition = anchored + Vector2.Scale(offset, pivotValue);
        }
    }

    /// <summary>The rectangle in this transform's own space (the pivot at the origin).</summary>
    public Rect rect
    {
        get
        {
            EnsurePlaced();
            return new Rect(-pivotValue.x * size.x, -pivotValue.y * size.y, size.x, size.y);
        }
    }

    /// <summary>The screen-space bounds of the rectangle's four corners (pixels, origin bottom-left).</summary>
    public Rect screenRect
    {
        get
        {
            Rect r = rect;
            Vector3 a = TransformPoint(new Vector3(r.xMin, r.yMin, 0f));
            Vector3 b = TransformPoint(new Vector3(r.xMin, r.yMax, 0f));
            Vector3 c = TransformPoint(new Vector3(r.xMax, r.yMax, 0f));
            Vector3 d = TransformPoint(new Vector3(r.xMax, r.yMin, 0f));
            float xMin = MathF.Min(MathF.Min(a.x, b.x), MathF.Min(c.x, d.x));
            float xMax = MathF.Max(MathF.Max(a.x, b.x), MathF.Max(c.x, d.x));
            float yMin = MathF.Min(MathF.Min(a.y, b.y), MathF.Min(c.y, d.y));
            float yMax = MathF.Max(MathF.Max(a.y, b.y), MathF.Max(c.y, d.y));
            return new Rect(xMin, yMin, xMax - xMin, yMax - yMin);
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors where they are.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float newSize)
    {
        Vector2 parentSize = ParentSize();
        Vector2 sd = sizeDeltaValue;
        if (axis == Axis.Horizontal) sd.x = newSize - parentSize.x * (anchorMaxValue.x - anchorMinValue.x);
        else sd.y = newSize - parentSize.y * (anchorMaxValue.y - anchorMinValue.y);
        sizeDelta = sd;
    }

    /// <summary>Corners in this transform's space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        if (corners is null || corners.Length < 4) throw new ArgumentException("Needs an array of four corners", nameof(corners));
        Rect r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0f);
        corners[1] = new Vector3(r.xMin, r.yMax, 0f);
        corners[2] = new Vector3(r.xMax, r.yMax, 0f);
        corners[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>Corners in world space (screen pixels under an overlay canvas), in the order of <see cref="GetLocalCorners"/>.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        GetLocalCorners(corners);
        for (int i = 0; i < 4; i++) corners[i] = TransformPoint(corners[i]);
    }

    /// <summary>Puts the rectangle where a screen-space canvas root must be: screen centre, one unit per scaled pixel.</summary>
    internal void DriveAsCanvasRoot(Vector2 rootSize, float scale, int screenWidth, int screenHeight)
    {
        bool changed = !anchorMinValue.Equals(Vector2.zero) || !anchorMaxValue.Equals(Vector2.zero)
            || !pivotValue.Equals(new Vector2(0.5f, 0.5f)) || !sizeDeltaValue.Equals(rootSize);
        if (changed)
        {
            bool pivotMoved = !pivotValue.Equals(new Vector2(0.5f, 0.5f));
            anchorMinValue = Vector2.zero;
            anchorMaxValue = Vector2.zero;
            pivotValue = new Vector2(0.5f, 0.5f);
            sizeDeltaValue = rootSize;
            EnsurePlaced();
            Reflow(Vector2.zero, keepAnchored: false, pivotMoved);
        }

        Vector3 centre = new(screenWidth * 0.5f, screenHeight * 0.5f, 0f);
        // Tolerances keep float noise from marking the whole tree changed every frame.
        if ((position - centre).sqrMagnitude > 1E-6f) position = centre;
        if (rotation != Quaternion.identity) rotation = Quaternion.identity;
        Vector3 parentScale = parent is null ? Vector3.one : parent.lossyScale;
        Vector3 wanted = new(Div(scale, parentScale.x), Div(scale, parentScale.y), Div(scale, parentScale.z));
        if ((localScale - wanted).sqrMagnitude > 1E-12f) localScale = wanted;
    }

    private protected override void OnTransformParentChanged(bool worldPositionStays)
    {
        if (worldPositionStays)
        {
            EnsurePlaced();
            Reflow(Vector2.zero, keepAnchored: false, pivotMoved: false);
            return;
        }
        // Kept local values mean a kept anchored position, measured from the new parent's anchors.
        Vector2 anchored = placed ? anchoredPosition : (Vector2)localPosition;
        placed = true;
        Reflow(anchored, keepAnchored: true, pivotMoved: false);
    }

    private void EnsurePlaced()
    {
        if (placed) return;
        placed = true;
        reference = ComputeReference();
        size = ComputeSize();
    }

    /// <summary>Re-derives the reference point and size; children follow when this rectangle moved in its own space.</summary>
    private void Reflow(Vector2 anchored, bool keepAnchored, bool pivotMoved)
    {
        EnsurePlaced();
        reference = ComputeReference();
        if (keepAnchored) SetLocalXY(reference + anchored);
        Vector2 newSize = ComputeSize();
        if (newSize.Equals(size) && !pivotMoved) return;
        size = newSize;
        for (int i = 0; i < childCount; i++)
            if (GetChild(i) is RectTransform child) child.OnParentRectChanged();
    }

    private void OnParentRectChanged()
    {
        if (!placed)
        {
            EnsurePlaced();
            return;
        }
        Reflow(anchoredPosition, keepAnchored: true, pivotMoved: false);
    }

    private Vector2 ComputeReference()
    {
        ParentRect(out Vector2 parentMin, out Vector2 parentSize);
        Vector2 lo = parentMin + Vector2.Scale(anchorMinValue, parentSize);
        Vector2 hi = parentMin + Vector2.Scale(anchorMaxValue, parentSize);
        return lo + Vector2.Scale(pivotValue, hi - lo);
    }

    private Vector2 ComputeSize() => Vector2.Scale(anchorMaxValue - anchorMinValue, ParentSize()) + sizeDeltaValue;

    private Vector2 ParentSize()
    {
        ParentRect(out _, out Vector2 parentSize);
        return parentSize;
    }

    // A parent without a rectangle (a plain transform, or none) counts as a point at its origin.
    private void ParentRect(out Vector2 min, out Vector2 extent)
    {
        if (parent is RectTransform p)
        {
            Rect r = p.rect;
            min = new Vector2(r.x, r.y);
            extent = new Vector2(r.width, r.height);
            return;
        }
        min = Vector2.zero;
        extent = Vector2.zero;
    }

    private void SetLocalXY(Vector2 xy)
    {
        Vector3 lp = localPosition;
        if (lp.x == xy.x && lp.y == xy.y) return;
        localPosition = new Vector3(xy.x, xy.y, lp.z);
    }

    private static float Div(float a, float b) => MathF.Abs(b) < 1E-12f ? a : a / b;
}
