/// <summary>The contents of levels.json.</summary>
internal class LevelListsData
{
    public List<LevelListData> levelLists = new();
}
