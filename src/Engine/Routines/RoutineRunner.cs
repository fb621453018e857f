/*
 * Drives coroutines kept in one list. Start runs a routine at once up to its first wait; after
 * that Step asks Ready whether the wait is over and, if so, lets Advance run it to the next one.
 * The wait itself is stored on the Coroutine, as a time, a polled instruction or another routine.
 * Setting isDone ends a routine, and Step sweeps finished ones out after its pass.
 */
using System.Collections;

namespace Velto.Engine;

/// <summary>Resumes the routines of a world once per frame, after the updates.</summary>
public sealed class RoutineRunner
{
    private const double Epsilon = 1e-6;
    private readonly World world;
    private readonly List<Coroutine> running = new();

    internal RoutineRunner(World world) => this.world = world;

    /// <summary>
    /// Can include routines that have finished but are not yet swept out by Step.
    /// </summary>
    public int Count => running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var co = new Coroutine(owner, routine);
        // A disabled component on an active object passes this test. A refused routine is returned
        // as done, so another routine that yields it carries on without waiting.
        if (!owner.isActiveAndEnabled && !owner.gameObject.activeInHierarchy)
        {
            world.Log.Write(LogLevel.Warning, $"Routine not started: '{owner.gameObject.name}' is inactive");
            co.isDone = true;
            return co;
        }
        running.Add(co);
        // Stamped before the first run so that a Step later in the same frame does not resume it
        // again.
        co.lastFrame = world.Time.frameCount;
        Advance(co);
        return co;
    }

    internal void Stop(Coroutine co)
    {
        co.isDone = true;
        running.Remove(co);
    }

    internal void Stop(Component owner, IEnumerator routine)
    {
        for (int i = running.Count - 1; i >= 0; i--)
            if (running[i].owner == owner && ReferenceEquals(running[i].root, routine)) Stop(running[i]);
    }

    internal void StopAll(Component owner)
    {
        for (int i = running.Count - 1; i >= 0; i--)
            if (ReferenceEquals(running[i].owner, owner)) { running[i].isDone = true; running.RemoveAt(i); }
    }

    internal void StopAllOn(GameObject go)
    {
        for (int i = running.Count - 1; i >= 0; i--)
        {
            Component o = running[i].owner;
            // Also drops routines of destroyed owners, whichever object they were on.
            if (o.destroyed || ReferenceEquals(o.gameObject, go)) { running[i].isDone = true; running.RemoveAt(i); }
        }
    }

    internal void Step()
    {
        int frame = world.Time.frameCount;
        // Routines started during the pass are appended beyond this count. The list can also
        // shrink when a routine stops others, hence the second bound in the loop.
        int count = running.Count;
        for (int i = 0; i < count && i < running.Count; i++)
        {
            Coroutine co = running[i];
            if (co.isDone || co.lastFrame == frame) continue;
            if (!Ready(co)) continue;
            co.lastFrame = frame;
            Advance(co);
        }
        running.RemoveAll(static c => c.isDone);
    }

    private bool Ready(Coroutine co)
    {
        if (co.waitingFor is not null)
        {
            if (!co.waitingFor.isDone) return false;
            co.waitingFor = null;
        }
        if (co.waitingOn is not null)
        {
            bool keep;
            try { keep = co.waitingOn.keepWaiting; }
            catch (Exception e) { world.ReportException(e, co.owner); Finish(co); return false; }
            if (keep) return false;
            co.waitingOn = null;
        }
        double now = co.realtimeWait ? world.Time.unscaledTimeAsDouble : world.Time.timeAsDouble;
        return now + Epsilon >= co.resumeAt;
    }

    private void Advance(Coroutine co)
    {
        // Clears the previous timed wait; left at 0, resumeAt lets the routine go on in the next
        // frame.
        co.resumeAt = 0;
        co.realtimeWait = false;
        while (co.stack.Count > 0)
        {
            IEnumerator top = co.stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                world.ReportException(e, co.owner);
                Finish(co);
                return;
            }
            // The routine may have been stopped from within its own MoveNext, so no new wait is
            // recorded.
            if (co.isDone) return;
            if (!more)
            {
                // The enumerator below continues in this same pass, so a nested routine's end
                // costs no extra frame.
                co.stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                case WaitForEndOfFrame:
                    return;
                case WaitForSeconds w:
                    // Yielding 2 seconds at time 10 sets 12, and Ready accepts the first frame at
                    // or within Epsilon of it.
                    co.resumeAt = world.Time.timeAsDouble + w.seconds;
                    return;
                case WaitForSecondsRealtime r:
                    co.resumeAt = world.Time.unscaledTimeAsDouble + r.seconds;
                    co.realtimeWait = true;
                    return;
                // Must stay ahead of the IEnumerator case, since this type implements IEnumerator
                // and would otherwise be pushed as a nested routine.
                case CustomYieldInstruction c:
                    if (!c.keepWaiting) continue;
                    co.waitingOn = c;
                    return;
                case Coroutine other:
                    if (other.isDone) continue;
                    co.waitingFor = other;
                    return;
                case IEnumerator nested:
                    co.stack.Push(nested);
                    continue;
                default:
                    return;
            }
        }
        Finish(co);
    }

    /// <summary>
    /// Leaves the routine in the running list, so that Step can call this in mid-loop without
    /// shifting the indexes.
    /// </summary>
    private static void Finish(Coroutine co)
    {
        co.isDone = true;
        co.stack.Clear();
    }
}
