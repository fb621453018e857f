/// <summary>
/// A scene that shows the stand-alone scene components at work: people sent out by a spawner
/// walking into a destroyer, a figure going limp, posed figures, a joystick rolling a ball, an
/// item flying to the corner, a collectable burst, a grid lottery and the on-screen pointer.
/// </summary>
internal static class ShowcaseScene
{
    /// <summary>
    /// GameBoot.Register files Build under this key, so a host that loads the scene by its literal
    /// name has to change along with it.
    /// </summary>
    public const string Name = "showcase";

    /// <summary>
    /// The canvas has to exist before the sections that hang their captions on it. Throughout,
    /// components get their fields right after AddComponent, because their Start methods read them:
    /// JoystickController, for one, derives its threshold and reach there only once.
    /// </summary>
    public static void Build()
    {
        BuildCamera();
        BuildGround();
        Canvas canvas = UiBuilder.Canvas("ShowcaseCanvas");
        UiBuilder.EventSystem();
        Title(canvas.transform);
        BuildSpawnerLane(canvas.transform);
        BuildPosedFigures(canvas.transform);
        BuildRagDoll(canvas.transform);
        BuildLottery(canvas.transform);
        BuildCollectables(canvas.transform);
        BuildJoystick(canvas.transform);
        BuildCursor();
    }

    private static void BuildCamera()
    {
        // ItemCollect finds the camera through Camera.main, which goes by this tag; without it the
        // coin would never leave its place.
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        Camera camera = go.AddComponent<Camera>();
        camera.backgroundColor = Color.Html("#9FD3F5");
        go.transform.position = new Vector3(0f, 11f, -4.5f);
        // Tilted 47 degrees from a height of 11, the view's centre meets the ground about 10.3
        // units ahead, near z = 5.8, in the middle of the exhibits.
        go.transform.rotation = Quaternion.Euler(47f, 0f, 0f);
    }

    private static void BuildGround()
    {
        // A block 0.2 thick centred at -0.1 has its top at y = 0, the height at which the figures
        // are placed.
        Block("Ground", new Vector3(0f, -0.1f, 7f), new Vector3(16f, 0.2f, 22f), Color.Html("#8CCB7A"));
        // The lane spans y = 0 to 0.02, so its top lies just above the ground and the two surfaces
        // don't flicker through each other.
        Block("Lane", new Vector3(0f, 0.01f, 14f), new Vector3(12f, 0.02f, 2.4f), Color.Html("#D9C9A3"));
    }

    private static void Title(Transform canvas)
    {
        RectTransform rt = UiKit.Place(UiKit.Element(canvas, "Heading", Vector2.zero), UiKit.Top, UiKit.Top,
            new Vector2(0f, -60f), new Vector2(1000f, 110f));
        UiKit.Label(rt, "Scene utility showcase", UiKit.HeadingSize, Palette.Ink, TextAnchor.MiddleCenter, bold: true);
    }

    private static void BuildSpawnerLane(Transform canvas)
    {
        AnimatorController female = ShowcaseClips.Walk("F_walk", 0.7f, 22f, 28f, 0.04f);
        AnimatorController male = ShowcaseClips.Walk("M_walk", 0.9f, 34f, 34f, 0.07f);
        AnimatorController plain = ShowcaseClips.Walk("walk", 0.8f, 15f, 25f, 0.03f);

        GameObject pad = Shape(PrimitiveType.Cylinder, "SPAWNER", new Vector3(-5.2f, 0.05f, 14f), new Vector3(1.6f, 0.05f, 1.6f), Color.Html("#5B8DEF"));
        // A quarter turn points the pad's forward along +X, towards the destroyer, and its right
        // along the lane's width. SPAWNER copies this rotation to each walker and spreads them up
        // to 1 unit along right, so they start between z = 13 and 15 on a lane that runs from 12.8
        // to 15.2.
        pad.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        SPAWNER spawner = pad.AddComponent<SPAWNER>();
        // Order counts here: SPAWNER.Start gives F_anim to the entries below half the length, so
        // indexes 0 and 1 of these four. Start also sizes its controller table from this array,
        // which therefore has to be set before Start runs.
        spawner.characters =
        [
            ShowcaseFigure.Walker("Anna", Color.Html("#FF7FA3"), Color.Html("#F3C9A5"), plain, 2f),
            ShowcaseFigure.Walker("Mia", Color.Html("#B99AE6"), Color.Html("#8D5B3C"), plain, 2f),
            ShowcaseFigure.Walker("Tom", Color.Html("#4FB0A5"), Color.Html("#E8B98E"), plain, 2f),
            ShowcaseFigure.Walker("Ben", Color.Html("#F2A65A"), Color.Html("#C68642"), plain, 2f),
        ];
        spawner.F_anim = female;
        spawner.M_anim = male;
        // Each copy is turned by a random angle between -6 and 6 degrees from the pad's heading.
        spawner.deviation = 6f;

        GameObject wall = Shape(PrimitiveType.Cube, "DESTROYER", new Vector3(5.4f, 1f, 14f), new Vector3(0.6f, 2f, 2.6f), Color.Html("#E5484D"));
        // As a trigger the wall reports the walkers that enter it instead of blocking them.
        wall.GetComponent<BoxCollider>()!.isTrigger = true;
        wall.AddComponent<DESTROYER>();

        Label(canvas, "SPAWNER", pad.transform, new Vector3(0f, 1.2f, 0f));
        Label(canvas, "DESTROYER", wall.transform, new Vector3(0f, 1.6f, 0f));
    }

