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

/// <summary>The colour sets of a sub-game's levels, one per level.</summary>
public class Colors : LoopList<LevelColor>
{
    protected override string Kind => "Colour list";

    public LevelColor GetColorAtIndex(int _index) => GetLevelAtIndex(_index);

    public LevelColor LoopColorsByLevel(int _level) => LoopLevelByIndex(_level);
}

/// <summary>The ordered levels of a sub-game.</summary>
public class LevelList : LoopList<Level>
{
    /// <summary>The list's title in Chinese; empty shows <see cref="LoopList{T}.name"/>.</summary>
    public string nameChinese = "";

    protected override string Kind => "Level list";
}

/// <summary>The ordered sub-game templates; the game manager picks one per sub-game level.</summary>
public class SubGamesList : LoopList<Template>
{
    /// <summary>The authored data that is missing when there is no sub-game to play, for the loading screen.</summary>
    public string missingData = "";

    protected override string Kind => "Sub-game list";
}

/// <summary>The level being played and its colours.</summary>
[Serializable]
public class RuntimeLevel
{
    public Level data = null!;
    public LevelColor colors = null!;

    public void Set(Level _data, LevelColor _colors)
    {
        data = _data;
        colors = _colors;
    }
}
