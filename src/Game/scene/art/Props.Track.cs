using static ArtShapes;

internal static partial class Props
{
    /// <summary>Height of the gate arch's beam over the lanes.</summary>
    public const float GateHeight = 3.1f;

    /// <summary>
    /// A thin arch across the three lanes at the gate: two posts just outside the track and a beam
    /// high over the signs, so it frames the choice without hiding what lies behind it.
    /// </summary>
    public static GameObject GateArch(Transform? parent = null)
    {
        GameObject root = Root("GateArch", parent);
        Transform t = root.transform;
        Material post = Lit("GatePost", Color.Html("#FFF6E8"));
        Material trim = Glow("GateTrim", Color.Html("#FF9F43"), 0.2f);
        float x = TrackHalfWidth + 0.2f;
        for (int i = 0; i < 2; i++)
        {
            float side = i == 0 ? -1f : 1f;
            string n = i == 0 ? "Left" : "Right";
            Piece(t, "Foot" + n, PrimitiveType.Cylinder, trim, new Vector3(side * x, 0.08f, 0f), new Vector3(0.34f, 0.16f, 0.34f));
            Piece(t, "Post" + n, PrimitiveType.Cylinder, post, new Vector3(side * x, GateHeight * 0.5f, 0f), new Vector3(0.14f, GateHeight, 0.14f));
            Piece(t, "Cap" + n, PrimitiveType.Sphere, trim, new Vector3(side * x, GateHeight, 0f), Vector3.one * 0.28f);
        }
        Piece(t, "Beam", PrimitiveType.Cylinder, post, new Vector3(0f, GateHeight, 0f), new Vector3(0.1f, x * 2f, 0.1f), new Vector3(0f, 0f, 90f));
        for (int lane = -1; lane <= 1; lane++)
            Piece(t, "Pennant" + (lane + 1), PrimitiveType.Cone, trim, new Vector3(lane * LaneWidth, GateHeight - 0.16f, 0f), new Vector3(0.26f, 0.26f, 0.04f), new Vector3(0f, 0f, 180f));
        return root;
    }

    /// <summary>Height of a menu stand; its top is at the stand's own y = 0, where the figure's feet go.</summary>
    public const float StandHeight = 0.2f;

    /// <summary>
    /// Uniform scale of a stand's camera rig, which sits at <see cref="CameraRigOffset"/>. The menu
    /// moves a person camera to local (x, 1.82, 0.63) for a lived life's old figure and to
    /// (x, 0.31, 0.8) for the new baby; under this rig the first frames the old figure's head and
    /// shoulders and the second the whole baby.
    /// </summary>
    public const float CameraRigScale = 0.66f;

    public static readonly Vector3 CameraRigOffset = new(0f, 0.1f, 0.48f);

    /// <summary>
    /// A small round podium, 0.95 across, for one figure of the main-menu line-up, with the figure's
    /// portrait camera at "CameraRig/PersonCamera" (inactive, looking back at the figure; give it a
    /// render texture).
    /// </summary>
    public static GameObject MenuStand(Transform? parent = null, int slot = 0)
    {
        GameObject root = Root("MenuStand", parent);
        Color c = ArtPalette.Confetti[ArtPalette.Wrap(slot, ArtPalette.Confetti.Count)];
        Piece(root.transform, "Plinth", PrimitiveType.Cylinder, Lit("Stand", c), new Vector3(0f, -StandHeight * 0.5f - 0.02f, 0f), new Vector3(0.95f, StandHeight - 0.04f, 0.95f));
        Piece(root.transform, "Top", PrimitiveType.Cylinder, Lit("StandTop", Color.Lerp(c, ArtPalette.White, 0.6f)), new Vector3(0f, -0.02f, 0f), new Vector3(0.82f, 0.04f, 0.82f));
        PersonCamera(root.transform);
        return root;
    }

    private static void PersonCamera(Transform stand)
    {
        Transform rig = Pivot(stand, "CameraRig", CameraRigOffset);
        rig.localScale = Vector3.one * CameraRigScale;
        Transform t = Pivot(rig, "PersonCamera", new Vector3(0f, 1.82f, 0.63f));
        t.localRotation = Quaternion.Euler(0f, 180f, 0f);
        Camera cam = t.gameObject.AddComponent<Camera>();
        cam.fieldOfView = 60f;
        cam.nearClipPlane = 0.05f;
        cam.farClipPlane = 20f;
        cam.backgroundColor = Color.Html("#FFE9C7");
        t.gameObject.SetActive(false);
    }

