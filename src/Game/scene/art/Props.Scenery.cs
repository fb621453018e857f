/*
 * Builds scenery for a life stage in two ways: Backdrop makes the far ring around the runner, and
 * StageSide makes both sides of one length of track. Each creates a SceneryMaterials for the
 * stage's look and passes it, with a parent transform, to helpers that place pieces in that
 * parent's own space. Variety comes from Hash, a pure function of a slot number and a salt, whose
 * bits the callers cut up for side, distance, size and colour, so equal inputs give an equal
 * layout. In the track-side helpers a side of -1 means left and 1 means right.
 */
using static ArtShapes;

/// <summary>
/// The surroundings of each age stage, built from few-faced primitives so that a piece of track
/// and the far horizon stay cheap to draw: a garden and nursery, a school yard, a town, a city
/// and a seaside park along the track, and hills, roofs, towers or the sea far away.
/// </summary>
internal static partial class Props
{
    /// <summary>How far the verge of a piece reaches from the middle of the track.</summary>
    public const float VergeReach = 26f;

    /// <summary>
    /// The far surroundings around the origin, for an object that keeps the runner at its centre:
    /// a ring of stage scenery (the open ground itself is the sky's, below its horizon). Each
    /// quarter is a child of its own, so a camera leaves out the quarters behind it.
    /// </summary>
    public static GameObject Backdrop(StageLook look, Transform? parent = null)
    {
        GameObject root = Root("Backdrop", parent);
        Transform[] quarters = new Transform[4];
        // The index follows QuarterOf: 0 is ahead (+z), 1 right (+x), 2 behind and 3 left. Sea
        // picks quarters by these numbers, so the two must change together.
        for (int q = 0; q < 4; q++) quarters[q] = Pivot(root.transform, "Far" + q, Vector3.zero);
        var m = new SceneryMaterials(look);
        if (look.stage == AgeEnum.Old) Sea(quarters, m);
        const int count = 14;
        for (int i = 0; i < count; i++)
        {
            int h = Hash(i, 31 + (int)look.stage);
            // The hash pushes a hill on by less than half a step, so neighbours keep their order
            // and stay at least half a step apart. A step is 360 / 14 = 25.7 degrees: i = 3 with h
            // % 100 = 50 gives 3.25 steps, or 83.6 degrees, which falls in quarter 1.
            float angle = (i + (h % 100) / 200f) * 360f / count;
            Transform quarter = quarters[QuarterOf(angle)];
            float rad = angle * Mathf.Deg2Rad;
            var dir = new Vector3(MathF.Sin(rad), 0f, MathF.Cos(rad));
            // The right-hand side stays open for the water. A sine above 0.25 drops directions
            // from about 14.5 to 165.5 degrees.
            if (look.stage == AgeEnum.Old && dir.x > 0.25f) continue;
            // Shifted copies of one hash vary the three measures separately: distance 78 to 103,
            // width 48 to 73, height 9 to 18.
            float distance = 78f + h % 26;
            float width = 48f + (h >> 4) % 26;
            float height = 9f + (h >> 8) % 10;
            Material hill = (i & 1) == 0 ? m.hill : m.hillFar;
            // The blob is twice the height and its middle lies 1.5 below ground, so a height of 10
            // shows as a hill of 8.5. Turning it by the angle lays its width across the view from
            // the centre and its shallower depth along it.
            Piece(quarter, "Hill", PrimitiveType.Blob, hill, dir * distance + new Vector3(0f, -1.5f, 0f),
                new Vector3(width, height * 2f, width * 0.55f), new Vector3(0f, angle, 0f));
            // Even hills alone get buildings or trees, set 18 units in from the hill's middle on
            // the side the runner sees, so 60 to 85 from the centre.
            if ((i & 1) == 0) FarScenery(quarter, m, dir * (distance - 18f), angle, h, look.stage);
        }
        return root;
    }

    /// <summary>
    /// Adding 45 centres each quarter on an axis instead of starting it there: 44 degrees gives 0
    /// and 45 gives 1. The mask wraps a full turn, so 347 degrees gives 4 and then 0, the quarter
    /// ahead.
    /// </summary>
    private static int QuarterOf(float angle) => ((int)MathF.Floor((angle + 45f) / 90f)) & 3;

