using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Reads a level's decoration file; a missing or broken one leaves the level undressed, never unplayable.</summary>
public static class LevelDecorLoader
{
    /// <summary>
    /// The dressing of the level asset named <paramref name="levelAssetName"/>, or null: quietly when the level has no
    /// decoration file, with an error naming the file and the field when the file is broken or made for another size.
    /// </summary>
    public static LevelDecor? TryLoad(ContentLoader loader, string levelAssetName, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(loader);
        if (string.IsNullOrEmpty(levelAssetName))
        {
            return null;
        }

        string file = LevelDecor.FileOf(levelAssetName);
        if (!File.Exists(Path.Combine(loader.Root, file + ContentLoader.FileExtension)))
        {
            Log.Info($"[Decor] {levelAssetName} has no decoration file ({file}{ContentLoader.FileExtension}); the board stands undressed");
            return null;
        }

        try
        {
            LevelDecor decor = loader.Load<LevelDecor>(file);
            if (decor.width != width || decor.height != height)
            {
                Log.Error($"[Decor] {file}{ContentLoader.FileExtension} was made for a {decor.width}×{decor.height} board, " +
                    $"but {levelAssetName} is {width}×{height}: run bake-decor. The level plays undressed.");
                return null;
            }

            return decor;
        }
        catch (ContentException e)
        {
            Log.Error($"[Decor] The decoration of {levelAssetName} is broken, the level plays undressed: {e.Message}");
            return null;
        }
    }
}
