using static ArtShapes;

/// <summary>
/// A look-over scene for the art: the whole roster at every age stage on tiers, one figure per
/// animation in front, and every prop on a short stretch of track under a gate.
/// <see cref="BuildRunnerView"/> shows the same props as the runner's camera meets them.
/// </summary>
internal static class ArtPreviewScene
{
    public static void Build() => Build(null);

    public static void Build(PersonPool? pool)
    {
        PersonPool roster = Roster(pool);
        Camera("Main Camera", new Vector3(0f, 5.6f, 13.5f), new Vector3(22f, 180f, 0f), 55f);
        Ground();
        Tiers(roster);
        HairWall();
        Wardrobe(roster);
        AnimationLine(roster);
        PropsFront();
    }

    // Every job's clothes on an adult, women and men in turn, in two rows in front of the tiers.
    private static void Wardrobe(PersonPool roster)
    {
        var rows = new GameObject("Wardrobe").transform;
        ProfessionEnum[] jobs = Enum.GetValues<ProfessionEnum>();
        int count = jobs.Length - 1, perRow = (count + 1) / 2;
        for (int i = 0; i < count; i++)
        {
            Person person = roster.People[i % roster.People.Length];
            PlayerFeatures f = person.Features ?? new PlayerFeatures();
            var dressed = new PlayerFeatures { gender = f.gender, skinColor = f.skinColor, hairColor = f.hairColor, profession = jobs[i + 1] };
            var root = new GameObject("Job_" + jobs[i + 1]);
            root.transform.SetParent(rows, false);
            int row = i / perRow, col = i % perRow;
            root.transform.localPosition = new Vector3((col - (perRow - 1) * 0.5f) * 0.95f, 0f, 1.2f + row * 0.95f);
            PeopleModels.Build(root, person.personIndex, dressed, AgeEnum.Adult);
        }
    }

    // Every hair style in every hair colour: a row of heads per colour on a board behind the tiers.
    private static void HairWall()
    {
        var wall = new GameObject("HairWall").transform;
        wall.localPosition = new Vector3(0f, 2.2f, -6.6f);
        Piece(wall, "Board", PrimitiveType.Cube, Lit("Board", Color.Html("#FFF6E8")), new Vector3(0f, 1.3f, -0.4f), new Vector3(7.4f, 3.2f, 0.1f));
        HairStyle[] styles = Enum.GetValues<HairStyle>();
        HairColorEnum[] colours = [HairColorEnum.Black, HairColorEnum.Brown, HairColorEnum.Yellow, HairColorEnum.Pink, HairColorEnum.Blue];
        Material skin = Glow("Skin", ArtPalette.SkinWhite, 0.3f);
        Material eyes = Glow("Eyes", ArtPalette.Eye, 0.3f);
        for (int r = 0; r < colours.Length; r++)
        {
            Material hair = Lit("Hair", ArtPalette.Hair(colours[r]));
            for (int i = 0; i < styles.Length; i++)
            {
                Transform head = Pivot(wall, styles[i] + "_" + colours[r], new Vector3((i - (styles.Length - 1) * 0.5f) * 0.58f, r * 0.58f, 0f));
                const float h = 0.4f;
                Vector3 c = Vector3.zero;
                Piece(head, "HeadBall", PrimitiveType.Sphere, skin, c, new Vector3(h, h * 0.96f, h * 0.96f));
                Piece(head, "EyeLeft", PrimitiveType.Sphere, eyes, c + new Vector3(-0.17f, 0f, 0.44f) * h, new Vector3(0.1f, 0.13f, 0.06f) * h);
                Piece(head, "EyeRight", PrimitiveType.Sphere, eyes, c + new Vector3(0.17f, 0f, 0.44f) * h, new Vector3(0.1f, 0.13f, 0.06f) * h);
                PersonHair.Build(head, h, c, styles[i], hair, Lit("Accent", ArtPalette.HeartRed));
            }
        }
    }

    /// <summary>The props and a running family seen from behind and above, as in a level.</summary>
    public static void BuildRunnerView() => BuildRunnerView(null);

