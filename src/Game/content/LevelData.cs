/// <summary>One level of a level list as authored: its stage, growth and question slots.</summary>
public class LevelData
{
    public string ID = "";
    public bool increaseAge;
    public int agingPeriod;
    public string FinalText = "";

    /// <summary>The banner in Chinese, from the level lists' translation; empty shows the English.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public string FinalTextChinese = "";
    public LevelQuestion[] questions = [];
}
