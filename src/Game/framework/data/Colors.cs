namespace Zolvi.Data;

/// <summary>The colour sets of a sub-game's levels, one per level.</summary>
public class Colors
{
    public string name = "";
    public List<LevelColor> all = new();

    public LevelColor GetColorAtIndex(int _index) => all[_index];

    public LevelColor LoopColorsByLevel(int _level) => all[LoopIndex.Of(_level, all.Count, "Colour list '" + name + "'")];
}
