/*
 * Adds the pieces of one job to a person model whose pivots already exist. Build finds the head
 * and right arm under the body by name, works out two anchor points from the BodyShape, then
 * switches on the outfit's extra and hangs primitives on those pivots. PersonBuilder therefore
 * calls it last, after the head and arms are made. Positions are local to the pivot: body pieces
 * measure from the hip, head pieces from the neck and hand pieces from the shoulder. Sizes are
 * mostly fractions of the body's proportions, so one recipe fits several ages, while thin details
 * use fixed world sizes.
 */
using static ArtShapes;

/// <summary>The pieces a job adds to a person model: coats, hats, ties, bags, glasses. Hung on the body, head and hand pivots so they move with them.</summary>
internal static class OutfitPieces
{
    /// <summary>
    /// PersonBuilder fills this by position, and the members share one type, so their order
    /// matters. Here accent is the outfit's accent colour and dark is a darkened outfit top, not
    /// the builder's own accent material.
    /// </summary>
    internal sealed record Materials(Material top, Material bottom, Material accent, Material dark, Material white, Material hair);

    /// <summary>
    /// An extra without a case adds nothing. Pieces stay under the pivots they are given, so they
    /// swing with the limb or head when it is animated.
    /// </summary>
    public static void Build(Transform body, BodyShape s, PersonLook look, Materials m)
    {
        // The names must match the pivots PersonBuilder creates; the ! quiets the compiler but
        // does not check that the pivot was found.
        Transform head = body.Find("Head")!;
        // This is the arm's pivot at the shoulder, not the hand itself, so held pieces are moved
        // down by armLength.
        Transform hand = body.Find("RightArm")!;
        float th = s.torsoHeight, w = s.torsoWidth, d = s.torsoDepth, h = s.head;
        // A point on the front of the torso, 62% of the way up. For an adult that is y = 0.54 *
        // 0.62 = 0.335 and z = 0.27 / 2 = 0.135.
        Vector3 chest = new(0f, th * 0.62f, d * 0.5f);
        // Lies 0.46h + 0.42h = 0.88h above the neck, slightly below the top of the head ball at
        // 0.94h, so hats sink onto the head instead of floating. It differs from BodyShape.crown,
        // which is a height over the ground.
        Vector3 crown = s.HeadCentre + new Vector3(0f, h * 0.42f, 0f);
        switch (look.outfit.extra)
        {
            case OutfitExtra.Backpack:
                // Reaches from 0.37d to 0.87d behind the body's axis. The torso's back is at 0.5d,
                // so the pack overlaps it and leaves no gap.
                Piece(body, "Backpack", PrimitiveType.Cube, m.accent, new Vector3(0f, th * 0.55f, -d * 0.62f), new Vector3(w * 0.8f, th * 0.7f, d * 0.5f));
                // Its back face is at 0.9d, just beyond the pack's 0.87d, which keeps the flap
                // visible.
                Piece(body, "BackpackFlap", PrimitiveType.Cube, m.dark, new Vector3(0f, th * 0.78f, -d * 0.85f), new Vector3(w * 0.82f, th * 0.22f, d * 0.1f));
                break;
            // The tails start 0.055 of a leg length above the hip, overlapping the torso, and end
            // 0.495 below it, about halfway down the leg.
            case OutfitExtra.DoctorCoat:
                // The white coat hangs open below the waist, over the scrubs.
                Piece(body, "CoatTails", PrimitiveType.Cube, m.top, new Vector3(0f, -s.legLength * 0.22f, 0f), new Vector3(w * 1.12f, s.legLength * 0.55f, d * 1.1f));
                Piece(body, "Scrubs", PrimitiveType.Cube, m.bottom, new Vector3(0f, th * 0.6f, d * 0.47f), new Vector3(w * 0.3f, th * 0.5f, 0.02f));
                // The quarter turn about z lays the capsule across the chest, so its y size is the
                // width seen from the front.
                Piece(body, "Stethoscope", PrimitiveType.Capsule, m.accent, new Vector3(0f, th * 0.72f, d * 0.5f), new Vector3(0.025f, w * 0.7f, 0.025f), new Vector3(0f, 0f, 90f));
                Piece(body, "StethoscopeEnd", PrimitiveType.Sphere, m.white, new Vector3(w * 0.18f, th * 0.5f, d * 0.55f), Vector3.one * 0.06f);
                break;
            case OutfitExtra.Suit:
                ShirtAndTie(body, chest, th, d, m);
                // The case is 0.2 tall and centred 0.08 below the hand's centre, so its top edge
                // ends 0.02 inside the hand and looks gripped.
                Piece(hand, "Briefcase", PrimitiveType.Cube, Lit("Leather", Color.Html("#7A4E2D")), new Vector3(0f, -s.armLength - 0.08f, 0f), new Vector3(0.08f, 0.2f, 0.28f));
                break;
            case OutfitExtra.Beanie:
                // Wider than the head ball (1.06h against h), so it wraps the skull; the same
                // shape is repeated in the Stripes case.
                Piece(head, "Beanie", PrimitiveType.Sphere, m.accent, s.HeadCentre + new Vector3(0f, h * 0.2f, -h * 0.02f), new Vector3(1.06f, 0.72f, 1.06f) * h);
                Piece(head, "BeanieRim", PrimitiveType.Cylinder, m.dark, s.HeadCentre + new Vector3(0f, h * 0.12f, 0f), new Vector3(1.1f, 0.14f, 1.1f) * h);
                break;
            case OutfitExtra.SunHat:
                Piece(head, "HatBrim", PrimitiveType.Cylinder, m.accent, crown + new Vector3(0f, -h * 0.02f, 0f), new Vector3(1.7f, 0.05f, 1.7f) * h);
                Piece(head, "HatTop", PrimitiveType.Sphere, m.accent, crown + new Vector3(0f, h * 0.1f, 0f), new Vector3(0.95f, 0.5f, 0.95f) * h);
                Piece(head, "HatBand", PrimitiveType.Cylinder, m.dark, crown + new Vector3(0f, h * 0.04f, 0f), new Vector3(0.97f, 0.08f, 0.97f) * h);
                break;
            case OutfitExtra.Beret:
                Piece(head, "Beret", PrimitiveType.Sphere, m.accent, crown + new Vector3(h * 0.08f, -h * 0.02f, 0f), new Vector3(1.05f, 0.3f, 1.0f) * h, new Vector3(0f, 0f, -12f));
                // Tilted 70 degrees forward about x. Half its length, 0.15, then reaches 0.05 up
                // and 0.14 ahead, which puts the far end at z = 0.24; the tip below is placed
                // there, so move both together.
                Piece(hand, "Brush", PrimitiveType.Cylinder, Lit("BrushWood", Color.Html("#C58B4E")), new Vector3(0f, -s.armLength, 0.1f), new Vector3(0.025f, 0.3f, 0.025f), new Vector3(70f, 0f, 0f));
                Piece(hand, "BrushTip", PrimitiveType.Sphere, m.accent, new Vector3(0f, -s.armLength + 0.05f, 0.24f), Vector3.one * 0.045f);
                Piece(body, "PaintBlue", PrimitiveType.Sphere, Lit("PaintBlue", Color.Html("#4A9EF2")), chest + new Vector3(-w * 0.2f, -th * 0.15f, 0f), new Vector3(0.07f, 0.07f, 0.03f));
                Piece(body, "PaintYellow", PrimitiveType.Sphere, Lit("PaintYellow", Color.Html("#FFC83D")), chest + new Vector3(w * 0.15f, -th * 0.3f, 0f), new Vector3(0.06f, 0.06f, 0.03f));
                break;
            case OutfitExtra.PoliceCap:
                Piece(head, "Cap", PrimitiveType.Cylinder, m.top, crown + new Vector3(0f, 0.02f * h, 0f), new Vector3(1.02f, 0.32f, 1.02f) * h);
                Piece(head, "CapTop", PrimitiveType.Cylinder, m.top, crown + new Vector3(0f, 0.2f * h, 0.04f * h), new Vector3(1.15f, 0.08f, 1.2f) * h);
                // The 15 degree turn about x dips the front edge of the visor.
                Piece(head, "Visor", PrimitiveType.Cube, m.dark, crown + new Vector3(0f, -0.1f * h, 0.5f * h), new Vector3(0.7f, 0.05f, 0.3f) * h, new Vector3(15f, 0f, 0f));
                Piece(head, "CapBadge", PrimitiveType.Sphere, m.accent, crown + new Vector3(0f, 0.06f * h, 0.52f * h), new Vector3(0.14f, 0.14f, 0.05f) * h);
                Piece(body, "Badge", PrimitiveType.Sphere, m.accent, chest + new Vector3(w * 0.22f, th * 0.05f, 0.01f), new Vector3(0.08f, 0.09f, 0.03f));
                break;
            case OutfitExtra.Helmet:
                Piece(head, "Helmet", PrimitiveType.Sphere, m.top, s.HeadCentre + new Vector3(0f, h * 0.2f, 0f), new Vector3(1.16f, 0.8f, 1.16f) * h);
                Piece(head, "HelmetRim", PrimitiveType.Cylinder, m.accent, s.HeadCentre + new Vector3(0f, h * 0.14f, 0f), new Vector3(1.22f, 0.06f, 1.22f) * h);
                Piece(body, "Belt", PrimitiveType.Cylinder, m.dark, new Vector3(0f, th * 0.1f, 0f), new Vector3(w * 1.04f, th * 0.1f, d * 1.05f));
                // Set back 0.01 but 0.015 thick on each side of its centre, so the patch rises
                // 0.005 from the chest like a flat stain.
                Piece(body, "Camo", PrimitiveType.Sphere, m.accent, chest + new Vector3(-w * 0.18f, 0f, -0.01f), new Vector3(0.12f, 0.09f, 0.03f));
                Piece(body, "CamoLow", PrimitiveType.Sphere, m.accent, chest + new Vector3(w * 0.16f, -th * 0.3f, -0.01f), new Vector3(0.1f, 0.08f, 0.03f));
                break;
            case OutfitExtra.Jersey:
                // Runs from 0.09 of a leg length above the hip to 0.29 below it. The legs under it
                // are bare skin for this outfit.
                Piece(body, "Shorts", PrimitiveType.Cylinder, m.bottom, new Vector3(0f, -s.legLength * 0.1f, 0f), new Vector3(w * 1.05f, s.legLength * 0.38f, d * 1.05f));
                Piece(body, "Number", PrimitiveType.Cube, m.white, chest + new Vector3(0f, -th * 0.08f, 0.005f), new Vector3(w * 0.36f, th * 0.3f, 0.02f));
                // Its front face is 0.03 ahead of the chest and the white panel's is 0.015, so the
                // bar is not buried in the panel.
                Piece(body, "NumberMark", PrimitiveType.Cube, m.top, chest + new Vector3(0f, -th * 0.08f, 0.02f), new Vector3(w * 0.06f, th * 0.22f, 0.02f));
                Piece(head, "Headband", PrimitiveType.Cylinder, m.white, s.HeadCentre + new Vector3(0f, h * 0.22f, 0f), new Vector3(1.04f, 0.1f, 1.04f) * h);
                break;
            case OutfitExtra.Rosette:
                ShirtAndTie(body, chest, th, d, m);
                Piece(body, "Rosette", PrimitiveType.Sphere, Lit("Rosette", Color.Html("#E5484D")), chest + new Vector3(-w * 0.26f, th * 0.04f, 0.01f), new Vector3(0.11f, 0.11f, 0.03f));
                // Reaches 0.01 further forward than the rosette, which would otherwise cover it.
                Piece(body, "RosetteMiddle", PrimitiveType.Sphere, m.white, chest + new Vector3(-w * 0.26f, th * 0.04f, 0.025f), new Vector3(0.05f, 0.05f, 0.02f));
                break;
            case OutfitExtra.Stripes:
                // Rings at 0.25, 0.5 and 0.75 of the torso height, slightly wider than the torso
                // so they show all round.
                for (int i = 0; i < 3; i++)
                    Piece(body, "Stripe" + i, PrimitiveType.Cylinder, m.dark, new Vector3(0f, th * (0.25f + i * 0.25f), 0f), new Vector3(w * 1.04f, th * 0.08f, d * 1.06f));
                Piece(head, "Mask", PrimitiveType.Cube, m.accent, s.HeadCentre + new Vector3(0f, 0f, h * 0.36f), new Vector3(0.8f, 0.16f, 0.3f) * h);
                Piece(head, "Beanie", PrimitiveType.Sphere, m.accent, s.HeadCentre + new Vector3(0f, h * 0.2f, -h * 0.02f), new Vector3(1.06f, 0.72f, 1.06f) * h);
                break;
            case OutfitExtra.Glasses:
                for (int i = 0; i < 2; i++)
                {
                    // The offset of 0.17h equals the eye spacing in PersonBuilder.Face; change
                    // both together. The quarter turn about x points the flat ends of the disc
                    // forward.
                    float side = i == 0 ? -1f : 1f;
                    Piece(head, "Lens" + i, PrimitiveType.Cylinder, m.accent, s.HeadCentre + new Vector3(side * 0.17f * h, 0f, 0.47f * h), new Vector3(0.22f, 0.02f, 0.22f) * h, new Vector3(90f, 0f, 0f));
                }
                // Half its width is 0.06h, exactly where each lens's inner edge lies (0.17h -
                // 0.11h), so the frame joins up.
                Piece(head, "Bridge", PrimitiveType.Cube, m.accent, s.HeadCentre + new Vector3(0f, 0.02f * h, 0.48f * h), new Vector3(0.12f, 0.03f, 0.03f) * h);
                Piece(body, "Collar", PrimitiveType.Cylinder, m.top, new Vector3(0f, th * 0.98f, 0f), new Vector3(w * 0.55f, th * 0.14f, d * 0.7f));
                break;
        }
    }

    /// <summary>
    /// Shared by the Suit and Rosette cases. Widths come from the torso height, not its width.
    /// </summary>
    private static void ShirtAndTie(Transform body, Vector3 chest, float th, float d, Materials m)
    {
        // The front faces are layered: shirt 0.005, tie 0.022 and knot 0.0275 ahead of the chest
        // point. Keep that order, or the shirt hides the tie.
        Piece(body, "ShirtFront", PrimitiveType.Cube, m.white, chest + new Vector3(0f, th * 0.12f, -0.005f), new Vector3(th * 0.28f, th * 0.42f, 0.02f), new Vector3(0f, 0f, 0f));
        Piece(body, "Tie", PrimitiveType.Cube, m.accent, chest + new Vector3(0f, th * 0.06f, 0.012f), new Vector3(th * 0.09f, th * 0.42f, 0.02f));
        Piece(body, "TieKnot", PrimitiveType.Cube, m.accent, chest + new Vector3(0f, th * 0.3f, 0.015f), new Vector3(th * 0.12f, th * 0.08f, 0.025f));
    }
}
