using System.Globalization;
using Newtonsoft.Json.Linq;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// The decoration files of a content folder: one per painted level ("levels/decor/level01.json" beside
/// "levels/level01.txt"), baked from the level's size and the seed its file keeps.
/// </summary>
public static class DecorContent
{
    /// <summary>The decoration file of a painted level file.</summary>
    public static string DecorPathOf(string contentRoot, string textPath) =>
        Path.Combine(contentRoot, LevelDecor.Folder, Path.GetFileNameWithoutExtension(textPath) + ContentLoader.FileExtension);

    /// <summary>The seed a level's decoration file keeps, or one made from the level's name when it has none yet.</summary>
    /// <remarks>Reads only the seed, so a file damaged elsewhere still keeps its arrangement when baked again.</remarks>
    public static int SeedOf(string decorPath, string levelName)
    {
        ArgumentNullException.ThrowIfNull(levelName);
        try
        {
            if (File.Exists(decorPath) && JObject.Parse(File.ReadAllText(decorPath))["seed"] is JValue { Type: JTokenType.Integer } seed)
            {
                return (int)seed;
            }
        }
        catch (Newtonsoft.Json.JsonReaderException)
        {
            // A file that is not JSON any more gets the name's seed.
        }
        catch (OverflowException)
        {
            // A seed beyond the whole numbers too.
        }

        uint hash = 2166136261;
        foreach (char c in levelName)
        {
            hash = (hash ^ c) * 16777619;
        }

        return (int)(hash % 100000);
    }

    /// <summary>Bakes one level's dressing from its painted file's size and its seed.</summary>
    /// <exception cref="LevelTextException">The painted file is malformed.</exception>
    public static LevelDecor BakeFile(string contentRoot, string textPath, DecorTemplates templates)
    {
        var loader = new ContentLoader(contentRoot, ContentTypes.FromGameAssembly());
        string source = LevelContent.Folder + "/" + Path.GetFileName(textPath);
        LevelText text = LevelTextReader.Read(source, File.ReadAllText(textPath), loader.Load<DynamicEnumSettings>);
        int seed = SeedOf(DecorPathOf(contentRoot, textPath), Path.GetFileNameWithoutExtension(textPath));
        return DecorBaker.Bake(text.Width, text.Height, seed, templates);
    }

    /// <summary>Bakes and writes every painted level's dressing; one line per level; answers the number that failed.</summary>
    public static int BakeAll(string contentRoot, TextWriter report)
    {
        ArgumentNullException.ThrowIfNull(report);
        var templates = new DecorTemplates(BoardTheme.Load(contentRoot));
        Directory.CreateDirectory(Path.Combine(contentRoot, LevelDecor.Folder));
        int failures = 0;
        foreach (string textPath in LevelContent.FindLevelTexts(contentRoot))
        {
            string name = LevelDecor.Folder + "/" + Path.GetFileNameWithoutExtension(textPath);
            try
            {
                LevelDecor decor = BakeFile(contentRoot, textPath, templates);
                File.WriteAllText(DecorPathOf(contentRoot, textPath), DecorWriter.ToJson(decor));
                report.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0}: {1} pieces around the {2}×{3} board, seed {4}",
                    name, decor.pieces.Length, decor.width, decor.height, decor.seed));
            }
            catch (Exception e) when (e is LevelTextException or ContentException or IOException or UnauthorizedAccessException)
            {
                report.WriteLine(name + ": not baked: " + e.Message);
                failures++;
            }
        }

        return failures;
    }
}