    /// <summary>
    /// Relies on the quarter order set up in Backdrop, with the track running along z through x =
    /// 0.
    /// </summary>
    private static void Sea(Transform[] quarters, SceneryMaterials m)
    {
        // Water from a little right of the track out past the haze; the beach lies along its edge.
        Piece(quarters[1], "Sea", PrimitiveType.Cube, m.water, new Vector3(150f, -0.16f, 0f), new Vector3(260f, 0.1f, 520f));
        // Covers x from 19 to 23 and so hides the water's edge at x = 20. Its top is 0.01 above
        // the water's, which keeps the two surfaces from flickering where they overlap.
        Piece(quarters[1], "Beach", PrimitiveType.Cube, m.sand, new Vector3(21f, -0.15f, 0f), new Vector3(4f, 0.1f, 520f));
        for (int i = 0; i < 4; i++)
        {
            // With the 30 added below, the boats stand at z = -30, 15, 60 and 105, each 17 farther
            // out to the right than the one before.
            float z = -60f + i * 45f;
            Transform q = quarters[z > 0f ? 0 : 2];
            Piece(q, "Hull", PrimitiveType.Cube, m.white, new Vector3(70f + i * 17f, 0.3f, z + 30f), new Vector3(3f, 0.8f, 1.2f));
            Piece(q, "Sail", PrimitiveType.Pyramid, m.white, new Vector3(70f + i * 17f, 2.4f, z + 30f), new Vector3(0.3f, 3.6f, 2.2f));
        }
        Piece(quarters[0], "Lighthouse", PrimitiveType.Cylinder, m.white, new Vector3(60f, 6f, 110f), new Vector3(3f, 12f, 3f));
        Piece(quarters[0], "LighthouseTop", PrimitiveType.Pyramid, m.roof, new Vector3(60f, 13f, 110f), new Vector3(3.6f, 2.4f, 3.6f));
    }

    /// <summary>
    /// The point given is on the ground. Offsets are turned by the angle, so x runs across the view
    /// from the centre and a positive z leads farther away.
    /// </summary>
    private static void FarScenery(Transform t, SceneryMaterials m, Vector3 at, float angle, int h, AgeEnum stage)
    {
        switch (stage)
        {
            case AgeEnum.Adult:
                for (int k = 0; k < 3; k++)
                {
                    float side = (k - 1) * 9f;
                    var offset = Quaternion.Euler(0f, angle, 0f) * new Vector3(side, 0f, (k & 1) * 6f);
                    // Three bits further on for each tower give heights from 18 to 48 in steps of
                    // 5. The middle tower stands 6 farther back, and a spacing of 9 leaves gaps of
                    // 2 between widths of 7.
                    float height = 18f + ((h >> (k * 3)) % 7) * 5f;
                    Piece(t, "Tower", PrimitiveType.Cube, (k & 1) == 0 ? m.glass : m.concrete, at + offset + new Vector3(0f, height * 0.5f, 0f), new Vector3(7f, height, 7f), new Vector3(0f, angle, 0f));
                }
                break;
            case AgeEnum.Teen:
            case AgeEnum.Kid:
                for (int k = 0; k < 2; k++)
                {
                    var offset = Quaternion.Euler(0f, angle, 0f) * new Vector3((k - 0.5f) * 8f, 0f, 0f);
                    Piece(t, "FarHouse", PrimitiveType.Cube, k == 0 ? m.wallWarm : m.wallCool, at + offset + new Vector3(0f, 2.5f, 0f), new Vector3(6f, 5f, 5f), new Vector3(0f, angle, 0f));
                    // The roof reaches 0.1 below the top of the 5 high walls, so no gap shows
                    // between them.
                    Piece(t, "FarRoof", PrimitiveType.Pyramid, m.roof, at + offset + new Vector3(0f, 6.2f, 0f), new Vector3(7.5f, 2.6f, 6.5f), new Vector3(0f, angle + 45f, 0f));
                }
                break;
            default:
                for (int k = 0; k < 3; k++)
                {
                    var offset = Quaternion.Euler(0f, angle, 0f) * new Vector3((k - 1) * 6f, 0f, (k & 1) * 4f);
                    // The size is 2.2, 2.8 or 3.4. The crown spans 0.75 to 2.25 times that and
                    // swallows the top quarter of the trunk; the smallest tree is 4.95 high.
                    float s = 2.2f + ((h >> (k * 2)) % 3) * 0.6f;
                    Piece(t, "FarTrunk", PrimitiveType.Cube, m.bark, at + offset + new Vector3(0f, s * 0.5f, 0f), new Vector3(s * 0.25f, s, s * 0.25f));
                    Piece(t, "FarTree", PrimitiveType.Blob, m.leaf, at + offset + new Vector3(0f, s * 1.5f, 0f), new Vector3(s * 1.5f, s * 1.5f, s * 1.5f));
                }
                break;
        }
    }

