/// <summary>The contents of levels.json.</summary>
public class LevelListsData
{
    public List<LevelListData> levelLists = new();
}
