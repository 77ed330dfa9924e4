using Zentrib.Tutorial.Runtime;

namespace Zentrib.Orvo.Runtime;

/// <summary>One selectable application configuration: two bundles and the tutorial and nudge settings.</summary>
public struct AppConfig : IEquatable<AppConfig>
{
    /// <summary>The variant id that selects this configuration.</summary>
    public string? id;

    [ABTest]
    public MetaConfigData metaConfig;

    [ABTest]
    public GameConfigData? gameConfig;

    [ABTest]
    public TutorialSettings? tutorialSettings;

    [ABTest]
    public NudgeSettings? nudgeSettings;

    /// <summary>
    /// Fills each marked setting that this configuration lacks from the source, this one winning.
    /// </summary>
    /// <remarks>
    /// A present bundle is never merged element by element: only an absent meta array, game bundle,
    /// tutorial settings or nudge settings is taken over. The id is never merged.
    /// </remarks>
    public readonly AppConfig FillMissingFrom(AppConfig source)
    {
        var result = this;
        if (result.metaConfig.IsMissing)
        {
            result.metaConfig = source.metaConfig;
        }
        result.gameConfig ??= source.gameConfig;
        result.tutorialSettings ??= source.tutorialSettings;
        result.nudgeSettings ??= source.nudgeSettings;
        return result;
    }

    public override readonly string ToString() =>
        metaConfig + " " + gameConfig + " " + (tutorialSettings?.Name ?? "");

    public readonly bool Equals(AppConfig other) =>
        id == other.id && metaConfig == other.metaConfig && ReferenceEquals(gameConfig, other.gameConfig) &&
        ReferenceEquals(tutorialSettings, other.tutorialSettings) && ReferenceEquals(nudgeSettings, other.nudgeSettings);

    public override readonly bool Equals(object? obj) => obj is AppConfig other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(id, metaConfig, gameConfig, tutorialSettings, nudgeSettings);

    public static bool operator ==(AppConfig left, AppConfig right) => left.Equals(right);

    public static bool operator !=(AppConfig left, AppConfig right) => !left.Equals(right);
}