    /// <summary>
    /// Both sides of a piece of track from z = 0 to <paramref name="length"/>: the verge by the
    /// lanes and the places of the stage beyond it, set in a fixed pattern from <paramref name="seed"/>
    /// (it draws nothing from the game's random generator).
    /// </summary>
    public static GameObject StageSide(float length, AgeEnum stage, int seed, Transform? parent = null)
    {
        GameObject root = Root("TrackSide", parent);
        Transform t = root.transform;
        var m = new SceneryMaterials(StageLook.For(stage));
        const float stripWidth = 3f;
        // Half the strip's width is added so that its inner edge meets the track's edge exactly;
        // changing the strip width alone keeps them joined.
        float stripX = TrackHalfWidth + stripWidth * 0.5f;
        // Flat ground lies in thin layers of differing height so that overlaps do not flicker:
        // pavement tops are at 0, verges at -0.01, seaside sand at -0.03 and the school pitch at
        // -0.05.
        Piece(t, "VergeLeft", PrimitiveType.Cube, m.verge, new Vector3(-stripX, -0.06f, length * 0.5f), new Vector3(stripWidth, 0.1f, length));
        Piece(t, "VergeRight", PrimitiveType.Cube, stage == AgeEnum.Old ? m.sand : m.verge, new Vector3(stripX, -0.06f, length * 0.5f), new Vector3(stripWidth, 0.1f, length));
        switch (stage)
        {
            case AgeEnum.Kid: SchoolYard(t, m, length, seed); break;
            case AgeEnum.Teen: Town(t, m, length, seed); break;
            case AgeEnum.Adult: City(t, m, length, seed); break;
            case AgeEnum.Old: Seaside(t, m, length, seed); break;
            // Baby lands here, as does any stage without a case of its own.
            default: Garden(t, m, length, seed); break;
        }
        return root;
    }

    private static void Garden(Transform t, SceneryMaterials m, float length, int seed)
    {
        Fence(t, m.white, -1f, length);
        Fence(t, m.white, 1f, length);
        for (int i = 0; i < 4; i++)
        {
            // Eight slots are set aside for each seed, so the hashes of neighbouring seeds never
            // use the same slot. Here i takes 0 to 3 of them.
            int h = Hash(seed * 8 + i, 3);
            float side = (i & 1) == 0 ? -1f : 1f;
            // The middles of four equal parts, at 1/8, 3/8, 5/8 and 7/8 of the length. Sides
            // alternate, so each side gets two.
            float z = (i + 0.5f) * length / 4f;
            FlowerBed(t, m, new Vector3(side * (TrackHalfWidth + 1.4f), 0f, z), h);
            // Near trees stand 6.4 to 9.4 from the middle in sizes 1.1, 1.3 or 1.5; the taller row
            // behind starts at 15.
            Tree(t, m, new Vector3(side * (6.4f + h % 4), 0f, z + 2f), 1.1f + (h >> 3) % 3 * 0.2f);
            Tree(t, m, new Vector3(side * (15f + (h >> 5) % 7), 0f, z - 1f), 1.4f);
        }
        // A salt of its own keeps the house's side and colour independent of the flower and tree
        // hashes above.
        int pick = Hash(seed, 7);
        float houseSide = (pick & 1) == 0 ? -1f : 1f;
        House(t, m, new Vector3(houseSide * 9f, 0f, length * 0.55f), 5f, 3.2f, m.Pastel(pick), houseSide);
        // A nursery's toys on the lawn: a ball and stacked blocks.
        Piece(t, "Ball", PrimitiveType.Blob, m.red, new Vector3(-houseSide * 6.5f, 0.35f, length * 0.3f), Vector3.one * 0.7f);
        Piece(t, "Block", PrimitiveType.Cube, m.yellow, new Vector3(-houseSide * 7.5f, 0.3f, length * 0.75f), Vector3.one * 0.6f, new Vector3(0f, 20f, 0f));
        // The lower block ends at 0.6 and this one, 0.5 high, is centred at 0.85, so it rests
        // exactly on top.
        Piece(t, "BlockTop", PrimitiveType.Cube, m.blue, new Vector3(-houseSide * 7.5f, 0.85f, length * 0.75f), Vector3.one * 0.5f, new Vector3(0f, 55f, 0f));
    }

