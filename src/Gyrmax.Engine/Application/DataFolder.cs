namespace Gyrmax.Engine;

/// <summary>Finds the persistent data folder: the command line, then <c>GYRMAX_DATA_DIR</c>, then the XDG data folder.</summary>
public static class DataFolder
{
    /// <summary>The environment variable that overrides the data folder.</summary>
    public const string EnvironmentVariable = "GYRMAX_DATA_DIR";

    /// <summary>The folder for saves, as an absolute path (not created here).</summary>
    /// <param name="commandLineFolder">The <c>--data-dir</c> value, if given.</param>
    /// <param name="environment">Reads an environment variable; the process environment by default.</param>
    public static string Resolve(string? commandLineFolder, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrWhiteSpace(commandLineFolder))
        {
            return Path.GetFullPath(commandLineFolder);
        }

        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }

        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "gyrmax");
        }

        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        return Path.Combine(home, ".local", "share", "gyrmax");
    }
}
