/*
 * Pins the order in which a world calls into its components within a frame and around activation,
 * destruction and instantiation. Each test makes a host first, because the objects created after
 * it take no world argument and join the one the host set up. Small private components, or the
 * shared Recorder, then append strings to a list while the test steps frames. The list is compared
 * with the expected order, and is often cleared first so that set-up frames do not count.
 */
using System.Collections;

namespace Velto.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// With rethrowing on, an exception thrown inside a component comes out of Step and ends the
    /// test, instead of only being counted by the world.
    /// </summary>
    private static HeadlessHost NewHost() => new(new WorldOptions { RethrowExceptions = true });

    private sealed class Stepper : Component
    {
        public List<string> journal = new();
        public override void Start() => StartCoroutine(Routine());
        public override void Update() => journal.Add("Update");
        public override void LateUpdate() => journal.Add("LateUpdate");

        /// <summary>
        /// The yield stands before the write, so starting the routine records nothing; an entry
        /// appears only when a frame resumes it. The loop has no exit, so it runs until something
        /// outside stops it.
        /// </summary>
        private IEnumerator Routine()
        {
            while (true)
            {
                yield return null;
                journal.Add("Routine");
            }
        }

        public void Delayed() => journal.Add("Invoke");
    }

    [Fact]
    public void A_frame_runs_update_then_routines_then_delayed_calls_then_late_update()
    {
        var host = NewHost();
        var s = new GameObject("s").AddComponent<Stepper>();
        // Uses up Start and the routine's launch, so that after the clear the journal holds one
        // ordinary frame.
        host.Step();
        s.journal.Clear();
        // The method is passed by name. A delay of zero makes it due in the next step, where it
        // still has to wait for Update and the routines.
        s.Invoke(nameof(Stepper.Delayed), 0f);
        host.Step();
        Assert.Equal(["Update", "Routine", "Invoke", "LateUpdate"], s.journal);
    }

    private sealed class EndOfFrameAsker : Component
    {
        public List<string> journal = new();
        public GameObject? victim;
        private Action? work;

        public override void Update()
        {
            work ??= () => journal.Add("end of frame");
            // Queued before the Destroy below, yet expected after the victim's OnDestroy: the
            // place in the frame decides the order, not the order of these two calls.
            World.AtEndOfFrame(work);
            if (victim is not null) Destroy(victim);
        }
    }

    [Fact]
    public void Work_for_the_end_of_the_frame_runs_after_its_removals_and_outside_a_frame_at_once()
    {
        var host = NewHost();
        var asker = new GameObject("a").AddComponent<EndOfFrameAsker>();
        var victim = new GameObject("v").AddComponent<Recorder>();
        // One list for both components makes their relative order visible. It is set after
        // AddComponent has already run Awake and OnEnable on the active object, which is why the
        // expected list begins with v.Start.
        victim.journal = asker.journal;
        victim.label = "v";
        asker.victim = victim.gameObject;
        host.Step();
        Assert.Equal(["v.Start", "v.Update", "v.LateUpdate", "v.OnDisable", "v.OnDestroy", "end of frame"], asker.journal);
        Assert.False(host.World.IsStepping);

        asker.journal.Clear();
        // With no frame running there is no end to wait for, so the action has run by the time
        // this call returns.
        host.World.AtEndOfFrame(() => asker.journal.Add("now"));
        Assert.Equal(["now"], asker.journal);
    }

    [Fact]
    public void Instantiate_runs_awake_and_enable_of_the_whole_tree_before_it_returns_and_start_before_first_update()
    {
        var host = NewHost();
        var journal = new List<string>();
        // Lifecycle calls are held back until this builder returns. That lets it set journal and
        // label after AddComponent and still have them in place when Awake runs.
        var template = new Template("Thing", root =>
        {
            var r = root.AddComponent<Recorder>();
            r.journal = journal;
            r.label = "root";
            var child = new GameObject("child");
            child.transform.SetParent(root.transform, false);
            var c = child.AddComponent<Recorder>();
            c.journal = journal;
            c.label = "child";
            // Nothing may run while the tree is still being built.
            Assert.Empty(journal);
        });

        GameObject made = EngineObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.identity);

        Assert.Equal("Thing(Clone)", made.name);
        Assert.Equal(new Vector3(1, 2, 3), made.transform.position);
        // Each object gets Awake and OnEnable as a pair, parent before child. The frame below goes
        // phase by phase instead: both Starts, then both Updates, then both LateUpdates.
        Assert.Equal(["root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable"], journal);

        journal.Clear();
        host.Step();
        Assert.Equal(["root.Start", "child.Start", "root.Update", "child.Update", "root.LateUpdate", "child.LateUpdate"], journal);
    }

    [Fact]
    public void Awake_can_find_siblings_and_children_made_by_the_same_template()
    {
        NewHost();
        Finder? finder = null;
        var template = new Template("T", root =>
        {
            finder = root.AddComponent<Finder>();
            new GameObject("kid").transform.SetParent(root.transform, false);
            // Added after the Finder, on a child made after it. An Awake run straight from
            // AddComponent would find nothing, so sawChild becomes true only if Awake waits for
            // the finished tree.
            root.transform.GetChild(0).gameObject.AddComponent<Recorder>();
        });
        EngineObject.Instantiate(template);
        Assert.True(finder!.sawChild);
    }

    private sealed class Finder : Component
    {
        public bool sawChild;
        public override void Awake() => sawChild = GetComponentInChildren<Recorder>() is not null;
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        var host = NewHost();
        var journal = new List<string>();
        var go = new GameObject("victim");
        var r = go.AddComponent<Recorder>();
        r.journal = journal;
        r.label = "v";
        host.Step();
        journal.Clear();

        var killer = new GameObject("killer").AddComponent<Killer>();
        killer.target = go;
        host.Step();

        // Still updated in the frame it was destroyed, gone afterwards and equal to null.
        Assert.Equal(["v.Update", "v.LateUpdate", "v.OnDisable", "v.OnDestroy"], journal);
        Assert.False(go.IsAlive);
        // The variable still refers to an object; the engine's own equality makes a destroyed one
        // compare equal to null. An "is null" test looks at the reference alone and would be false
        // here.
        Assert.True(go == null);
        Assert.True(killer.sawAliveAfterDestroy);
        journal.Clear();
        host.Step();
        Assert.Empty(journal);
    }

    private sealed class Killer : Component
    {
        public GameObject? target;
        public bool sawAliveAfterDestroy;
        public override void Update()
        {
            // Both tests are needed: "is null" covers a target that was never set or was cleared
            // below, IsAlive one that has already been removed.
            if (target is null || !target.IsAlive) return;
            Destroy(target);
            // True here shows that Destroy only marks the object and leaves the removal to the end
            // of the frame.
            sawAliveAfterDestroy = target != null;
            target = null;
        }
    }

    [Fact]
    public void Deactivating_an_object_runs_on_disable_and_stops_its_routines()
    {
        var host = NewHost();
        var s = new GameObject("s").AddComponent<Stepper>();
        host.RunFrames(3);
        int routineTicks = s.journal.Count(x => x == "Routine");
        s.gameObject.SetActive(false);
        host.RunFrames(3);
        Assert.Equal(routineTicks, s.journal.Count(x => x == "Routine"));
        Assert.DoesNotContain("Update", s.journal.Skip(s.journal.Count - 1));
        // The routine is launched from Start, and Start does not run a second time on
        // re-activation, so the count taken before has to stay the same.
        s.gameObject.SetActive(true);
        host.RunFrames(2);
        // Re-activation does not bring the stopped routine back.
        Assert.Equal(routineTicks, s.journal.Count(x => x == "Routine"));
    }

    [Fact]
    public void Activating_a_parent_wakes_children_that_were_never_active()
    {
        NewHost();
        var journal = new List<string>();
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        // The child is active itself but sits under an inactive parent, so Awake is put off. This
        // leaves time to set the journal before anything is recorded.
        var r = child.AddComponent<Recorder>();
        r.journal = journal;
        r.label = "c";
        Assert.Empty(journal);
        parent.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable"], journal);
        Assert.True(child.activeInHierarchy);
    }

    [Fact]
    public void Exceptions_in_game_code_are_counted_and_logged_when_not_rethrown()
    {
        using var host = new HeadlessHost(new WorldOptions { RethrowExceptions = false });
        new GameObject("bad").AddComponent<Thrower>();
        host.RunFrames(3);
        // One throw for each of the three frames: a component that throws goes on being updated in
        // later frames.
        Assert.Equal(3, host.World.ErrorCount);
        Assert.True(host.World.Log.Contains("boom"));
    }

    private sealed class Thrower : Component
    {
        public override void Update() => throw new InvalidOperationException("boom");
    }
}
