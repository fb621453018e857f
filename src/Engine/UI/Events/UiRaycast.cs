/*
 * Walks the sorted canvases from last to first and searches the transform tree of each active root
 * canvas, depth first, until a graphic that takes raycasts contains the point.
 */
namespace Velto.Engine;

/// <summary>Finds the top-most UI graphic under a screen point in the current world.</summary>
internal static class UiRaycast
{
    public static GameObject? Hit(Vector2 point)
    {
        UiLayout.Refresh();
        UiRegistry.SortCanvases();
        List<Canvas> canvases = UiRegistry.Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            Canvas canvas = canvases[i];
            if (!canvas.isActiveAndEnabled || !canvas.isRootCanvas) continue;
            GameObject? hit = HitIn(canvas.transform, point);
            if (hit is not null) return hit;
        }
        return null;
    }

    // Children are drawn after their parent, so they are tested first, last child first.
    private static GameObject? HitIn(Transform node, Vector2 point)
    {
        GameObject go = node.gameObject;
        if (!go.activeInHierarchy) return null;
        Graphic? graphic = null;
        List<Component> components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.destroyed || !c.enabled) continue;
            // An enabled group that does not block raycasts rules out its whole subtree, so this
            // returns before any child is visited.
            if (c is CanvasGroup group && !group.blocksRaycasts) return null;
            if (c is Graphic g && graphic is null) graphic = g;
        }
        for (int i = node.childCount - 1; i >= 0; i--)
        {
            GameObject? hit = HitIn(node.GetChild(i), point);
            if (hit is not null) return hit;
        }
        // The node's own rectangle is checked only for itself, so a child lying outside its parent
        // can still be hit.
        if (graphic is not null && graphic.raycastTarget && node is RectTransform rt && UiScreenBox.Contains(rt, point)) return go;
        return null;
    }
}