    private static void BuildPosedFigures(Transform canvas)
    {
        AnimatorController controller = ShowcaseClips.Poses();
        // Two poses that poses.Start keeps (3 and 7) and two outside its range of 1 to 12 (0 and
        // 13), which it replaces with a random one.
        int[] given = [3, 7, 0, 13];
        for (int i = 0; i < given.Length; i++)
        {
            var figure = new GameObject("Posed" + i);
            // Steps of 2.3 from -3.45 give x = -3.45, -1.15, 1.15 and 3.45, a row centred on the
            // camera's axis.
            figure.transform.position = new Vector3(-3.45f + 2.3f * i, 0f, 9.8f);
            figure.transform.rotation = Quaternion.Euler(0f, 180f, 0f);
            ShowcaseFigure.Build(figure.transform, Color.Html("#FFD166"), Color.Html("#F3C9A5"));
            figure.AddComponent<Animator>().runtimeAnimatorController = controller;
            poses pose = figure.AddComponent<poses>();
            pose.pose = given[i];
            // The caption starts empty, so its width is given: worked out from the text it would
            // be only 60.
            Text label = Label(canvas, "", figure.transform, new Vector3(0f, 0f, -0.9f), width: 245f);
            var shown = label.gameObject.AddComponent<ShowcasePoseLabel>();
            shown.figure = pose;
            shown.label = label;
            // The test repeats the range in poses.Start and must change with it. A kept pose gets
            // the prefix "pose ", while 13 gives "pose 13" and an arrow, as the figure ends up in
            // another pose than the one asked for.
            shown.prefix = given[i] is > 0 and <= 12 ? "pose " : $"pose {given[i]}\u2192";
        }
    }

    private static void BuildRagDoll(Transform canvas)
    {
        AnimatorController stagger = ShowcaseClips.Stagger();
        var holder = new GameObject("RagDollReplay");
        holder.transform.position = new Vector3(-2.6f, 0f, 5.2f);
        holder.transform.rotation = Quaternion.Euler(0f, 160f, 0f);
        var replay = holder.AddComponent<ShowcaseReplay>();
        // Kept above the longest wait RagDoll can draw, 4 seconds, to leave time for the fall.
        replay.every = 7f;
        // The lambda runs for each copy, so every figure gets a body and an enabled animator of
        // its own; only the stagger controller is shared between them.
        replay.piece = new Template("RagDollFigure", root =>
        {
            ShowcaseFigure.Build(root.transform, Color.Html("#EF476F"), Color.Html("#E8B98E"));
            root.AddComponent<Animator>().runtimeAnimatorController = stagger;
            root.AddComponent<RagDoll>();
            root.AddComponent<ShowcaseTopple>();
        });
        // The caption follows the holder and not the figure, since the holder stays while the
        // figures are replaced.
        Label(canvas, "RagDoll", holder.transform, new Vector3(0f, 0f, -1.1f));
    }

    private static void BuildLottery(Transform canvas)
    {
        var holder = new GameObject("LotteryReplay");
        holder.transform.position = new Vector3(2.4f, 0f, 5.2f);
        var replay = holder.AddComponent<ShowcaseReplay>();
        replay.every = 8f;
        // Both materials are made outside the template, so all slots of every replay share them
        // instead of creating new ones each round.
        var idle = new Material("slot", Color.Html("#6C7A99"));
        var glow = new Material("slot_highlight", Color.Html("#FFE066")) { emission = 0.8f };
        replay.piece = new Template("GridLottery", root =>
        {
            GridLottery lottery = root.AddComponent<GridLottery>();
            lottery.highlightMaterial = glow;
            for (int i = 0; i < 9; i++)
            {
                GameObject slot = GameObject.CreatePrimitive(PrimitiveType.Cube);
                slot.name = "Slot" + i;
                slot.transform.SetParent(root.transform, false);
                // The remainder picks the column and the quotient the row, each shifted to -1..1:
                // slot 0 lands at (-1.05, -1.05) and slot 5 at (1.05, 0) in x and z. The spacing
                // leaves gaps of 0.15 between blocks 0.9 wide, and y = 0.15 rests a block 0.3 high
                // on the ground.
                slot.transform.localPosition = new Vector3((i % 3 - 1) * 1.05f, 0.15f, (i / 3 - 1) * 1.05f);
                slot.transform.localScale = new Vector3(0.9f, 0.3f, 0.9f);
                slot.GetComponent<MeshRenderer>()!.sharedMaterial = idle;
                lottery.slots.Add(slot);
            }
        });
        Label(canvas, "GridLottery", holder.transform, new Vector3(0f, 0f, -2.1f));
    }

