namespace Velto.Engine;

/// <summary>
/// The listeners of one UI event. Arrays are replaced, never changed in place, so an Invoke that is
/// running keeps the listeners it started with: adding or removing during it takes effect next time.
/// </summary>
internal sealed class ListenerList<TDelegate> where TDelegate : Delegate
{
    public TDelegate[] persistent = [];
    public TDelegate[] runtime = [];

    public int Count => persistent.Length + runtime.Length;

    public void AddRuntime(TDelegate listener) => runtime = Append(runtime, listener);

    public void AddPersistent(TDelegate listener) => persistent = Append(persistent, listener);

    public void Remove(TDelegate listener)
    {
        runtime = Without(runtime, listener);
        persistent = Without(persistent, listener);
    }

    public void RemoveAllRuntime() => runtime = [];

    private static TDelegate[] Append(TDelegate[] list, TDelegate item)
    {
        var next = new TDelegate[list.Length + 1];
        Array.Copy(list, next, list.Length);
        next[^1] = item;
        return next;
    }

    private static TDelegate[] Without(TDelegate[] list, TDelegate item)
    {
        int keep = 0;
        foreach (TDelegate d in list)
            if (!d.Equals(item)) keep++;
        if (keep == list.Length) return list;
        var next = new TDelegate[keep];
        int j = 0;
        foreach (TDelegate d in list)
            if (!d.Equals(item)) next[j++] = d;
        return next;
    }
}
