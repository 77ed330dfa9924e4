/*
 * Writes small JSON files to a temporary folder and loads them through ContentLoader, to check how
 * authored settings become objects. In the files, $class names the type to build and $asset points
 * to another file by its path without the extension. ContentTypes decides which type names are
 * accepted, and the second test asks it directly. Each test gets its own folder, which Dispose
 * deletes.
 */
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;

namespace Gyrmax.Tests.Framework;

/// <summary>The framework's own settings read from authored files through the game's allow-list.</summary>
public sealed class GameContentTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the GUID keeps tests from sharing files.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "gyrmax-game-content-" + Guid.NewGuid().ToString("N"));

    private readonly Unhosted _unhosted = new();

    /// <summary>
    /// Creates the root as well as meta, which Write relies on since it makes no folders.
    /// </summary>
    public GameContentTests() => Directory.CreateDirectory(Path.Combine(_root, "meta"));

    public void Dispose()
    {
        _unhosted.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    private void Write(string file, string json) => File.WriteAllText(Path.Combine(_root, file), json);

    [Fact]
    public void ABTestSettings_ReadWithBundlesTutorialsAndTaggedTrigger()
    {
        Write("meta/rate.json", """
            {"$class":"RateSettings","RatePopup":{"id":30},"Trigger":{"$class":"XpTrigger","threshold":80},"maxReAsks":5}
            """);
        Write("meta/bundle.json", """{"settings":[{"$asset":"meta/rate"},{"$class":"RewardAnimSettings","MaxFeedback":10}]}""");
        Write("tutorials.json", """{"$class":"TutorialSettings","IsDebug":true}""");
        Write("abtest.json", """
            {"$class":"ABTestSettings",
             "defaultConfig":{"metaConfig":{"$asset":"meta/bundle"},"gameConfig":{"settings":[]},
                              "tutorialSettings":{"$asset":"tutorials"}},
             "configs":[{"id":"b","gameConfig":{"settings":[{"$asset":"meta/rate"}]}}]}
            """);

        var loader = new ContentLoader(_root, ContentTypes.FromGameAssembly());
        var settings = loader.Load<ABTestSettings>("abtest");
        // Entry b has only a gameConfig, so the metaConfig and tutorialSettings read below come
        // from defaultConfig.
        var config = settings.GetConfig("", "b");

        var rate = config.metaConfig.Get<RateSettings>();
        // The file gives 30 and 5; the cooldown of 3 is not in it and is the type's default.
        Assert.Equal((30, 5, 3), (rate.RatePopup.Id, rate.MaxReAsks, rate.ReAskCooldownDays));
        Assert.Equal(80, Assert.IsType<XpTrigger>(rate.Trigger).threshold);
        Assert.Equal(10, config.metaConfig.Get<RewardAnimSettings>().MaxFeedback);
        // Two references to meta/rate yield one shared object. The default gameConfig is empty, so
        // this one must come from entry b.
        Assert.Same(rate, config.gameConfig!.Get<RateSettings>());
        Assert.True(config.tutorialSettings!.IsDebug);
        Assert.Equal("tutorials", config.tutorialSettings.Name);
    }

    [Fact]
    public void GameAllowList_HoldsMarkedSettingsButNotArbitraryGameTypes()
    {
        var types = ContentTypes.FromGameAssembly();
        Assert.True(types.IsAllowed(typeof(RateSettings)));
        Assert.True(types.IsAllowed(typeof(XpTrigger)));
        Assert.False(types.IsAllowed(typeof(LocalSave)));
        // Any type fits object, so the refusal can only come from the allow-list.
        Assert.False(types.TryResolve("LocalSave", typeof(object), out _, out var problem));
        Assert.Equal("type tag 'LocalSave' is not an allowed content type", problem);
    }
}
