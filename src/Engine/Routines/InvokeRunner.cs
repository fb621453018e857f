/*
 * Keeps a list of pending calls, each bound to its component when Add resolves the method name.
 * Step gathers the entries whose time has come into a second list and runs them from there, so a
 * called method may itself add or cancel entries. The cancelled flag links the two lists: it stops
 * an entry already gathered and marks what is swept from the main list.
 */
using System.Reflection;

namespace Velto.Engine;

/// <summary>Calls methods by name after a delay of game time (Invoke, InvokeRepeating).</summary>
public sealed class InvokeRunner
{
    private const double Epsilon = 1e-6;
    private readonly World world;
    private readonly List<Entry> entries = new();
    private readonly List<Entry> due = new();

    private sealed class Entry
    {
        public required Component owner;
        public required string method;
        public required Action call;
        public double due;
        public float repeat;
        public bool cancelled;
    }

    internal InvokeRunner(World world) => this.world = world;

    internal void Add(Component owner, string methodName, float delay, float repeatRate)
    {
        // Searches from the owner's runtime type, where reflection does not return private methods
        // declared in a base class.
        MethodInfo? m = owner.GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (m is null)
        {
            world.Log.Write(LogLevel.Error, $"Invoke: {owner.GetType().Name} has no method '{methodName}' without parameters");
            return;
        }
        var call = (Action)Delegate.CreateDelegate(typeof(Action), owner, m);
        entries.Add(new Entry { owner = owner, method = methodName, call = call, due = world.Time.timeAsDouble + Math.Max(0f, delay), repeat = repeatRate });
    }

    internal void Cancel(Component owner, string? methodName)
    {
        // Flagged as well as removed, because Step may still hold the entry in its due list.
        foreach (Entry e in entries)
            if (ReferenceEquals(e.owner, owner) && (methodName is null || e.method == methodName)) e.cancelled = true;
        entries.RemoveAll(static e => e.cancelled);
    }

    internal bool IsInvoking(Component owner, string? methodName)
    {
        foreach (Entry e in entries)
            if (!e.cancelled && ReferenceEquals(e.owner, owner) && (methodName is null || e.method == methodName)) return true;
        return false;
    }

    internal void Step()
    {
        if (entries.Count == 0) return;
        CollectDue(world.Time.timeAsDouble);
        for (int i = 0; i < due.Count; i++)
        {
            Entry e = due[i];
            if (e.cancelled) continue;
            if (e.owner.destroyed) { e.cancelled = true; continue; }
            // Settled before the call, so inside its own method a one-shot no longer counts as
            // invoking. Repeats step from the planned time, so lateness does not add up: due at
            // 1.0 with repeat 0.5 and run at 1.02, the next is due at 1.5.
            if (e.repeat > 0f) e.due += e.repeat;
            else e.cancelled = true;
            try { e.call(); }
            catch (Exception ex) { world.ReportException(ex, e.owner); }
        }
        due.Clear();
        entries.RemoveAll(static e => e.cancelled);
    }

    // The calls due now, earliest first and in the order they were asked for when due together.
    // A waiting call is looked at every frame, so this reuses one list and sorts it in place.
    private void CollectDue(double now)
    {
        due.Clear();
        foreach (Entry e in entries)
        {
            if (e.cancelled || e.due > now + Epsilon) continue;
            // Moves back only past strictly later times, so equal ones keep list order: 2, 1, 1
            // becomes 1, 1, 2.
            int at = due.Count;
            while (at > 0 && due[at - 1].due > e.due) at--;
            due.Insert(at, e);
        }
    }
}
