/*
 * Turns the data of a level list into templates that can build its levels, and into the colours
 * that go with them. Levels wraps each level in a template whose callback runs Build, which hangs
 * the first track piece, the run-up and the start trigger under the level's root. Colors reads the
 * same list separately and replaces bad values instead of failing. LifeGameTemplate calls both
 * when the game is set up, and LiveContent calls them again after the level lists change.
 */
using Zolvi.Data;

/// <summary>
/// The levels of a level list as templates: each with its slots, its run-up with the level's
/// start trigger, its first track piece and its end platform.
/// </summary>
internal static class LevelTemplates
{
    /// <summary>
    /// The run-up covers z = -7 to 0 in the level's own space, so it ends where the first piece
    /// begins; the path, scenery and start trigger all take their place from this value.
    /// </summary>
    public const float RunUpLength = 7f;

    // The run-up is no lane to choose, so it is neither a lane colour nor the grey of a closed lane.
    public static readonly Material RunUpMaterial = new("RunUp", Color.Html("#FFF1DC"));

    public static LevelList Levels(LevelListData list, LifeSceneSettings settings)
    {
        var levels = new LevelList { name = list.name, nameChinese = list.nameChinese };
        // One platform template serves all levels of the list, because its place depends on the
        // settings and not on the level.
        Template platform = EndPlatformTemplate.Template(settings);
        foreach (LevelData data in list.levels) levels.all.Add(new Zolvi.Data.Level(data.ID, For(data, settings, platform)));
        return levels;
    }

    /// <summary>The template of one level.</summary>
    public static Template For(LevelData data, LifeSceneSettings settings, Template platform) =>
        new("Level_" + data.ID, root => Build(root, data, settings, platform));

    /// <summary>
    /// The result holds at least one colour set, whatever the list contains.
    /// </summary>
    public static Colors Colors(LevelListData list)
    {
        var colors = new Colors { name = list.name };
        for (int i = 0; i < list.colors.Count; i++)
        {
            // A null entry becomes a default one, so the sets keep the order and number of the
            // data.
            LevelColorData c = list.colors[i] ?? new LevelColorData();
            // Counted from one for the reader of the log: index 0 is reported as "colours 1".
            string where = $"{LevelListsLoader.FileName}: level list '{list.name}', colours {i + 1}";
            colors.all.Add(new LevelColor
            {
                background = Parse(c.background, where, "background"), player = Parse(c.player, where, "player"),
                ground = Parse(c.ground, where, "ground"), obstacle = Parse(c.obstacle, where, "obstacle"), safe = Parse(c.safe, where, "safe"),
            });
        }
        if (colors.all.Count == 0)
        {
            Debug.LogWarning($"{LevelListsLoader.FileName}: level list '{list.name}' has no colours; its levels are drawn in light blue");
            colors.all.Add(new LevelColor(Color.Html("#BFE3FF")));
        }
        return colors;
    }

    private static Color Parse(string? html, string where, string field)
    {
        // Null is parsed as empty text, so a missing value takes the same path as a malformed one.
        if (Color.TryParseHtml(html ?? "", out Color c)) return c;
        Debug.LogWarning($"{where}: {field} '{html}' is no colour; using white");
        return Color.white;
    }

    private static void Build(GameObject root, LevelData data, LifeSceneSettings settings, Template platform)
    {
        VeltoLevel level = root.AddComponent<VeltoLevel>();
        level.questions = data.questions;
        level.increaseAge = data.increaseAge;
        level.agingPeriod = data.agingPeriod;
        level.FinalText = data.FinalText;
        level.FinalTextChinese = data.FinalTextChinese;
        level.FinalObj = platform;

        var piece = new GameObject("Part");
        piece.transform.SetParent(root.transform, false);
        // Built before the run-up, which needs this piece's lanes to join on to.
        Part first = TrackPieceBuilder.Build(piece, settings);

        level.splineStuff = RunUp(root.transform, first);
        // With a run-up of 7 the trigger is placed at z = -6.5, half a unit in from the path's
        // start.
        level.startTrigger = TrackPieceBuilder.Trigger(root.transform, "StartTrigger", Player.StartTag,
            new Vector3(0f, 1f, -RunUpLength + 0.5f), new Vector3(Props.TrackHalfWidth * 2f, 2f, 1f));

        foreach (Spline lane in first.tracks) level.tracksMesh.Add(lane.transform.Find(Part.MeshChildName)!.GetComponent<MeshRenderer>()!);
        // The run-up's mesh goes in last, after the lanes in track order, so the lanes keep their
        // track index in this list.
        level.tracksMesh.Add(level.splineStuff.GetComponentInChildren<MeshRenderer>()!);
    }

    // The path the runner stands on before the first piece, joined to that piece's middle lane.
    private static GameObject RunUp(Transform root, Part first)
    {
        var stuff = new GameObject("SplineStuff");
        stuff.transform.SetParent(root, false);
        Spline runUp = TrackPieceBuilder.Path(stuff.transform, "RunUp", new Vector3(0f, 0f, -RunUpLength), Vector3.zero,
            Props.TrackHalfWidth * 2f - 0.08f, RunUpMaterial);
        Node node = TrackPieceBuilder.Junction(stuff.transform, "Junction", runUp, 0f);
        // Index 1 is the middle lane, joined at its point 0, so the piece must have at least two
        // tracks here.
        node.AddConnection(first.tracks[1], 0);
        JunctionSwitch.Bridge bridge = node.GetComponent<JunctionSwitch>()!.bridges[0];
        bridge.a = 1;
        bridge.b = 0;
        // Moved back by its own length so that it runs beside the path and ends where the first
        // piece starts.
        SideScenery.Add(stuff.transform, RunUpLength, 1).transform.localPosition = new Vector3(0f, 0f, -RunUpLength);
        return stuff;
    }
}
