using System.CommandLine;
using System.Text.RegularExpressions;

namespace Velto.Tools;

/// <summary>Command-line tools for content authors: velto-tools &lt;command&gt; ...</summary>
public static class Program
{
    /// <summary>How every message about the command line itself begins.</summary>
    public const string UsagePrefix = "velto-tools: ";

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>
    /// Runs one command line, writing to the given streams; returns the exit code: 2 for a wrong
    /// command line (one line, nothing done), 1 for problems found in the content or a tool that
    /// could not finish (one line, never a stack trace).
    /// </summary>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        ParseResult parsed = BuildRoot().Parse(args);
        if (parsed.Errors.Count > 0)
        {
            error.WriteLine(UsagePrefix + string.Join("; ", parsed.Errors.Select(e => Plain(e.Message).TrimEnd('.'))));
            return 2;
        }
        var config = new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false };
        try
        {
            return parsed.Invoke(config);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            error.WriteLine(UsagePrefix + "stopped: " + Innermost(e).Message);
            return 1;
        }
    }

    /// <summary>"velto-tools 0.1.0 (commit 1a2b3c4)", as the game says its own.</summary>
    public static string VersionText()
    {
        string commit = AppInfo.AssemblyCommit();
        return commit.Length == 0 ? $"velto-tools {AppInfo.AssemblyVersion()}" : $"velto-tools {AppInfo.AssemblyVersion()} (commit {commit})";
    }

    // Each tool adds its own command here.
    public static RootCommand BuildRoot()
    {
        var root = new RootCommand("Velto content tools")
        {
            SheetsCommand.Create(),
            SimulateCommand.Create(),
            FlowsCommand.Create(),
        };
        foreach (Option option in root.Options)
            if (option is VersionOption version) version.Action = new PrintVersion();
        return root;
    }

    // The parser names the value's .NET type; a person wants to know what to write instead.
    private static string Plain(string message)
    {
        Match m = Regex.Match(message, @"^Cannot parse argument '(?<value>.*)' for option '(?<option>[^']+)' as expected type '(?<type>[\w.`\[\]]+)'\.?$");
        if (!m.Success) return message;
        string kind = m.Groups["type"].Value switch
        {
            "System.Int32" or "System.Int64" => "a whole number",
            "System.Single" or "System.Double" => "a number",
            _ => "another value",
        };
        return $"{m.Groups["option"].Value} wants {kind}, not '{m.Groups["value"].Value}'";
    }

    private static Exception Innermost(Exception e)
    {
        while (e is AggregateException or System.Reflection.TargetInvocationException or TypeInitializationException && e.InnerException is not null) e = e.InnerException!;
        return e;
    }

    private sealed class PrintVersion : System.CommandLine.Invocation.SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            parseResult.InvocationConfiguration.Output.WriteLine(VersionText());
            return 0;
        }
    }
}
