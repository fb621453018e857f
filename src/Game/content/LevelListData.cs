/// <summary>One level list as authored: a whole life of levels, with one colour set per level.</summary>
public class LevelListData
{
    public string name = "";

    /// <summary>The title in Chinese, from the level lists' translation; empty shows the name.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public string nameChinese = "";

    public List<LevelData> levels = new();
    public List<LevelColorData> colors = new();
}