    private static void SchoolYard(Transform t, SceneryMaterials m, float length, int seed)
    {
        // The low bit is all that is used, so a yard comes in two layouts that mirror each other
        // for a given length.
        int h = Hash(seed, 11);
        float side = (h & 1) == 0 ? -1f : 1f;
        // The school: a long brick block with a row of windows, a door and a clock.
        var at = new Vector3(side * 10.5f, 0f, length * 0.5f);
        Piece(t, "School", PrimitiveType.Cube, m.brick, at + new Vector3(0f, 2.6f, 0f), new Vector3(7f, 5.2f, length * 0.7f));
        Piece(t, "SchoolRoof", PrimitiveType.Cube, m.roof, at + new Vector3(0f, 5.35f, 0f), new Vector3(7.6f, 0.5f, length * 0.74f));
        // The block is 7 wide, so its wall facing the track is 3.5 from its middle. At 3.52 the
        // thin panel is partly sunk in the wall and partly proud of it, and -side turns it to the
        // track.
        Piece(t, "Windows", PrimitiveType.Cube, m.window, at + new Vector3(-side * 3.52f, 3.4f, 0f), new Vector3(0.1f, 1.1f, length * 0.6f));
        // The lower row fills just the half beyond the middle, from 0 to 0.3 of the length, which
        // leaves the other half free for the door at -0.22.
        Piece(t, "WindowsLow", PrimitiveType.Cube, m.window, at + new Vector3(-side * 3.52f, 1.5f, length * 0.15f), new Vector3(0.1f, 1f, length * 0.3f));
        Piece(t, "Door", PrimitiveType.Cube, m.roof, at + new Vector3(-side * 3.52f, 1.1f, -length * 0.22f), new Vector3(0.12f, 2.2f, 1.6f));
        // Turned about z so that the cylinder's flat face looks at the track, and placed at the
        // door's z to hang right above it.
        Piece(t, "Clock", PrimitiveType.Cylinder, m.white, at + new Vector3(-side * 3.6f, 4.6f, -length * 0.22f), new Vector3(1.2f, 0.1f, 1.2f), new Vector3(0f, 0f, 90f));
        Fence(t, m.fence, -side, length);
        // The other side: a football pitch with a goal, and trees.
        Piece(t, "Pitch", PrimitiveType.Cube, m.verge, new Vector3(-side * 9f, -0.1f, length * 0.5f), new Vector3(7f, 0.1f, length * 0.8f));
        Goal(t, m, new Vector3(-side * 8f, 0f, length * 0.8f));
        // These trees stand at z = 3, 10 and 17 whatever the length is, unlike the parts placed by
        // a share of it.
        for (int i = 0; i < 3; i++) Tree(t, m, new Vector3(-side * (TrackHalfWidth + 3.6f + i * 4f), 0f, 3f + i * 7f), 1.3f);
        Swing(t, m, new Vector3(side * 6.8f, 0f, length * 0.15f));
    }

    private static void Town(Transform t, SceneryMaterials m, float length, int seed)
    {
        for (int i = 0; i < 4; i++)
        {
            int h = Hash(seed * 8 + i, 5);
            float side = (i & 1) == 0 ? -1f : 1f;
            // Houses come in facing pairs: i = 0 and 1 at a quarter of the length, i = 2 and 3 at
            // three quarters. With a length of 40, i = 2 gives 20 + 10 = 30, plus 0 to 2 from the
            // hash.
            float z = (i >> 1) * length * 0.5f + length * 0.25f + (h % 3);
            // Uses the same h % 3 as the shift above, so the wider a house is, the farther along
            // it stands: 4.2, 5.2 or 6.2 wide.
            float width = 4.2f + h % 3;
            House(t, m, new Vector3(side * (7.2f + (h >> 4) % 3), 0f, z), width, 3f + (h >> 6) % 3, m.Pastel(h), side);
            Hedge(t, m, new Vector3(side * (TrackHalfWidth + 1.6f), 0f, z - 3f));
            LampPost(t, m, new Vector3(side * (TrackHalfWidth + 0.9f), 0f, z + 3.5f));
            Tree(t, m, new Vector3(side * (16f + (h >> 3) % 5), 0f, z), 1.3f);
        }
    }