    public static void BuildRunnerView(PersonPool? pool)
    {
        PersonPool roster = Roster(pool);
        Camera("Main Camera", new Vector3(0f, 4.2f, -5.2f), new Vector3(24f, 0f, 0f), 55f);
        Ground();
        for (int piece = 0; piece < 3; piece++) TrackPiece(piece * 12f, piece);
        Family(roster);
    }

    private static PersonPool Roster(PersonPool? pool)
    {
        if (pool is null && File.Exists(Path.Combine(Application.dataPath, "people.json"))) pool = PeopleLoader.Load();
        if (pool is null || pool.People.Length == 0) pool = StandInRoster();
        PeopleModels.AssignTemplates(pool);
        return pool;
    }

    // Eight people of both genders and every skin and hair colour, for when no roster file is at hand.
    private static PersonPool StandInRoster()
    {
        var people = new Person[8];
        for (int i = 0; i < people.Length; i++)
        {
            people[i] = new Person { personIndex = i, displayName = "Person" + i };
            people[i].Features.gender = i % 2 == 0 ? GenderEnum.Female : GenderEnum.Male;
            people[i].Features.skinColor = (SkinColorEnum)(1 + i % 3);
            people[i].Features.hairColor = (HairColorEnum)(1 + i % 5);
        }
        return new PersonPool { People = people };
    }

    private static void Camera(string name, Vector3 position, Vector3 euler, float fieldOfView)
    {
        var go = new GameObject(name) { tag = "MainCamera" };
        Camera cam = go.AddComponent<Camera>();
        cam.backgroundColor = Color.Html("#9ED3F5");
        cam.fieldOfView = fieldOfView;
        go.transform.position = position;
        go.transform.rotation = Quaternion.Euler(euler);
    }

    private static void Ground()
    {
        var ground = new GameObject("Ground");
        Piece(ground.transform, "Lawn", PrimitiveType.Cube, Lit("Lawn", ArtPalette.GrassDark), new Vector3(0f, -0.2f, 10f), new Vector3(60f, 0.2f, 80f));
    }

    // Rows by stage, babies in front; each row stands on a step so the one behind shows over it.
    private static void Tiers(PersonPool roster)
    {
        Material step = Lit("Step", Color.Html("#F3EBDD"));
        var tiers = new GameObject("Tiers").transform;
        int count = roster.People.Length;
        for (int row = 0; row < PeopleModels.Stages.Count; row++)
        {
            var at = new Vector3(0f, row * 0.42f, -row * 1.25f);
            Piece(tiers, "Step" + row, PrimitiveType.Cube, step, at + new Vector3(0f, -0.5f, 0f), new Vector3(count * 0.8f + 0.6f, 1f, 1.25f));
            for (int i = 0; i < count; i++)
            {
                Person person = roster.People[i];
                Template model = Model(person, PeopleModels.Stages[row]);
                var x = (i - (count - 1) * 0.5f) * 0.8f;
                EngineObject.Instantiate(model, at + new Vector3(x, 0f, 0f), Quaternion.identity, tiers);
            }
        }
    }

    // One adult per animation state, on menu stands, in the order of the state list.
    private static void AnimationLine(PersonPool roster)
    {
        var line = new GameObject("AnimationLine").transform;
        IReadOnlyList<string> states = PeopleAnimations.States;
        for (int i = 0; i < states.Count; i++)
        {
            var at = new Vector3((i - (states.Count - 1) * 0.5f) * 0.72f, Props.StandHeight, 3.3f);
            GameObject stand = Props.MenuStand(line, i);
            stand.transform.localPosition = at;
            Person person = roster.People[i % roster.People.Length];
            GameObject figure = EngineObject.Instantiate(Model(person, i == 3 ? AgeEnum.Old : AgeEnum.Adult), stand.transform);
            figure.GetComponent<Animator>()!.SetTrigger(states[i]);
        }
    }

