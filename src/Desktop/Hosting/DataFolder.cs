namespace Velto.Desktop.Hosting;

/// <summary>Where the player's files go when the command line does not say.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "VELTO_DATA_DIR";

    /// <summary>The player's folder for a run: the command line's, the environment's, or the user's own.</summary>
    public static string For(string? commandLine) =>
        Path.GetFullPath(commandLine ?? FromEnvironment() ?? AppInfo.DefaultPersistentPath());

    /// <summary>The folder named by the environment, or null when it names none.</summary>
    public static string? FromEnvironment()
    {
        string? env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        return string.IsNullOrWhiteSpace(env) ? null : env;
    }
}
