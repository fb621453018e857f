using System.CommandLine;

namespace Velto.Tools;

/// <summary>Command-line tools for content authors: velto-tools &lt;command&gt; ...</summary>
public static class Program
{
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>Runs one command line, writing to the given streams; returns the exit code.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var config = new InvocationConfiguration { Output = output, Error = error };
        return BuildRoot().Parse(args).Invoke(config);
    }

    // Each tool adds its own command here.
    public static RootCommand BuildRoot() => new("Velto content tools")
    {
        SheetsCommand.Create(),
        SimulateCommand.Create(),
        FlowsCommand.Create(),
    };
}