    // In front of the line-up: the end platform with its grave stone, then the signs, then the pick-ups.
    private static void PropsFront()
    {
        var props = new GameObject("Props").transform;
        GameObject platform = Props.EndPlatform(props);
        Place(platform, 0f, 0f, 5.3f);
        platform.transform.Find("Platform")!.GetComponent<MeshRenderer>()!.sharedMaterial = LaneMaterials.Blue;
        // Signs face the runner (−z); everything here is turned to face the look-over camera.
        Place(Props.QuestionMark(props), -1.3f, 0.9f, 7.4f);
        Place(Props.Lock(props), 0f, 0.9f, 7.4f);
        Place(Props.Skull(props), 1.3f, 0.9f, 7.4f);
        Place(Props.Coin(props), -1.2f, 0f, 8.5f);
        Place(Props.Heart(props), -0.4f, 0f, 8.5f);
        Place(Props.Education(props), 0.4f, 0f, 8.5f);
        Place(Props.Confetti(props), 1.2f, 0.5f, 8.5f);
        Props.GateArch(props).transform.localPosition = new Vector3(0f, 0f, -7.4f);
    }

    private static void Place(GameObject prop, float x, float y, float z)
    {
        prop.transform.localPosition = new Vector3(x, y, z);
        prop.transform.localRotation = Quaternion.Euler(0f, 180f, 0f);
    }

    // Three lanes, decoration, pick-ups and a gate with one sign of each kind.
    private static void TrackPiece(float z, int index)
    {
        var piece = new GameObject("Piece" + index).transform;
        piece.position = new Vector3(0f, 0f, z);
        for (int lane = 0; lane < 3; lane++)
        {
            Material m = index == 1 && lane == 0 ? LaneMaterials.Gray : LaneMaterials.Open(lane);
            Piece(piece, "Lane" + lane, PrimitiveType.Cube, m, new Vector3((lane - 1) * Props.LaneWidth, -0.05f, 6f), new Vector3(Props.LaneWidth - 0.06f, 0.1f, 12f));
        }
        Props.StageSide(12f, PeopleModels.Stages[index % PeopleModels.Stages.Count], index, piece);
        Props.GateArch(piece).transform.localPosition = new Vector3(0f, 0f, 11f);
        Props.QuestionMark(piece).transform.localPosition = new Vector3(0f, Props.SignHeight, 11f);
        Props.Lock(piece).transform.localPosition = new Vector3(-Props.LaneWidth, Props.SignHeight, 11f);
        Props.Skull(piece).transform.localPosition = new Vector3(Props.LaneWidth, Props.SignHeight, 11f);
        Props.Coin(piece).transform.localPosition = new Vector3(-Props.LaneWidth, 0f, 4f);
        Props.Heart(piece).transform.localPosition = new Vector3(0f, 0f, 6f);
        Props.Education(piece).transform.localPosition = new Vector3(Props.LaneWidth, 0f, 8f);
    }

    // A character with its partner and two children, running, placed as the runner places them.
    private static void Family(PersonPool roster)
    {
        var runner = new GameObject("Runner").transform;
        runner.position = new Vector3(0f, 0f, 0.5f);
        Run(Model(roster.People[0], AgeEnum.Adult), runner, new Vector3(-PeopleModels.PartnerStep, 0f, 0f));
        Run(Model(roster.People[1 % roster.People.Length], AgeEnum.Adult), runner, new Vector3(PeopleModels.PartnerStep, 0f, 0f));
        Run(Model(roster.People[2 % roster.People.Length], AgeEnum.Kid), runner, PeopleModels.ChildPositions[0]);
        Run(Model(roster.People[3 % roster.People.Length], AgeEnum.Baby), runner, PeopleModels.ChildPositions[1]);
        Run(Model(roster.People[4 % roster.People.Length], AgeEnum.Teen), runner, PeopleModels.ChildPositions[2]);
    }

    private static void Run(Template model, Transform runner, Vector3 local)
    {
        GameObject go = EngineObject.Instantiate(model, runner);
        go.transform.localPosition = local;
        go.GetComponent<Animator>()!.SetTrigger(PeopleAnimations.Run);
    }

    private static Template Model(Person person, AgeEnum age) => age switch
    {
        AgeEnum.Kid => person.Kid!,
        AgeEnum.Teen => person.Teen!,
        AgeEnum.Adult => person.Adult!,
        AgeEnum.Old => person.Old!,
        _ => person.Baby!,
    };
}
