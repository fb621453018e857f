/*
 * Fits active canvases to the screen first, then arranges active layout groups from shallowest to
 * deepest, because a group's placement can resize a child whose own group reads that size.
 */
namespace Velto.Engine;

/// <summary>Brings the current world's canvases and layout groups up to date, parents before children.</summary>
internal static class UiLayout
{
    public static void Refresh()
    {
        List<Canvas> canvases = UiRegistry.Canvases;
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].isActiveAndEnabled) canvases[i].FitToScreen();

        List<LayoutGroup> groups = UiRegistry.LayoutGroups;
        if (groups.Count == 0) return;
        for (int i = 0; i < groups.Count; i++) groups[i].depth = Depth(groups[i].transform);
        // List.Sort is unstable, so creationIndex settles the order of groups at equal depth. This
        // reorders the shared registry list itself.
        groups.Sort(static (a, b) => a.depth != b.depth ? a.depth.CompareTo(b.depth) : a.creationIndex.CompareTo(b.creationIndex));
        for (int i = 0; i < groups.Count; i++)
            if (groups[i].isActiveAndEnabled) groups[i].Arrange();
    }

    private static int Depth(Transform t)
    {
        int depth = 0;
        for (Transform? p = t.parent; p is not null; p = p.parent) depth++;
        return depth;
    }
}
