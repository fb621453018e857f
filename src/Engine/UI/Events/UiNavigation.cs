namespace Velto.Engine;

/// <summary>
/// Finds where the keyboard and controller go in the current world's UI: the top-most open
/// navigation group, the controls it owns in reading order, and the nearest one in a direction.
/// </summary>
internal static class UiNavigation
{
    /// <summary>The group on top, or null when none is open or a full-screen blocker covers them.</summary>
    public static NavigationGroup? TopGroup()
    {
        UiLayout.Refresh();
        UiRegistry.SortCanvases();
        List<Canvas> canvases = UiRegistry.Canvases;
        ScreenInfo info = World.Current.Screen;
        Vector2 screen = new(info.width, info.height);
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            Canvas canvas = canvases[i];
            if (!canvas.isActiveAndEnabled || !canvas.isRootCanvas) continue;
            if (Search(canvas.transform, screen, out NavigationGroup? group)) return group;
        }
        return null;
    }

    /// <summary>Fills the list with the group's focusable controls, top row first, left to right.</summary>
    public static void Controls(NavigationGroup group, GameObject? keep, List<Selectable> output)
    {
        output.Clear();
        Collect(group.transform, group, keep, output);
        SortReadingOrder(output);
    }

    /// <summary>The control nearest to <paramref name="from"/> in a direction (screen axes), or null.</summary>
    public static Selectable? Nearest(List<Selectable> controls, Selectable from, Vector2 direction)
    {
        Vector2 origin = Centre(from);
        Selectable? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < controls.Count; i++)
        {
            Selectable s = controls[i];
            if (s == from) continue;
            Vector2 v = Centre(s) - origin;
            float along = v.x * direction.x + v.y * direction.y;
            if (along <= 1f) continue;
            float across = MathF.Abs(v.x * direction.y - v.y * direction.x);
            float score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = s;
            }
        }
        return best;
    }

    public static Vector2 Centre(Selectable s) => s.transform is RectTransform rt ? rt.screenRect.center : Vector2.zero;

    // Last child first, children before their parent: the order things are drawn, reversed.
    private static bool Search(Transform node, Vector2 screen, out NavigationGroup? found)
    {
        found = null;
        GameObject go = node.gameObject;
        if (!go.activeInHierarchy || !Visible(go)) return false;
        for (int i = node.childCount - 1; i >= 0; i--)
            if (Search(node.GetChild(i), screen, out found))
            {
                found ??= EnclosingGroup(node);
                return true;
            }
        if (go.GetComponent<NavigationGroup>() is { enabled: true } group && HasControl(group))
        {
            found = group;
            return true;
        }
        // A full-screen overlay without a group (a loading screen) keeps the keys from what lies under it.
        return BlocksScreen(go, screen);
    }

    private static NavigationGroup? EnclosingGroup(Transform? node)
    {
        for (; node is not null; node = node.parent)
            if (node.gameObject.GetComponent<NavigationGroup>() is { enabled: true } g && HasControl(g)) return g;
        return null;
    }

    private static bool Visible(GameObject go)
    {
        List<Component> list = go.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is CanvasGroup g && g.enabled && !g.destroyed && (g.alpha <= 0f || !g.blocksRaycasts)) return false;
        return true;
    }

    private static bool BlocksScreen(GameObject go, Vector2 screen)
    {
        if (go.GetComponent<Graphic>() is not { enabled: true, raycastTarget: true } g) return false;
        Rect r = g.rectTransform.screenRect;
        return r.x <= 1f && r.y <= 1f && r.xMax >= screen.x - 1f && r.yMax >= screen.y - 1f;
    }

    private static bool HasControl(NavigationGroup group) => group.mainAction is not null || group.backAction is not null || AnyFocusable(group.transform, group);

    private static bool AnyFocusable(Transform node, NavigationGroup group)
    {
        GameObject go = node.gameObject;
        if (!go.activeInHierarchy || !Visible(go)) return false;
        if (go != group.gameObject && go.GetComponent<NavigationGroup>() is { enabled: true }) return false;
        List<Component> list = go.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Selectable s && Focusable(s, null)) return true;
        for (int i = 0; i < node.childCount; i++)
            if (AnyFocusable(node.GetChild(i), group)) return true;
        return false;
    }

    private static void Collect(Transform node, NavigationGroup group, GameObject? keep, List<Selectable> output)
    {
        GameObject go = node.gameObject;
        if (!go.activeInHierarchy || !Visible(go)) return;
        if (go != group.gameObject && go.GetComponent<NavigationGroup>() is { enabled: true }) return;
        List<Component> list = go.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Selectable s && Focusable(s, keep)) output.Add(s);
        for (int i = 0; i < node.childCount; i++) Collect(node.GetChild(i), group, keep, output);
    }

    // A control in its press animation is briefly not interactable; the focus stays on it meanwhile.
    private static bool Focusable(Selectable s, GameObject? keep) =>
        s && s.isActiveAndEnabled && s.gameObject.activeInHierarchy && (s.IsInteractable() || s.gameObject == keep) && s.transform is RectTransform rt && rt.screenRect.width > 0f;

    private static void SortReadingOrder(List<Selectable> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            Selectable item = list[i];
            int j = i - 1;
            while (j >= 0 && ReadsAfter(list[j], item))
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    // Rows first (screen y grows upwards), then left to right within a row.
    private static bool ReadsAfter(Selectable a, Selectable b)
    {
        Rect ra = ((RectTransform)a.transform).screenRect, rb = ((RectTransform)b.transform).screenRect;
        float rowTolerance = MathF.Min(ra.height, rb.height) * 0.5f;
        if (MathF.Abs(ra.center.y - rb.center.y) > rowTolerance) return ra.center.y < rb.center.y;
        return ra.center.x > rb.center.x;
    }
}
