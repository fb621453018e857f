/*
 * Builds the two art preview scenes in a headless host, lets them run briefly, and then counts and
 * looks up what stands in them. The animator count is exact, so a person added to or dropped from
 * a scene must be matched here. The error count is read last, so that it covers both building and
 * running.
 */
namespace Velto.Game.Tests.art;

public class ArtPreviewSceneTests
{
    [Fact]
    public void The_look_over_scene_shows_everyone_at_every_stage_every_job_and_hair_style_and_runs_cleanly()
    {
        using var host = new HeadlessHost();
        var pool = new PersonPool { People = Enumerable.Range(0, 8).Select(ArtTestKit.Person).ToArray() };
        host.Load("artpreview", () => ArtPreviewScene.Build(pool));
        host.RunSeconds(2);

        Animator[] people = EngineObject.FindObjectsOfType<Animator>();
        // The first profession value stands for no job and has no model, hence one fewer here and
        // Skip(1) below.
        int jobs = Enum.GetValues<ProfessionEnum>().Length - 1;
        // Eight people at five stages, one model for each job and one for each animation state.
        Assert.Equal(8 * 5 + jobs + PeopleAnimations.States.Count, people.Length);
        foreach (ProfessionEnum job in Enum.GetValues<ProfessionEnum>().Skip(1)) Assert.NotNull(GameObject.Find("Job_" + job));
        foreach (HairStyle style in Enum.GetValues<HairStyle>()) Assert.NotNull(GameObject.Find(style + "_" + HairColorEnum.Blue));
        foreach (string state in PeopleAnimations.States) Assert.Contains(people, a => a.currentStateName == state);
        Assert.NotNull(Camera.main);
        Assert.Equal(0, host.World.ErrorCount);
    }

    [Fact]
    public void The_runner_view_shows_a_running_family_on_three_pieces()
    {
        using var host = new HeadlessHost();
        host.Load("artrunner", () => ArtPreviewScene.BuildRunnerView(null));
        host.RunSeconds(1);

        Animator[] people = EngineObject.FindObjectsOfType<Animator>();
        Assert.Equal(5, people.Length);
        Assert.All(people, a => Assert.Equal("run", a.currentStateName));
        Assert.NotNull(GameObject.Find("Piece2"));
        Assert.Equal(0, host.World.ErrorCount);
    }
}
