namespace Zolvi.Data;

/// <summary>The ordered levels of a sub-game.</summary>
public class LevelList : LoopList<Level>
{
    protected override string Kind => "Level list";
}
