/*
 * Builds a small playable sub-game entirely in code. The list holds one template whose build
 * callback adds the game component, its levels, its colour sets and a fixed camera behind and
 * above the track. Each level is in turn a template that builds primitives as direct children of
 * the level's root. Their names matter: PlaceholderGame tints those children by name prefix once a
 * level is spawned.
 */
using Zolvi.Data;

/// <summary>The stand-in sub-game's template with its levels, colours and camera.</summary>
internal static class PlaceholderTemplates
{
    public const string SubGameName = "Placeholder";
    public const int LevelCount = 3;

    /// <summary>
    /// One row per colour set, read by position in Colors(): background, player, ground, obstacle,
    /// safe. Reordering a row recolours the wrong things without any error.
    /// </summary>
    private static readonly string[][] LevelPalettes =
    [
        ["#FFE4EC", "#FF7FA3", "#FFF6F9", "#B99AE6", "#A8EEDC"],
        ["#E3F1FF", "#4D96FF", "#F4F9FF", "#FF9F45", "#8FE3B0"],
        ["#FFF3D6", "#F28C28", "#FFFBF0", "#6C5AC6", "#9ADCFF"],
    ];

    public static SubGamesList SubGames()
    {
        var list = new SubGamesList { name = "Sub-games" };
        list.all.Add(new Template(SubGameName, BuildSubGame));
        return list;
    }

    private static void BuildSubGame(GameObject root)
    {
        var game = root.AddComponent<PlaceholderGame>();
        game.levels = Levels();
        game.colors = Colors();
        game.subGamePanel = MenuManager.Instance.GetPanel<SubGamePanel>()!;

        var camera = new GameObject("SubGameCamera");
        camera.transform.SetParent(root.transform, false);
        camera.transform.position = new Vector3(0f, 7f, -9f);
        camera.transform.rotation = Quaternion.Euler(28f, 0f, 0f);
        game.subGameCamera = camera.AddComponent<VirtualCamera>();
    }

    private static LevelList Levels()
    {
        var list = new LevelList { name = SubGameName + " levels" };
        for (int i = 1; i <= LevelCount; i++)
        {
            // The callback captures this per-pass copy; capturing i itself would make every level
            // build with the loop's final value, 4.
            int number = i;
            list.all.Add(new Zolvi.Data.Level("Level" + number, new Template("Level" + number, root => BuildLevel(root, number))));
        }
        return list;
    }

    private static Colors Colors()
    {
        var colors = new Colors { name = SubGameName + " colours" };
        foreach (string[] p in LevelPalettes)
        {
            colors.all.Add(new LevelColor
            {
                background = Color.Html(p[0]),
                player = Color.Html(p[1]),
                ground = Color.Html(p[2]),
                obstacle = Color.Html(p[3]),
                safe = Color.Html(p[4]),
            });
        }
        return colors;
    }

    // A short track with a runner, some obstacles and a goal; more obstacles on later levels.
    private static void BuildLevel(GameObject root, int number)
    {
        root.AddComponent<Zolvi.Runtime.Level>();
        // Centred at z = 14 and 36 long, the ground runs from z = -4 to 32 with its top at y = 0,
        // so it reaches under the goal at z = 30.
        Part(root, "Ground", PrimitiveType.Cube, new Vector3(0f, -0.1f, 14f), new Vector3(6f, 0.2f, 36f));
        Part(root, "Runner", PrimitiveType.Capsule, new Vector3(0f, 1f, 0f), Vector3.one);
        for (int i = 0; i < number + 1; i++)
        {
            // Lanes cycle through x = -2, 0 and 2. Level 3 has four obstacles at z = 6, 11, 16 and
            // 21, the fourth back at x = -2 and turning at 150 degrees per second.
            float lane = (i % 3 - 1) * 2f;
            GameObject obstacle = Part(root, "Obstacle" + i, PrimitiveType.Cube, new Vector3(lane, 0.6f, 6f + i * 5f), new Vector3(1.2f, 1.2f, 1.2f));
            obstacle.AddComponent<Spinner>().degreesPerSecond = 60f + 30f * i;
        }
        Part(root, "SafeGoal", PrimitiveType.Cylinder, new Vector3(0f, 0.1f, 30f), new Vector3(4f, 0.1f, 4f));
    }

    private static GameObject Part(GameObject root, string name, PrimitiveType shape, Vector3 position, Vector3 scale)
    {
        GameObject part = GameObject.CreatePrimitive(shape);
        part.name = name;
        part.transform.SetParent(root.transform, false);
        part.transform.localPosition = position;
        part.transform.localScale = scale;
        return part;
    }
}
