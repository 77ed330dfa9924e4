/*
 * Boots the game from a copy of the real content in which one JSON file is unusable, and checks
 * what the player is left with. The constructor fills the copy and then builds the harness, whose
 * boot callback loads from that folder. The test runs the game until the start-up model holds a
 * failure, then compares that failure with the log, the click blocker and the error canvas.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Flow;

/// <summary>A start-up that fails: the player is told what went wrong and where the log is, never left on the curtain.</summary>
public sealed class StartUpFailureTests : IDisposable
{
    private readonly TempFolder _content = new("gyrmax-broken-content");
    private readonly GameHarness _harness;

    public StartUpFailureTests()
    {
        string from = ContentFolder.Locate()!;
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            // The relative path keeps the subfolders, and File.Copy throws on an existing file, so
            // the target folder has to start empty.
            string to = Path.Combine(_content.Path, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }

        // A settings configuration without bundles: nothing can be started from it.
        _content.Write("ab-test.json", "{\"$class\": \"ABTestSettings\", \"defaultConfig\": {\"id\": \"\"}, \"configs\": []}");
        _harness = new GameHarness(_ => GameScenes.Boot(new ContentLoader(_content.Path, ContentTypes.FromGameAssembly())));
    }

    public void Dispose()
    {
        // The harness goes first because its game was given a loader on the folder disposed next.
        _harness.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void BrokenContent_ShowsTheErrorScreenWithTheMessageAndTheLog_AndGivesClicksBack()
    {
        StartUpModel startUp = Injector.Instance.Get<StartUpModel>();
        // Waits on Failure rather than IsReady, which has to stay false on this path.
        _harness.RunUntil(() => startUp.Failure is not null, 300);

        // The message names the broken file.
        Assert.Contains("ab-test.json", startUp.Failure!.Message, StringComparison.Ordinal);
        Assert.False(startUp.IsReady);
        Assert.False(Injector.Instance.Get<UIModel>().IsBlockingClick);
        Assert.Contains(_harness.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("[DemoBootstrap] Start-up failed", StringComparison.Ordinal));
        // Single fails on no match and on two, so a second error canvas would be caught as well.
        Canvas screen = Assert.Single(SceneObject.FindObjectsOfType<Canvas>(), c => c.SceneObject.Name == "StartUpError");
        Assert.True(screen.SortOrder > 1000);
        string[] texts = [.. screen.SceneObject.GetComponentsInChildren<Text>().Select(t => t.Value)];
        Assert.Contains(texts, t => t.Contains(startUp.Failure!.Message, StringComparison.Ordinal));
        Assert.Contains(texts, t => t.Contains(Path.Combine(_harness.DataFolder, "gyrmax.log"), StringComparison.Ordinal));
    }
}