    private static void BuildCollectables(Transform canvas)
    {
        GameObject box = Shape(PrimitiveType.Cube, "GiftBox", new Vector3(-2.3f, 0.45f, 1.8f), new Vector3(0.9f, 0.9f, 0.9f), Color.Html("#EF476F"));
        // Parenting without keeping the world placement makes these values relative to the box:
        // the ribbon is centred in it, and its scale of 1.02 stands out slightly past the faces,
        // so it isn't hidden inside them.
        Shape(PrimitiveType.Cube, "Ribbon", Vector3.zero, new Vector3(0.25f, 1.02f, 1.02f), Color.Html("#FFD166")).transform.SetParent(box.transform, false);
        GenerateCollectableItem burst = box.AddComponent<GenerateCollectableItem>();
        burst.item = Coin("BurstCoin");
        burst.amount = 10;
        burst.interval = 0.06f;
        burst.maxDistance = 1.6f;
        burst.moveDuration = 0.5f;
        burst.collectDuration = 0.8f;
        var auto = box.AddComponent<ShowcaseAutoBurst>();
        auto.generator = burst;
        Label(canvas, "GenerateCollectableItem", box.transform, new Vector3(0f, 1.3f, 0f));

        var replay = new GameObject("ItemCollectReplay");
        replay.transform.position = new Vector3(0f, 0.6f, 2.6f);
        var again = replay.AddComponent<ShowcaseReplay>();
        again.every = 5f;
        Template coin = Coin("CollectCoin");
        again.piece = new Template("ItemCollect", root =>
        {
            // ItemCollect goes on this copy and moves only it, so the replay object, and the
            // caption that follows it, stay where they are.
            GameObject c = EngineObject.Instantiate(coin, root.transform);
            c.AddComponent<ItemCollect>().delay = 1.5f;
        });
        Label(canvas, "ItemCollect", replay.transform, new Vector3(0f, 1.1f, 0f));
    }

    private static void BuildJoystick(Transform canvas)
    {
        GameObject ball = Shape(PrimitiveType.Sphere, "Ball", new Vector3(2.4f, 0.45f, 0.5f), new Vector3(0.9f, 0.9f, 0.9f), Color.Html("#118AB2"));
        // JoystickController.Start looks up the player's Rigidbody once, and without one the stick
        // moves nothing.
        ball.AddComponent<Rigidbody>();
        Label(canvas, "JoystickController", ball.transform, new Vector3(0f, 1.1f, 0f));

        // The centred pivot matters: JoystickController measures the pull from transform.position,
        // which has to be the middle of the circle. Its reach is 0.35 of the width, so 112 for
        // 320.
        var place = UiRect.At(0.5f, 0f, 0f, 260f, 320f, 320f).WithPivot(new Vector2(0.5f, 0.5f));
        Image area = UiBuilder.Image(canvas, "Joystick", place, new Color(1f, 1f, 1f, 0.45f));
        // Half the side length rounds the square into a circle; the knob does the same with 70 of
        // 140.
        area.cornerRadius = 160f;
        area.outlineColor = Color.white;
        area.outlineWidth = 6f;
        // The stick reads the pointer from Input, so neither image needs to catch presses.
        area.raycastTarget = false;
        // A sibling made after the area, so it draws on top and isn't dragged along when the area
        // trails. Both share one anchor point, because letting go sends both back to the area's
        // starting position.
        Image knob = UiBuilder.Image(canvas, "Knob", UiRect.At(0.5f, 0f, 0f, 260f, 140f, 140f).WithPivot(new Vector2(0.5f, 0.5f)), Color.Html("#118AB2"));
        knob.cornerRadius = 70f;
        knob.raycastTarget = false;
        JoystickController stick = area.gameObject.AddComponent<JoystickController>();
        // This is distance per frame, not per second: a pull of 56 out of 112 moves the ball 0.03
        // each update, 112 or more moves it 0.06, and a pull of a tenth or less of the reach does
        // nothing.
        stick.maxSpeed = 0.06f;
        stick.joystickController = knob.gameObject;
        stick.player = ball;
        RectTransform hint = UiKit.Place(UiKit.Element(canvas, "JoystickHint", Vector2.zero), UiKit.Bottom, UiKit.Bottom,
            new Vector2(0f, 30f), new Vector2(900f, 70f));
        UiKit.Label(hint, "hold and drag to roll the ball", UiKit.SmallSize - 6, Palette.Ink);
    }

