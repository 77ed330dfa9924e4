using Gyrmax.Engine;
using Quorlin.Gyrmax;

namespace Gyrmax.Desktop;

/// <summary>The "bake-levels" and "bake-decor" commands, and the bake of stale levels before the game reads its content.</summary>
internal static class LevelBakeCommand
{
    /// <summary>Bakes every painted level of the source content folder; exit code 1 when any failed.</summary>
    public static int Run(TextWriter output)
    {
        var content = FindSourceContent() ?? ContentFolder.Locate();
        if (content is null)
        {
            output.WriteLine("No content folder found: set GYRMAX_CONTENT_DIR or run from the repository.");
            return 1;
        }

        if (LevelContent.FindLevelTexts(content).Length == 0)
        {
            output.WriteLine($"No painted levels (levels/*.txt) in {content}.");
            return 1;
        }

        output.WriteLine($"Baking the levels of {content}");
        int failures = LevelContent.BakeAll(content, onlyStale: false, output);
        output.WriteLine(failures == 0 ? "All levels baked, every route reaches its waypoints." : $"{failures} level(s) failed.");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>Dresses every painted level of the source content folder from its seed; exit code 1 when any failed.</summary>
    public static int RunDecor(TextWriter output)
    {
        var content = FindSourceContent() ?? ContentFolder.Locate();
        if (content is null)
        {
            output.WriteLine("No content folder found: set GYRMAX_CONTENT_DIR or run from the repository.");
            return 1;
        }

        output.WriteLine($"Dressing the levels of {content}");
        int failures = DecorContent.BakeAll(content, output);
        output.WriteLine(failures == 0 ? "Every level dressed; change a seed in its file and run again for another arrangement." : $"{failures} level(s) failed.");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// Bakes the levels whose baked file is missing or older than the painted one, writing only inside the
    /// content folder. It never stops the game from starting: a level that cannot be baked or written (a
    /// read-only install) is logged and its shipped baked file stays in use.
    /// </summary>
    public static void BakeStale(string? content)
    {
        if (content is null)
        {
            return;
        }

        using var report = new StringWriter();
        try
        {
            if (LevelContent.BakeAll(content, onlyStale: true, report) > 0)
            {
                Log.Warning("[Levels] Some levels could not be baked; the game uses their baked files as they are:\n" + report);
            }
            else if (report.GetStringBuilder().Length > 0)
            {
                Log.Info("[Levels] Baked:\n" + report);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Levels] Could not bake the levels of {content} ({e.Message}); the game uses the baked files as they are.");
        }
    }

    // The repository's own content folder, so the command updates the sources rather than the copy beside the binaries.
    private static string? FindSourceContent()
    {
        if (Environment.GetEnvironmentVariable("GYRMAX_CONTENT_DIR") is { Length: > 0 } configured)
        {
            return configured;
        }

        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, LevelContent.Folder)))
            {
                return candidate;
            }
        }

        return null;
    }
}
