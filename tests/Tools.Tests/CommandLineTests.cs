/*
 * Runs the tool's entry point inside the test process and checks its exit code and what it writes
 * to its two writers. Refused pairs bad command lines with a part of the expected message, and one
 * test walks through all of them. The paths in those lines point into a temporary folder that is
 * deleted after each test.
 */
namespace Velto.Tools.Tests;

/// <summary>A wrong command line or a place that cannot be written is one line and exit code 2, before any work.</summary>
public sealed class CommandLineTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("velto-cli-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// Output and errors are captured apart, so a test can tell a refusal from the result of work
    /// that was started.
    /// </summary>
    private static (int code, string output, string error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = Program.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>
    /// Takes the folder as an argument because the paths belong to one test instance, and creates
    /// "a-file" there. That file stands where a folder is wanted, and a path below it cannot be
    /// created.
    /// </summary>
    public static TheoryData<string[], string> Refused(string folder)
    {
        string file = Path.Combine(folder, "a-file");
        File.WriteAllText(file, "");
        return new TheoryData<string[], string>
        {
            { ["simulate", "--lives", "x"], "--lives wants a whole number, not 'x'" },
            { ["simulate", "--random-input", "NaN"], "--random-input is a chance between 0 and 1" },
            { ["simulate", "--report", Path.Combine(folder, "no-such", "r.json")], "the folder " + Path.Combine(folder, "no-such") + " does not exist" },
            { ["simulate", "--report", folder], "is a folder; give a file to write" },
            { ["simulate", "--report-dir", file], "is a file, not a folder" },
            { ["simulate", "--data-dir", file], "is a file, not a folder" },
            { ["simulate", "--data-dir", Path.Combine(file, "below")], "cannot be made or written in" },
            { ["simulate", "--data-dir", ""], "--data-dir is empty; give a folder" },
            { ["sheets", "check", ""], "the sheets folder is empty" },
            { ["nonsense"], "Unrecognized command or argument 'nonsense'" },
        };
    }

    [Fact]
    public void A_wrong_command_line_or_an_unwritable_place_is_one_line_and_exit_two_before_any_life()
    {
        foreach (object[] row in Refused(folder))
        {
            var (args, said) = ((string[])row[0], (string)row[1]);
            (int code, string output, string error) = Run(args);
            // The closing line break is trimmed first, so any break still found below means a
            // second line.
            string line = error.TrimEnd();
            Assert.True(code == 2, $"{string.Join(' ', args)}: exit {code}, {error}");
            Assert.StartsWith("velto-tools: ", line, StringComparison.Ordinal);
            Assert.Contains(said, line, StringComparison.Ordinal);
            Assert.DoesNotContain('\n', line);
            // A type name such as System.IO.IOException would show that a raw exception had
            // reached the user.
            Assert.DoesNotContain("System.", line, StringComparison.Ordinal);
            // Finding "lives=" in the output would mean the simulator had already reported on
            // lives.
            Assert.DoesNotContain("lives=", output, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_version_is_told_as_the_game_tells_its_own()
    {
        (int code, string output, _) = Run("--version");
        Assert.Equal(0, code);
        // Accepts "velto-tools 1.2.3" as well as "velto-tools 1.2.3 (commit 0a1b2c3)"; the commit
        // part is optional but must have seven hex digits.
        Assert.Matches(@"^velto-tools \d+\.\d+\.\d+( \(commit [0-9a-f]{7}\))?$", output.Trim());
    }
}
