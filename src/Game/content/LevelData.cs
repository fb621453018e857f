/// <summary>One level of a level list as authored: its stage, growth and question slots.</summary>
public class LevelData
{
    public string ID = "";
    public bool increaseAge;
    public int agingPeriod;
    public string FinalText = "";
    public LevelQuestion[] questions = [];
}
