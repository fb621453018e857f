/*
 * Assembles the playable game from loaded content and settings. SubGames checks the content first
 * and, if it cannot be played, returns a list with no sub-game and the reason in missingData.
 * Otherwise it makes the levels, colours and track piece template once and captures them in the
 * template it adds. Build then fills the fields of VeltoGame on that template's root and hangs the
 * HUD, runner, road, cameras and menu stands beneath it. The level and colour objects are shared
 * with LiveContent, which refills them in place, so replacing them with copies would cut the game
 * off from a reload.
 */
using Zolvi.Data;

/// <summary>
/// The life game as a sub-game template: the game with its level list and content, the HUD, the
/// camera controller with its seven virtual cameras, the runner, and one menu stand with its
/// portrait camera per person of the roster.
/// </summary>
internal static class LifeGameTemplate
{
    public const string Name = "VeltoGame";

    /// <summary>Where the menu stands are, far from the track so the running cameras never see them.</summary>
    public static readonly Vector3 StandsPosition = new(200f, 0f, 0f);
    /// <summary>
    /// Stands lie in a row along x: with 2.5 between them, person 4 stands at 10 from the holder,
    /// or x = 210 from the game's root.
    /// </summary>
    public const float StandSpacing = 2.5f;

    public static SubGamesList SubGames(LifeContent content, LifeSceneSettings settings, LiveContent? live = null)
    {
        var subGames = new SubGamesList { name = "Sub-games" };
        // Missing content is reported before a level list is looked at, so its reason wins when
        // both are at fault.
        if (content.missing.Length > 0)
        {
            subGames.missingData = content.missing;
            return subGames;
        }
        LevelListData? list = PickList(content.levelLists, settings.levelListIndex);
        if (list is null)
        {
            subGames.missingData = LevelListsLoader.FileName + " (no level list can be played)";
            return subGames;
        }
        LevelList levels = LevelTemplates.Levels(list, settings);
        Colors colors = LevelTemplates.Colors(list);
        // Hands over the same objects the game gets below, not copies; without a live LiveContent
        // the game simply plays what was loaded.
        if (live is { IsAlive: true })
        {
            live.levels = levels;
            live.colors = colors;
        }
        Template piece = TrackPieceBuilder.Template(settings);
        subGames.all.Add(new Template(Name, root => Build(root, content, settings, levels, colors, piece)));
        return subGames;
    }

    // The default list, or the first playable one when the default cannot be played.
    private static LevelListData? PickList(List<LevelListData> lists, int index)
    {
        // With the default index 5 and only three lists, the bounds test fails before the list is
        // read and the search below picks the first list that has levels. A negative index or an
        // empty list at that index ends there too.
        if (index >= 0 && index < lists.Count && lists[index].levels.Count > 0) return lists[index];
        foreach (LevelListData list in lists)
        {
            if (list.levels.Count == 0) continue;
            Debug.LogError($"Level list {index} cannot be played ({lists.Count} lists); playing '{list.name}'");
            return list;
        }
        Debug.LogError($"{LevelListsLoader.FileName} has no level list that can be played");
        return null;
    }

    /// <summary>
    /// Runs on the template's root. The game component comes first because the later steps store
    /// what they build in its fields.
    /// </summary>
    private static void Build(GameObject root, LifeContent content, LifeSceneSettings settings, LevelList levels, Colors colors, Template piece)
    {
        VeltoGame game = root.AddComponent<VeltoGame>();
        root.AddComponent<StageScenery>();
        game.levels = levels;
        game.colors = colors;
        game.part = piece;
        game.PersonPool = content.pool;
        game.TakeSheets(content.sheets);
        game.startCoin = settings.startCoin;
        game.startHeart = settings.startHeart;
        game.startEducation = settings.startEducation;
        Materials(game);
        // The menu panels are looked up, not built here, so MenuManager must already be in place
        // when this runs. The end panel may be null, while the sub-game panel is taken to exist.
        game.subGamePanel = MenuManager.Instance.GetPanel<SubGamePanel>()!;
        game.endGamePanel = MenuManager.Instance.GetPanel<EndGamePanel>();

        game.veltoPanel = HudLayout.Build(root.transform, out _);
        RunnerBuilder.Build(root.transform, settings);
        // Gets the same piece length as the track template, since its look-alikes must line up
        // with the real pieces.
        RoadAhead.Build(root.transform, settings.pieceLength);
        game.cameraController = LifeCameras.Build(root.transform, out VirtualCamera overview);
        game.subGameCamera = overview;
        Stands(root.transform, game, content.pool, settings);
    }

    /// <summary>
    /// Each lane material is paired with a plain colour set on its own here, so a change to one hue
    /// does not carry over to the other.
    /// </summary>
    private static void Materials(VeltoGame game)
    {
        game.grayTrackMat = LaneMaterials.Gray;
        game.greenTrackMat = LaneMaterials.Green;
        game.blueTrackMat = LaneMaterials.Blue;
        game.redTrackMat = LaneMaterials.Red;
        game.grayColor = Color.Html("#9096A3");
        game.greenColor = Color.Html("#3FB45A");
        game.blueColor = Color.Html("#3A86E0");
        game.redColor = Color.Html("#E5484D");
    }

    /// <summary>
    /// One index ties a person to a stand, a position, a camera and a texture, so both arrays
    /// follow the order of the pool. An empty pool gives empty arrays.
    /// </summary>
    private static void Stands(Transform root, VeltoGame game, PersonPool pool, LifeSceneSettings settings)
    {
        var holder = new GameObject("MenuStands");
        holder.transform.SetParent(root, false);
        holder.transform.localPosition = StandsPosition;
        int count = pool.People.Length;
        game.personPositions = new Transform[count];
        game.personCameras = new Camera[count];
        for (int i = 0; i < count; i++)
        {
            GameObject stand = Props.MenuStand(holder.transform, i);
            stand.transform.localPosition = new Vector3(i * StandSpacing, 0f, 0f);
            game.personPositions[i] = stand.transform;
            // The path must match the child names that Props.MenuStand gives its parts; a renamed
            // child would fail here with a null reference.
            Camera portrait = stand.transform.Find("CameraRig/PersonCamera")!.GetComponent<Camera>()!;
            // Each camera draws into a square texture of its own, so the portraits do not
            // overwrite each other.
            portrait.targetTexture = new RenderTexture(settings.portraitSize, settings.portraitSize) { name = "Portrait" + i };
            game.personCameras[i] = portrait;
        }
    }
}
