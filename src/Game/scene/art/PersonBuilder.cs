/*
 * Turns a BodyShape and a PersonLook into a tree of pivots and primitives. The constructor makes
 * the person's materials, and Build then lays the shadow on the root, raises the hip pivot and
 * hangs torso, head, arms and legs on it. The outfit pieces come last because they look up the
 * head and right arm by name. Face also fills the brow and mouth slots of the PersonFace handed
 * in, so that component must exist before the builder runs. A bent back is one rotation of the
 * body pivot, which the head mostly undoes and the limbs cancel.
 */
using static ArtShapes;

/// <summary>
/// Builds one person model under a root: a hip pivot "Body" carrying the torso, the "Head" pivot at
/// the neck and the four limb pivots at the shoulders and hips, so the animator swings whole limbs.
/// </summary>
internal sealed class PersonBuilder
{
    private readonly BodyShape shape;
    private readonly PersonLook look;
    private readonly Material skin;
    private readonly Material hair;
    private readonly Material top;
    private readonly Material bottom;
    private readonly Material dark;
    private readonly Material shoes;
    /// <summary>
    /// A darkened top colour, used for the hair pieces and a baby's feet; the outfit's own accent
    /// is extraMain.
    /// </summary>
    private readonly Material accent;
    private readonly Material mouth;
    private readonly Material white;
    private readonly Material brow;
    private readonly Material extraMain;
    /// <summary>
    /// Darkened from the outfit's top, while accent starts from the look's top.
    /// </summary>
    private readonly Material extraDark;
    /// <summary>
    /// Belongs to the root object; Face writes its brows, mouths and browRest.
    /// </summary>
    private readonly PersonFace face;

    public PersonBuilder(BodyShape shape, PersonLook look, PersonFace face)
    {
        this.shape = shape;
        this.look = look;
        this.face = face;
        // Faces look at the camera of a level's end, away from the sun: a little light of their own keeps them clear.
        skin = Glow("Skin", look.skin, 0.3f);
        hair = Lit("Hair", look.hairColor);
        top = Lit("Top", look.top);
        bottom = Lit("Bottom", look.bottom);
        dark = Glow("Eyes", ArtPalette.Eye, 0.3f);
        white = Glow("EyeWhite", ArtPalette.White, 0.6f);
        // The hair colour moved 45% towards the eye colour, so brows are not a plain copy of the
        // hair.
        brow = Glow("Brow", Color.Lerp(look.hairColor, ArtPalette.Eye, 0.45f), 0.2f);
        shoes = Lit("Shoes", look.outfit.shoes);
        mouth = Glow("Mouth", ArtPalette.Mouth, 0.3f);
        accent = Lit("Accent", ZV.Zolvi.DarkColor(look.top, 10));
        extraMain = Lit("OutfitAccent", look.outfit.accent);
        extraDark = Lit("OutfitDark", ZV.Zolvi.DarkColor(look.outfit.top, 35));
    }

    public void Build(Transform root)
    {
        // Parented to the root, not the body, so the shadow stays flat on the ground when the back
        // is bent or the hip pivot moves.
        Shadow(root);
        // The hip sits one leg length up, which brings the soles to y = 0.
        Transform body = Pivot(root, "Body", new Vector3(0f, shape.hipHeight, 0f));
        body.localRotation = Quaternion.Euler(shape.stoop, 0f, 0f);
        Torso(body);
        Head(body);
        Arm(body, "LeftArm", -1f);
        Arm(body, "RightArm", 1f);
        Leg(body, "LeftLeg", -1f);
        Leg(body, "RightLeg", 1f);
        // Needs the "Head" and "RightArm" pivots made above. The materials go in by position, with
        // the outfit's accent and dark tones in the third and fourth places.
        OutfitPieces.Build(body, shape, look, new OutfitPieces.Materials(top, bottom, extraMain, extraDark, white, hair));
    }

    // A soft round shadow on the ground: two see-through discs, the outer one fainter.
    private void Shadow(Transform root)
    {
        // Used as a full width, not a radius: an adult gets 0.38 * 2.1 + 0.1 = 0.898.
        float r = shape.torsoWidth * 2.1f + 0.1f;
        // The outer disc fills y 0.016 to 0.020 and the inner one 0.022 to 0.026. The gaps keep
        // the discs from flickering against each other or the ground.
        Piece(root, "ShadowOuter", PrimitiveType.Cylinder, ArtPalette.ShadowOuter, new Vector3(0f, 0.018f, 0f), new Vector3(r * 1.35f, 0.004f, r * 1.2f));
        Piece(root, "Shadow", PrimitiveType.Cylinder, ArtPalette.ShadowInner, new Vector3(0f, 0.024f, 0f), new Vector3(r, 0.004f, r * 0.88f));
    }

