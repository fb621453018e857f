using System.Collections;

/// <summary>
/// Base of every long-lived manager: one instance per world, reached through <see cref="Instance"/>,
/// with a status the boot sequence waits on.
/// </summary>
public class Singleton<T> : Component where T : Singleton<T>
{
    public enum Status
    {
        wait = 0,
        ready = 1,
    }

    private static readonly WorldLocal<T> instance = new();

    public Status status;

    /// <summary>The one instance in the current world; asking a world that has none is a mistake said by name.</summary>
    public static T Instance
    {
        get => instance.Value ?? throw new InvalidOperationException($"There is no {typeof(T).Name} in this world; check Exists first where it may be missing.");
        set => instance.Value = value;
    }

    /// <summary>True when an instance exists in the current world.</summary>
    public static bool Exists => instance.Value is not null;

    public override void Awake()
    {
        if (instance.Value is null)
        {
            Instance = FindObjectOfType<T>()!;
        }
        else if (!ReferenceEquals(instance.Value, this))
        {
            Destroy(gameObject);
        }
        DontDestroyOnLoad(gameObject);
    }

    public virtual IEnumerator WaitInit(Action? _initAction)
    {
        _initAction?.Invoke();
        while (status == Status.wait) yield return null;
        yield return new WaitForSeconds(0.1f);
    }

    public virtual IEnumerator WaitUntilBoolCheck(bool _boolToCheck)
    {
        // The value is taken once; a false value keeps the caller waiting for good.
        while (!_boolToCheck) yield return null;
        yield return new WaitForSeconds(0.1f);
    }

    public void Log(string _message)
    {
        string owner = instance.Value is { } i ? i.gameObject.name : gameObject.name;
        Debug.Log($"<color=white>[{owner}]</color> ---> {_message}");
    }

    public void SetStatus(Status _status)
    {
        status = _status;
        Log("Status : " + _status);
    }

    public Status GetStatus() => status;
}

/// <summary>
/// Finds the managers of other subsystems that the framework calls when they are in the scene
/// (ads, analytics, remote values, haptics, social start-up). Each one implements its seam
/// interface; while none is present the caller simply goes on without it.
/// </summary>
internal static class OptionalManagers
{
    /// <summary>The first live component implementing <typeparamref name="T"/>, active or not; null when there is none.</summary>
    public static T? Find<T>() where T : class => EngineObject.FindObjectOfType<T>(includeInactive: true);
}
