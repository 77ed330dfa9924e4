/*
 * Pins down how GetConfig merges a variant's configuration with the default one. With no variant
 * id or no configurations, the default comes back whole, with its id. Otherwise the configurations
 * whose id equals the variant are laid over the default field by field, and later matches beat
 * earlier ones. The static defaults are shared by the tests and compared mostly by reference, so a
 * result shows which configuration each field came from.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;

namespace Gyrmax.Tests.Framework;

public class ABTestSettingsTests
{
    private static readonly MetaConfigData DefaultMeta = new(new object());
    private static readonly GameConfigData DefaultGame = new();
    private static readonly TutorialSettings DefaultTutorial = new();
    private static readonly NudgeSettings DefaultNudge = new();

    /// <summary>
    /// Called without arguments, it gives an empty configs array rather than null; the null case
    /// has to be set by hand.
    /// </summary>
    private static ABTestSettings Settings(params AppConfig[] configs) => new()
    {
        defaultConfig = new AppConfig
        {
            id = "default",
            metaConfig = DefaultMeta,
            gameConfig = DefaultGame,
            tutorialSettings = DefaultTutorial,
            nudgeSettings = DefaultNudge,
        },
        configs = configs,
    };

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void NoVariantId_GivesDefaultConfigurationWhole(string? variant)
    {
        // A configuration "b" is present, so the default is returned because of the missing id and
        // not because the list is empty.
        var settings = Settings(new AppConfig { id = "b", gameConfig = new GameConfigData() });
        Assert.Equal(settings.defaultConfig, settings.GetConfig("t", variant));
    }

    [Fact]
    public void NoConfigurations_GivesDefaultConfigurationWhole()
    {
        var settings = Settings();
        Assert.Equal(settings.defaultConfig, settings.GetConfig("t", "b"));
        settings.configs = null;
        Assert.Equal(settings.defaultConfig, settings.GetConfig("t", "b"));
    }

    [Theory]
    [InlineData("c")]
    [InlineData("B")] // ids are case-sensitive
    public void UnmatchedVariant_GivesDefaultSettingsWithoutId(string variant)
    {
        var config = Settings(new AppConfig { id = "b", gameConfig = new GameConfigData() }).GetConfig("t", variant);
        // The null id is what tells this result from the whole default, whose id is "default". The
        // settings themselves are the same in both cases.
        Assert.Null(config.id);
        Assert.Equal(DefaultMeta, config.metaConfig);
        Assert.Same(DefaultGame, config.gameConfig);
        Assert.Same(DefaultTutorial, config.tutorialSettings);
        Assert.Same(DefaultNudge, config.nudgeSettings);
    }

    [Fact]
    public void SeveralMatches_LastWinsAndEarlierFillItsGaps()
    {
        var firstNudge = new NudgeSettings();
        var secondGame = new GameConfigData();
        var secondTutorial = new TutorialSettings();
        var secondMeta = new MetaConfigData([]);
        // The last "b" supplies meta, game and tutorial settings, so the game settings of the
        // first "b" are lost. It has no nudge settings, so those come from the first "b" before
        // the default is considered. The nudge settings of "other" must not leak in.
        var settings = Settings(
            new AppConfig { id = "b", gameConfig = new GameConfigData(), nudgeSettings = firstNudge },
            new AppConfig { id = "other", nudgeSettings = new NudgeSettings() },
            new AppConfig { id = "b", metaConfig = secondMeta, gameConfig = secondGame, tutorialSettings = secondTutorial });

        var config = settings.GetConfig("t", "b");
        Assert.Equal("b", config.id);
        Assert.Same(secondGame, config.gameConfig);
        Assert.Same(secondTutorial, config.tutorialSettings);
        Assert.Same(firstNudge, config.nudgeSettings);
        // An empty but present meta array is kept, never merged element by element.
        Assert.Equal(secondMeta, config.metaConfig);
        Assert.Empty(config.metaConfig.Settings!);
    }

    [Fact]
    public void MatchWithoutTutorialOrMeta_TakesThemFromDefault()
    {
        var game = new GameConfigData();
        var config = Settings(new AppConfig { id = "b", gameConfig = game }).GetConfig("t", "b");
        Assert.Same(game, config.gameConfig);
        Assert.Same(DefaultTutorial, config.tutorialSettings);
        Assert.Equal(DefaultMeta, config.metaConfig);
    }
}