    private void Torso(Transform body)
    {
        float th = shape.torsoHeight;
        // Returns early, so a baby gets no skirt piece whatever its look says.
        if (look.isBaby)
        {
            // A round romper: the belly is what a baby mostly is.
            Piece(body, "Torso", PrimitiveType.Sphere, top, new Vector3(0f, th * 0.5f, 0f), new Vector3(shape.torsoWidth, th * 1.35f, shape.torsoDepth * 1.1f));
            return;
        }
        // At 1.12 times the torso height it sticks out 6% past each end, hiding the joints at hip
        // and neck.
        Piece(body, "Torso", PrimitiveType.Capsule, top, new Vector3(0f, th * 0.5f, 0f), new Vector3(shape.torsoWidth, th * 1.12f, shape.torsoDepth));
        if (look.skirt) Skirt(body, th);
    }

    // An A-line skirt whose tip hides in the chest, so it flares from the waist like a dress.
    private void Skirt(Transform body, float th)
    {
        // For an adult the tip is at 0.54 * 0.62 = 0.335 and the hem at -0.70 * 0.36 = -0.252,
        // giving a cone 0.587 long centred at 0.041.
        float topY = th * 0.62f;
        float bottomY = -shape.legLength * (look.age == AgeEnum.Kid ? 0.42f : 0.36f);
        float length = topY - bottomY;
        // A dress continues the top's colour; a separate skirt takes the bottom's.
        Material cloth = look.dress ? top : bottom;
        Piece(body, "Skirt", PrimitiveType.Cone, cloth, new Vector3(0f, (topY + bottomY) * 0.5f, 0f),
            new Vector3(shape.torsoWidth * 1.45f, length, shape.torsoDepth * 1.6f));
    }

    private void Head(Transform body)
    {
        Transform head = Pivot(body, "Head", shape.Neck);
        // Undoes 80% of the bend: at a stoop of 12 the head turns back 9.6 degrees and still leans
        // 2.4 forward.
        head.localRotation = Quaternion.Euler(-shape.stoop * 0.8f, 0f, 0f);
        float h = shape.head;
        Vector3 c = shape.HeadCentre;
        Piece(head, "HeadBall", PrimitiveType.Sphere, skin, c, new Vector3(h, h * 0.96f, h * 0.96f));
        Face(head, h, c);
        PersonHair.Build(head, h, c, look.hair, hair, accent);
    }

    private void Face(Transform head, float h, Vector3 c)
    {
        // Face offsets are fractions of the head size measured from the ball's centre, so the face
        // scales with age.
        Vector3 eye = new(0.17f * h, 0f, 0.42f * h);
        for (int i = 0; i < 2; i++)
        {
            float side = i == 0 ? -1f : 1f;
            string n = i == 0 ? "Left" : "Right";
            Piece(head, "EyeWhite" + n, PrimitiveType.Sphere, white, c + new Vector3(side * eye.x, eye.y, eye.z), new Vector3(0.15f, 0.18f, 0.08f) * h);
            // The pupil's front is at 0.48h and the white's at 0.46h, so the pupil shows in front.
            Piece(head, "Eye" + n, PrimitiveType.Sphere, dark, c + new Vector3(side * eye.x, eye.y - 0.01f * h, eye.z + 0.03f * h), new Vector3(0.1f, 0.13f, 0.06f) * h);
            // Index 0 is the brow on the -x side. The quarter turn lays the capsule across, making
            // its y size the brow's length.
            face.brows[i] = Piece(head, "Brow" + n, PrimitiveType.Capsule, brow, c + new Vector3(side * eye.x, 0.17f * h, 0.43f * h), new Vector3(0.045f, 0.15f, 0.04f) * h, new Vector3(0f, 0f, 90f));
        }
        Vector3 m = c + new Vector3(0f, -0.2f * h, 0.44f * h);
        // Slots are indexed by the enum's value, so a new Expression needs a mouth built here too.
        face.mouths[(int)Expression.Smile] = Smile(head, "MouthSmile", m, h, 1f);
        face.mouths[(int)Expression.Sad] = Smile(head, "MouthSad", m + new Vector3(0f, -0.02f * h, 0f), h, -1f);
        // An empty pivot groups the parts, so the slot holds one transform for the whole mouth.
        Transform happy = Pivot(head, "MouthHappy", m);
        Piece(happy, "Open", PrimitiveType.Sphere, mouth, new Vector3(0f, -0.02f * h, -0.01f * h), new Vector3(0.24f, 0.15f, 0.06f) * h);
        Piece(happy, "Teeth", PrimitiveType.Cube, white, new Vector3(0f, 0.035f * h, 0.01f * h), new Vector3(0.17f, 0.035f, 0.04f) * h);
        face.mouths[(int)Expression.Happy] = happy;
        Transform o = Pivot(head, "MouthSurprised", m);
        Piece(o, "O", PrimitiveType.Sphere, mouth, Vector3.zero, new Vector3(0.11f, 0.14f, 0.06f) * h);
        face.mouths[(int)Expression.Surprised] = o;
        // Repeats the brow height over the head's centre used in the loop; keep the two equal.
        face.browRest = 0.17f * h;
        // Comes after the four mouths and the brow height are set, so the starting face is chosen
        // from complete data.
        face.Show(Expression.Smile);
        if (look.age is AgeEnum.Baby or AgeEnum.Kid)
        {
            var cheek = Glow("Cheek", Color.Lerp(look.skin, ArtPalette.Cheek, 0.6f), 0.3f);
            Vector3 at = new(0.3f * h, -0.14f * h, 0.36f * h);
            Vector3 size = new Vector3(0.14f, 0.09f, 0.06f) * h;
            Piece(head, "CheekLeft", PrimitiveType.Sphere, cheek, c + new Vector3(-at.x, at.y, at.z), size, new Vector3(0f, -35f, 0f));
            Piece(head, "CheekRight", PrimitiveType.Sphere, cheek, c + at, size, new Vector3(0f, 35f, 0f));
        }
    }

