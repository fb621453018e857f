/*
 * Checks when a moving body and trigger volumes report Enter and Exit to each other. Setup places
 * a runner ball at the origin and a gate box at z = 5, both with a Recorder on one list. Tests
 * move the runner by setting its position and step the host, which compares the new place with the
 * last and looks along the path between them. Only the entries with a colon, the contacts, are
 * then compared.
 */
namespace Velto.Engine.Tests.Core;

public class TriggerTests
{
    private static (HeadlessHost host, GameObject runner, GameObject gate, List<string> journal) Setup()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var runner = new GameObject("runner");
        runner.AddComponent<Rigidbody>();
        runner.AddComponent<SphereCollider>().radius = 0.5f;
        var rr = runner.AddComponent<Recorder>();
        rr.journal = journal;
        rr.label = "runner";

        var gate = new GameObject("gate") { tag = "Gate" };
        var box = gate.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // The box is 0.5 thick, so it spans z from 4.75 to 5.25. With the ball's radius of 0.5,
        // the two touch while the runner is within 0.75 of z = 5.
        box.size = new Vector3(6, 2, 0.5f);
        gate.transform.position = new Vector3(0, 0, 5);
        var gr = gate.AddComponent<Recorder>();
        gr.journal = journal;
        gr.label = "gate";
        // Settles both objects in their starting places, clear of each other, and gets Start out
        // of the way before the journal is cleared.
        host.Step();
        journal.Clear();
        return (host, runner, gate, journal);
    }

    private static List<string> Contacts(List<string> j) => j.Where(x => x.Contains(':')).ToList();

    [Fact]
    public void Enter_and_exit_are_reported_once_per_contact_on_both_sides()
    {
        var (host, runner, _, journal) = Setup();
        // Moves from z = 0 to 10 in halves. The ball overlaps the gate at 4.5, 5 and 5.5, three
        // frames in a row that must still give one Enter and one Exit.
        for (int i = 0; i <= 20; i++)
        {
            runner.transform.position = new Vector3(0, 0, i * 0.5f);
            host.Step();
        }
        // The volume is told before the body, for Enter and for Exit alike.
        Assert.Equal(["gate.Enter:runner", "runner.Enter:gate", "gate.Exit:runner", "runner.Exit:gate"], Contacts(journal));
    }

    // The gate is 6 wide; scaled 3 times along it and turned to lie along z, its far end reaches
    // 9 from its centre, far beyond the unscaled box: only a volume's true reach finds the runner there.
    [Theory]
    [InlineData(8.5f, true)]
    [InlineData(9.8f, false)]
    public void A_scaled_and_turned_volume_is_met_at_its_far_end(float along, bool met)
    {
        var (host, runner, gate, journal) = Setup();
        gate.transform.localScale = new Vector3(3, 1, 1);
        gate.transform.rotation = Quaternion.Euler(0, 90, 0);
        // The ball adds its radius to the reach of 9, so contact is possible up to 9.5: 8.5 lies
        // inside, and 9.8 leaves a gap of 0.3.
        runner.transform.position = new Vector3(0, 0, 5 + along);
        host.Step();
        Assert.Equal(met, Contacts(journal).Contains("runner.Enter:gate"));
    }

    [Theory]
    [InlineData("teleport")]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    public void A_contact_ends_once_when_the_runner_jumps_away_or_the_volume_goes(string how)
    {
        var (host, runner, gate, journal) = Setup();
        // Puts the runner in the middle of the gate, so that a contact exists before it is ended
        // in one of three ways.
        runner.transform.position = new Vector3(0, 0, 5);
        host.Step();
        switch (how)
        {
            case "teleport": runner.transform.position = new Vector3(0, 0, 100); break;
            case "destroy": EngineObject.Destroy(gate); host.Step(); break;
            case "deactivate": gate.SetActive(false); break;
        }
        // Runs on for several frames, so an Exit reported again later would raise the count above
        // one.
        host.RunFrames(3);
        List<string> contacts = Contacts(journal);
        Assert.Equal(1, contacts.Count(x => x == "runner.Enter:gate"));
        Assert.Equal(1, contacts.Count(x => x == "runner.Exit:gate"));
    }

    [Fact]
    public void Volumes_crossed_inside_one_long_step_are_entered_and_left_in_the_order_the_path_meets_them()
    {
        var (host, runner, _, journal) = Setup();
        var far = new GameObject("far");
        far.AddComponent<BoxCollider>().isTrigger = true;
        far.transform.position = new Vector3(0, 0, 8);
        var fr = far.AddComponent<Recorder>();
        fr.journal = journal;
        fr.label = "far";
        host.Step();

        // The runner starts before both volumes and ends beyond them, so it overlaps neither where
        // it stops. The contacts can come only from the path in between.
        runner.transform.position = new Vector3(0, 0, 10);
        host.Step();
        host.Step();

        Assert.Equal(
            ["gate.Enter:runner", "runner.Enter:gate", "gate.Exit:runner", "runner.Exit:gate",
             "far.Enter:runner", "runner.Enter:far", "far.Exit:runner", "runner.Exit:far"],
            Contacts(journal));
    }

    /// <summary>
    /// In each case the runner ends up beyond the gate without a path through it that counts, so no
    /// Enter may appear.
    /// </summary>
    [Theory]
    [InlineData("jump")]
    [InlineData("graze")]
    [InlineData("reappear")]
    public void Only_a_path_the_body_moved_along_is_swept(string how)
    {
        var (host, runner, _, journal) = Setup();
        switch (how)
        {
            case "jump":
                // The move of 12 is longer than this limit, so it is taken as a jump and the gate
                // in between is skipped.
                runner.GetComponent<Rigidbody>()!.sweepLimit = 5f;
                runner.transform.position = new Vector3(0, 0, 12);
                break;
            case "graze":
                // Resting against the gate's far face (its back at 5.25, the ball's radius 0.5), then away.
                runner.transform.position = new Vector3(0, 0, 5.75f);
                host.Step();
                // Drops anything reported for the touch itself, so only the move away is judged.
                journal.Clear();
                runner.transform.position = new Vector3(0, 0, 7f);
                break;
            case "reappear":
                // The step taken while inactive breaks the path: the place it had before and the
                // place where it returns are not joined by a sweep.
                runner.SetActive(false);
                host.Step();
                runner.transform.position = new Vector3(0, 0, 12);
                runner.SetActive(true);
                break;
        }
        host.RunFrames(2);
        Assert.DoesNotContain(Contacts(journal), x => x.StartsWith("runner.Enter", StringComparison.Ordinal));
    }
}
