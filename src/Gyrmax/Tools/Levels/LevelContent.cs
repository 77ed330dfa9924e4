using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// The painted levels of a content folder: every "levels/*.txt" baked into the "levels/*.json" asset beside it.
/// </summary>
public static class LevelContent
{
    public const string Folder = "levels";
    public const string TextExtension = ".txt";

    /// <summary>The painted level files of the content folder, by file name.</summary>
    public static string[] FindLevelTexts(string contentRoot)
    {
        string folder = Path.Combine(contentRoot, Folder);
        if (!Directory.Exists(folder))
        {
            return [];
        }

        string[] files = Directory.GetFiles(folder, "*" + TextExtension);
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    /// <summary>The baked asset beside a painted level file.</summary>
    public static string BakedPathOf(string textPath) => Path.ChangeExtension(textPath, ContentLoader.FileExtension);

    private static readonly TimeSpan CopySkew = TimeSpan.FromSeconds(2);

    /// <summary>True when the baked asset is missing or older than its painted file by more than a copy's skew.</summary>
    public static bool IsStale(string textPath)
    {
        string baked = BakedPathOf(textPath);
        // A copy (the build's content beside the binaries, a clone) writes the pair within moments, in either order;
        // only a text edited after its bake counts, or every launch would bake every level again.
        return !File.Exists(baked) || File.GetLastWriteTimeUtc(baked) < File.GetLastWriteTimeUtc(textPath) - CopySkew;
    }

    /// <summary>Reads and bakes one painted file, resolving kinds from the content folder's enumerations.</summary>
    /// <exception cref="LevelTextException">The text is malformed.</exception>
    /// <exception cref="LevelBakeException">The painted grid cannot become a record.</exception>
    public static BakedLevel BakeFile(string contentRoot, string textPath)
    {
        var loader = new ContentLoader(contentRoot, ContentTypes.FromGameAssembly());
        string source = Folder + "/" + Path.GetFileName(textPath);
        LevelText text = LevelTextReader.Read(source, File.ReadAllText(textPath), loader.Load<DynamicEnumSettings>);
        return LevelBaker.Bake(text);
    }

    /// <summary>
    /// Bakes the painted levels (only the stale ones when asked) and writes their assets; writes one line per level,
    /// with the diagnosis of each failed route, and answers the number of levels that failed.
    /// </summary>
    /// <remarks>
    /// A level whose route fails is still written, with an empty route, as the editor's bake did. A baked file
    /// whose text would not change is left alone, so an up-to-date level on a read-only install costs no write;
    /// a file that cannot be written is reported and the other levels still bake.
    /// </remarks>
    public static int BakeAll(string contentRoot, bool onlyStale, TextWriter report)
    {
        ArgumentNullException.ThrowIfNull(report);
        int failures = 0;
        foreach (string textPath in FindLevelTexts(contentRoot))
        {
            string name = Folder + "/" + Path.GetFileNameWithoutExtension(textPath);
            if (onlyStale && !IsStale(textPath))
            {
                continue;
            }

            BakedLevel baked;
            try
            {
                baked = BakeFile(contentRoot, textPath);
            }
            catch (Exception e) when (e is LevelTextException or LevelBakeException or ContentException or IOException or UnauthorizedAccessException)
            {
                report.WriteLine(name + ": not baked: " + e.Message);
                failures++;
                continue;
            }

            failures += baked.RouteFound ? 0 : 1;
            try
            {
                if (!WriteIfChanged(BakedPathOf(textPath), BakedLevelWriter.ToJson(baked.Asset)) && onlyStale && baked.RouteFound)
                {
                    continue;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                report.WriteLine(name + ": baked but not written (" + e.Message + "); its previous baked file stays in use");
                failures += baked.RouteFound ? 1 : 0;
                continue;
            }

            report.WriteLine(LevelBaker.Describe(name, baked));
        }

        return failures;
    }

    /// <summary>Writes the text through a temporary file beside the target; false when the file already holds it.</summary>
    private static bool WriteIfChanged(string path, string text)
    {
        if (File.Exists(path) && File.ReadAllText(path) == text)
        {
            return false;
        }

        string temporary = path + ".tmp";
        try
        {
            File.WriteAllText(temporary, text);
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }

        return true;
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do on a folder that refuses writes.
        }
    }
}
