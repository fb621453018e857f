namespace Velto.Engine;

/// <summary>
/// Base of everything that lives in a world. A destroyed object compares equal to null and
/// converts to false, so game code can test scene references the way it tests null.
/// </summary>
public abstract class EngineObject
{
    internal bool destroyed;

    public abstract string name { get; set; }

    /// <summary>False once the object has been removed from its world.</summary>
    public bool IsAlive => !destroyed;

    public static implicit operator bool(EngineObject? o) => o is not null && !o.destroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || a.destroyed;
        bool bNull = b is null || b.destroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && destroyed;
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
    public override string ToString() => name;

    /// <summary>Removes the object at the end of the frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.destroyed) return;
        World.Current.RequestDestroy(obj);
    }

    /// <summary>Removes the object after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? obj, float delay)
    {
        if (obj is null || obj.destroyed) return;
        if (delay <= 0f) World.Current.RequestDestroy(obj);
        else World.Current.RequestDestroyLater(obj, delay);
    }

    /// <summary>Removes the object now, running its disable and destroy steps.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.destroyed) return;
        World.Current.DestroyNow(obj);
    }

    public static GameObject Instantiate(Template template) => World.Current.Instantiate(template, null, null, null, false);

    public static GameObject Instantiate(Template template, Transform? parent) =>
        World.Current.Instantiate(template, null, null, parent, false);

    public static GameObject Instantiate(Template template, Transform? parent, bool instantiateInWorldSpace) =>
        World.Current.Instantiate(template, null, null, parent, instantiateInWorldSpace);

    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation) =>
        World.Current.Instantiate(template, position, rotation, null, true);

    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent) =>
        World.Current.Instantiate(template, position, rotation, parent, true);

    /// <summary>Builds a template and returns the component of type T on its root.</summary>
    public static T Instantiate<T>(Template template, Transform? parent) where T : Component =>
        Instantiate(template, parent).GetComponent<T>() ?? throw new InvalidOperationException($"Template '{template.name}' has no {typeof(T).Name} on its root");

    public static T? FindObjectOfType<T>() where T : class => World.Current.FindObjectOfType<T>(false);
    public static T? FindObjectOfType<T>(bool includeInactive) where T : class => World.Current.FindObjectOfType<T>(includeInactive);
    public static T[] FindObjectsOfType<T>() where T : class => World.Current.FindObjectsOfType<T>(false);
    public static T[] FindObjectsOfType<T>(bool includeInactive) where T : class => World.Current.FindObjectsOfType<T>(includeInactive);

    /// <summary>Keeps the object's root when another scene is loaded.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        GameObject? go = obj switch { GameObject g => g, Component c => c.gameObject, _ => null };
        if (go is null) return;
        go.transform.root.gameObject.dontDestroyOnLoad = true;
    }
}
