namespace Zolvi.Data;

/// <summary>The wrap-around lookup shared by the level, sub-game and colour lists.</summary>
internal static class LoopIndex
{
    /// <summary>The 0-based index of a 1-based level in a list of <paramref name="count"/> entries: 1..n in order, then again; level 0 is the last.</summary>
    public static int Of(int level, int count, string listName)
    {
        if (count == 0) throw new InvalidOperationException($"{listName} is empty; it needs at least one entry");
        int i = (level - 1) % count;
        return i < 0 ? i + count : i;
    }
}
