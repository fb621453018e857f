/*
 * Checks question sheets once or, with --watch, again after saves. The command's action refuses a
 * blank folder, runs Check, and goes on to Watch only when asked. Watch hands SheetWatch a
 * callback to the same Check, so both modes print the same kind of report. Level lists are looked
 * up in the parent of the sheets folder, and their issues join those of the sheets in one
 * SheetReport, which decides the code Check returns.
 */
using System.CommandLine;

namespace Velto.Tools;

/// <summary>"sheets check [DIR]": checks the question sheets and prints one line per problem.</summary>
public static class SheetsCommand
{
    private const string DefaultFolder = "data/sheets";

    public static Command Create()
    {
        var dir = new Argument<string?>("DIR")
        {
            Description = $"Folder of the question sheets (default: {DefaultFolder}, or the data folder next to this program)",
            Arity = ArgumentArity.ZeroOrOne,
        };
        var watch = new Option<bool>("--watch") { Description = "Keep running and check again whenever a sheet or the level lists are saved" };
        var check = new Command("check", "Check the question sheets for malformed cells, duplicate ids, broken follow-ups and unreachable questions, and the level lists beside them") { dir, watch };
        check.SetAction((result, cancel) =>
        {
            TextWriter output = result.InvocationConfiguration.Output;
            string? folder = result.GetValue(dir);
            // Leaving DIR out gives null and selects the default folder; a blank one is refused
            // with 2, as a wrong command line, before anything is read.
            if (folder is not null && folder.Trim().Length == 0)
            {
                result.InvocationConfiguration.Error.WriteLine(Program.UsagePrefix + "the sheets folder is empty; name a folder or leave it out for " + DefaultFolder);
                return Task.FromResult(2);
            }
            int code = Check(folder, output);
            // With --watch the first check's code is dropped: errors in the sheets no longer set
            // the exit code, and the call below blocks until cancelled.
            if (!result.GetValue(watch)) return Task.FromResult(code);
            return Task.FromResult(Watch(folder, output, cancel));
        });
        return new Command("sheets", "Question sheet tools") { check };
    }

    /// <summary>Prints the problems and a summary line; 1 when there are errors, 0 otherwise.</summary>
    public static int Check(string? folder, TextWriter output)
    {
        string shown = folder ?? DefaultSheetsFolder();
        SheetReport report = SheetChecker.Check(shown, shown);
        // Has to come before the loop and the return, or level list problems would be neither
        // printed nor counted.
        CheckLevelLists(shown, report);
        foreach (SheetIssue issue in report.Issues) output.WriteLine(issue.ToString());
        output.WriteLine(report.Summary);
        return report.ErrorCount > 0 ? 1 : 0;
    }

    /// <summary>Checks again on every save until cancelled; 0 at the end.</summary>
    public static int Watch(string? folder, TextWriter output, CancellationToken cancel)
    {
        string shown = folder ?? DefaultSheetsFolder();
        if (!Directory.Exists(shown))
        {
            output.WriteLine($"{shown}: no such folder to watch");
            return 2;
        }
        using var watch = new SheetWatch(() => Check(folder, output), output);
        // Without the trim, "data/sheets/" would only lose its slash and give the sheets folder
        // instead of "data". A root has no parent, so then just the folder itself is watched.
        string? data = Path.GetDirectoryName(Path.GetFullPath(shown).TrimEnd(Path.DirectorySeparatorChar));
        watch.Run(data is null ? [shown] : [shown, data], TimeSpan.FromMilliseconds(250), cancel);
        return 0;
    }

    // The level lists live beside the sheets folder; a folder of sheets alone has none to check.
    private static void CheckLevelLists(string sheetsFolder, SheetReport report)
    {
        string? data = Path.GetDirectoryName(Path.GetFullPath(sheetsFolder).TrimEnd(Path.DirectorySeparatorChar));
        if (data is null) return;
        string levels = Path.Combine(data, LevelListsLoader.FileName);
        if (!File.Exists(levels)) return;
        // Messages keep the form the author typed: "data/sheets" gives a path under "data", plain
        // "sheets" the bare file name.
        string shown = Path.Combine(Path.GetDirectoryName(sheetsFolder.TrimEnd(Path.DirectorySeparatorChar)) ?? "", LevelListsLoader.FileName);
        report.Issues.AddRange(LevelListCheck.Check(levels, shown));
    }

    private static string DefaultSheetsFolder()
    {
        if (Directory.Exists(DefaultFolder)) return DefaultFolder;
        return Path.Combine(AppContext.BaseDirectory, "data", "sheets");
    }
}
