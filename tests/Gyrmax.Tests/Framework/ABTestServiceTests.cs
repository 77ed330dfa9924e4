/*
 * Drives the A/B start-up step from a chosen variant to the settings installed in the injected
 * models. A subclass of the service replaces the remote fetch with fixed values, and a helper
 * builds a service whose default configuration is full and whose variant "b" is partial. A test
 * adds the managers to the scene, calls Initialize, then reads the models through the injector.
 * The injector and the two managers are process-wide singletons, so the constructor resets them
 * before a test body runs.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Framework;

/// <summary>The A/B service with the remote values given by the test.</summary>
internal sealed class FixedVariantABTestService : ABTestService
{
    public string TestId { get; set; } = "";
    public string VariantId { get; set; } = "";

    /// <summary>
    /// The returned task is already complete, so nothing here suspends Initialize and the tests can
    /// inspect its task right after the call, without running frames.
    /// </summary>
    protected override Task<(string TestId, string VariantId)> FetchVariant(float timeoutSeconds) =>
        Task.FromResult((TestId, VariantId));
}

public sealed class ABTestServiceTests : IDisposable
{
    private readonly GameHarness _harness;
    private readonly TutorialSettings _defaultTutorial = new();
    private readonly TutorialSettings _variantTutorial = new();
    private readonly NudgeSettings _nudges = new();
    private readonly GameConfigData _defaultGame = new(new object());
    private readonly GameConfigData _variantGame = new(new object());
    private readonly MetaConfigData _meta = new(new object());

    public ABTestServiceTests()
    {
        // These singletons outlive a test instance. Without the resets, a manager left by an
        // earlier test could satisfy the test that expects none, and a model could still count as
        // resolved.
        Injector.Instance.Reset();
        TutorialManager.ResetInstance();
        NudgeManager.ResetInstance();
        _harness = new GameHarness();
    }

    public void Dispose()
    {
        _harness.Dispose();
    }

    /// <summary>
    /// Variant "b" sets just the game and tutorial settings, so a test that picks it also shows the
    /// meta and nudge settings being filled from the default configuration.
    /// </summary>
    private FixedVariantABTestService Service(string variant)
    {
        var service = new FixedVariantABTestService { TestId = "t1", VariantId = variant };
        service.SetSettings(new ABTestSettings
        {
            defaultConfig = new AppConfig
            {
                metaConfig = _meta,
                gameConfig = _defaultGame,
                tutorialSettings = _defaultTutorial,
                nudgeSettings = _nudges,
            },
            configs = [new AppConfig { id = "b", gameConfig = _variantGame, tutorialSettings = _variantTutorial }],
        });
        return service;
    }

    /// <summary>
    /// Call it before Initialize, which faults when there is no tutorial manager. The nudge manager
    /// is optional: start-up also succeeds without it.
    /// </summary>
    private static void AddManagers(bool withNudges)
    {
        var root = new SceneObject("tutorial");
        root.AddComponent<TutorialManager>();
        if (withNudges)
        {
            root.AddComponent<NudgeManager>();
        }
    }

    [Fact]
    public void MatchingVariant_InstallsItsSettingsAndResolvesTheModel()
    {
        AddManagers(withNudges: true);
        var resolved = 0;
        var model = Injector.Instance.Get<ABTestModel>();
        // Subscribed before Initialize, because the event is raised during that call; the expected
        // count of 1 shows that it fires once.
        model.VariantResolved.Subscribe(() => resolved++);

        Assert.True(Service("b").Initialize().IsCompletedSuccessfully);

        Assert.Same(_variantGame, Injector.Instance.Get<GameSettingsModel>().Settings);
        Assert.Equal(_meta, Injector.Instance.Get<MetaSettingsModel>().Settings);
        Assert.Same(_variantTutorial, Injector.Instance.Get<TutorialModel>().TutorialSettings);
        Assert.Same(_nudges, NudgeManager.Instance!.Settings);
        Assert.Equal(("t1", "b", true, 1), (model.TestId, model.VariantId, model.IsResolved, resolved));
        Assert.True(_harness.Log.Contains(LogLevel.Info, "[ABTest] t1 => b"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("nope")]
    public void EmptyOrUnmatchedVariant_InstallsTheDefaultConfiguration(string variant)
    {
        AddManagers(withNudges: false);
        Assert.True(Service(variant).Initialize().IsCompletedSuccessfully);
        Assert.Same(_defaultGame, Injector.Instance.Get<GameSettingsModel>().Settings);
        Assert.Same(_defaultTutorial, Injector.Instance.Get<TutorialModel>().TutorialSettings);
        // The log holds the id as fetched, not the configuration that was used: "nope" is logged
        // as "t1 => nope" although the default is installed.
        Assert.True(_harness.Log.Contains(LogLevel.Info, "[ABTest] t1 => " + variant));
    }

    // A configuration that lacks what the start-up installs is named as broken content, and nothing is installed.
    [Theory]
    [InlineData("metaConfig")]
    [InlineData("tutorialSettings")]
    [InlineData("nudgeSettings")]
    public void IncompleteConfiguration_IsAContentErrorNamingTheField_AndInstallsNothing(string missing)
    {
        AddManagers(withNudges: true);
        // VariantId stays empty here, so the incomplete default configuration is the one chosen.
        // The Name "ab-test" becomes the file name "ab-test.json" in the error.
        var service = new FixedVariantABTestService();
        service.SetSettings(new ABTestSettings
        {
            Name = "ab-test",
            defaultConfig = new AppConfig
            {
                id = "base",
                metaConfig = missing == "metaConfig" ? default : _meta,
                gameConfig = _defaultGame,
                tutorialSettings = missing == "tutorialSettings" ? null : _defaultTutorial,
                nudgeSettings = missing == "nudgeSettings" ? null : _nudges,
            },
        });

        Task task = service.Initialize();

        // Initialize reports the failure through its task instead of throwing. Task.Exception is
        // an AggregateException, so the real error is its inner one.
        var error = Assert.IsType<ContentException>(task.Exception!.InnerException);
        Assert.Equal(("ab-test.json", missing), (error.File, error.Field));
        Assert.Contains("'base'", error.Message, StringComparison.Ordinal);
        // This holds for the "nudgeSettings" row too, where the tutorial settings are present: the
        // fields are checked before the first one is installed.
        Assert.Null(Injector.Instance.Get<TutorialModel>().TutorialSettings);
        Assert.False(Injector.Instance.Get<ABTestModel>().IsResolved);
    }

    [Fact]
    public void NoTutorialManager_FailsTheStartUpStep()
    {
        // AddManagers is deliberately left out, and the constructor has cleared any earlier
        // instance.
        var task = Service("b").Initialize();
        Assert.True(task.IsFaulted);
        Assert.IsType<InvalidOperationException>(task.Exception!.InnerException);
        Assert.False(Injector.Instance.Get<ABTestModel>().IsResolved);
    }
}
