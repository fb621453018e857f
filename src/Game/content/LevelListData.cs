/// <summary>One level list as authored: a whole life of levels, with one colour set per level.</summary>
public class LevelListData
{
    public string name = "";
    public List<LevelData> levels = new();
    public List<LevelColorData> colors = new();
}
