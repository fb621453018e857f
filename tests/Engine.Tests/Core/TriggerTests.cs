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
        box.size = new Vector3(6, 2, 0.5f);
        gate.transform.position = new Vector3(0, 0, 5);
        var gr = gate.AddComponent<Recorder>();
        gr.journal = journal;
        gr.label = "gate";
        host.Step();
        journal.Clear();
        return (host, runner, gate, journal);
    }

    private static List<string> Contacts(List<string> j) => j.Where(x => x.Contains(':')).ToList();

    [Fact]
    public void Enter_and_exit_are_reported_once_per_contact_on_both_sides()
    {
        var (host, runner, _, journal) = Setup();
        for (int i = 0; i <= 20; i++)
        {
            runner.transform.position = new Vector3(0, 0, i * 0.5f);
            host.Step();
        }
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
        runner.transform.position = new Vector3(0, 0, 5);
        host.Step();
        switch (how)
        {
            case "teleport": runner.transform.position = new Vector3(0, 0, 100); break;
            case "destroy": EngineObject.Destroy(gate); host.Step(); break;
            case "deactivate": gate.SetActive(false); break;
        }
        host.RunFrames(3);
        List<string> contacts = Contacts(journal);
        Assert.Equal(1, contacts.Count(x => x == "runner.Enter:gate"));
        Assert.Equal(1, contacts.Count(x => x == "runner.Exit:gate"));
    }
}
