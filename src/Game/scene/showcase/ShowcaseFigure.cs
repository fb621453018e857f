/// <summary>
/// Simple people built from boxes for the showcase: a body, a head and four limbs hung from
/// pivots at the shoulders and hips, so clips can swing them by name.
/// </summary>
internal static class ShowcaseFigure
{
    public const string ArmL = "ArmL", ArmR = "ArmR", LegL = "LegL", LegR = "LegR", Body = "Body", Head = "Head";

    /// <summary>A person template: an animator, a body for trigger contacts and a walker.</summary>
    public static Template Walker(string name, Color shirt, Color skin, AnimatorController walk, float speed) =>
        new(name, root =>
        {
            Build(root.transform, shirt, skin);
            root.AddComponent<Animator>().runtimeAnimatorController = walk;
            var box = root.AddComponent<BoxCollider>();
            box.size = new Vector3(0.6f, 1.8f, 0.4f);
            box.center = new Vector3(0f, 0.9f, 0f);
            root.AddComponent<Rigidbody>();
            root.AddComponent<ShowcaseWalker>().speed = speed;
        });

    /// <summary>Fills <paramref name="root"/> with the parts of a person standing on its origin, 1.8 units tall.</summary>
    public static void Build(Transform root, Color shirt, Color skin)
    {
        Transform body = Pivot(Body, root, new Vector3(0f, 0.85f, 0f));
        Box("Torso", body, new Vector3(0f, 0.3f, 0f), new Vector3(0.5f, 0.6f, 0.3f), shirt);
        Transform head = Pivot(Head, body, new Vector3(0f, 0.62f, 0f));
        Ball("Face", head, new Vector3(0f, 0.16f, 0f), 0.32f, skin);
        Limb(ArmL, body, new Vector3(-0.33f, 0.55f, 0f), new Vector3(0.14f, 0.55f, 0.14f), skin);
        Limb(ArmR, body, new Vector3(0.33f, 0.55f, 0f), new Vector3(0.14f, 0.55f, 0.14f), skin);
        Color trousers = Color.Html("#3B4A6B");
        Limb(LegL, root, new Vector3(-0.13f, 0.85f, 0f), new Vector3(0.18f, 0.85f, 0.18f), trousers);
        Limb(LegR, root, new Vector3(0.13f, 0.85f, 0f), new Vector3(0.18f, 0.85f, 0.18f), trousers);
    }

    private static Transform Pivot(string name, Transform parent, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        return go.transform;
    }

    // A limb hangs below its pivot so turning the pivot swings it like a joint.
    private static void Limb(string name, Transform parent, Vector3 joint, Vector3 size, Color color)
    {
        Transform pivot = Pivot(name, parent, joint);
        Box(name + "Mesh", pivot, new Vector3(0f, -size.y * 0.5f, 0f), size, color);
    }

    private static void Box(string name, Transform parent, Vector3 at, Vector3 size, Color color) =>
        Shape(PrimitiveType.Cube, name, parent, at, size, color);

    private static void Ball(string name, Transform parent, Vector3 at, float size, Color color) =>
        Shape(PrimitiveType.Sphere, name, parent, at, new Vector3(size, size, size), color);

    private static void Shape(PrimitiveType type, string name, Transform parent, Vector3 at, Vector3 size, Color color)
    {
        GameObject go = GameObject.CreatePrimitive(type);
        go.name = name;
        // Only the figure's root takes part in contacts.
        if (go.GetComponent<Collider>() is { IsAlive: true } c) EngineObject.DestroyImmediate(c);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.transform.localScale = size;
        go.GetComponent<MeshRenderer>()!.material.color = color;
    }
}
