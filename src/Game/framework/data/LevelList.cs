namespace Zolvi.Data;

/// <summary>The ordered levels of a sub-game.</summary>
public class LevelList : LoopList<Level>
{
    /// <summary>The list's title in Chinese; empty shows <see cref="LoopList{T}.name"/>.</summary>
    public string nameChinese = "";

    protected override string Kind => "Level list";
}
