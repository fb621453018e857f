namespace Zolvi.Data;

/// <summary>The level being played and its colours.</summary>
[Serializable]
public class RuntimeLevel
{
    public Level data;
    public LevelColor colors;

    public void Set(Level _data, LevelColor _colors)
    {
        data = _data;
        colors = _colors;
    }
}