    /// <summary>
    /// Grass on both sides of the track from z = 0 to <paramref name="length"/>, with trees and
    /// bushes set in a fixed pattern (it draws nothing from the game's random generator).
    /// </summary>
    public static GameObject TrackSideDecoration(float length, Transform? parent = null)
    {
        GameObject root = Root("TrackSide", parent);
        Transform t = root.transform;
        Material grass = Lit("Grass", ArtPalette.Grass);
        const float stripWidth = 3f;
        float stripX = TrackHalfWidth + stripWidth * 0.5f;
        Piece(t, "GrassLeft", PrimitiveType.Cube, grass, new Vector3(-stripX, -0.06f, length * 0.5f), new Vector3(stripWidth, 0.1f, length));
        Piece(t, "GrassRight", PrimitiveType.Cube, grass, new Vector3(stripX, -0.06f, length * 0.5f), new Vector3(stripWidth, 0.1f, length));
        var decor = new DecorMaterials(Lit("Bark", ArtPalette.Bark), Lit("Leaf", ArtPalette.Leaf), Lit("LeafLight", ArtPalette.LeafLight), Lit("Bush", ArtPalette.GrassDark));
        const float spacing = 4.5f;
        int slots = Math.Max(1, (int)(length / spacing));
        for (int i = 0; i < slots; i++)
        {
            float z = (i + 0.5f) * length / slots;
            Plant(t, decor, i, -1f, z);
            Plant(t, decor, i + 1, 1f, z + spacing * 0.4f);
        }
        return root;
    }

    private sealed record DecorMaterials(Material bark, Material leaf, Material leafLight, Material bush);

    private static void Plant(Transform t, DecorMaterials m, int slot, float side, float z)
    {
        // A fixed scramble of the slot number varies the kind, distance and size of each plant.
        int h = (slot * 7919 + (side > 0f ? 104729 : 0)) & 0xFFFF;
        float x = side * (TrackHalfWidth + 0.8f + (h % 7) * 0.2f);
        float size = 0.85f + (h % 5) * 0.08f;
        switch (h % 3)
        {
            case 0: RoundTree(t, m, new Vector3(x, 0f, z), size); break;
            case 1: Pine(t, m, new Vector3(x, 0f, z), size); break;
            default: Bush(t, m, new Vector3(x, 0f, z), size); break;
        }
    }

    private static void RoundTree(Transform t, DecorMaterials m, Vector3 at, float size)
    {
        Piece(t, "Trunk", PrimitiveType.Cylinder, m.bark, at + new Vector3(0f, 0.45f * size, 0f), new Vector3(0.2f, 0.9f, 0.2f) * size);
        Piece(t, "Crown", PrimitiveType.Sphere, m.leaf, at + new Vector3(0f, 1.25f * size, 0f), new Vector3(1.1f, 1f, 1.1f) * size);
    }

    private static void Pine(Transform t, DecorMaterials m, Vector3 at, float size)
    {
        Piece(t, "Trunk", PrimitiveType.Cylinder, m.bark, at + new Vector3(0f, 0.25f * size, 0f), new Vector3(0.18f, 0.5f, 0.18f) * size);
        Piece(t, "Needles", PrimitiveType.Cone, m.leafLight, at + new Vector3(0f, 1.1f * size, 0f), new Vector3(0.95f, 1.5f, 0.95f) * size);
    }

    private static void Bush(Transform t, DecorMaterials m, Vector3 at, float size)
    {
        Piece(t, "Bush", PrimitiveType.Sphere, m.bush, at + new Vector3(0f, 0.25f * size, 0f), new Vector3(0.9f, 0.6f, 0.75f) * size);
        Piece(t, "BushTop", PrimitiveType.Sphere, m.leafLight, at + new Vector3(0.15f, 0.42f * size, 0.05f), new Vector3(0.5f, 0.4f, 0.45f) * size);
    }
}
