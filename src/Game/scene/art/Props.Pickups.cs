/*
 * Builds three pickup models from primitive shapes. Each method makes a named root, hangs a single
 * child called Visual from it at about PickupHeight, and fixes the coloured pieces to that child.
 * The root therefore stays at the pickup's foot, while everything visible can be moved or turned
 * as one. The methods share no state, and each returns its root.
 */
using static ArtShapes;

internal static partial class Props
{
    /// <summary>A gold coin standing up, 0.5 across, centred <see cref="PickupHeight"/> over its root.</summary>
    public static GameObject Coin(Transform? parent = null)
    {
        GameObject root = Root("Coin", parent);
        Transform v = Pivot(root.transform, "Visual", new Vector3(0f, PickupHeight, 0f));
        // A cylinder's axis is upright by default; 90 degrees about x lays it along z, so the
        // round faces look along the track.
        Piece(v, "Disc", PrimitiveType.Cylinder, Glow("Gold", ArtPalette.Gold, 0.25f), Vector3.zero, new Vector3(0.5f, 0.07f, 0.5f), new Vector3(90f, 0f, 0f));
        // At 0.09 thick against the disc's 0.07, the face stands 0.01 proud on both sides and
        // shows from front and back.
        Piece(v, "Face", PrimitiveType.Cylinder, Glow("GoldDark", ArtPalette.GoldDark, 0.15f), Vector3.zero, new Vector3(0.32f, 0.09f, 0.32f), new Vector3(90f, 0f, 0f));
        return root;
    }

    /// <summary>A red heart, two lobes over a point, about 0.5 across.</summary>
    public static GameObject Heart(Transform? parent = null)
    {
        GameObject root = Root("Heart", parent);
        Transform v = Pivot(root.transform, "Visual", new Vector3(0f, PickupHeight, 0f));
        Material red = Glow("Heart", ArtPalette.HeartRed, 0.2f);
        var lobe = new Vector3(0.29f, 0.29f, 0.2f);
        // The lobes overlap in the middle: each is 0.145 in radius but only 0.11 off centre, which
        // makes 0.51 across.
        Piece(v, "LobeLeft", PrimitiveType.Sphere, red, new Vector3(-0.11f, 0.08f, 0f), lobe);
        Piece(v, "LobeRight", PrimitiveType.Sphere, red, new Vector3(0.11f, 0.08f, 0f), lobe);
        // The cone points down: its base closes the gap under the lobes.
        Piece(v, "Point", PrimitiveType.Cone, red, new Vector3(0f, -0.1f, 0f), new Vector3(0.5f, 0.34f, 0.2f), new Vector3(0f, 0f, 180f));
        return root;
    }

    /// <summary>A graduation cap with a gold tassel, about 0.5 across.</summary>
    public static GameObject Education(Transform? parent = null)
    {
        GameObject root = Root("Education", parent);
        Transform v = Pivot(root.transform, "Visual", new Vector3(0f, PickupHeight - 0.05f, 0f));
        Material cap = Glow("Cap", ArtPalette.Navy, 0.1f);
        Material gold = Glow("Tassel", ArtPalette.Gold, 0.25f);
        Piece(v, "Crown", PrimitiveType.Cylinder, cap, new Vector3(0f, -0.05f, 0f), new Vector3(0.3f, 0.18f, 0.3f));
        // The quarter turn of 45 degrees points a corner forwards.
        Piece(v, "Board", PrimitiveType.Cube, cap, new Vector3(0f, 0.06f, 0f), new Vector3(0.46f, 0.05f, 0.46f), new Vector3(-12f, 45f, 0f));
        Piece(v, "Button", PrimitiveType.Sphere, gold, new Vector3(0f, 0.1f, 0f), Vector3.one * 0.07f);
        Piece(v, "Cord", PrimitiveType.Cylinder, gold, new Vector3(0.25f, 0.0f, -0.06f), new Vector3(0.025f, 0.18f, 0.025f));
        Piece(v, "TasselEnd", PrimitiveType.Cone, gold, new Vector3(0.25f, -0.1f, -0.06f), new Vector3(0.08f, 0.1f, 0.08f));
        return root;
    }
}
