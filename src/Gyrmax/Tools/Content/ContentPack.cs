using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The shipped settings: the game and meta bundles, read and checked across files.</summary>
public sealed class ContentPack
{
    public const string GameBundle = "bundles/game";
    public const string MetaBundle = "bundles/meta";

    private ContentPack(GameConfigData game, MetaConfigData meta)
    {
        Game = game;
        Meta = meta;
    }

    public GameConfigData Game { get; }

    public MetaConfigData Meta { get; }

    /// <summary>
    /// Reads every content file of the game (the files of <see cref="ContentCatalog"/>, everything
    /// they refer to, the remote values and every string table) and checks the rules that span files.
    /// </summary>
    /// <exception cref="ContentException">A file is broken or a rule fails; the message names the file and the field.</exception>
    public static ContentPack Load(ContentLoader loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        foreach (var file in ContentCatalog.Files)
        {
            loader.Load(file.Path, file.Type);
        }
        RemoteValuesCheck.Validate(loader);
        var strings = Path.Combine(loader.Root, ContentCatalog.StringsFolder);
        if (Directory.Exists(strings))
        {
            foreach (var table in Directory.GetFiles(strings, "*" + ContentLoader.FileExtension).Order(StringComparer.Ordinal))
            {
                var name = Path.GetFileName(table);
                StringTable.Load(ContentCatalog.StringsFolder + "/" + name, table, Path.GetFileNameWithoutExtension(name));
            }
        }
        var game = loader.Load<GameConfigData>(GameBundle);
        var meta = (MetaConfigData)loader.Load(MetaBundle, typeof(MetaConfigData));
        ContentPackValidator.Validate(game, meta);
        return new ContentPack(game, meta);
    }
}
