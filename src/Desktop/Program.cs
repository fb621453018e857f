/*
 * Parses the command line and runs one of three modes: a screenshot check, a benchmark or the
 * game. Main reports parse errors itself; otherwise invoking the parse result calls Run, which
 * picks the mode and returns the exit code. Only the game runs under the crash report, which is
 * installed before Play builds the host.
 */
using Velto.Desktop.Bench;
using Velto.Desktop.Cli;
using Velto.Desktop.Hosting;

namespace Velto.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Taken first, so the boot time handed to BootTimer includes attaching the console and
        // parsing.
        long mainEntered = System.Diagnostics.Stopwatch.GetTimestamp();
        WindowsConsole.AttachToParent();
        var commandLine = new HostCommandLine();
        commandLine.Root.SetAction(parsed => Run(commandLine.ToOptions(parsed), new BootTimer(mainEntered)));
        System.CommandLine.ParseResult parsed = commandLine.Root.Parse(args);
        if (parsed.Errors.Count == 0) return parsed.Invoke();
        // One line per bad value and nothing more; the window never opens.
        foreach (System.CommandLine.Parsing.ParseError error in parsed.Errors) Console.Error.WriteLine("velto: " + error.Message);
        return 2;
    }

    /// <summary>
    /// Gives 2 for a screenshot folder that cannot be written and 3 for a benchmark without a
    /// display; otherwise the code comes from the chosen mode, or from CrashReport after a caught
    /// exception.
    /// </summary>
    private static int Run(HostOptions options, BootTimer boot)
    {
        if (options.CheckScreenshots is not null) return ScreenshotCheck.Run(options.CheckScreenshots, options.MinColours, Console.Out);
        // Found out before the window opens, not at the first screenshot.
        if (options.ScreenshotDir is { } shots && FolderProbe.Problem(shots) is { } problem)
        {
            Console.Error.WriteLine($"velto: --screenshot-dir '{shots}' cannot be written: {problem}");
            return 2;
        }
        if (options.Bench)
        {
            if (!DisplayCheck.HasDisplay())
            {
                Console.Error.WriteLine(DisplayCheck.Message);
                return 3;
            }
            return new BenchRunner(options).Run();
        }
        var crash = new CrashReport(DataFolder.For(options.DataDir), Console.Error, () => DateTime.UtcNow);
        crash.Install(Environment.Exit);
        try
        {
            return Play(options, boot);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            crash.Report(e, Thread.CurrentThread);
            return CrashReport.ExitCode;
        }
    }

    private static int Play(HostOptions options, BootTimer boot)
    {
        var setup = new HostSetup
        {
            RegisterScenes = GameBoot.Register,
            SceneName = options.Scene ?? GameBoot.FirstScene,
            StartAutoplay = options.Autoplay ? w => AutoPlayer.EnableAutoplay(w, options.AutoplayPolicy) : null,
            BootFinished = GameBoot.MainMenuInteractive,
            WarmUp = GameBoot.WarmUp,
            Boot = boot,
        };
        // If Run throws, the host is disposed while the exception unwinds, before the caller's
        // catch block writes the crash report.
        using var host = new DesktopHost(options, setup);
        return host.Run();
    }
}
