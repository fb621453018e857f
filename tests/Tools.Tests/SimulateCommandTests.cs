/*
 * Drives the simulate command through Program.Run in the test process, with string writers
 * standing in for the console, and checks the exit code and the text it leaves. Refused input must
 * give a non-zero code and name the problem on the error writer. Accepted input plays one life, to
 * keep the run small, and must end with zero stuck lives and errors. The tests share no state,
 * since each call to Run makes its own writers.
 */
namespace Velto.Tools.Tests;

public class SimulateCommandTests
{
    private static (int code, string output, string error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = Program.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Theory]
    [InlineData("--policy", "bold", "bold")]
    [InlineData("--ads", "sometimes", "sometimes")]
    [InlineData("--lives", "many", "many")]
    public void An_option_out_of_its_values_is_refused_before_anything_is_played(string option, string value, string named)
    {
        (int code, string output, string error) = Run("simulate", option, value);
        Assert.NotEqual(0, code);
        // The summary line begins with "lives=", so its absence shows that no finished run was
        // reported before the refusal.
        Assert.DoesNotContain("lives=", output, StringComparison.Ordinal);
        Assert.Contains(named, error, StringComparison.Ordinal);
    }

    [Fact]
    public void No_lives_no_jobs_or_a_missing_sheets_folder_is_named_and_exits_two()
    {
        Assert.Equal(2, Run("simulate", "--lives", "0").code);
        Assert.Equal(2, Run("simulate", "--jobs", "0").code);
        (int code, _, string error) = Run("simulate", "--sheets", Path.Combine(Path.GetTempPath(), "no-such-velto-sheets"));
        Assert.Equal(2, code);
        Assert.Contains("no sheets folder", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_life_played_ends_the_report_with_the_summary_line_and_writes_the_same_report_as_json_and_html()
    {
        // The folder has a unique name, so concurrent runs don't overwrite each other's reports,
        // and the finally block removes it even when an assertion throws.
        string folder = Directory.CreateTempSubdirectory("velto-sim-").FullName;
        try
        {
            string json = Path.Combine(folder, "report.json");
            (int code, string output, _) = Run("simulate", "--lives", "1", "--policy", "cautious", "--ads", "never", "--seed", "4", "--report", json, "--report-dir", Path.Combine(folder, "html"));

            Assert.Equal(0, code);
            // Trimming first matters: after a final newline, Split would yield an empty last
            // piece.
            string last = output.TrimEnd().Split('\n')[^1].TrimEnd('\r');
            // The natural and deadly counts may vary, but stuck and errors must be zero.
            Assert.Matches(@"^lives=1 natural=\d+ deadly=\d+ stuck=0 errors=0$", last);
            Assert.Contains("Deaths by question and lane", output, StringComparison.Ordinal);
            Assert.Contains("Resources when leaving each stage", output, StringComparison.Ordinal);
            using var report = System.Text.Json.JsonDocument.Parse(File.ReadAllText(json));
            Assert.Equal(1, report.RootElement.GetProperty("lives").GetInt32());
            Assert.True(report.RootElement.GetProperty("gates").GetInt32() > 10);
            Assert.Equal(0, report.RootElement.GetProperty("unreadableSaves").GetInt32());
            // Reusing the console's own line proves that the page carries the same counts.
            Assert.Contains(last, File.ReadAllText(Path.Combine(folder, "html", "simulation.html")), StringComparison.Ordinal);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void A_player_who_prefers_home_is_named_in_the_report_and_ends_the_life()
    {
        (int code, string output, _) = Run("simulate", "--lives", "1", "--policy", "cautious", "--ads", "never", "--prefers-home");
        Assert.Equal(0, code);
        // Index 0 ties the policy name to the report's opening line.
        Assert.Contains("policy cautious (prefers home)", output.Split('\n')[0], StringComparison.Ordinal);
        Assert.Matches(@"lives=1 natural=\d+ deadly=\d+ stuck=0 errors=0", output);
    }
}