    // A curved mouth from three short strokes; curve 1 smiles, -1 frowns.
    private Transform Smile(Transform head, string name, Vector3 at, float h, float curve)
    {
        Transform t = Pivot(head, name, at);
        // The outer ends rise or drop by this much: 0.035 * 0.44 = 0.015 for an adult.
        float lift = 0.035f * h * curve;
        Stroke(t, "Mid", mouth, new Vector3(-0.045f * h, 0f, 0f), new Vector3(0.045f * h, 0f, 0f), 0.045f * h, 0.04f * h);
        // Starts 0.005h outside the middle stroke's end. Stroke lengthens each bar by its
        // thickness, so the rounded ends still overlap.
        Stroke(t, "Left", mouth, new Vector3(-0.05f * h, 0f, 0f), new Vector3(-0.11f * h, lift, -0.01f * h), 0.045f * h, 0.04f * h);
        Stroke(t, "Right", mouth, new Vector3(0.05f * h, 0f, 0f), new Vector3(0.11f * h, lift, -0.01f * h), 0.045f * h, 0.04f * h);
        return t;
    }

    private void Arm(Transform body, string name, float side)
    {
        Transform arm = Pivot(body, name, shape.Shoulder(side));
        // Arms hang straight down even when the back is bent, and stand a little off the body.
        arm.localRotation = Quaternion.Euler(-shape.stoop, 0f, side * 2f);
        float len = shape.armLength;
        float t = shape.armThickness;
        // Extends a little above the shoulder and down into the hand ball, so no gap opens at
        // either end.
        Piece(arm, name + "Sleeve", PrimitiveType.Capsule, top, new Vector3(0f, -len * 0.45f, 0f), new Vector3(t, len + t * 0.2f, t));
        Piece(arm, name + "Hand", PrimitiveType.Sphere, skin, new Vector3(0f, -len, 0f), Vector3.one * (t * 1.25f));
        if (look.age == AgeEnum.Old && side > 0f) Stick(arm, len);
    }

    // The walking stick hangs from the right hand down to the ground.
    private void Stick(Transform arm, float len)
    {
        // Shoulder height over the ground minus the arm, ignoring the stoop: 0.62 + 0.454 - 0.51 =
        // 0.564 for the old stage. The stick is that long and raised 0.02 so it does not sink into
        // the floor.
        float handHeight = shape.hipHeight + shape.Shoulder(1f).y - len;
        var wood = Lit("Stick", ArtPalette.Stick);
        Piece(arm, "Stick", PrimitiveType.Cylinder, wood, new Vector3(0f, -len - handHeight * 0.5f + 0.02f, 0.05f), new Vector3(0.045f, handHeight, 0.045f));
        Piece(arm, "StickHandle", PrimitiveType.Capsule, wood, new Vector3(0f, -len + 0.01f, 0.02f), new Vector3(0.05f, 0.16f, 0.05f), new Vector3(90f, 0f, 0f));
    }

    private void Leg(Transform body, string name, float side)
    {
        Transform leg = Pivot(body, name, shape.Hip(side));
        // Cancels the body's bend, so the legs stand upright under a stooped back.
        leg.localRotation = Quaternion.Euler(-shape.stoop, 0f, 0f);
        float len = shape.legLength;
        float t = shape.legThickness;
        float shoe = t * 0.75f;
        float topY = t * 0.3f;
        // The limb ends at the middle of the shoe, while the shoe's underside lands exactly at
        // -len, the ground.
        float bottomY = -len + shoe * 0.5f;
        // Legs are bare under a skirt or the jersey's shorts, otherwise they wear the bottom's
        // colour as trousers.
        Material legMaterial = look.skirt || look.outfit.extra == OutfitExtra.Jersey ? skin : bottom;
        Piece(leg, name + "Limb", PrimitiveType.Capsule, legMaterial, new Vector3(0f, (topY + bottomY) * 0.5f, 0f), new Vector3(t, topY - bottomY, t));
        Material feet = look.isBaby ? accent : shoes;
        // Longer than it is wide and pushed forward by a quarter of the leg's thickness, so the
        // toes point to +z.
        Piece(leg, name + "Shoe", PrimitiveType.Sphere, feet, new Vector3(0f, -len + shoe * 0.5f, t * 0.25f), new Vector3(t * 1.2f, shoe, t * 1.7f));
    }
}
