using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Velto.Engine;

/// <summary>
/// Behaviour attached to a scene object. The engine calls the lifecycle steps:
/// Awake when the object joins the world, OnEnable each time it becomes live, Start before its
/// first Update, Update and LateUpdate every frame, OnDisable and OnDestroy on the way out.
/// Every component keeps its constructor and methods when the published game is trimmed: the
/// engine makes components by type and calls their hooks and Invoke targets by name.
/// </summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor | DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component : EngineObject
{
    internal bool awoken;
    internal bool started;
    internal bool enableCalled;
    internal bool enabledFlag = true;
    internal bool destroyRequested;
    internal int creationIndex;
    private GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException("Component is not attached");

    public Transform transform => gameObject.transform;

    public override string name { get => gameObject.name; set => gameObject.name = value; }

    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    public World World => gameObject.world;

    /// <summary>Turning a component off runs OnDisable and stops its Update; its routines go on.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (owner is not null) owner.world.OnComponentEnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => enabledFlag && owner is not null && owner.activeInHierarchy && !destroyed;

    internal bool IsLive => enabledFlag && awoken && !destroyed && owner is not null && owner.activeInHierarchyFlag && !owner.destroyed;

    internal void Attach(GameObject go) => owner = go;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnTriggerEnter(Collider other) { }
    public virtual void OnTriggerExit(Collider other) { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>() where T : class => gameObject.GetComponentInChildren<T>();
    public T? GetComponentInChildren<T>(bool includeInactive) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>() where T : class => gameObject.GetComponentsInChildren<T>();
    public T[] GetComponentsInChildren<T>(bool includeInactive) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public bool CompareTag(string value) => gameObject.tag == value;

    /// <summary>Runs the routine up to its first yield now, then once per frame as it asks.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null) World.Routines.Stop(routine);
    }

    public void StopCoroutine(IEnumerator? routine)
    {
        if (routine is not null) World.Routines.Stop(this, routine);
    }

    public void StopAllCoroutines() => World.Routines.StopAll(this);

    /// <summary>Calls the parameterless method of this name once, after a delay in game time.</summary>
    public void Invoke(string methodName, float time) => World.Invokes.Add(this, methodName, time, -1f);

    public void InvokeRepeating(string methodName, float time, float repeatRate) =>
        World.Invokes.Add(this, methodName, time, repeatRate);

    public void CancelInvoke() => World.Invokes.Cancel(this, null);

    public void CancelInvoke(string methodName) => World.Invokes.Cancel(this, methodName);

    public bool IsInvoking() => World.Invokes.IsInvoking(this, null);

    public bool IsInvoking(string methodName) => World.Invokes.IsInvoking(this, methodName);
}
