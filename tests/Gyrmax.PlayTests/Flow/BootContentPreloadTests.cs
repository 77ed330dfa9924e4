/*
 * Checks that content parsed ahead by BootContentPreload gives the same results and errors as
 * content read from disk. Start begins a parse for a content folder, and Take hands over its
 * loader once, for that same folder. Tests that damage files or shift their write times work on a
 * temporary copy of the shipped content, while the last one boots the whole game. The pending
 * parse and the injector are static state, so they are cleared around each test.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Flow;

public sealed class BootContentPreloadTests : IDisposable
{
    private readonly TempFolder _folder = new("gyrmax-boot-preload");

    public BootContentPreloadTests() => Injector.Instance.Reset();

    /// <summary>
    /// The path given to Take is the parent of the folder the tests parse. That is enough, because
    /// asking for a different folder also discards the pending parse.
    /// </summary>
    public void Dispose()
    {
        // Never leave a parse behind for the next test's start-up.
        _ = BootContentPreload.Take(_folder.Path);
        Injector.Instance.Reset();
        _folder.Dispose();
    }

    [Fact]
    public void Take_AfterStart_HandsOverOnceALoaderThatReadsTheBootFilesAndTheirReferencesFromTheParsedTokens()
    {
        string root = CopyOfShippedContent();
        Assert.True(BootContentPreload.Start(root));

        ContentLoader loader = BootContentPreload.Take(root)!;
        Assert.NotNull(loader);
        Assert.Null(BootContentPreload.Take(root));
        // What was parsed no longer comes from disk: damaging the files now changes nothing.
        foreach (string file in new[] { "ab-test.json", "framework/navigation.json", "bundles/game.json", "enums/popups.json", "sdk/mirabon.json" })
        {
            // A lone brace is invalid JSON, so a load below that went back to disk for one of
            // these files would throw.
            File.WriteAllText(Path.Combine(root, file), "{");
        }

        Assert.NotEmpty(loader.Load<NavigationSettings>(GameScenes.NavigationAsset).SceneTransitions);
        ABTestSettings settings = loader.Load<ABTestSettings>(GameScenes.AbTestAsset);
        Assert.True(settings.IsEnabled);
        Assert.NotNull(settings.defaultConfig.gameConfig);
        // This settings file is loaded on its own account, which shows that the parse covers more
        // than the A/B test file and what it refers to.
        Assert.NotNull(loader.Load<Quorlin.Mirabon.MirabonPlatformSettings>(Quorlin.Mirabon.MirabonDesktop.SettingsAsset).android.mmpProvider);
    }

    // The worker only saves time: a damaged file gives the very error a read from disk gives.
    [Theory]
    [InlineData("{\"$class\": \"ABTestSettings\", \"defaultConfig\": ")]
    [InlineData("{\"$class\": \"ABTestSettings\", \"defaultConfig\": {}, \"configs\": []} {}")]
    [InlineData("{\"$class\": \"ABTestSettings\", \"defaultConfig\": 3, \"configs\": []}")]
    [InlineData("{\"$class\": \"NavigationSettings\", \"defaultConfig\": {}, \"configs\": []}")]
    [InlineData("{\"$class\": \"ABTestSettings\", \"defaultConfig\": {}, \"configs\": [], \"colour\": 1}")]
    [InlineData("{\"$asset\": \"ab-test\"}")]
    [InlineData("{\"$class\": \"ABTestSettings\", \"defaultConfig\": {\"metaConfig\": {\"$asset\": \"bundles/none\"}}, \"configs\": []}")]
    [InlineData("{\"$class\": \"ABTestSettings\", \"defaultConfig\": {\"id\": \"\", \"metaConfig\": {\"$asset\": \"bundles/meta\"}, \"gameConfig\": {\"$asset\": \"bundles/game\"}, \"tutorialSettings\": {\"$asset\": \"tutorial/tutorials\"}, \"nudgeSettings\": {\"$asset\": \"tutorial/nudges\"}, \"colour\": 1}, \"configs\": []}")]
    public void DamagedAbTest_ReadThroughTheParse_FailsWithTheMessageOfAReadFromDisk(string damaged)
    {
        // The damage is written before Start, so the parse meets it. Take must still return a
        // loader, because the error is due only when the asset is loaded.
        string root = CopyOfShippedContent();
        File.WriteAllText(Path.Combine(root, "ab-test.json"), damaged);
        BootContentPreload.Start(root);
        ContentLoader parsed = BootContentPreload.Take(root)!;

        // A new loader on the same folder has no parsed tokens and supplies the reference message;
        // sharing the root keeps any path in the two messages equal.
        var fromDisk = Assert.Throws<ContentException>(() =>
            new ContentLoader(root, ContentTypes.FromGameAssembly()).Load<ABTestSettings>(GameScenes.AbTestAsset));
        // Clears what the first load may have left in the injector, so both loads begin from the
        // same state.
        Injector.Instance.Reset();
        var fromTokens = Assert.Throws<ContentException>(() => parsed.Load<ABTestSettings>(GameScenes.AbTestAsset));

        Assert.Contains("ab-test.json", fromDisk.Message, StringComparison.Ordinal);
        Assert.Equal(fromDisk.Message, fromTokens.Message);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Take_GivesNothing_WhenALevelAwaitsItsBakeOrTheFolderDiffers(bool staleLevel)
    {
        string root = CopyOfShippedContent();
        string asked = root;
        if (staleLevel)
        {
            string text = Path.Combine(root, "levels", "level01.txt");
            // Makes the baked level ten seconds older than its text source, which counts as
            // awaiting a bake, so Start refuses and returns false.
            File.SetLastWriteTimeUtc(Path.Combine(root, "levels", "level01.json"), File.GetLastWriteTimeUtc(text).AddSeconds(-10));
        }
        else
        {
            // Here Start succeeds for the copy, but Take is asked for another folder.
            asked = ShippedContent.Folder;
        }

        Assert.Equal(!staleLevel, BootContentPreload.Start(root));

        Assert.Null(BootContentPreload.Take(asked));
        // In the folder case this shows that the mismatched Take dropped the parse and did not
        // keep it for the right folder.
        Assert.Null(BootContentPreload.Take(root));
    }

    [Fact]
    public void StartUp_WithTheBootFilesParsedAhead_ReachesGameReadyWithTheStartUpLogsInOrder()
    {
        using var harness = new GameHarness(_ =>
        {
            // Must come before Boot, which is what picks up the parse.
            Assert.True(BootContentPreload.Start(ContentLoader.ApplicationRoot));
            if (!SceneManager.IsRegistered(FlowGame.LevelScene))
            {
                SceneManager.RegisterScene(FlowGame.LevelScene, _ => { });
            }

            GameScenes.Boot();
        });
        StartUpModel startUp = Injector.Instance.Get<StartUpModel>();

        harness.RunUntil(() => startUp.IsReady || startUp.Failure is not null, 600);

        Assert.Null(startUp.Failure);
        // Nothing is left to take, so the start-up itself used the parse.
        Assert.Null(BootContentPreload.Take(ContentLoader.ApplicationRoot));
        string[] order = ["Waiting for consent", "Consent granted", "[ABTest] ", "[Scenes] Loaded UI", "[Scenes] Loaded Level"];
        // Finds the first log entry for each prefix, or -1 if there is none. The -1 check has to
        // come first, since a missing first line would still pass the order check.
        int[] at = order.Select(line => harness.Log.Entries.ToList().FindIndex(e => e.Message.StartsWith(line, StringComparison.Ordinal))).ToArray();
        Assert.All(at, i => Assert.True(i >= 0));
        Assert.Equal(at.Order(), at);
        Assert.DoesNotContain(harness.Log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// Call it once per test: File.Copy without overwrite throws when the target already exists.
    /// </summary>
    private string CopyOfShippedContent()
    {
        string root = _folder.File("content");
        string shipped = ShippedContent.Folder;
        foreach (string file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(root, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
            // Level text and baked files are compared by write time, so the copy must carry the
            // shipped times or a level could look stale.
            File.SetLastWriteTimeUtc(target, File.GetLastWriteTimeUtc(file));
        }

        return root;
    }
}
