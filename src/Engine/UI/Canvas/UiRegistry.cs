namespace Velto.Engine;

/// <summary>The live canvases and layout groups of each world, so passes never search the scene.</summary>
internal static class UiRegistry
{
    private static readonly WorldLocal<List<Canvas>> canvases = new();
    private static readonly WorldLocal<List<LayoutGroup>> layoutGroups = new();

    public static List<Canvas> Canvases => canvases.Value ??= new List<Canvas>();

    public static List<LayoutGroup> LayoutGroups => layoutGroups.Value ??= new List<LayoutGroup>();

    /// <summary>Back to front: lower sorting order first, then the canvas made first.</summary>
    public static void SortCanvases() => Canvases.Sort(static (a, b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.creationIndex.CompareTo(b.creationIndex));
}
