namespace Zolvi.Data;

/// <summary>
/// An authored list of a sub-game that repeats past its end: level 1 is the first entry, level n + 1
/// the first again, level 0 the last. The sub-game, level and colour lists are all of this kind.
/// </summary>
public abstract class LoopList<T>
{
    public string name = "";
    public List<T> all = new();

    /// <summary>What the list is called in an error, such as "Level list".</summary>
    protected abstract string Kind { get; }

    /// <summary>The entry at a 0-based index; an index outside the list is an error.</summary>
    public T GetLevelAtIndex(int _index) => all[_index];

    /// <summary>The entry of a 1-based level, wrapping around the list.</summary>
    public T LoopLevelByIndex(int _level) => all[LoopIndexOf(_level)];

    /// <summary>The 0-based index the entry of a 1-based level has in the list.</summary>
    public int LoopIndexOf(int _level)
    {
        int count = all.Count;
        if (count == 0) throw new InvalidOperationException($"{Kind} '{name}' is empty; it needs at least one entry");
        int i = (_level - 1) % count;
        return i < 0 ? i + count : i;
    }
}
