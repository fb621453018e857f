namespace Zolvi.Data;

/// <summary>The level being played and its colours.</summary>
[Serializable]
public class RuntimeLevel
{
    public Level data = null!;
    public LevelColor colors = null!;

    public void Set(Level _data, LevelColor _colors)
    {
        data = _data;
        colors = _colors;
    }
}
