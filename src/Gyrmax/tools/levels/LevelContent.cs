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

    /// <summary>True when the baked asset is missing or older than its painted file.</summary>
    public static bool IsStale(string textPath)
    {
        string baked = BakedPathOf(textPath);
        return !File.Exists(baked) || File.GetLastWriteTimeUtc(baked) < File.GetLastWriteTimeUtc(textPath);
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
    /// <remarks>A level whose route fails is still written, with an empty route, as the editor's bake did.</remarks>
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

            try
            {
                BakedLevel baked = BakeFile(contentRoot, textPath);
                WriteAtomically(BakedPathOf(textPath), BakedLevelWriter.ToJson(baked.Asset));
                report.WriteLine(LevelBaker.Describe(name, baked));
                failures += baked.RouteFound ? 0 : 1;
            }
            catch (Exception e) when (e is LevelTextException or LevelBakeException or ContentException)
            {
                report.WriteLine(name + ": not baked: " + e.Message);
                failures++;
            }
        }

        return failures;
    }

    private static void WriteAtomically(string path, string text)
    {
        string temporary = path + ".tmp";
        File.WriteAllText(temporary, text);
        File.Move(temporary, path, overwrite: true);
    }
}
