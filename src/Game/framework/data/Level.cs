namespace Zolvi.Data;

/// <summary>One level of a sub-game: an id and the template its level object is built from.</summary>
public class Level
{
    public string ID = "";
    public Template prefab = null!;

    public Level()
    {
    }

    public Level(string id, Template prefab)
    {
        ID = id;
        this.prefab = prefab;
    }
}
