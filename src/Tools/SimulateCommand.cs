/*
 * Turns command-line options into SimulationOptions, plays the lives through LifeSimulator and
 * writes the result as text and, on request, as JSON and HTML. Run first rejects bad options and
 * unusable paths, then lets SimulationProgress wrap the simulator so that finished lives show up
 * while it works. The text report goes to the output stream, while progress, problems and the note
 * about the HTML page go to the error stream, so a redirected report stays free of them.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Velto.Tools;

/// <summary>
/// "simulate --lives N ...": plays whole lives headless with the automatic player and prints what
/// content authors want to know about them; exit code 1 when a life got stuck or the game threw.
/// </summary>
public static class SimulateCommand
{
    public static Command Create()
    {
        var lives = new Option<int>("--lives") { Description = "How many lives to play", DefaultValueFactory = _ => 10 };
        var seed = new Option<int>("--seed") { Description = "Seed of the game's random generator", DefaultValueFactory = _ => 1 };
        var policy = new Option<string>("--policy") { Description = "How the automatic player chooses lanes", DefaultValueFactory = _ => "random" };
        // The parser turns down a name outside the list, here and for --ads, so Program.Run ends
        // with 2 and Run below is not reached.
        policy.AcceptOnlyFromAmong([.. SimulationOptions.Policies]);
        var ads = new Option<string>("--ads") { Description = "How the house ads behave", DefaultValueFactory = _ => "flaky" };
        ads.AcceptOnlyFromAmong([.. SimulationOptions.AdModes]);
        var dataDir = new Option<string?>("--data-dir") { Description = "The player's folder (default: a temporary folder)" };
        var sheets = new Option<string?>("--sheets") { Description = "A folder of question sheets to play instead of the shipped ones" };
        // Nullable so that leaving it out (null, the default list) differs from 0, the first list.
        var levelList = new Option<int?>("--level-list") { Description = "The level list to play (0-based, as levels.json orders them) instead of the default one" };
        // Has no default factory, so leaving it out gives 0, the default of float: no random
        // input.
        var noise = new Option<float>("--random-input") { Description = "Chance in each frame of a random tap, drag, key or typed text on top of the automatic player (0 to 1)" };
        var report = new Option<string?>("--report") { Description = "Also write the report as JSON to this file" };
        var reportDir = new Option<string?>("--report-dir") { Description = "Also write the report as an HTML page with charts into this folder" };
        var home = new Option<bool>("--prefers-home") { Description = "The automatic player leaves the end of each level by its home button instead of next or retry" };
        var jobs = new Option<int>("--jobs") { Description = "Lives played side by side (default: the number of cores); the report is the same for any number", DefaultValueFactory = _ => Environment.ProcessorCount };

        var command = new Command("simulate", "Play whole lives headless and report on the questions, deaths and resources")
        {
            lives, seed, policy, ads, dataDir, sheets, levelList, noise, report, reportDir, jobs, home,
        };
        command.SetAction(result => Run(new SimulationOptions
        {
            Lives = result.GetValue(lives),
            Seed = result.GetValue(seed),
            Policy = result.GetValue(policy)!,
            Ads = result.GetValue(ads)!,
            DataDir = result.GetValue(dataDir),
            SheetsDir = result.GetValue(sheets),
            LevelList = result.GetValue(levelList),
            RandomInput = result.GetValue(noise),
            Jobs = result.GetValue(jobs),
            PrefersHome = result.GetValue(home),
        }, result.GetValue(report), result.InvocationConfiguration.Output, result.InvocationConfiguration.Error, result.GetValue(reportDir)));
        return command;
    }

    /// <summary>Plays the lives, prints the report; 1 when a life got stuck or the game threw, 2 for bad options.</summary>
    public static int Run(SimulationOptions options, string? reportFile, TextWriter output, TextWriter error, string? reportDir = null)
    {
        // The paths are tried only when the options themselves have no problem. The order matters
        // because trying a folder creates it when it is missing.
        if ((options.Problem() ?? PathProblem(options, reportFile, reportDir)) is { } problem)
        {
            error.WriteLine(Program.UsagePrefix + problem);
            return 2;
        }
        var progress = new SimulationProgress(error, options.Lives);
        // The clock starts here, just before the lives are played. Done receives the count of
        // finished lives, on a terminal to move the bar that progress.Run creates, so the
        // simulator has to run inside that call. Elsewhere Done prints lines: every 5 lives for
        // 100, every life for 10.
        var simulator = new LifeSimulator(options, Clock()) { Progress = progress.Done };
        SimulationReport result = progress.Run(simulator.Run);
        SimulationReportText.Write(result, output);
        if (reportFile is not null) File.WriteAllText(reportFile, result.ToJson());
        if (reportDir is not null) error.WriteLine("HTML report: " + SimulationReportHtml.WriteTo(reportDir, result));
        // Reached after the reports are written, so a failed simulation still leaves its files to
        // look into.
        return result.Failed ? 1 : 0;
    }

    // Checked before the first life: a report lost after every life was played is the worst end.
    private static string? PathProblem(SimulationOptions options, string? reportFile, string? reportDir)
    {
        // A null path means the option was left out and is skipped; an empty one is reported. The
        // first problem found is returned. The folder of --report must already exist, whereas
        // those of --data-dir and --report-dir are made when missing.
        if (options.DataDir is not null && ToolPaths.FolderProblem("--data-dir", options.DataDir) is { } data) return data;
        if (reportFile is not null && ToolPaths.FileProblem("--report", reportFile) is { } file) return file;
        if (reportDir is not null && ToolPaths.FolderProblem("--report-dir", reportDir) is { } dir) return dir;
        return null;
    }

    private static Func<TimeSpan> Clock()
    {
        // The start is captured once per call, so the returned function gives the time since Clock
        // was called. The timestamp is monotonic, so a change of the system time does not disturb
        // it.
        long start = Stopwatch.GetTimestamp();
        return () => Stopwatch.GetElapsedTime(start);
    }
}