    private static void City(Transform t, SceneryMaterials m, float length, int seed)
    {
        for (int s = 0; s < 2; s++)
        {
            float side = s == 0 ? -1f : 1f;
            // Spans 3 to 6 beyond the track's edge, so it begins where the verge strip of
            // StageSide ends.
            Piece(t, "Pavement", PrimitiveType.Cube, m.pavement, new Vector3(side * (TrackHalfWidth + 4.5f), -0.05f, length * 0.5f), new Vector3(3f, 0.1f, length));
            for (int i = 0; i < 3; i++)
            {
                // Slots 0 to 2 serve the left side and 4 to 6 the right, all within the eight that
                // belong to this seed.
                int h = Hash(seed * 8 + s * 4 + i, 9);
                float z = (i + 0.5f) * length / 3f;
                // Heights are 7, 10, 13, 16 or 19; the remainder is taken before the
                // multiplication.
                float height = 7f + h % 5 * 3f;
                float width = 5f + (h >> 4) % 2;
                Tower(t, m, new Vector3(side * (9.5f + (h >> 6) % 3), 0f, z), width, height, (h & 1) == 0 ? m.glass : m.concrete, side);
                LampPost(t, m, new Vector3(side * (TrackHalfWidth + 3.4f), 0f, z));
            }
            Tree(t, m, new Vector3(side * (TrackHalfWidth + 1.4f), 0f, length * 0.5f), 0.8f);
        }
    }

    /// <summary>
    /// The land side is on the left and the beach on the right. The sand runs from x = 5 to 19,
    /// where the beach strip made by Sea begins, so the two meet while the backdrop is centred on
    /// the track.
    /// </summary>
    private static void Seaside(Transform t, SceneryMaterials m, float length, int seed)
    {
        for (int i = 0; i < 3; i++)
        {
            int h = Hash(seed * 8 + i, 13);
            float z = (i + 0.5f) * length / 3f;
            Palm(t, m, new Vector3(-(TrackHalfWidth + 2f + h % 3), 0f, z), h);
            // Shifting the hash by two gives this palm its own lean and frond turn instead of
            // copying the one on the left.
            Palm(t, m, new Vector3(TrackHalfWidth + 4f + (h >> 3) % 3, 0f, z + 3f), h >> 2);
            Bench(t, m, new Vector3(-(TrackHalfWidth + 0.9f), 0f, z + 3.5f));
            Tree(t, m, new Vector3(-(12f + (h >> 5) % 8), 0f, z), 1.5f);
        }
        // The beach: sand out to the water, with an umbrella.
        Piece(t, "Sand", PrimitiveType.Cube, m.sand, new Vector3(12f, -0.08f, length * 0.5f), new Vector3(14f, 0.1f, length));
        int u = Hash(seed, 17);
        var at = new Vector3(9f + u % 5, 0f, length * 0.4f);
        Piece(t, "UmbrellaPole", PrimitiveType.Cube, m.white, at + new Vector3(0f, 1f, 0f), new Vector3(0.1f, 2f, 0.1f));
        Piece(t, "Umbrella", PrimitiveType.Pyramid, (u & 1) == 0 ? m.red : m.blue, at + new Vector3(0f, 2.1f, 0f), new Vector3(2.6f, 0.7f, 2.6f), new Vector3(0f, 45f, 0f));
        // Only 0.04 thick and centred on the ground, it lies from -0.02 to 0.02, just clear of the
        // sand's top at -0.03.
        Piece(t, "Towel", PrimitiveType.Cube, m.yellow, at + new Vector3(1.2f, 0f, 0.6f), new Vector3(0.9f, 0.04f, 1.8f));
    }

    private static void Fence(Transform t, Material paint, float side, float length)
    {
        // Just inside the outer edge of the verge strip, which reaches 3 beyond the track.
        float x = side * (TrackHalfWidth + 2.8f);
        Piece(t, "Rail", PrimitiveType.Cube, paint, new Vector3(x, 0.5f, length * 0.5f), new Vector3(0.08f, 0.1f, length));
        Piece(t, "RailLow", PrimitiveType.Cube, paint, new Vector3(x, 0.25f, length * 0.5f), new Vector3(0.08f, 0.1f, length));
        // Pickets stand at the middles of four equal parts, so the spacing of a quarter length
        // carries on evenly when pieces of equal length follow each other, as the full-length
        // rails do.
        for (int i = 0; i < 4; i++) Piece(t, "Picket", PrimitiveType.Cube, paint, new Vector3(x, 0.35f, (i + 0.5f) * length / 4f), new Vector3(0.14f, 0.7f, 0.14f));
    }

