namespace Velto.Desktop.Tests;

/// <summary>
/// Tests that swap the process's standard error to read what the program prints: they run one at a
/// time, or one would read the other's lines.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SharedConsole
{
    public const string Name = "Console";
}
