namespace Velto.Engine;

/// <summary>
/// An event of a UI control (a button's click). Listeners bound by the scene builders are
/// persistent and survive <see cref="RemoveAllListeners"/>, which drops only those added by code.
/// </summary>
public sealed class UIEvent
{
    private readonly ListenerList<Action> listeners = new();

    /// <summary>Listeners of both kinds.</summary>
    public int listenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.AddRuntime(listener);
    }

    /// <summary>Binds a listener the way a scene does: it stays when code removes all listeners.</summary>
    public void AddPersistentListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.AddPersistent(listener);
    }

    /// <summary>Removes every binding of this listener.</summary>
    public void RemoveListener(Action listener)
    {
        if (listener is not null) listeners.Remove(listener);
    }

    /// <summary>Removes the listeners added by code; persistent ones stay.</summary>
    public void RemoveAllListeners() => listeners.RemoveAllRuntime();

    /// <summary>Calls the persistent listeners, then the others, in the order they were added.</summary>
    public void Invoke()
    {
        Action[] first = listeners.persistent;
        Action[] then = listeners.runtime;
        for (int i = 0; i < first.Length; i++) first[i]();
        for (int i = 0; i < then.Length; i++) then[i]();
    }
}
