/*
 * Builds a person's hair from simple primitives parented to the head. Build picks one set of
 * pieces by hair style, and several styles start from the shared Cap and add their own parts to
 * it. Offsets and sizes are multiplied by h and placed relative to c, so a set keeps its
 * proportions at any head size. The main pieces use the hair material, while the accent material
 * appears only on the ponytail's tie and the baby's bow. No state is kept, and nothing here
 * removes hair built by an earlier call.
 */
using static ArtShapes;

/// <summary>Hair shapes around a head ball; sizes are fractions of the head so one shape fits every stage.</summary>
internal static class PersonHair
{
    public static void Build(Transform head, float h, Vector3 c, HairStyle style, Material hair, Material accent)
    {
        // There is no default branch, so a style without a case adds no pieces and leaves the head
        // bare. PersonLook picks the styles by age, gender and roster slot, so a new style needs a
        // case here as well as a place there.
        switch (style)
        {
            case HairStyle.Long:
                Cap(head, h, c, hair);
                // The ball spans from about 0.36 h above the centre to 0.8 h below it, so the hair
                // hangs past the head. Its front ends at -0.3 + 0.275 = -0.025 h, just behind the
                // centre, which keeps it off the face.
                Piece(head, "HairBack", PrimitiveType.Sphere, hair, c + new Vector3(0f, -0.22f, -0.3f) * h, new Vector3(1.02f, 1.15f, 0.55f) * h);
                break;
            case HairStyle.Buns:
                Cap(head, h, c, hair);
                // Each bun reaches 0.44 + 0.21 = 0.65 h sideways, past the cap's half width of
                // 0.53 h, so it stands clear of the outline.
                Piece(head, "BunLeft", PrimitiveType.Sphere, hair, c + new Vector3(-0.44f, 0.34f, -0.08f) * h, Vector3.one * (0.42f * h));
                Piece(head, "BunRight", PrimitiveType.Sphere, hair, c + new Vector3(0.44f, 0.34f, -0.08f) * h, Vector3.one * (0.42f * h));
                break;
            case HairStyle.Ponytail:
                Cap(head, h, c, hair);
                Piece(head, "Tie", PrimitiveType.Sphere, accent, c + new Vector3(0f, 0.22f, -0.5f) * h, Vector3.one * (0.2f * h));
                Piece(head, "Tail", PrimitiveType.Capsule, hair, c + new Vector3(0f, -0.12f, -0.62f) * h, new Vector3(0.26f, 0.7f, 0.26f) * h, new Vector3(-20f, 0f, 0f));
                break;
            case HairStyle.Bob:
                // Bob skips Cap: one larger ball is pushed back so that its front stops at 0.37 h,
                // and the separate fringe reaches on to 0.48 h over the forehead.
                Piece(head, "Hair", PrimitiveType.Sphere, hair, c + new Vector3(0f, 0.06f, -0.14f) * h, new Vector3(1.14f, 1.0f, 1.02f) * h);
                Piece(head, "Fringe", PrimitiveType.Sphere, hair, c + new Vector3(0f, 0.34f, 0.3f) * h, new Vector3(0.8f, 0.3f, 0.36f) * h);
                break;
            case HairStyle.Short:
                Cap(head, h, c, hair, 0.96f);
                break;
            case HairStyle.Spiky:
                Cap(head, h, c, hair, 0.96f);
                // The spikes start below the top of the cap, so their bases are buried in it. The
                // opposite turns about z fan the outer two away from the middle.
                Piece(head, "SpikeLeft", PrimitiveType.Cone, hair, c + new Vector3(-0.2f, 0.52f, 0f) * h, new Vector3(0.26f, 0.34f, 0.26f) * h, new Vector3(0f, 0f, 24f));
                Piece(head, "SpikeMiddle", PrimitiveType.Cone, hair, c + new Vector3(0f, 0.58f, 0.04f) * h, new Vector3(0.28f, 0.38f, 0.28f) * h, new Vector3(12f, 0f, 0f));
                Piece(head, "SpikeRight", PrimitiveType.Cone, hair, c + new Vector3(0.2f, 0.52f, 0f) * h, new Vector3(0.26f, 0.34f, 0.26f) * h, new Vector3(0f, 0f, -24f));
                break;
            case HairStyle.Quiff:
                Cap(head, h, c, hair, 0.96f);
                // The quarter turn about z lays the capsule across the head, so its 0.8 h length
                // runs from side to side above the forehead.
                Piece(head, "Quiff", PrimitiveType.Capsule, hair, c + new Vector3(0f, 0.47f, 0.2f) * h, new Vector3(0.3f, 0.8f, 0.3f) * h, new Vector3(0f, 0f, 90f));
                break;
            case HairStyle.Curly:
                // Curls: a crown ball with bumps at the sides and the back.
                Piece(head, "Hair", PrimitiveType.Sphere, hair, c + new Vector3(0f, 0.3f, -0.1f) * h, new Vector3(1.12f, 0.86f, 1.08f) * h);
                // The side curls reach 0.67 h, beyond the main ball's half width of 0.56 h, and so
                // show as bumps.
                Piece(head, "CurlLeft", PrimitiveType.Sphere, hair, c + new Vector3(-0.42f, 0.18f, -0.08f) * h, Vector3.one * (0.5f * h));
                Piece(head, "CurlRight", PrimitiveType.Sphere, hair, c + new Vector3(0.42f, 0.18f, -0.08f) * h, Vector3.one * (0.5f * h));
                Piece(head, "CurlTop", PrimitiveType.Sphere, hair, c + new Vector3(0f, 0.58f, 0.05f) * h, Vector3.one * (0.5f * h));
                break;
            case HairStyle.BabyTuft:
                Piece(head, "Tuft", PrimitiveType.Sphere, hair, c + new Vector3(0f, 0.47f, 0.06f) * h, new Vector3(0.3f, 0.2f, 0.3f) * h, new Vector3(0f, 0f, 20f));
                break;
            case HairStyle.BabyBow:
                Piece(head, "Tuft", PrimitiveType.Sphere, hair, c + new Vector3(0f, 0.46f, 0.02f) * h, new Vector3(0.42f, 0.2f, 0.42f) * h);
                // The turn of -30 degrees roughly follows the slope of the head at this spot, to
                // the right of the crown.
                Piece(head, "Bow", PrimitiveType.Sphere, accent, c + new Vector3(0.22f, 0.44f, 0.08f) * h, new Vector3(0.3f, 0.18f, 0.14f) * h, new Vector3(0f, 0f, -30f));
                break;
            case HairStyle.OldBun:
                Cap(head, h, c, hair);
                Piece(head, "Bun", PrimitiveType.Sphere, hair, c + new Vector3(0f, 0.4f, -0.3f) * h, Vector3.one * (0.38f * h));
                break;
            case HairStyle.OldSides:
                // Only 0.6 h tall, this piece ends about 0.32 h above the centre and leaves the
                // crown bald.
                Piece(head, "HairBack", PrimitiveType.Sphere, hair, c + new Vector3(0f, 0.02f, -0.16f) * h, new Vector3(1.08f, 0.6f, 0.8f) * h);
                // The mirrored turns make the outer ends of the moustache droop. It shares the
                // hair material, so it matches the hair colour.
                Piece(head, "MoustacheLeft", PrimitiveType.Sphere, hair, c + new Vector3(-0.08f, -0.15f, 0.45f) * h, new Vector3(0.2f, 0.09f, 0.08f) * h, new Vector3(0f, 0f, 18f));
                Piece(head, "MoustacheRight", PrimitiveType.Sphere, hair, c + new Vector3(0.08f, -0.15f, 0.45f) * h, new Vector3(0.2f, 0.09f, 0.08f) * h, new Vector3(0f, 0f, -18f));
                break;
        }
    }

    // A cap over the crown and the back of the head that leaves the face free.
    // Tipped back, its edge rises over the forehead and drops to the nape like a hairline.
    private static void Cap(Transform head, float h, Vector3 c, Material hair, float width = 1.06f) =>
        Piece(head, "Hair", PrimitiveType.Sphere, hair, c + new Vector3(0f, 0.12f, -0.1f) * h, new Vector3(width, 0.92f, width) * h, new Vector3(-28f, 0f, 0f));
}
