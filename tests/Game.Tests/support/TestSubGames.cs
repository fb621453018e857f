/*
 * Builds small sub-game templates in code: List makes one three-level template per name, and each
 * template, when its callback runs on a root object, adds a FightGame whose level list and colour
 * list have the same length.
 */
using Zolvi.Data;

namespace Velto.Game.Tests.support;

/// <summary>Plain sub-game templates with a few empty levels.</summary>
public static class TestSubGames
{
    public static LevelList Levels(int count)
    {
        var list = new LevelList { name = "test" };
        for (int i = 1; i <= count; i++)
        {
            string id = "L" + i;
            list.all.Add(new Zolvi.Data.Level(id, new Template(id, root => root.AddComponent<Zolvi.Runtime.Level>())));
        }
        return list;
    }

    public static Colors ColorsFor(int count)
    {
        var colors = new Colors();
        // Red rises by a tenth per level, so level 3 gets 0.3 and neighbouring levels can be told
        // apart by colour.
        for (int i = 1; i <= count; i++) colors.all.Add(new LevelColor(new Color(i / 10f, 0f, 0f)));
        return colors;
    }

    public static Template Template(string name, int levels) => new(name, root =>
    {
        var game = root.AddComponent<FightGame>();
        game.levels = Levels(levels);
        game.colors = ColorsFor(levels);
    });

    public static SubGamesList List(params string[] names)
    {
        var list = new SubGamesList();
        foreach (string n in names) list.all.Add(Template(n, 3));
        return list;
    }
}
