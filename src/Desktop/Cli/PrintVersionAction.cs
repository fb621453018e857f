using System.CommandLine;
using System.CommandLine.Invocation;

namespace Velto.Desktop.Cli;

/// <summary>What --version does: prints the game's name, version and commit.</summary>
internal sealed class PrintVersionAction : SynchronousCommandLineAction
{
    public override int Invoke(ParseResult parseResult)
    {
        parseResult.InvocationConfiguration.Output.WriteLine(BuildInfo.Text);
        return 0;
    }
}
