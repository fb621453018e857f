namespace Velto.Game.Tests.art;

/// <summary>Small helpers for looking at built models without drawing them.</summary>
internal static class ArtTestKit
{
    /// <summary>The eight roster people: both genders, every skin colour and every hair colour.</summary>
    public static Person Person(int index)
    {
        var p = new Person { personIndex = index, displayName = "P" + index };
        p.Features.gender = index % 2 == 0 ? GenderEnum.Female : GenderEnum.Male;
        p.Features.skinColor = (SkinColorEnum)(1 + index % 3);
        p.Features.hairColor = (HairColorEnum)(1 + index % 5);
        return p;
    }

    public static IEnumerable<MeshRenderer> Renderers(GameObject root) => root.GetComponentsInChildren<MeshRenderer>(true);

    /// <summary>World-space box around every active opaque renderer, from the exact extent of each primitive's shape.</summary>
    public static (Vector3 min, Vector3 max) Bounds(GameObject root)
    {
        var min = new Vector3(float.MaxValue, float.MaxValue, float.MaxValue);
        var max = new Vector3(float.MinValue, float.MinValue, float.MinValue);
        foreach (MeshRenderer r in Renderers(root))
        {
            // The see-through shadow on the ground is no part of the body.
            if (!r.gameObject.activeInHierarchy || r.sharedMaterial.color.a < 0.999f) continue;
            Vector3 e = Extent(r);
            Vector3 c = r.transform.position;
            min = Vector3.Min(min, c - e);
            max = Vector3.Max(max, c + e);
        }
        return (min, max);
    }

    // Half-size along each world axis: round shapes by their ellipsoid, straight ones by their box.
    private static Vector3 Extent(MeshRenderer r)
    {
        Transform t = r.transform;
        Vector3 ax = t.TransformVector(Vector3.right), ay = t.TransformVector(Vector3.up), az = t.TransformVector(Vector3.forward);
        return new Vector3(Along(r, ax.x, ay.x, az.x), Along(r, ax.y, ay.y, az.y), Along(r, ax.z, ay.z, az.z));
    }

    private static float Along(MeshRenderer r, float x, float y, float z)
    {
        float round = 0.5f * MathF.Sqrt(x * x + y * y + z * z);
        return r.mesh?.primitive switch
        {
            PrimitiveType.Sphere => round,
            PrimitiveType.Capsule => MathF.Abs(y) * 0.5f + round,
            PrimitiveType.Cylinder => MathF.Abs(y) + 0.5f * MathF.Sqrt(x * x + z * z),
            _ => 0.5f * (MathF.Abs(x) + MathF.Abs(y) + MathF.Abs(z)),
        };
    }

    /// <summary>Lowest point of the spheres only (feet are spheres, so this is exact for them).</summary>
    public static float LowestSphere(GameObject root)
    {
        float low = float.MaxValue;
        foreach (MeshRenderer r in Renderers(root))
        {
            if (r.mesh?.primitive != PrimitiveType.Sphere) continue;
            low = MathF.Min(low, r.transform.position.y - r.transform.lossyScale.y * 0.5f);
        }
        return low;
    }

    public static IEnumerable<Transform> All(Transform t)
    {
        yield return t;
        for (int i = 0; i < t.childCount; i++)
            foreach (Transform c in All(t.GetChild(i))) yield return c;
    }
}
