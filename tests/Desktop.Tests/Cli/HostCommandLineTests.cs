/*
 * Checks how command-line arguments become a HostOptions and how the program answers arguments it
 * can't use. Accepted lines go through the Parse helper, which shows the parser's own messages
 * when a test fails. Refused lines are checked on HostCommandLine directly, and also through
 * RunProgram, which calls Program.Main in this process and captures what it writes to
 * Console.Error. The last tests cover size parsing and the version text built by BuildInfo.
 */
using Velto.Desktop.Cli;

namespace Velto.Desktop.Tests.Cli;

/// <summary>
/// RunProgram swaps Console.Error for the whole process. xUnit runs the classes of one collection
/// one after another, so no other class in this collection writes to or swaps the console
/// meanwhile.
/// </summary>
[Collection(SharedConsole.Name)]
public class HostCommandLineTests
{
    private static HostOptions Parse(params string[] args)
    {
        // A refused line gives null options plus messages, so the messages become the assertion's
        // text.
        HostOptions? options = new HostCommandLine().Parse(args, out IReadOnlyList<string> errors);
        Assert.True(options is not null, string.Join("; ", errors));
        return options!;
    }

    [Fact]
    public void Without_options_it_opens_the_default_portrait_window_and_plays_until_closed()
    {
        HostOptions o = Parse();
        Assert.Equal((540, 960), (o.Width, o.Height));
        Assert.Equal((0, 0), (o.Frames, o.ScreenshotEvery));
        Assert.False(o.FixedStep || o.Autoplay || o.Fullscreen || o.Bench || o.Msaa || o.Uncapped || o.Dev || o.BootReport);
        Assert.Null(o.DataDir);
        Assert.Null(o.Seed);
        Assert.Null(o.Scene);
        Assert.Null(o.Ads);
        Assert.Equal(8, o.MinColours);
    }

    [Fact]
    public void Reads_every_option_of_an_unattended_run()
    {
        HostOptions o = Parse("--data-dir", "saves", "--seed", "42", "--size", "720x1280", "--fullscreen", "--autoplay",
            "--frames", "1200", "--screenshot-dir", "shots", "--screenshot-every", "200", "--fixed-step",
            "--scene", "Other", "--ads", "flaky", "--fail-on-errors", "--msaa", "--uncapped", "--dev", "--boot-report");
        Assert.Equal("saves", o.DataDir);
        Assert.Equal(42, o.Seed);
        Assert.Equal((720, 1280), (o.Width, o.Height));
        Assert.True(o.Fullscreen && o.Autoplay && o.FixedStep && o.FailOnErrors && o.Msaa && o.Uncapped && o.Dev && o.BootReport);
        Assert.Equal((1200, 200), (o.Frames, o.ScreenshotEvery));
        Assert.Equal("shots", o.ScreenshotDir);
        Assert.Equal("Other", o.Scene);
        Assert.Equal("flaky", o.Ads);
    }

    [Fact]
    public void Reads_the_screenshot_check()
    {
        HostOptions o = Parse("--check-screenshots", "shots", "--min-colours", "12");
        Assert.Equal(("shots", 12), (o.CheckScreenshots, o.MinColours));
    }

    /// <summary>
    /// The rows mix malformed values with well-formed ones that are still refused. 10x10 is too
    /// small, though 64 passes as a side in Reads_sizes; 99999999999 is beyond int's 2147483647;
    /// and --screenshot-every 10 fails only because no --screenshot-dir comes with it.
    /// </summary>
    [Theory]
    [InlineData("--size", "540")]
    [InlineData("--size", "540x")]
    [InlineData("--size", "10x10")]
    [InlineData("--size", "-540x960")]
    [InlineData("--frames", "-1")]
    [InlineData("--ads", "sometimes")]
    [InlineData("--seed", "many")]
    [InlineData("--screenshot-every", "10")]
    [InlineData("--no-such-option")]
    [InlineData("--frames", "abc")]
    [InlineData("--frames", "99999999999")]
    [InlineData("--screenshot-every", "abc", "--screenshot-dir", "shots")]
    [InlineData("--autoplay-policy", "nonsense")]
    [InlineData("--min-colours", "-3")]
    [InlineData("--data-dir", "")]
    [InlineData("--screenshot-dir", " ", "--screenshot-every", "5")]
    public void Refuses_wrong_command_lines(params string[] args)
    {
        Assert.Null(new HostCommandLine().Parse(args, out IReadOnlyList<string> errors));
        Assert.NotEmpty(errors);
    }

