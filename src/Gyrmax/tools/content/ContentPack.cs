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

    /// <summary>Reads both bundles and checks the rules that span files.</summary>
    /// <exception cref="ContentException">A file is broken or a rule fails; the message names the file and the field.</exception>
    public static ContentPack Load(ContentLoader loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        var game = loader.Load<GameConfigData>(GameBundle);
        var meta = (MetaConfigData)loader.Load(MetaBundle, typeof(MetaConfigData));
        ContentPackValidator.Validate(game, meta);
        return new ContentPack(game, meta);
    }
}
