/// <summary>The five colours of one level, as "#RRGGBB" texts.</summary>
public class LevelColorData
{
    public string background = "";
    public string player = "";
    public string ground = "";
    public string obstacle = "";
    public string safe = "";
}
