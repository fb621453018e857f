namespace Velto.Engine;

/// <summary>Lays the children out in one row or one column, in hierarchy order.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    /// <summary>Gap between neighbours, in canvas units.</summary>
    public float spacing { get; set; }

    /// <summary>When set, children share the row's width equally (horizontal) or fill it (vertical).</summary>
    public bool childControlWidth { get; set; }

    /// <summary>When set, children fill the row's height (horizontal) or share it equally (vertical).</summary>
    public bool childControlHeight { get; set; }

    internal void ArrangeAlong(bool horizontal)
    {
        int n = LaidOutChildCount();
        if (n == 0) return;
        Space(out float left, out float top, out float width, out float height);
        float mainSpace = horizontal ? width : height;
        bool controlMain = horizontal ? childControlWidth : childControlHeight;
        bool controlCross = horizontal ? childControlHeight : childControlWidth;
        float share = (mainSpace - spacing * (n - 1)) / n;

        float total = spacing * (n - 1);
        for (int i = 0; i < transform.childCount; i++)
        {
            if (!IsLaidOut(transform.GetChild(i))) continue;
            Rect r = ((RectTransform)transform.GetChild(i)).rect;
            total += controlMain ? share : horizontal ? r.width : r.height;
        }

        float along = (horizontal ? left : top) + (mainSpace - total) * (horizontal ? AlignX : AlignY);
        for (int i = 0; i < transform.childCount; i++)
        {
            if (!IsLaidOut(transform.GetChild(i))) continue;
            var child = (RectTransform)transform.GetChild(i);
            Rect r = child.rect;
            float w = horizontal ? (controlMain ? share : r.width) : (controlCross ? width : r.width);
            float h = horizontal ? (controlCross ? height : r.height) : (controlMain ? share : r.height);
            if (horizontal) Place(child, along, top + (height - h) * AlignY, w, h);
            else Place(child, left + (width - w) * AlignX, along, w, h);
            along += (horizontal ? w : h) + spacing;
        }
    }
}
