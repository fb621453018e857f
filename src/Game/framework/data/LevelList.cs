namespace Zolvi.Data;

/// <summary>The ordered levels of a sub-game.</summary>
public class LevelList
{
    public string name = "";
    public List<Level> all = new();

    public Level GetLevelAtIndex(int _index) => all[_index];

    public Level LoopLevelByIndex(int _level) => all[LoopIndex.Of(_level, all.Count, "Level list '" + name + "'")];
}
