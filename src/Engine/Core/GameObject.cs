/*
 * Gives a scene object its name, tag, transform and component list, and answers component lookups
 * on the object, its descendants and its ancestors. Construction binds the object to the world
 * current on the thread, places the transform first in the component list and registers the object
 * as a root. AddComponent then attaches, lists and registers each component, and that registration
 * is where hooks may run. The activity, build and destruction flags are stored here but changed by
 * World, so SetActive and the static finders just forward to it.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velto.Engine;

/// <summary>A scene object: a transform, a list of components and an active flag.</summary>
public sealed class GameObject : EngineObject
{
    /// <summary>
    /// Index 0 holds the transform; World.ReplaceTransform writes to that index, so nothing may be
    /// inserted before it.
    /// </summary>
    internal readonly List<Component> components = new(4);
    internal readonly World world;
    /// <summary>
    /// The object's own switch, kept even while an ancestor is off.
    /// </summary>
    internal bool activeSelfFlag = true;
    /// <summary>
    /// Cached result of the object's own switch combined with those of its ancestors. World
    /// refreshes it when a switch or a parent changes.
    /// </summary>
    internal bool activeInHierarchyFlag = true;
    /// <summary>
    /// World.LoadScene reads this on root objects, so a mark on a child does not keep its tree.
    /// </summary>
    internal bool dontDestroyOnLoad;
    /// <summary>
    /// Set on objects created during a build, until World.FlushBatch clears it; meanwhile
    /// RegisterComponent runs no hooks for them.
    /// </summary>
    internal bool pendingHooks;
    /// <summary>
    /// Keeps repeated Destroy calls from queueing the object twice.
    /// </summary>
    internal bool destroyRequested;
    private string objectName;

    public GameObject() : this("New Game Object") { }

    /// <summary>
    /// Needs a current world on this thread, otherwise World.Current throws. The transform goes
    /// into the list directly, without World.RegisterComponent, so world-wide component searches do
    /// not return it.
    /// </summary>
    public GameObject(string name)
    {
        world = World.Current;
        objectName = name ?? "";
        var t = new Transform();
        t.Attach(this);
        components.Add(t);
        transform = t;
        world.RegisterObject(this);
    }

    /// <summary>
    /// Components are added in argument order. On an active object outside a build, each Awake runs
    /// before the next component exists, so it cannot find the later ones.
    /// </summary>
    public GameObject(string name, params Type[] componentTypes) : this(name)
    {
        foreach (Type type in componentTypes) AddComponent(type);
    }

    public override string name { get => objectName; set => objectName = value ?? ""; }

    public string tag { get; set; } = "Untagged";

    public int layer { get; set; }

    public Transform transform { get; internal set; }

    public bool activeSelf => activeSelfFlag;

    /// <summary>
    /// Destroyed objects report false whatever their flag holds.
    /// </summary>
    public bool activeInHierarchy => activeInHierarchyFlag && !destroyed;

    public GameObject gameObject => this;

    public World World => world;

    public bool CompareTag(string value) => tag == value;

    public void SetActive(bool value) => world.SetActive(this, value);

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "A component type keeps its parameterless constructor: Component asks for it on every type derived from it.")]
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type.Name} is not a component", nameof(type));
        // An object has exactly one transform, so a request for one never adds a second. If the
        // present transform already is of the wanted type or derives from it, it is returned;
        // otherwise a new one takes its place.
        if (typeof(Transform).IsAssignableFrom(type))
        {
            if (type.IsInstanceOfType(transform)) return transform;
            return World.ReplaceTransform(this, (Transform)Activator.CreateInstance(type)!);
        }
        var c = (Component)Activator.CreateInstance(type)!;
        // Attaching and listing come before registering, because RegisterComponent reads
        // c.gameObject and may run Awake at once, and Awake may look up components on this object.
        c.Attach(this);
        components.Add(c);
        world.RegisterComponent(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        List<Component> list = components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i].destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (Component c in components)
            if (type.IsInstanceOfType(c) && !c.destroyed) return c;
        return null;
    }

    /// <summary>
    /// On false the out value is null, although its type is not marked nullable.
    /// </summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var result = new List<T>();
        foreach (Component c in components)
            if (c is T t && !c.destroyed) result.Add(t);
        return result.ToArray();
    }

    public T? GetComponentInChildren<T>() where T : class => GetComponentInChildren<T>(false);

    /// <summary>
    /// Searches depth first, the object itself before its children. Without includeInactive, an
    /// inactive object ends the search of its whole subtree.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        T? own = GetComponent<T>();
        if (own is not null) return own;
        foreach (Transform child in transform.children)
        {
            T? found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>() where T : class => GetComponentsInChildren<T>(false);

    public T[] GetComponentsInChildren<T>(bool includeInactive) where T : class
    {
        var result = new List<T>();
        CollectInChildren(this, includeInactive, result);
        return result.ToArray();
    }

    /// <summary>
    /// Adds matches parent before child, passing one list down the recursion so that only the
    /// caller builds an array.
    /// </summary>
    private static void CollectInChildren<T>(GameObject go, bool includeInactive, List<T> result) where T : class
    {
        if (!includeInactive && !go.activeInHierarchy) return;
        foreach (Component c in go.components)
            if (c is T t && !c.destroyed) result.Add(t);
        foreach (Transform child in go.transform.children)
            CollectInChildren(child.gameObject, includeInactive, result);
    }

    /// <summary>
    /// Starts with this object and climbs to the root. Inactive objects are searched too.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            T? c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>The first active object with this name in the world.</summary>
    public static GameObject? Find(string name) => World.Current.FindByName(name);

    public static GameObject? FindWithTag(string tag) => World.Current.FindByTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.FindAllByTag(tag);

    /// <summary>Makes a simple shape with a renderer and, except for quads, a collider.</summary>
    public static GameObject CreatePrimitive(PrimitiveType type)
    {
        var go = new GameObject(type.ToString());
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh.Primitive(type);
        // Planes get no collider either, and each shape without a case of its own gets a box.
        switch (type)
        {
            case PrimitiveType.Sphere: go.AddComponent<SphereCollider>(); break;
            case PrimitiveType.Quad: case PrimitiveType.Plane: break;
            default: go.AddComponent<BoxCollider>(); break;
        }
        return go;
    }
}
