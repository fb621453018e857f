/*
 * Carries one level's palette, whose background SubGame.LoadLevel gives to the main camera.
 */
namespace Zolvi.Data;

/// <summary>The five colours of one level.</summary>
[Serializable]
public class LevelColor
{
    public Color background;
    public Color player;
    public Color ground;
    public Color obstacle;
    public Color safe;

    public LevelColor()
    {
    }

    /// <summary>
    /// Leaves obstacles and safe areas indistinguishable until a field is changed.
    /// </summary>
    public LevelColor(Color _color)
    {
        background = _color;
        player = _color;
        ground = _color;
        obstacle = _color;
        safe = _color;
    }
}