    private static void FlowerBed(Transform t, SceneryMaterials m, Vector3 at, int h)
    {
        Piece(t, "Bed", PrimitiveType.Cube, m.soil, at + new Vector3(0f, 0.02f, 0f), new Vector3(1.2f, 0.12f, 2.6f));
        for (int k = 0; k < 2; k++)
        {
            // Neighbouring numbers pick neighbouring colours, so the two flowers of a bed differ.
            Material petal = m.Flower(h + k);
            Piece(t, "Flower", PrimitiveType.Blob, petal, at + new Vector3(((k & 1) - 0.5f) * 0.4f, 0.22f, (k - 0.5f) * 1.1f), new Vector3(0.5f, 0.34f, 0.5f));
        }
    }

    private static void Tree(Transform t, SceneryMaterials m, Vector3 at, float size)
    {
        // Trunk and crown scale together: the trunk ends at 1 times the size, inside a crown that
        // spans 0.7 to 2.1 times, so size 1.3 makes a tree 2.73 high.
        Piece(t, "Trunk", PrimitiveType.Cube, m.bark, at + new Vector3(0f, 0.5f * size, 0f), new Vector3(0.22f, 1f, 0.22f) * size);
        // The leaf shade comes from the position, not a hash: z = 2 gives 14, even, the darker
        // leaf; z = 3 gives 21, odd, the light one.
        Piece(t, "Crown", PrimitiveType.Blob, (int)(at.z * 7f) % 2 == 0 ? m.leaf : m.leafLight, at + new Vector3(0f, 1.4f * size, 0f), new Vector3(1.4f, 1.4f, 1.4f) * size);
    }

    private static void House(Transform t, SceneryMaterials m, Vector3 at, float width, float height, Material wall, float side)
    {
        Piece(t, "House", PrimitiveType.Cube, wall, at + new Vector3(0f, height * 0.5f, 0f), new Vector3(width, height, width * 0.9f));
        // Raised by half its own height of 0.56 times the width, so its base sits on top of the
        // walls.
        Piece(t, "Roof", PrimitiveType.Pyramid, m.roof, at + new Vector3(0f, height + width * 0.28f, 0f), new Vector3(width * 1.45f, width * 0.56f, width * 1.3f), new Vector3(0f, 45f, 0f));
        // The track lies opposite to the house's side, hence the minus. Panels 0.08 thick, centred
        // 0.03 outside the wall, stay 0.01 sunk in it and show 0.07.
        float face = -side * (width * 0.5f + 0.03f);
        Piece(t, "Door", PrimitiveType.Cube, m.door, at + new Vector3(face, 0.75f, 0f), new Vector3(0.08f, 1.5f, 0.8f));
        Piece(t, "Window", PrimitiveType.Cube, m.window, at + new Vector3(face, height * 0.62f, width * 0.28f), new Vector3(0.08f, 0.7f, 0.7f));
        Piece(t, "Window", PrimitiveType.Cube, m.window, at + new Vector3(face, height * 0.62f, -width * 0.28f), new Vector3(0.08f, 0.7f, 0.7f));
    }

    private static void Tower(Transform t, SceneryMaterials m, Vector3 at, float width, float height, Material body, float side)
    {
        Piece(t, "Tower", PrimitiveType.Cube, body, at + new Vector3(0f, height * 0.5f, 0f), new Vector3(width, height, width));
        float face = -side * (width * 0.5f + 0.03f);
        // Rows start at 2 and stop at least 1 below the roof, so the number follows the height: a
        // tower of 7 gets rows at 2 and 4.4, one of 19 gets seven, and one of 3 or less gets none.
        for (float y = 2f; y < height - 1f; y += 2.4f)
            Piece(t, "Windows", PrimitiveType.Cube, m.window, at + new Vector3(face, y, 0f), new Vector3(0.08f, 0.9f, width * 0.8f));
        Piece(t, "Top", PrimitiveType.Cube, m.concrete, at + new Vector3(0f, height + 0.2f, 0f), new Vector3(width * 0.6f, 0.4f, width * 0.6f));
    }

    private static void Hedge(Transform t, SceneryMaterials m, Vector3 at) =>
        Piece(t, "Hedge", PrimitiveType.Cube, m.leaf, at + new Vector3(0f, 0.35f, 0f), new Vector3(0.8f, 0.7f, 3f));

    private static void LampPost(Transform t, SceneryMaterials m, Vector3 at)
    {
        Piece(t, "Lamp", PrimitiveType.Cube, m.iron, at + new Vector3(0f, 1.3f, 0f), new Vector3(0.1f, 2.6f, 0.1f));
        // The head reaches down to 2.52, below the post's end at 2.6, so they join without a gap.
        Piece(t, "LampHead", PrimitiveType.Blob, m.light, at + new Vector3(0f, 2.7f, 0f), Vector3.one * 0.36f);
    }

