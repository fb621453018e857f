/*
 * Passes one value to two groups of listeners, persistent ones first, through a ListenerList that
 * replaces its arrays instead of changing them.
 */
namespace Velto.Engine;

/// <summary>A UI event with one argument (an input field's text); see <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T>
{
    private readonly ListenerList<Action<T>> listeners = new();

    public int listenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.AddRuntime(listener);
    }

    public void AddPersistentListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.AddPersistent(listener);
    }

    public void RemoveListener(Action<T> listener)
    {
        if (listener is not null) listeners.Remove(listener);
    }

    public void RemoveAllListeners() => listeners.RemoveAllRuntime();

    public void Invoke(T value)
    {
        // Both arrays are taken before the first call, so a listener that adds or removes another
        // affects only later calls of Invoke. An exception from one listener skips the rest.
        Action<T>[] first = listeners.persistent;
        Action<T>[] then = listeners.runtime;
        for (int i = 0; i < first.Length; i++) first[i](value);
        for (int i = 0; i < then.Length; i++) then[i](value);
    }
}
