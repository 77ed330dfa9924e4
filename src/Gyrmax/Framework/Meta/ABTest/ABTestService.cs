using Gyrmax.Engine;
using Quorlin.Mirabon;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Picks the application configuration of the remote A/B variant and installs its bundles and
/// its tutorial and nudge settings.
/// </summary>
[Singleton]
public class ABTestService : InjectableClass, IInitialized
{
    public const string TestIdKey = "ab_test_id";
    public const string VariantIdKey = "ab_variant_id";

    [Inject]
    private ABTestModel _model = null!;

    [Inject]
    private MetaSettingsModel _metaSettingsModel = null!;

    [Inject]
    private GameSettingsModel _gameSettingsModel = null!;

    private ABTestSettings? _settings;

    /// <summary>Handed over by the entry component before <see cref="Initialize"/>.</summary>
    public void SetSettings(ABTestSettings settings) => _settings = settings;

    /// <summary>Installs the variant's configuration; completes without a real wait.</summary>
    /// <exception cref="InvalidOperationException">No settings, or no tutorial manager in the scene.</exception>
    /// <exception cref="ContentException">The chosen configuration lacks a bundle or settings it must install.</exception>
    public virtual async Task Initialize()
    {
        var (testId, variantId) = await FetchVariant(5f);
        Log.Info("[ABTest] " + testId + " => " + variantId);
        var settings = _settings ?? throw new InvalidOperationException(
            "[ABTest] No ABTestSettings: SetSettings must run before Initialize.");
        var config = settings.GetConfig(testId, variantId);
        RequireComplete(settings, config);

        var tutorialManager = TutorialManager.Instance ?? throw new InvalidOperationException(
            "[ABTest] No TutorialManager instance to take the tutorial settings.");
        tutorialManager.SetSettings(config.tutorialSettings!);
        NudgeManager.Instance?.SetSettings(config.nudgeSettings!);

        _metaSettingsModel.Settings = config.metaConfig;
        _gameSettingsModel.Settings = config.gameConfig ?? new GameConfigData();
        _model.SetVariant(testId, variantId);
    }

    // Every later start-up step reads these: a configuration without them is broken content, named as such
    // rather than failing later on a missing value.
    private static void RequireComplete(ABTestSettings settings, AppConfig config)
    {
        string? missing = config.metaConfig.IsMissing ? "metaConfig"
            : config.tutorialSettings is null ? "tutorialSettings"
            : config.nudgeSettings is null && NudgeManager.Instance is not null ? "nudgeSettings"
            : null;
        if (missing is not null)
        {
            throw new ContentException(settings.Name + ContentLoader.FileExtension, missing,
                $"the chosen configuration '{config.id}' has no {missing}");
        }
    }

    /// <summary>The test and variant ids from remote configuration; the time-out is not used.</summary>
    protected virtual Task<(string TestId, string VariantId)> FetchVariant(float timeoutSeconds)
    {
        _ = timeoutSeconds;
        var remote = MirabonSDK.RemoteConfig;
        return Task.FromResult((remote.GetString(TestIdKey), remote.GetString(VariantIdKey)));
    }
}
