namespace Zolvi.Data;

/// <summary>The ordered sub-game templates; the game manager picks one per sub-game level.</summary>
public class SubGamesList
{
    public string name = "";
    public List<Template> all = new();

    /// <summary>The authored data that is missing when there is no sub-game to play, for the loading screen.</summary>
    public string missingData = "";

    public Template GetLevelAtIndex(int _index) => all[_index];

    public Template LoopLevelByIndex(int _level) => all[LoopIndex.Of(_level, all.Count, "Sub-game list '" + name + "'")];
}