    /// <summary>
    /// The bar runs along x, so the goal opens along the track's direction; the ball lies 3 in
    /// front, towards the start of the piece.
    /// </summary>
    private static void Goal(Transform t, SceneryMaterials m, Vector3 at)
    {
        Piece(t, "GoalLeft", PrimitiveType.Cube, m.white, at + new Vector3(-1.6f, 0.6f, 0f), new Vector3(0.12f, 1.2f, 0.12f));
        Piece(t, "GoalRight", PrimitiveType.Cube, m.white, at + new Vector3(1.6f, 0.6f, 0f), new Vector3(0.12f, 1.2f, 0.12f));
        Piece(t, "GoalBar", PrimitiveType.Cube, m.white, at + new Vector3(0f, 1.2f, 0f), new Vector3(3.3f, 0.12f, 0.12f));
        Piece(t, "FootBall", PrimitiveType.Blob, m.white, at + new Vector3(0.4f, 0.2f, -3f), Vector3.one * 0.4f);
    }

    private static void Swing(Transform t, SceneryMaterials m, Vector3 at)
    {
        Piece(t, "SwingTop", PrimitiveType.Cube, m.red, at + new Vector3(0f, 2f, 0f), new Vector3(0.14f, 0.14f, 2.6f));
        Piece(t, "SwingLegA", PrimitiveType.Cube, m.red, at + new Vector3(0f, 1f, -1.25f), new Vector3(0.12f, 2f, 0.12f));
        Piece(t, "SwingLegB", PrimitiveType.Cube, m.red, at + new Vector3(0f, 1f, 1.25f), new Vector3(0.12f, 2f, 0.12f));
        Piece(t, "SwingSeat", PrimitiveType.Cube, m.yellow, at + new Vector3(0f, 0.5f, 0f), new Vector3(0.35f, 0.06f, 0.6f));
        // One thin slab, 0.5 wide, stands for both ropes and spans from the seat at 0.5 up to the
        // beam at 2.
        Piece(t, "SwingRope", PrimitiveType.Cube, m.iron, at + new Vector3(0f, 1.25f, 0f), new Vector3(0.03f, 1.5f, 0.5f));
    }

    private static void Palm(Transform t, SceneryMaterials m, Vector3 at, int h)
    {
        float lean = (h & 1) == 0 ? 8f : -8f;
        Piece(t, "PalmTrunk", PrimitiveType.Cube, m.bark, at + new Vector3(lean * 0.02f, 1.4f, 0f), new Vector3(0.26f, 2.8f, 0.26f), new Vector3(0f, 0f, lean));
        for (int k = 0; k < 4; k++)
        {
            // Four fronds a right angle apart share a turn of 0 to 39 degrees, so the crown stays
            // even while palms differ.
            float yaw = k * 90f + h % 40;
            var dir = Quaternion.Euler(0f, yaw, 0f) * new Vector3(0f, 0f, 0.75f);
            // Each frond is 1.6 long and centred 0.75 out, so its inner end just passes the middle
            // and the four meet there. The pitch of 14 degrees lets the outer end droop.
            Piece(t, "Frond", PrimitiveType.Blob, m.leafLight, at + new Vector3(lean * 0.05f, 2.85f, 0f) + dir, new Vector3(0.5f, 0.18f, 1.6f), new Vector3(14f, yaw, 0f));
        }
        Piece(t, "Coconut", PrimitiveType.Blob, m.bark, at + new Vector3(lean * 0.05f, 2.7f, 0f), Vector3.one * 0.3f);
    }

    private static void Bench(Transform t, SceneryMaterials m, Vector3 at)
    {
        Piece(t, "BenchSeat", PrimitiveType.Cube, m.wood, at + new Vector3(0f, 0.45f, 0f), new Vector3(0.5f, 0.08f, 1.6f));
        // The back is at negative x, so whoever sits here looks towards positive x. That faces the
        // track only from the left side, where Seaside puts its benches.
        Piece(t, "BenchBack", PrimitiveType.Cube, m.wood, at + new Vector3(-0.22f, 0.75f, 0f), new Vector3(0.06f, 0.4f, 1.6f));
        Piece(t, "BenchLegs", PrimitiveType.Cube, m.iron, at + new Vector3(0f, 0.2f, 0f), new Vector3(0.4f, 0.4f, 1.3f));
    }

