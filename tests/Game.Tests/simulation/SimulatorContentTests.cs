using Velto.Game.Tests.soak;
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.simulation;

/// <summary>What the simulator tells content authors, on sheets written to show it.</summary>
public class SimulatorContentTests
{
    private static readonly string Header = string.Join(",", QuestionColumns.Names);

    // A row with the three answers' conditions and effects in the answer columns; everything else empty.
    private static string Row(string id, string type, string effect, params (string precondition, string fx)[] answers)
    {
        var cells = new string[QuestionColumns.Count];
        Array.Fill(cells, "");
        cells[0] = id;
        cells[1] = "Question " + id;
        cells[2] = type;
        cells[3] = effect;
        for (int a = 0; a < 3; a++)
        {
            // Each answer takes seven columns from column 9 on, so the answers begin at 9, 16 and
            // 23; text, condition and effect are the first three of each group.
            int first = 9 + 7 * a;
            cells[first] = "Answer " + (a + 1);
            cells[first + 1] = answers[a].precondition;
            cells[first + 2] = answers[a].fx;
        }
        return string.Join(",", cells);
    }

    private static string SheetsWithBaby(TempFolder folder, params string[] babyRows) => SheetsWith(folder, babyRows, null);

    // The shipped sheets with the baby sheet, and the any-age sheet when given, replaced.
    private static string SheetsWith(TempFolder folder, string[] babyRows, string[]? randomRows)
    {
        string dir = Path.Combine(folder.Path, "sheets");
        // File.Copy refuses to overwrite, so this can be called only once for a folder.
        Directory.CreateDirectory(dir);
        foreach (string file in QuestionSheetLoader.FileNames)
            File.Copy(Path.Combine(ShippedContent.SheetsFolder, file), Path.Combine(dir, file));
        File.WriteAllText(Path.Combine(dir, "baby.csv"), Header + "\n" + string.Join("\n", babyRows) + "\n");
        if (randomRows is not null) File.WriteAllText(Path.Combine(dir, "random.csv"), Header + "\n" + string.Join("\n", randomRows) + "\n");
        return dir;
    }

    [Fact]
    public void Gates_whose_every_lane_asks_for_more_than_anyone_has_are_counted_as_all_locked()
    {
        using var folder = new TempFolder();
        (string, string) dear = ("Coin:9999", "Heart:+1");
        // One row for each slot of the baby level: Random, sequence, Random, Relationship, Deadly, Aging.
        string sheets = SheetsWithBaby(folder,
            Row("dear_1", "SingleQuestion", "Random", dear, dear, dear),
            Row("dear_2", "SequenceQuestion", "Random", dear, dear, dear),
            Row("dear_3", "SingleQuestion", "Random", dear, dear, dear),
            Row("dear_4", "SingleQuestion", "Relationship", dear, dear, dear),
            Row("dear_5", "SingleQuestion", "DeadlyQuestion", dear, dear, dear),
            Row("dear_6", "SingleQuestion", "Aging", dear, dear, dear));

        SimulationReport report = LifeSoak.Simulate(new SimulationOptions { Lives = 1, Seed = 5, Policy = "cautious", Ads = "never", SheetsDir = sheets });

        Assert.True(report.Errors == 0 && report.Stuck == 0, LifeSoak.Problems(report));
        QuestionStats[] baby = report.Questions.Where(q => q.Sheet == "baby").ToArray();
        Assert.Equal(6, baby.Length);
        // No lane was ever within reach, so each asking of a baby row was also an all-locked one.
        Assert.All(baby, q => Assert.Equal(q.Asked, q.AllLocked));
        Assert.Equal(6, report.AllLockedGates);
        // Six rows that match the six slots leave nothing to borrow from another sheet.
        Assert.Empty(report.Fallbacks);
        // Each gate had its three dear lanes, all out of reach.
        Assert.True(report.CostLanesLocked >= 18 && report.CostLanesLocked <= report.CostLanes, $"{report.CostLanesLocked} of {report.CostLanes}");
        SheetCoverage babySheet = report.Sheets.Single(s => s.Sheet == "baby");
        Assert.Equal((6, 6), (babySheet.Rows, babySheet.Asked));
    }

    [Fact]
    public void A_stage_sheet_too_short_for_its_level_shows_as_fallbacks_to_the_random_sheet()
    {
        using var folder = new TempFolder();
        (string, string) plain = ("", "Heart:+1");
        // With no Aging row the baby never grows: its one question is asked once in the life, and every other gate falls back.
        string[] spare = Enumerable.Range(1, 60).Select(n => Row("spare_" + n, "SingleQuestion", "Random", plain, plain, plain)).ToArray();
        string sheets = SheetsWith(folder, [Row("only", "SingleQuestion", "Random", plain, plain, plain)], spare);

        SimulationReport report = LifeSoak.Simulate(new SimulationOptions { Lives = 1, Seed = 5, Policy = "cautious", Ads = "never", SheetsDir = sheets });

        Assert.True(report.Errors == 0 && report.Stuck == 0, LifeSoak.Problems(report));
        Assert.Equal(1, report.Questions.Single(q => q.Sheet == "baby").Asked);
        Assert.Equal(report.Gates - 1, report.Fallbacks.GetValueOrDefault("baby: no new question, one from random"));
        Assert.Equal(report.Gates - 1, report.Questions.Where(q => q.Sheet == "random").Sum(q => q.Asked));
        Assert.DoesNotContain("baby/only", report.NeverAsked);
        Assert.Contains(report.NeverAsked, id => id.StartsWith("random/", StringComparison.Ordinal));
    }
}