    /// <summary>
    /// The highlight sequence is built paused, so nothing plays before the first press, and with
    /// auto-kill off, so it outlives its end and can be started again through its id.
    /// </summary>
    private static void BuildCursor()
    {
        // A canvas of its own with a higher sorting order keeps the pointer above the captions and
        // the joystick.
        Canvas top = UiBuilder.Canvas("CursorCanvas", sortingOrder: 100);
        // Made before the pointer, so it draws beneath it. The fill is fully transparent and only
        // the outline shows.
        Image ring = UiBuilder.Image(top.transform, "Highlight", UiRect.Centered(120f, 120f), new Color(1f, 1f, 1f, 0f));
        ring.cornerRadius = 60f;
        ring.outlineColor = Color.white;
        ring.outlineWidth = 8f;
        ring.raycastTarget = false;
        Image pointer = UiBuilder.Image(top.transform, "Cursor", UiRect.Centered(60f, 60f), Palette.Ink);
        pointer.cornerRadius = 30f;
        // The image sits right under the pointer and would otherwise catch the presses meant for
        // what is below.
        pointer.raycastTarget = false;
        Cursor cursor = pointer.gameObject.AddComponent<Cursor>();
        cursor.cursorImage = pointer;
        cursor.highlightTransform = ring.transform;
        cursor.canvas = top;
        // The highlight grows and fades; the cursor restarts it on each press.
        Tween.Sequence()
            .Append(ring.transform.TweenScale(1.8f, 0.4f).From(new Vector3(0.4f, 0.4f, 0.4f)))
            .Join(ring.TweenFade(0f, 0.4f).From(0.9f))
            .SetId(Cursor.HighlightTweenId).SetAutoKill(false).Pause();
    }

    private static Template Coin(string name) => new(name, root =>
    {
        GameObject disc = Shape(PrimitiveType.Cylinder, "Disc", Vector3.zero, new Vector3(0.45f, 0.04f, 0.45f), Color.Html("#FFC93C"));
        disc.transform.SetParent(root.transform, false);
        // The cylinder lies flat by default; this stands it on edge, so its round face points
        // along z.
        disc.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
        // Removed at once rather than at the end of the frame, so a coin never takes part in
        // physics or pushes the ball.
        EngineObject.DestroyImmediate(disc.GetComponent<Collider>());
    });

    /// <summary>
    /// A width of zero or less means one worked out from the text: "RagDoll" has 7 letters and gets
    /// 60 + 147 = 207.
    /// </summary>
    private static Text Label(Transform canvas, string text, Transform target, Vector3 offset, float width = 0f)
    {
        // Roughly the caption's width at this size, with a margin.
        if (width <= 0f) width = 60f + 21f * text.Length;
        // Without a text the object takes the target's name, so the empty pose captions can still
        // be told apart.
        RectTransform rt = UiKit.Element(canvas, "Label " + (text.Length > 0 ? text : target.name), new Vector2(width, 64f));
        Image back = UiKit.Box(rt, new Color(1f, 1f, 1f, 0.8f), 35f);
        back.raycastTarget = false;
        Text label = UiKit.Label(UiKit.Stretch(UiKit.Element(rt, "Text", Vector2.zero)), text, UiKit.SmallSize - 8, Palette.Ink, TextAnchor.MiddleCenter, bold: true);
        var follow = rt.gameObject.AddComponent<ShowcaseLabel>();
        follow.target = target;
        follow.offset = offset;
        return label;
    }

    private static GameObject Block(string name, Vector3 at, Vector3 size, Color color) =>
        Shape(PrimitiveType.Cube, name, at, size, color);

    /// <summary>
    /// Position and scale are set while the shape has no parent; callers that parent it afterwards
    /// without keeping the world placement turn the same numbers into local ones.
    /// </summary>
    private static GameObject Shape(PrimitiveType type, string name, Vector3 at, Vector3 size, Color color)
    {
        GameObject go = GameObject.CreatePrimitive(type);
        go.name = name;
        go.transform.position = at;
        go.transform.localScale = size;
        // Using material rather than sharedMaterial gives the shape its own instance, so the
        // colour doesn't spread to other primitives.
        go.GetComponent<MeshRenderer>()!.material.color = color;
        return go;
    }
}