    /// <summary>
    /// The option at fault must come first in each row, because the test looks for args[0] in the
    /// printed line. The --scene rows show that a following option is not swallowed as the scene's
    /// name.
    /// </summary>
    [Theory]
    [InlineData("--frames", "abc")]
    [InlineData("--frames", "99999999999")]
    [InlineData("--screenshot-every", "abc", "--screenshot-dir", "shots")]
    [InlineData("--autoplay-policy", "nonsense")]
    [InlineData("--seed", "many")]
    [InlineData("--scene", "--mute")]
    [InlineData("--scene", "--fixed-step", "--frames", "3")]
    public void A_bad_value_ends_the_program_with_one_line_naming_the_option_and_code_2(params string[] args)
    {
        Assert.Equal(2, RunProgram(args, out string[] lines));
        // Assert.Single fails on no line as well as on two, then hands the one line to Contains.
        Assert.Contains(args[0], Assert.Single(lines));
    }

    [Fact]
    public void A_screenshot_folder_that_cannot_be_made_is_refused_before_the_window_opens()
    {
        // GetTempFileName creates the file. A folder can't be made beneath a file whatever the
        // user's rights, so this fails for root too.
        string file = Path.GetTempFileName();
        try
        {
            Assert.Equal(2, RunProgram(["--screenshot-dir", Path.Combine(file, "shots"), "--screenshot-every", "5"], out string[] lines));
            Assert.Contains("--screenshot-dir", Assert.Single(lines));
        }
        finally
        {
            File.Delete(file);
        }
    }

    private static int RunProgram(string[] args, out string[] errorLines)
    {
        var error = new StringWriter();
        TextWriter was = Console.Error;
        Console.SetError(error);
        int code;
        try
        {
            code = Program.Main(args);
        }
        finally
        {
            // Restored even when Main throws, or later tests would write into this test's buffer.
            Console.SetError(was);
        }
        // Dropping empty entries removes the piece after the final newline, so one printed line
        // counts as one.
        errorLines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return code;
    }

    /// <summary>
    /// The separator may be x or X, and 64 and 8192 are both accepted as sides.
    /// </summary>
    [Theory]
    [InlineData("540x960", 540, 960)]
    [InlineData("1080X1920", 1080, 1920)]
    [InlineData("64x8192", 64, 8192)]
    public void Reads_sizes(string text, int w, int h)
    {
        Assert.True(HostCommandLine.TryParseSize(text, out int width, out int height));
        Assert.Equal((w, h), (width, height));
    }

    [Fact]
    public void Version_prints_the_name_version_and_commit_and_starts_nothing()
    {
        var output = new StringWriter();
        // The output writer is passed to the invocation itself, so the console needs no redirect
        // here.
        int code = new HostCommandLine().Root.Parse(["--version"]).Invoke(new System.CommandLine.InvocationConfiguration { Output = output });
        Assert.Equal(0, code);
        Assert.Equal(BuildInfo.Text, output.ToString().Trim());
        Assert.StartsWith("Velto " + BuildInfo.Version, BuildInfo.Text);
    }

    /// <summary>
    /// The commit is what follows the plus sign, cut to seven characters; a shorter one such as abc
    /// stays whole. With no plus sign, or null, it is empty and Describe leaves out the
    /// parentheses.
    /// </summary>
    [Theory]
    [InlineData("0.1.0+9e74aa96bc84784e91501677747a0e95c8840904", "9e74aa9", "Velto 0.1.0 (commit 9e74aa9)")]
    [InlineData("0.1.0+abc", "abc", "Velto 0.1.0 (commit abc)")]
    [InlineData("0.1.0", "", "Velto 0.1.0")]
    [InlineData(null, "", "Velto 0.1.0")]
    public void Version_text_shows_the_short_commit_when_the_build_knows_it(string? informational, string commit, string text)
    {
        Assert.Equal(commit, BuildInfo.CommitOf(informational));
        Assert.Equal(text, BuildInfo.Describe("0.1.0", commit));
    }
}
