/// <summary>
/// Builds the primitive pieces the art is made of. Pieces carry a renderer only: colliders and
/// triggers belong to the behaviour that needs them, and a model made of twenty parts should not
/// cost twenty physics bodies.
/// </summary>
internal static class ArtShapes
{
    // One mesh per primitive kind; the data never changes, so every model can point at it.
    private static readonly Mesh[] meshes = BuildMeshes();

    private static Mesh[] BuildMeshes()
    {
        var all = new Mesh[(int)PrimitiveType.Pyramid + 1];
        for (int i = 0; i < all.Length; i++) all[i] = Mesh.Primitive((PrimitiveType)i);
        return all;
    }

    public static Mesh MeshOf(PrimitiveType type) => meshes[(int)type];

    /// <summary>An empty pivot under <paramref name="parent"/>.</summary>
    public static Transform Pivot(Transform? parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        if (parent is { IsAlive: true }) go.layer = parent.gameObject.layer;
        return go.transform;
    }

    /// <summary>A visible primitive under <paramref name="parent"/>, sized by <paramref name="size"/> in world units of the parent.</summary>
    public static Transform Piece(Transform parent, string name, PrimitiveType type, Material material,
        Vector3 localPosition, Vector3 size, Vector3 euler = default)
        => Scaled(parent, name, type, material, localPosition, ScaleFor(type, size), euler);

    /// <summary>A visible primitive with a raw local scale (for pieces under a scaled parent).</summary>
    public static Transform Scaled(Transform parent, string name, PrimitiveType type, Material material,
        Vector3 localPosition, Vector3 localScale, Vector3 euler = default)
    {
        Transform t = Pivot(parent, name, localPosition);
        t.localScale = localScale;
        if (euler != Vector3.zero) t.localRotation = Quaternion.Euler(euler);
        var renderer = t.gameObject.AddComponent<MeshRenderer>();
        renderer.mesh = MeshOf(type);
        renderer.sharedMaterial = material;
        return t;
    }

    /// <summary>A rounded bar from <paramref name="a"/> to <paramref name="b"/> in the parent's xy plane (strokes of a sign).</summary>
    public static Transform Stroke(Transform parent, string name, Material material, Vector3 a, Vector3 b, float thickness, float depth)
    {
        Vector3 d = b - a;
        float angle = MathF.Atan2(d.y, d.x) * Mathf.Rad2Deg - 90f;
        var size = new Vector3(thickness, d.magnitude + thickness, depth);
        return Piece(parent, name, PrimitiveType.Capsule, material, (a + b) * 0.5f, size, new Vector3(0f, 0f, angle));
    }

    /// <summary>
    /// The scale that gives a primitive the wanted outer size: cylinders and capsules are two
    /// units tall at scale 1, everything else one unit.
    /// </summary>
    public static Vector3 ScaleFor(PrimitiveType type, Vector3 size) => type switch
    {
        PrimitiveType.Cylinder or PrimitiveType.Capsule => new Vector3(size.x, size.y * 0.5f, size.z),
        PrimitiveType.Plane => new Vector3(size.x * 0.1f, 1f, size.z * 0.1f),
        _ => size,
    };

    /// <summary>Puts an object and everything under it on a layer.</summary>
    public static void SetLayer(Transform t, int layer)
    {
        t.gameObject.layer = layer;
        for (int i = 0; i < t.childCount; i++) SetLayer(t.GetChild(i), layer);
    }

    public static Material Lit(string name, Color color) => new(name, color);

    public static Material Glow(string name, Color color, float emission) => new(name, color) { emission = emission };
}