    /// <summary>A fixed scramble of a slot number, so scenery varies without the game's random generator.</summary>
    private static int Hash(int slot, int salt)
    {
        // The products may exceed the int range; with C#'s default unchecked arithmetic they
        // simply wrap, which is harmless in a scramble. The salt separates uses that share a slot
        // number. Changing a constant here rearranges the scenery of every stage.
        uint x = (uint)(slot * 73856093) ^ (uint)(salt * 19349663);
        x ^= x >> 13;
        x *= 0x5bd1e995;
        x ^= x >> 15;
        // Clearing the top bit keeps the result from 0 to int.MaxValue, so the callers' remainders
        // and shifts of it cannot turn negative.
        return (int)(x & 0x7FFFFFFF);
    }

    /// <summary>
    /// The materials of one Backdrop or StageSide call. Three follow the stage's look and the rest
    /// have the same colours for every stage.
    /// </summary>
    private sealed class SceneryMaterials
    {
        /// <summary>
        /// Colours are chosen by position, so adding, removing or reordering entries repaints
        /// existing houses; the same holds for the flowers below.
        /// </summary>
        private static readonly Color[] pastels = [Color.Html("#FFD6E0"), Color.Html("#FFF1C1"), Color.Html("#CDEBFF"), Color.Html("#D9F2D0"), Color.Html("#E8DAFF"), Color.Html("#FFE0C2")];
        private static readonly Color[] flowers = [Color.Html("#FF6F91"), Color.Html("#FFC93C"), Color.Html("#FFFFFF"), Color.Html("#B983FF")];
        private readonly Material[] pastelWalls;
        private readonly Material[] flowerPetals;

        public SceneryMaterials(StageLook look)
        {
            verge = Lit("Verge", look.verge);
            hill = Lit("Hill", look.hill);
            hillFar = Lit("HillFar", look.hillFar);
            // Materials are made once per colour here, so the houses and flowers of one call share
            // them instead of making one each.
            pastelWalls = Array.ConvertAll(pastels, c => Lit("Wall", c));
            flowerPetals = Array.ConvertAll(flowers, c => Lit("Flower", c));
        }

        /// <summary>
        /// Set in the constructor because they need the look; the fields below have initialisers,
        /// which run before the constructor's body.
        /// </summary>
        public readonly Material verge, hill, hillFar;
        public readonly Material leaf = Lit("Leaf", ArtPalette.Leaf);
        public readonly Material leafLight = Lit("LeafLight", ArtPalette.LeafLight);
        public readonly Material bark = Lit("Bark", ArtPalette.Bark);
        public readonly Material white = Lit("White", Color.Html("#FBFBF6"));
        public readonly Material fence = Lit("Fence", Color.Html("#E7E2D6"));
        public readonly Material soil = Lit("Soil", ArtPalette.Soil);
        public readonly Material roof = Lit("Roof", Color.Html("#D0614B"));
        public readonly Material door = Lit("Door", Color.Html("#7A4E33"));
        public readonly Material window = Glow("Window", Color.Html("#BFE4FF"), 0.35f);
        public readonly Material brick = Lit("Brick", Color.Html("#C8664F"));
        public readonly Material glass = Lit("Glass", Color.Html("#8FB8DA"));
        public readonly Material concrete = Lit("Concrete", Color.Html("#C9CCD1"));
        public readonly Material pavement = Lit("Pavement", Color.Html("#D5D2CB"));
        public readonly Material iron = Lit("Iron", Color.Html("#4A4F5C"));
        public readonly Material light = Glow("LampLight", Color.Html("#FFF3C4"), 0.8f);
        public readonly Material wood = Lit("Wood", Color.Html("#A8703F"));
        public readonly Material sand = Lit("Sand", Color.Html("#F1DDA8"));
        public readonly Material water = Glow("Water", Color.Html("#4AA6D8"), 0.2f);
        public readonly Material red = Lit("Red", Color.Html("#F25C5C"));
        public readonly Material yellow = Lit("Yellow", Color.Html("#FFCF4A"));
        public readonly Material blue = Lit("Blue", Color.Html("#5A9CF2"));
        public readonly Material wallWarm = Lit("WallWarm", Color.Html("#F4D8B8"));
        public readonly Material wallCool = Lit("WallCool", Color.Html("#D8E2EE"));

        /// <summary>
        /// Needs a number that is not negative, since % keeps the sign and a negative index would
        /// throw. With six colours, 13 gives index 1.
        /// </summary>
        public Material Pastel(int h) => pastelWalls[h % pastelWalls.Length];

        public Material Flower(int h) => flowerPetals[h % flowerPetals.Length];
    }
}
