/*
 * Runs the real soak/lives.sh under bash with a fake dotnet placed first on the PATH, then
 * compares the simulate command line the script built. SimulateLine writes the fake, starts the
 * script and returns the first line printed, so nothing is built or simulated. The script is found
 * by climbing from the test assembly to the folder holding Velto.sln.
 */
using System.Diagnostics;

namespace Velto.Tools.Tests;

/// <summary>soak/lives.sh passes what it is given to the simulator, with its own defaults only for the rest.</summary>
public sealed class SoakScriptTests : IDisposable
{
    private readonly string bin = Directory.CreateTempSubdirectory("velto-soak-").FullName;

    public void Dispose() => Directory.Delete(bin, true);

    private static string RepositoryRoot()
    {
        // Climbs one folder at a time. GetDirectoryName returns null above the root, which ends
        // the loop and leads to the exception.
        string? dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "Velto.sln"))) dir = Path.GetDirectoryName(dir);
        return dir ?? throw new InvalidOperationException("Velto.sln not found above the test assembly");
    }

    // A stand-in for dotnet that builds nothing and prints the simulate command line it was given.
    private string SimulateLine(params string[] args)
    {
        string fake = Path.Combine(bin, "dotnet");
        // For "run", shift 5 drops the first five words, so the echo starts at "simulate"; if the
        // script puts more or fewer words before it, this number must change. Other dotnet calls
        // print nothing and succeed.
        File.WriteAllText(fake, "#!/usr/bin/env bash\nif [ \"$1\" = run ]; then shift 5; echo \"$*\"; fi\n");
        // Without the execute bit the PATH search would pass over the fake and could find the real
        // dotnet.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(fake, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var start = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(RepositoryRoot(), "soak", "lives.sh"));
        foreach (string a in args) start.ArgumentList.Add(a);
        // The old PATH is kept behind the fake's folder because bash and the script still need
        // their ordinary tools.
        start.Environment["PATH"] = bin + Path.PathSeparator + Environment.GetEnvironmentVariable("PATH");
        using Process p = Process.Start(start)!;
        // Output is read to its end before waiting, since a script blocked on a full pipe would
        // never exit.
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, p.StandardError.ReadToEnd() + output);
        return output.Split('\n')[0];
    }

    /// <summary>
    /// A given option replaces its default and moves to the end: "50 --policy greedy" loses
    /// "--policy random" from the middle. A leading number becomes --lives, otherwise 10000 is
    /// used, and the "--seed=3" form also suppresses the default seed.
    /// </summary>
    [Theory]
    [InlineData(new[] { "10000", "--jobs", "8" }, "simulate --lives 10000 --seed 7 --policy random --ads flaky --random-input 0.2 --jobs 8")]
    [InlineData(new[] { "50", "--policy", "greedy" }, "simulate --lives 50 --seed 7 --ads flaky --random-input 0.2 --policy greedy")]
    [InlineData(new[] { "--prefers-home", "--seed=3", "--ads", "never" }, "simulate --lives 10000 --policy random --random-input 0.2 --prefers-home --seed=3 --ads never")]
    [InlineData(new string[0], "simulate --lives 10000 --seed 7 --policy random --ads flaky --random-input 0.2")]
    public void Every_option_reaches_the_simulator_once(string[] args, string expected)
    {
        if (OperatingSystem.IsWindows()) return; // a bash script
        Assert.Equal(expected, SimulateLine(args));
    }
}
