using System.Globalization;
using Velto.Game.Tests.core;
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.runner;

/// <summary>
/// What a level builds ahead for its gates (the family's models one stage on, the end platform)
/// is taken from the pool when it is needed and must look and move just as a copy built then
/// would; pieces of a run that ends before the end platform go back to the pool with the level.
/// </summary>
public class PreparedModelsTests
{
    // Person 3, an adult in a couple with person 1, and two children: person 5 a kid, person 6 a baby.
    private const string Family = "3_Ada Lovelace_Adult_Female_Black_Pink_Doctor_Couple_WithChild_7_-2_4_1_2_5_Kid_6_Baby";

    // Person 0, a teen alone: a partner or a baby may join her at a gate.
    private const string Alone = "0_Kim_Teen_Female_White_Brown_Empty_Single_NoChild_1_1_1_-1_0";

    private static LifeHost Resumed(TempFolder folder, string saved = Family)
    {
        var life = new LifeHost(folder).Start();
        DataManager.Instance.SetCurrentPlayer(saved);
        GameManager.Instance.SetSubGame(1);
        life.Host.Step();
        return life;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_family_grown_into_prepared_models_looks_and_moves_as_one_grown_into_new_ones(bool midway)
    {
        string Grown(bool prepared)
        {
            using var folder = new TempFolder();
            LifeHost life = Resumed(folder);
            Player runner = life.Runner;
            Template next = runner.SelectPerson(AgeEnum.Old)!;
            Assert.Equal(1, TemplatePool.Current.SpareCount(next));
            if (!prepared) TemplatePool.Current.DiscardAll();
            life.Host.Step();

            runner.GrowCharater(true);
            Assert.Equal(0, TemplatePool.Current.SpareCount(next));
            life.Host.RunSeconds(midway ? 0.3 : 1.5);
            return Describe(runner);
        }

        Assert.Equal(Grown(prepared: false), Grown(prepared: true));
    }

    [Theory]
    [InlineData("partner")]
    [InlineData("baby")]
    public void A_partner_or_baby_joining_in_a_prepared_model_looks_as_one_built_then_and_its_growth_is_prepared_next(string who)
    {
        string Joined(bool prepared)
        {
            using var folder = new TempFolder();
            LifeHost life = Resumed(folder, Alone);
            Player runner = life.Runner;
            if (!prepared) TemplatePool.Current.DiscardAll();
            life.Host.Step();

            if (who == "partner") runner.CreateCompanion();
            else runner.CreateChild();
            GameObject joined = who == "partner" ? runner.companion! : runner.children[^1];
            Person person = who == "partner" ? runner.companionPerson! : runner.childrenPerson[^1];
            AgeEnum next = RosterRules.NextStage(who == "partner" ? AgeEnum.Teen : AgeEnum.Baby);
            Template grown = RosterRules.ModelFor(person, next)!;
            Assert.Equal(0, TemplatePool.Current.SpareCount(grown));
            life.Host.RunSeconds(0.5);
            Assert.Equal(1, TemplatePool.Current.SpareCount(grown));
            return Describe(joined.transform, runner.transform);
        }

        Assert.Equal(Joined(prepared: false), Joined(prepared: true));
    }

    [Theory]
    [InlineData("grow", Family)]
    [InlineData("baby", Alone)]
    public void A_family_growing_up_or_gaining_a_baby_into_prepared_models_allocates_nothing(string change, string saved)
    {
        // The smallest of a few passes, each a new world, leaves out the runtime's one-off work.
        long least = long.MaxValue;
        for (int pass = 0; pass < 3; pass++)
        {
            using var folder = new TempFolder();
            LifeHost life = Resumed(folder, saved);
            Player runner = life.Runner;
            // After the first level the world has removed objects before, so its list of removals has room.
            for (int i = 0; i < 8; i++) EngineObject.Destroy(new GameObject("Gone"));
            life.Host.Step();
            long before = GC.GetAllocatedBytesForCurrentThread();
            if (change == "grow") runner.GrowCharater(true);
            else runner.CreateChild();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }

    [Fact]
    public void Pieces_the_level_stocked_are_dressed_for_its_stage_before_a_gate_wakes_one()
    {
        using var folder = new TempFolder();
        LifeHost life = Resumed(folder);
        life.Host.Step();
        Template piece = life.Game.part!;
        Assert.True(TemplatePool.Current.SpareCount(piece) > 0);
        // Every spare's scenery as it waits: the adult's city, built with the level.
        var waiting = new HashSet<GameObject>(ReferenceEqualityComparer.Instance);
        foreach (SideScenery side in TemplatePool.Current.SpareRoot!.GetComponentsInChildren<SideScenery>(true))
        {
            Transform dress = side.transform.Find("TrackSide")!;
            Assert.NotNull(dress.Find("Windows"));
            waiting.Add(dress.gameObject);
        }

        GameObject laid = TemplatePool.Current.Take(piece, Vector3.zero, Quaternion.identity, life.Game.currentLevel.transform);

        SideScenery woken = laid.GetComponentInChildren<SideScenery>()!;
        Assert.Contains(woken.transform.Find("TrackSide")!.gameObject, waiting);
    }

    [Fact]
    public void Each_growing_up_pops_its_new_model_in_the_same_way()
    {
        using var folder = new TempFolder();
        LifeHost life = Resumed(folder);
        string first = PopIn(life);
        life.Host.RunSeconds(0.5);

        Assert.Equal(first, PopIn(life));
    }

    // The grown model's scale frame by frame, as a share of where it ends.
    private static string PopIn(LifeHost life)
    {
        life.Runner.GrowCharater(true);
        Transform model = life.Runner.currentCharacter!.transform;
        var scales = new List<Vector3>();
        for (int i = 0; i < 66; i++)
        {
            life.Host.Step();
            scales.Add(model.localScale);
        }
        Vector3 end = scales[^1];
        return string.Join(" ", scales.Select(v => V(new Vector3(v.x / end.x, v.y / end.y, v.z / end.z))));
    }

    [Fact]
    public void The_end_platform_built_with_the_level_is_placed_as_a_new_one_is()
    {
        string Placed(bool prepared)
        {
            using var folder = new TempFolder();
            LifeHost life = Resumed(folder);
            Template platform = life.Game.currentLevel.FinalObj!;
            Assert.Equal(1, TemplatePool.Current.SpareCount(platform));
            if (!prepared) TemplatePool.Current.DiscardAll();
            life.Host.Step();

            life.Game.LevelEnd.PlaceFinal();
            life.Host.RunSeconds(0.1);
            Assert.Equal(0, TemplatePool.Current.SpareCount(platform));
            return Describe(life.Game.finalObj!.transform, life.Game.currentLevel.transform);
        }

        Assert.Equal(Placed(prepared: false), Placed(prepared: true));
    }

    [Fact]
    public void Pieces_laid_before_a_run_ends_go_back_to_the_pool_when_the_level_is_built_again()
    {
        using var folder = new TempFolder();
        LifeHost life = Resumed(folder);
        Template piece = life.Game.part!;
        VeltoLevel level = life.Game.currentLevel;
        int waiting = TemplatePool.Current.SpareCount(piece);
        GameObject laid = TemplatePool.Current.Take(piece, Vector3.zero, Quaternion.identity, level.transform);
        level.partList.Add(laid);

        GameManager.Instance.SetSubGame(1);
        life.Host.Step();

        Assert.True(laid.IsAlive);
        Assert.False(laid.activeSelf);
        Assert.Same(TemplatePool.Current.SpareRoot, laid.transform.parent);
        // The new level wanted as many as before, and found the one handed back among them.
        Assert.Equal(waiting, TemplatePool.Current.SpareCount(piece));
    }

    private static string Describe(Player runner)
    {
        var parts = new List<string> { Describe(runner.currentCharacter!.transform, runner.transform), Describe(runner.companion!.transform, runner.transform) };
        foreach (GameObject child in runner.children) parts.Add(Describe(child.transform, runner.transform));
        return string.Join("\n", parts);
    }

    // A model's tree as seen: names, what is shown, poses relative to the runner, colours and the animators' states.
    private static string Describe(Transform root, Transform relativeTo)
    {
        var lines = new List<string>();
        foreach (Transform t in root.GetComponentsInChildren<Transform>(true))
        {
            string colour = t.GetComponent<MeshRenderer>() is { IsAlive: true } r ? r.sharedMaterial.color.ToString() : "-";
            string state = t.GetComponent<Animator>() is { IsAlive: true } a ? a.currentStateName + F(a.stateTimeSeconds) : "";
            lines.Add($"{t.name} {t.gameObject.activeInHierarchy} {t.gameObject.layer} {V(relativeTo.InverseTransformPoint(t.position))} {V(t.lossyScale)} {colour} {state}");
        }
        return string.Join("\n", lines);
    }

    private static string V(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.x:0.000},{v.y:0.000},{v.z:0.000})");

    private static string F(float f) => string.Create(CultureInfo.InvariantCulture, $" {f:0.000}");
}
