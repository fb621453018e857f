using System.Reflection;

namespace Velto.Desktop.Cli;

/// <summary>The version this build carries: the project's version and, when built from a clone, its commit.</summary>
internal static class BuildInfo
{
    public static string Version { get; } = AppInfo.AssemblyVersion();

    /// <summary>The first characters of the commit the build came from; empty when it is not known.</summary>
    public static string Commit { get; } = ReadCommit(typeof(BuildInfo).Assembly);

    /// <summary>"Velto 0.1.0 (commit 1a2b3c4)": what --version prints and the log starts with.</summary>
    public static string Text => Describe(Version, Commit);

    internal static string Describe(string version, string commit) =>
        commit.Length == 0 ? $"Velto {version}" : $"Velto {version} (commit {commit})";

    internal static string CommitOf(string? informationalVersion) => AppInfo.CommitOf(informationalVersion);

    private static string ReadCommit(Assembly assembly) =>
        CommitOf(assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);
}
