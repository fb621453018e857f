/*
 * Runs one game: it keeps the objects and components, calls their hooks, advances them frame by
 * frame and removes them. Step makes the world current on its thread and StepFrame runs the stages
 * in a fixed order, with removals last. New components get Awake and OnEnable at once if their
 * object is active, or when the outermost build ends if the object was created in one; Start waits
 * for the next RunStarts. Destroyed components stay in the world's lists, flagged, until
 * CompactLists drops them at the end of a frame. Exceptions from hooks are caught, counted and
 * logged, and rethrown only if the options ask for it.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Velto.Engine;

/// <summary>
/// One running game: its objects, time, random generator, input, log and per-world state.
/// <see cref="Step"/> advances it by one frame.
/// </summary>
public sealed class World
{
    /// <summary>
    /// One value per thread, so worlds on different threads do not disturb each other.
    /// </summary>
    [ThreadStatic] private static World? current;

    /// <summary>
    /// Objects without a parent, in sibling order. RegisterObject, OnParentChanged, SetRootIndex
    /// and DestroyAll keep it in step with the hierarchy.
    /// </summary>
    internal readonly List<GameObject> roots = new();
    /// <summary>
    /// Registered components in creation order, without transforms; may contain destroyed ones
    /// until CompactLists, so searches test the flag.
    /// </summary>
    private readonly List<Component> allComponents = new();
    private readonly Stack<List<GameObject>> spareTreeLists = new();
    /// <summary>
    /// Holds just the components whose type overrides Update. It grows at any time but shrinks only
    /// in CompactLists, which lets RunUpdates walk it by index.
    /// </summary>
    private readonly List<Component> updateList = new();
    private readonly List<Component> lateUpdateList = new();
    /// <summary>
    /// Components that have been awoken but not started. One that is not live stays here across
    /// frames until it is.
    /// </summary>
    private List<Component> pendingStart = new();

    // The other half of the pending list while one is being started, so no frame allocates a batch.
    private List<Component> startBatch = new();
    /// <summary>
    /// Collects requests while destroyBatch is worked through; the two lists swap each round.
    /// </summary>
    private List<EngineObject> destroyQueue = new();
    private List<EngineObject> destroyBatch = new();
    /// <summary>
    /// One reusable list per nesting level, because an OnDestroy hook may destroy another tree
    /// while the outer list is being walked.
    /// </summary>
    private readonly List<List<GameObject>> destroyTrees = new();
    private int destroyDepth;
    /// <summary>
    /// The time is absolute game time, not the remaining delay.
    /// </summary>
    private readonly List<(EngineObject obj, double at)> delayedDestroys = new();
    private readonly List<GameObject> pendingBatch = new();
    private readonly Dictionary<string, Action> scenes = new(StringComparer.Ordinal);
    private readonly PostedWork posted;
    private readonly List<Action> frameEndWork = new();
    private readonly List<Action> frameEndBatch = new();
    /// <summary>
    /// Indexed by slot number and enlarged by SetLocal when a higher slot is written.
    /// </summary>
    private object?[] locals = new object?[64];
    private int buildDepth;
    private int componentCounter;
    /// <summary>
    /// Lets CompactLists skip its scans in frames where nothing was destroyed.
    /// </summary>
    private bool componentsRemoved;
    private int liveObjects;
    /// <summary>
    /// Created on first use and kept, so RunPosted allocates no delegate per frame.
    /// </summary>
    private Action<Exception>? reportPostFailure;

    public World() : this(new WorldOptions()) { }

    public World(WorldOptions options)
    {
        Options = options;
        posted = new PostedWork(options.AwaitBackgroundWork);
        Time = new WorldTime();
        Random = new EngineRandom(options.Seed);
        Input = new InputState();
        Log = new LogHub(options.EchoLogToConsole);
        Screen = new ScreenInfo(options.ScreenWidth, options.ScreenHeight);
        App = new AppInfo(options);
        // The fallback clock is built on Time, so Time has to be assigned before this.
        Clock = options.Clock ?? new SteppedClock(Time);
        Routines = new RoutineRunner(this);
        Invokes = new InvokeRunner(this);
        Triggers = new TriggerSystem(this);
        Tweens = new TweenEngine(this);
    }

    /// <summary>The world stepping on this thread (set by <see cref="Step"/> and <see cref="MakeCurrent"/>).</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is current on this thread; create one and call MakeCurrent()");

    public static World? CurrentOrNull => current;

    public WorldOptions Options { get; }
    public WorldTime Time { get; }
    public EngineRandom Random { get; }
    public InputState Input { get; }
    public LogHub Log { get; }
    public ScreenInfo Screen { get; }
    public AppInfo App { get; }
    public IWallClock Clock { get; set; }
    public RoutineRunner Routines { get; }
    public InvokeRunner Invokes { get; }
    public TriggerSystem Triggers { get; }
    public TweenEngine Tweens { get; }

    /// <summary>Exceptions thrown by game code during steps; each one is logged as an error.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>Number of objects alive in the world.</summary>
    public int LiveObjectCount => liveObjects;

    /// <summary>
    /// This is the live list, not a copy. Creating or destroying a root while enumerating it makes
    /// the enumerator throw, so copy it first, as LoadScene does.
    /// </summary>
    public IReadOnlyList<GameObject> RootObjects => roots;

    /// <summary>True while <see cref="Step"/> runs a frame.</summary>
    public bool IsStepping { get; private set; }

    /// <summary>Name of the scene loaded last.</summary>
    public string SceneName { get; private set; } = "";

    /// <summary>
    /// Stays in effect after the call; use Enter to get the previous world back afterwards.
    /// </summary>
    public void MakeCurrent() => current = this;

    /// <summary>Makes this world current until the returned scope is disposed.</summary>
    public Scope Enter()
    {
        World? previous = current;
        current = this;
        return new Scope(previous);
    }

    /// <summary>
    /// Restores the world that was current when Enter ran. As the current world is kept per thread,
    /// dispose the scope on the thread that entered it, and nested scopes in reverse order.
    /// </summary>
    public readonly struct Scope : IDisposable
    {
        private readonly World? previous;
        internal Scope(World? previous) => this.previous = previous;
        public void Dispose() => current = previous;
    }

    // ---- per-world statics -------------------------------------------------------------------

    internal T? GetLocal<T>(int slot)
    {
        // A slot beyond the array has never been written, so it reads as default without growing
        // the array.
        if (slot >= locals.Length) return default;
        object? v = locals[slot];
        // A destroyed object reads as missing, yet its reference stays in the slot until
        // overwritten.
        if (v is EngineObject eo && eo.destroyed) return default;
        return v is T t ? t : default;
    }

    internal void SetLocal<T>(int slot, T? value)
    {
        // At least doubles the array: with 64 slots, writing slot 64 gives 128, while writing slot
        // 200 gives 201.
        if (slot >= locals.Length) Array.Resize(ref locals, Math.Max(slot + 1, locals.Length * 2));
        locals[slot] = value;
    }

    // ---- the frame ---------------------------------------------------------------------------

    /// <summary>One frame: time, input, starts, triggers, updates, routines, tweens, late updates, removals.</summary>
    public void Step(float dt, InputFrame? input = null)
    {
        current = this;
        IsStepping = true;
        try
        {
            StepFrame(dt, input);
        }
        finally
        {
            // Cleared before the frame-end work runs, so an AtEndOfFrame call made by that work
            // executes at once instead of waiting for another frame. Being in the finally block,
            // both lines also run when the frame threw.
            IsStepping = false;
            RunFrameEnd();
        }
    }

    /// <summary>
    /// Runs work once when the current frame is over, after everything else in it (or at once
    /// when no frame is running): work that many changes in one frame share, done once.
    /// </summary>
    public void AtEndOfFrame(Action work)
    {
        if (!IsStepping)
        {
            work();
            return;
        }
        frameEndWork.Add(work);
    }

    private void RunFrameEnd()
    {
        if (frameEndWork.Count == 0) return;
        // Works on a copy, so the pending list is already empty and free to change while the work
        // runs.
        frameEndBatch.AddRange(frameEndWork);
        frameEndWork.Clear();
        try
        {
            foreach (Action work in frameEndBatch)
            {
                // A failing item is reported and the next one still runs, unless exceptions are
                // rethrown; then the rest of the batch is dropped by the finally block.
                try { work(); }
                catch (Exception e) { ReportException(e, null); }
            }
        }
        finally
        {
            frameEndBatch.Clear();
        }
    }

    private void StepFrame(float dt, InputFrame? input)
    {
        // A negative step counts as zero, so a frame cannot move time backwards.
        if (dt < 0f) dt = 0f;
        Time.Advance(dt);
        // When the world awaits background work, this fixes how many posted items RunPosted may
        // run. An item posted during this frame's updates then waits for the next step.
        posted.BeginStep();
        Input.BeginFrame(input);
        // Comes before the updates because RunUpdates skips components that have not started.
        RunStarts();
        Triggers.Step();
        RunUpdates(updateList, static c => c.Update());
        RunPosted();
        Routines.Step();
        Invokes.Step();
        Tweens.Step();
        RunUpdates(lateUpdateList, static c => c.LateUpdate());
        // Starts what this frame created. A component added during an Update has no LateUpdate
        // this frame, gets Start here if it is live, and has its first Update next frame.
        RunStarts();
        // Due delayed removals are moved into the queue first, so that the next call removes them
        // in this same frame.
        ProcessDelayedDestroys();
        ProcessDestroyQueue();
        // Must come after the passes over these lists, since it shifts their indices.
        CompactLists();
    }

    /// <summary>
    /// Queues work from any thread to run on the world's own thread during the next step, after
    /// the updates (how background tasks hand their results to the game).
    /// </summary>
    public void Post(Action action) => posted.Post(action);

    /// <summary>
    /// Background work started now will hand its result over with <see cref="PostPromised"/>. A
    /// world set to await its background work applies that result in the next step, waiting for it.
    /// </summary>
    public void PromisePost() => posted.Promise();

    /// <summary>Hands over the result of work announced with <see cref="PromisePost"/>; from any thread, exactly once.</summary>
    public void PostPromised(Action result) => posted.Keep(result);

    /// <summary>Work posted from other threads and not yet run.</summary>
    public int PendingPosts => posted.Count;

    private void RunPosted() => posted.Run(reportPostFailure ??= e => ReportException(e, null));

    private void RunStarts()
    {
        // A Start may create objects whose Start is due too; keep going until none are left.
        int guard = 0;
        // The limit of 64 rounds stops a chain in which every Start creates another component;
        // what is left waits for the next call.
        while (pendingStart.Count > 0 && guard++ < 64)
        {
            // Swaps the two lists so that components awoken by a Start go into pendingStart while
            // the batch is being walked.
            List<Component> batch = pendingStart;
            pendingStart = startBatch;
            startBatch = batch;
            pendingStart.Clear();
            for (int i = 0; i < batch.Count; i++)
            {
                Component c = batch[i];
                if (c.started || c.destroyed) continue;
                // Not live at the moment, so it goes back to wait and gets its Start in a later
                // pass.
                if (!c.IsLive) { pendingStart.Add(c); continue; }
                // Set before the hook, so a Start that throws is not tried again.
                c.started = true;
                Call(c, static x => x.Start());
            }
            batch.Clear();
            // Without this exit, components that are merely waiting to become live would keep the
            // loop turning until the guard ran out.
            if (AllWaiting()) break;
        }
    }

    private bool AllWaiting()
    {
        foreach (Component c in pendingStart)
            if (c.IsLive && !c.started) return false;
        return true;
    }

    private void RunUpdates(List<Component> list, Action<Component> step)
    {
        // The count is taken once, so components added during the pass are left for the next
        // frame. Those destroyed during it keep their place in the list and are skipped.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            Component c = list[i];
            if (!c.started || !c.IsLive) continue;
            try { step(c); }
            catch (Exception e) { ReportException(e, c); }
        }
    }

    /// <summary>
    /// Runs a single hook so that its failure is reported against the component and does not stop
    /// the caller, unless exceptions are rethrown.
    /// </summary>
    internal void Call(Component c, Action<Component> hook)
    {
        try { hook(c); }
        catch (Exception e) { ReportException(e, c); }
    }

    internal void ReportException(Exception e, EngineObject? context)
    {
        ErrorCount++;
        // The component and object are named only while the component is alive; otherwise the log
        // entry has no location.
        string where = context is Component c && c.IsAlive ? $" (in {c.GetType().Name} on '{c.gameObject.name}')" : "";
        Log.Write(LogLevel.Exception, $"{e.GetType().Name}: {e.Message}{where}\n{e.StackTrace}");
        // Counting and logging are done by now, so they happen in both modes. The throw leaves the
        // calling catch block and cuts short the pass that ran the hook.
        if (Options.RethrowExceptions) throw new GameCodeException(e.Message + where, e);
    }

    // ---- objects and components ---------------------------------------------------------------

    internal void RegisterObject(GameObject go)
    {
        // A new object has no parent yet; OnParentChanged takes it out of the roots once it gets
        // one.
        roots.Add(go);
        liveObjects++;
        if (buildDepth > 0)
        {
            go.pendingHooks = true;
            pendingBatch.Add(go);
        }
    }

    internal void RegisterComponent(Component c)
    {
        c.creationIndex = componentCounter++;
        allComponents.Add(c);
        // Only types that override a step enter its list, so the others cost nothing per frame.
        HookInfo info = HookInfo.For(c.GetType());
        if (info.update) updateList.Add(c);
        if (info.lateUpdate) lateUpdateList.Add(c);
        if (c is Collider col) Triggers.Add(col);
        GameObject go = c.gameObject;
        // The test is on the object, not on buildDepth: a component added during a build to an
        // older, active object still gets Awake at once, while one on an object of the build waits
        // for FlushBatch.
        if (go.pendingHooks) return;
        if (go.activeInHierarchy) AwakeAndEnable(c);
    }

    /// <summary>
    /// Brings a component up as far as its state allows: Awake once in its life, even if it is
    /// disabled, then OnEnable if it is enabled. Calling it again is harmless because both flags
    /// are checked.
    /// </summary>
    private void AwakeAndEnable(Component c)
    {
        if (!c.awoken)
        {
            // Set before the hook, so an Awake that switches its own object off and on does not
            // run a second time.
            c.awoken = true;
            pendingStart.Add(c);
            Call(c, static x => x.Awake());
        }
        // Checked afresh after Awake, which may have disabled or destroyed the component, switched
        // the object off, or already caused OnEnable through OnComponentEnabledChanged.
        if (c.enabledFlag && !c.enableCalled && !c.destroyed && c.gameObject.activeInHierarchy)
        {
            c.enableCalled = true;
            Call(c, static x => x.OnEnable());
        }
    }

    /// <summary>
    /// Moves the old transform's state over, then puts the replacement at index 0 of the component
    /// list. The old transform is flagged destroyed, so references still held to it compare equal
    /// to null; no OnDisable or OnDestroy is called for it here.
    /// </summary>
    internal static Transform ReplaceTransform(GameObject go, Transform replacement)
    {
        Transform old = go.transform;
        replacement.Attach(go);
        old.MoveStateTo(replacement);
        go.components[0] = replacement;
        go.transform = replacement;
        old.destroyed = true;
        return replacement;
    }

    /// <summary>
    /// Before Awake, or on an inactive object, only the component's own flag changes and
    /// AwakeAndEnable reads it later. The enableCalled flag makes OnEnable and OnDisable alternate,
    /// whatever the number of switches.
    /// </summary>
    internal void OnComponentEnabledChanged(Component c)
    {
        if (!c.awoken || c.destroyed || !c.gameObject.activeInHierarchy) return;
        if (c.enabledFlag && !c.enableCalled)
        {
            c.enableCalled = true;
            Call(c, static x => x.OnEnable());
        }
        else if (!c.enabledFlag && c.enableCalled)
        {
            c.enableCalled = false;
            Call(c, static x => x.OnDisable());
        }
    }

    internal void SetActive(GameObject go, bool value)
    {
        if (go.activeSelfFlag == value || go.destroyed) return;
        go.activeSelfFlag = value;
        RefreshActive(go);
    }

    /// <summary>
    /// Expects the new parent to be set already and the old one to be passed in. The root list
    /// changes only when the object gains its first parent or loses its last; one that becomes a
    /// root goes to the end.
    /// </summary>
    internal void OnParentChanged(GameObject go, Transform? oldParent)
    {
        bool isRoot = go.transform.parent is null;
        if (isRoot && oldParent is not null) roots.Add(go);
        else if (!isRoot && oldParent is null) roots.Remove(go);
        RefreshActive(go);
    }

    private void RefreshActive(GameObject go)
    {
        Transform? p = go.transform.parent;
        // Looking at the parent alone is enough, as its flag already covers its own ancestors.
        // Switching on a child under an inactive parent gives true && false, so no hook runs; when
        // the parent comes on, SetTreeActive finds the child's own switch set.
        bool now = go.activeSelfFlag && (p is null || p.gameObject.activeInHierarchyFlag);
        if (now == go.activeInHierarchyFlag) return;
        if (now) Activate(go);
        else Deactivate(go);
    }

    private void Activate(GameObject go)
    {
        // Flags first for the whole tree, then hooks depth first, so a hook sees a consistent tree.
        List<GameObject> changed = RentTreeList();
        SetTreeActive(go, true, changed);
        // During a build only the flags change here; FlushBatch runs the hooks of the objects
        // created in it.
        if (buildDepth > 0)
        {
            ReturnTreeList(changed);
            return;
        }
        foreach (GameObject g in changed)
        {
            if (g.pendingHooks) continue;
            // Walked by index because a hook may add components to this object, which would break
            // an enumerator.
            for (int i = 0; i < g.components.Count; i++)
            {
                Component c = g.components[i];
                // An earlier hook may have destroyed this component or switched the object off
                // again.
                if (!c.destroyed && g.activeInHierarchyFlag) AwakeAndEnable(c);
            }
        }
        ReturnTreeList(changed);
    }

    // Hooks may switch other trees on or off while a list is in use, so each switch rents its own;
    // reused lists keep switching a pooled track piece free of garbage.
    private List<GameObject> RentTreeList() => spareTreeLists.Count > 0 ? spareTreeLists.Pop() : new List<GameObject>();

    private void ReturnTreeList(List<GameObject> list)
    {
        list.Clear();
        spareTreeLists.Push(list);
    }

    private void Deactivate(GameObject go)
    {
        List<GameObject> changed = RentTreeList();
        CollectActive(go, changed);
        foreach (GameObject g in changed)
        {
            // Routines stop before the OnDisable hooks of the same object run.
            Routines.StopAllOn(g);
            for (int i = 0; i < g.components.Count; i++)
            {
                Component c = g.components[i];
                if (c.enableCalled)
                {
                    // Cleared before the hook, so a switch made inside OnDisable cannot call it
                    // twice.
                    c.enableCalled = false;
                    Call(c, static x => x.OnDisable());
                }
            }
        }
        // Done after the hooks, so during OnDisable the objects of the tree still count as active
        // in the hierarchy.
        foreach (GameObject g in changed) g.activeInHierarchyFlag = false;
        ReturnTreeList(changed);
    }

    /// <summary>
    /// Sets the cached flags downwards and records the changed objects, parents before children. An
    /// object whose own switch is off ends the descent, so everything below it stays inactive.
    /// </summary>
    private static void SetTreeActive(GameObject go, bool parentActive, List<GameObject> changed)
    {
        bool now = parentActive && go.activeSelfFlag;
        if (now != go.activeInHierarchyFlag)
        {
            go.activeInHierarchyFlag = now;
            changed.Add(go);
        }
        if (!now) return;
        foreach (Transform child in go.transform.children) SetTreeActive(child.gameObject, true, changed);
    }

    /// <summary>
    /// Stops at an inactive object, since nothing below one can be active.
    /// </summary>
    private static void CollectActive(GameObject go, List<GameObject> result)
    {
        if (!go.activeInHierarchyFlag) return;
        result.Add(go);
        foreach (Transform child in go.transform.children) CollectActive(child.gameObject, result);
    }

    // ---- templates ---------------------------------------------------------------------------

    internal GameObject Instantiate(Template template, Vector3? position, Quaternion? rotation, Transform? parent, bool worldSpace)
    {
        MakeCurrent();
        // Holds back Awake and OnEnable until the finally block, so they see the finished tree
        // with its parent, pose and final name. Inside an outer build they wait for that one to
        // end.
        BeginBuild();
        GameObject root;
        try
        {
            root = new GameObject(template.name);
            template.Build(root);
            // The builder sees the plain template name; afterwards a template named Coin yields an
            // object named Coin(Clone).
            root.name = template.name + "(Clone)";
            // The parent comes first, so that the position and rotation are set with it in place
            // and the reparenting cannot alter them.
            if (parent is not null) root.transform.SetParent(parent, worldSpace);
            if (position is { } p) root.transform.position = p;
            if (rotation is { } r) root.transform.rotation = r;
        }
        finally
        {
            // Keeps the build depth balanced when the builder throws; the objects it had created
            // stay in the world and get their hooks.
            EndBuild();
        }
        return root;
    }

    /// <summary>Objects created until <see cref="EndBuild"/> get their hooks only when the build ends.</summary>
    public void BeginBuild() => buildDepth++;

    public void EndBuild()
    {
        // An EndBuild without a matching BeginBuild does nothing. With two builds open, the first
        // call lowers the depth from 2 to 1 and returns, and the second reaches 0 and flushes.
        if (buildDepth == 0) return;
        if (--buildDepth > 0) return;
        FlushBatch();
    }

    private void FlushBatch()
    {
        while (pendingBatch.Count > 0)
        {
            GameObject[] batch = pendingBatch.ToArray();
            pendingBatch.Clear();
            var inBatch = new HashSet<GameObject>(batch);
            var ordered = new List<GameObject>(batch.Length);
            foreach (GameObject g in batch)
            {
                Transform? p = g.transform.parent;
                // Starts a walk only at the tops of the new trees, which puts parents ahead of
                // children whatever the creation order. If B was made first and then placed under
                // A, the order is still A, B.
                if (p is null || !inBatch.Contains(p.gameObject)) Walk(g, inBatch, ordered);
            }
            // Cleared for the whole batch before the first hook, so a component that a hook adds
            // to any of these objects is handled by RegisterComponent instead of being left out.
            foreach (GameObject g in ordered) g.pendingHooks = false;
            foreach (GameObject g in ordered)
            {
                // An earlier hook may have destroyed the object. An inactive one gets its Awake
                // from Activate, once it is switched on.
                if (g.destroyed || !g.activeInHierarchy) continue;
                for (int i = 0; i < g.components.Count; i++)
                {
                    Component c = g.components[i];
                    if (!c.destroyed && g.activeInHierarchy) AwakeAndEnable(c);
                }
            }
        }
    }

    /// <summary>
    /// Children outside the batch are passed over; a batch object below such a child has a parent
    /// outside the batch and so begins a walk of its own.
    /// </summary>
    private static void Walk(GameObject g, HashSet<GameObject> inBatch, List<GameObject> ordered)
    {
        ordered.Add(g);
        foreach (Transform child in g.transform.children)
            if (inBatch.Contains(child.gameObject)) Walk(child.gameObject, inBatch, ordered);
    }

    // ---- scenes ------------------------------------------------------------------------------

    /// <summary>Registers a scene by name; its builder creates the scene's objects.</summary>
    public void RegisterScene(string name, Action build) => scenes[name] = build;

    public bool HasScene(string name) => scenes.ContainsKey(name);

    /// <summary>Removes every object not kept across loads, then builds the named scene.</summary>
    public void LoadScene(string name)
    {
        if (!scenes.TryGetValue(name, out Action? build)) throw new ArgumentException($"No scene named '{name}'", nameof(name));
        LoadScene(name, build);
    }

    /// <summary>
    /// Takes any builder, registered or not. The old objects are destroyed immediately, so their
    /// OnDestroy hooks finish before SceneName changes and the new scene is built.
    /// </summary>
    public void LoadScene(string name, Action build)
    {
        MakeCurrent();
        // Iterates over a copy because DestroyNow removes entries from the roots.
        foreach (GameObject root in roots.ToArray())
            if (!root.dontDestroyOnLoad) DestroyNow(root);
        SceneName = name;
        // The whole scene is one build, so an Awake can find every object the builder made, in
        // whatever order it made them.
        BeginBuild();
        try { build(); }
        finally { EndBuild(); }
    }

    // ---- finding -----------------------------------------------------------------------------

    internal T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        // Creation order decides, so the oldest match wins.
        foreach (Component c in allComponents)
            if (c is T t && !c.destroyed && (includeInactive || c.gameObject.activeInHierarchy)) return t;
        return null;
    }

    internal T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var result = new List<T>();
        foreach (Component c in allComponents)
            if (c is T t && !c.destroyed && (includeInactive || c.gameObject.activeInHierarchy)) result.Add(t);
        return result.ToArray();
    }

    internal GameObject? FindByName(string name)
    {
        if (name.Contains('/'))
        {
            // Splits at the first slash only: Car/Body/Wheel looks for a root named Car and passes
            // Body/Wheel to its Transform.Find. Roots sharing that name are tried in turn.
            string[] parts = name.Split('/', 2);
            foreach (GameObject r in roots)
                if (r.name == parts[0] && r.activeInHierarchy)
                {
                    Transform? t = r.transform.Find(parts[1]);
                    if (t is not null && t.gameObject.activeInHierarchy) return t.gameObject;
                }
            return null;
        }
        foreach (GameObject r in roots)
        {
            GameObject? found = FindInTree(r, g => g.name == name);
            if (found is not null) return found;
        }
        return null;
    }

    internal GameObject? FindByTag(string tag)
    {
        foreach (GameObject r in roots)
        {
            GameObject? found = FindInTree(r, g => g.tag == tag);
            if (found is not null) return found;
        }
        return null;
    }

    internal GameObject[] FindAllByTag(string tag)
    {
        var result = new List<GameObject>();
        foreach (GameObject r in roots) CollectTree(r, g => g.tag == tag, result);
        return result.ToArray();
    }

    /// <summary>
    /// Depth first, parent before children. An inactive object hides its whole subtree, even from
    /// an exact match.
    /// </summary>
    private static GameObject? FindInTree(GameObject g, Func<GameObject, bool> match)
    {
        if (!g.activeInHierarchy) return null;
        if (match(g)) return g;
        foreach (Transform c in g.transform.children)
        {
            GameObject? f = FindInTree(c.gameObject, match);
            if (f is not null) return f;
        }
        return null;
    }

    private static void CollectTree(GameObject g, Func<GameObject, bool> match, List<GameObject> result)
    {
        if (!g.activeInHierarchy) return;
        if (match(g)) result.Add(g);
        foreach (Transform c in g.transform.children) CollectTree(c.gameObject, match, result);
    }

    internal int RootIndex(GameObject go) => roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        // Removed first, so the index counts positions without the object itself: with three
        // roots, index 10 is clamped to 2, the last place. The object has to be a root already, as
        // Insert adds it regardless.
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    // ---- destruction -------------------------------------------------------------------------

    internal void RequestDestroy(EngineObject obj)
    {
        switch (obj)
        {
            case GameObject go when !go.destroyRequested:
                go.destroyRequested = true;
                destroyQueue.Add(go);
                break;
            // Destroying a transform means destroying its object. This case must stand before the
            // Component one, which would match a transform too.
            case Transform t:
                RequestDestroy(t.gameObject);
                break;
            case Component c when !c.destroyRequested:
                c.destroyRequested = true;
                destroyQueue.Add(c);
                break;
        }
    }

    internal void RequestDestroyLater(EngineObject obj, float delay) => delayedDestroys.Add((obj, Time.timeAsDouble + delay));

    private void ProcessDelayedDestroys()
    {
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            // The small tolerance absorbs rounding in summed frame times: an entry due at 0.3 is
            // taken when the clock shows 0.2999999.
            if (delayedDestroys[i].at > Time.timeAsDouble + 1e-6) continue;
            EngineObject o = delayedDestroys[i].obj;
            delayedDestroys.RemoveAt(i);
            if (!o.destroyed) RequestDestroy(o);
        }
    }

    private void ProcessDestroyQueue()
    {
        int guard = 0;
        // Each round takes the requests made by the OnDestroy hooks of the round before. After 16
        // rounds the rest stays queued for the next frame.
        while (destroyQueue.Count > 0 && guard++ < 16)
        {
            // Destroys asked for by OnDestroy go into the other list, for the next round.
            (destroyBatch, destroyQueue) = (destroyQueue, destroyBatch);
            try
            {
                // An object removed along with an earlier entry, such as a child after its parent,
                // is already flagged and DestroyNow returns at once.
                foreach (EngineObject o in destroyBatch) DestroyNow(o);
            }
            finally
            {
                destroyBatch.Clear();
            }
        }
    }

    internal void DestroyNow(EngineObject obj)
    {
        if (obj.destroyed) return;
        if (obj is GameObject go) DestroyTree(go);
        else if (obj is Transform t) DestroyTree(t.gameObject);
        else if (obj is Component c) DestroyComponent(c);
    }

    private void DestroyTree(GameObject go)
    {
        if (destroyDepth == destroyTrees.Count) destroyTrees.Add(new List<GameObject>());
        // The outermost destruction uses list 0; one started by a hook inside it uses list 1, and
        // so on. The finally block gives the level back even when a hook's exception is rethrown.
        List<GameObject> tree = destroyTrees[destroyDepth++];
        try
        {
            CollectAll(go, tree);
            DestroyAll(go, tree);
        }
        finally
        {
            tree.Clear();
            destroyDepth--;
        }
    }

    private void DestroyAll(GameObject go, List<GameObject> tree)
    {
        // Works in phases over the whole tree: OnDisable everywhere, then OnDestroy, then
        // unlinking, then the flags. Hooks can therefore still use the other objects of the tree,
        // which are not yet marked destroyed.
        foreach (GameObject g in tree)
        {
            Routines.StopAllOn(g);
            foreach (Component c in g.components)
            {
                if (c.enableCalled)
                {
                    c.enableCalled = false;
                    Call(c, static x => x.OnDisable());
                }
            }
        }
        // A component that never had Awake, for instance on an object that was never active, gets
        // no OnDestroy.
        foreach (GameObject g in tree)
            foreach (Component c in g.components)
                if (c.awoken && !c.destroyed) Call(c, static x => x.OnDestroy());
        // Only the top of the tree is unlinked; the links inside it are left as they are.
        Transform? p = go.transform.parent;
        p?.children.Remove(go.transform);
        if (p is null) roots.Remove(go);
        foreach (GameObject g in tree)
        {
            foreach (Component c in g.components)
            {
                c.destroyed = true;
                Invokes.Cancel(c, null);
            }
            g.destroyed = true;
            g.activeInHierarchyFlag = false;
            liveObjects--;
        }
        componentsRemoved = true;
    }

    /// <summary>
    /// Unlike CollectActive this includes inactive objects, as they must be destroyed with the
    /// rest.
    /// </summary>
    private static void CollectAll(GameObject go, List<GameObject> result)
    {
        result.Add(go);
        foreach (Transform c in go.transform.children) CollectAll(c.gameObject, result);
    }

    private void DestroyComponent(Component c)
    {
        // An object cannot exist without its transform, so removing that removes the object and
        // its children.
        if (c is Transform) { DestroyTree(c.gameObject); return; }
        Routines.StopAll(c);
        Invokes.Cancel(c, null);
        if (c.enableCalled)
        {
            c.enableCalled = false;
            Call(c, static x => x.OnDisable());
        }
        if (c.awoken) Call(c, static x => x.OnDestroy());
        // Flagged after the hooks, so the component still counts as alive in its own OnDestroy.
        c.destroyed = true;
        // Leaves the object's list now, but the world's lists only in CompactLists, so a running
        // update pass keeps its indices.
        c.gameObject.components.Remove(c);
        componentsRemoved = true;
    }

    private void CompactLists()
    {
        // One scan per list covers all removals of the frame, however many there were.
        if (!componentsRemoved) return;
        componentsRemoved = false;
        allComponents.RemoveAll(static c => c.destroyed);
        updateList.RemoveAll(static c => c.destroyed);
        lateUpdateList.RemoveAll(static c => c.destroyed);
        pendingStart.RemoveAll(static c => c.destroyed);
        Triggers.RemoveDead();
    }

    /// <summary>Which lifecycle steps a component type overrides, so empty ones cost nothing per frame.</summary>
    private readonly struct HookInfo
    {
        // Shared by worlds on other threads; read far more often than written.
        private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, HookInfo> cache = new();
        public readonly bool update;
        public readonly bool lateUpdate;

        private HookInfo(bool update, bool lateUpdate) { this.update = update; this.lateUpdate = lateUpdate; }

        public static HookInfo For([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type type)
        {
            if (cache.TryGetValue(type, out HookInfo info)) return info;
            info = new HookInfo(Overrides(type, nameof(Component.Update)), Overrides(type, nameof(Component.LateUpdate)));
            // Two threads may both work out the same type; GetOrAdd keeps one entry, and both
            // results are equal.
            return cache.GetOrAdd(type, info);
        }

        private static bool Overrides([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type type, string method)
        {
            MethodInfo? m = type.GetMethod(method, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
            // Reflection reports the class that last defined the method. If A overrides Update and
            // B derives from A without doing so, B yields A, which is not Component, so B is
            // listed as well.
            return m is not null && m.DeclaringType != typeof(Component);
        }
    }
}
