namespace Zolvi.Data;

/// <summary>The colour sets of a sub-game's levels, one per level.</summary>
public class Colors : LoopList<LevelColor>
{
    protected override string Kind => "Colour list";

    public LevelColor GetColorAtIndex(int _index) => GetLevelAtIndex(_index);

    public LevelColor LoopColorsByLevel(int _level) => LoopLevelByIndex(_level);
}
