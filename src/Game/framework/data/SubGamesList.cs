namespace Zolvi.Data;

/// <summary>The ordered sub-game templates; the game manager picks one per sub-game level.</summary>
public class SubGamesList : LoopList<Template>
{
    /// <summary>The authored data that is missing when there is no sub-game to play, for the loading screen.</summary>
    public string missingData = "";

    protected override string Kind => "Sub-game list";
}
