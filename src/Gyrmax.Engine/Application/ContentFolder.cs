namespace Gyrmax.Engine;

/// <summary>Finds the authored content folder: <c>GYRMAX_CONTENT_DIR</c>, next to the binaries, or up from the working folder.</summary>
public static class ContentFolder
{
    /// <summary>The environment variable that overrides the content folder.</summary>
    public const string EnvironmentVariable = "GYRMAX_CONTENT_DIR";

    /// <summary>The content folder, or null when none is found.</summary>
    public static string? Locate()
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment) && Directory.Exists(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }

        return FindUpwards(AppContext.BaseDirectory) ?? FindUpwards(Directory.GetCurrentDirectory());
    }

    private static string? FindUpwards(string start)
    {
        for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "fonts")))
            {
                return candidate;
            }
        }

        return null;
    }
}
