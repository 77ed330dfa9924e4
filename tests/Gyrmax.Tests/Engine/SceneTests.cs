/*
 * Checks loading, unloading and activating scenes, and which objects survive each step.
 * RegisterScenes gives three scenes a builder that makes one root with a Probe, which writes its
 * life cycle to a journal the test can read. Loads and unloads return tasks that need frames to
 * finish, so harness.Await or RunFrame has to drive them. SceneManager and its events are static,
 * and each case sets up its scenes within a GameHarness of its own.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Engine;

public class SceneTests
{
    private static void RegisterScenes(List<string> journal)
    {
        foreach (var name in new[] { "Menu", "Level", "Ui" })
        {
            SceneManager.RegisterScene(name, scene =>
            {
                var root = new SceneObject(name + "Root");
                // Label and journal are set in this callback, which runs before Awake; otherwise
                // "Menu.Awake" could not reach the journal.
                root.AddComponent<Probe>(p =>
                {
                    p.Label = name;
                    p.Journal = journal;
                });
            });
        }
    }

    [Fact]
    public void SingleLoad_ReplacesLoadedScenes_AndKeptObjectsSurvive()
    {
        var journal = new List<string>();
        using var harness = new GameHarness(_ => RegisterScenes(journal));
        var kept = new SceneObject("Transitions");
        SceneManager.KeepAcrossScenes(kept);
        var stray = new SceneObject("Stray");

        var menu = harness.Await(SceneManager.LoadSceneAsync("Menu"));
        // The stray object was made before any load and not marked to be kept, so the first single
        // load takes it along with the start scene.
        Assert.True(stray.IsDestroyed);
        harness.Await(SceneManager.LoadSceneAsync("Level"));

        Assert.False(kept.IsDestroyed);
        Assert.False(menu.IsLoaded);
        Assert.Equal(["Level"], SceneManager.LoadedScenes.Select(s => s.Name));
        Assert.Equal("Level", SceneManager.ActiveScene.Name);
        Assert.Contains("Menu.OnDestroy", journal);
        // Two loads made two probes, and only the one in Level is left.
        Assert.Single(SceneObject.FindObjectsOfType<Probe>());
    }

    [Fact]
    public void AdditiveLoad_KeepsOthers_AndUnloadDestroysOnlyThatScene()
    {
        var journal = new List<string>();
        using var harness = new GameHarness(_ => RegisterScenes(journal));
        harness.Await(SceneManager.LoadSceneAsync("Level"));
        var ui = harness.Await(SceneManager.LoadSceneAsync("Ui", LoadSceneMode.Additive));

        Assert.Equal(["Level", "Ui"], SceneManager.LoadedScenes.Select(s => s.Name));
        // An additive load does not change the active scene, so new objects would still go to
        // Level.
        Assert.Equal("Level", SceneManager.ActiveScene.Name);
        Assert.Equal(2, SceneObject.FindObjectsOfType<Probe>().Count);

        var changes = new List<string>();
        // Subscribed after both loads, so the list holds only the changes made from here on.
        SceneManager.ActiveSceneChanged += (from, to) => changes.Add($"{from.Name}>{to.Name}");
        SceneManager.SetActiveScene(ui);
        Assert.Same(ui, new SceneObject("Hud").Scene);
        // Level is made active again so that unloading it forces the manager to choose another
        // active scene.
        SceneManager.SetActiveScene(SceneManager.GetSceneByName("Level")!);

        harness.Await(SceneManager.UnloadSceneAsync("Level"));

        Assert.Equal(["Ui"], SceneManager.LoadedScenes.Select(s => s.Name));
        Assert.Same(ui, SceneManager.ActiveScene);
        Assert.Contains("Level.OnDestroy", journal);
        Assert.DoesNotContain("Ui.OnDestroy", journal);
        // The last entry comes from the unload, not from a call to SetActiveScene.
        Assert.Equal(["Level>Ui", "Ui>Level", "Level>Ui"], changes);
    }

    [Fact]
    public void Load_CompletesNextFrame_WithBuilderObjectsInTheNewScene()
    {
        var journal = new List<string>();
        using var harness = new GameHarness(_ => RegisterScenes(journal));
        var loaded = new List<string>();
        SceneManager.SceneLoaded += (scene, mode) => loaded.Add($"{scene.Name}:{mode}");

        var task = SceneManager.LoadSceneAsync("Menu");
        // The call only queues the load; the builder's objects and the event arrive with the next
        // frame.
        Assert.False(task.IsCompleted);
        harness.RunFrame();

        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(["Menu:Single"], loaded);
        Assert.Equal("Menu", harness.Await(task).GetRootObjects()[0].Scene.Name);
        // The whole list is compared, so a repeated or extra journal entry would fail as well.
        Assert.Equal(["Menu.Awake", "Menu.OnEnable"], journal);
    }

    [Fact]
    public void Errors_UnknownSceneAndUnloadingTheLastScene_Throw()
    {
        using var harness = new GameHarness();
        Assert.Throws<InvalidOperationException>(() => harness.Await(SceneManager.LoadSceneAsync("Nowhere")));
        // The start scene is the only one loaded here, and the last scene may not be unloaded.
        Assert.Throws<InvalidOperationException>(() => harness.Await(SceneManager.UnloadSceneAsync(SceneManager.StartSceneName)));
        Assert.Throws<InvalidOperationException>(() => harness.Await(SceneManager.UnloadSceneAsync("Nowhere")));
    }

    [Fact]
    public void FailingBuilder_FailsTheLoad_ButNewObjectsStillJoinALoadedScene()
    {
        using var harness = new GameHarness();
        SceneManager.RegisterScene("Broken", scene =>
        {
            // The object is made before the throw, so the scene is left partly built when its
            // builder fails.
            var half = new SceneObject("Half");
            throw new InvalidOperationException($"bad content after {half.Name} in {scene.Name}");
        });

        var load = SceneManager.LoadSceneAsync("Broken");
        Assert.Throws<InvalidOperationException>(() => harness.Await(load));

        Assert.True(harness.Log.Contains(LogLevel.Error, "[Scenes] Building Broken failed"));
        // The task fails, yet the scene stays loaded and active, so there is still a scene for new
        // objects to join.
        Assert.Equal("Broken", SceneManager.ActiveScene.Name);
        Assert.True(SceneManager.ActiveScene.IsLoaded);
        var later = new SceneObject("Later");
        // What the builder made before failing is not rolled back: "Half" stays a root, and
        // "Later" joins after it.
        Assert.Equal(["Half", "Later"], SceneManager.ActiveScene.GetRootObjects().Select(o => o.Name));
        Assert.Same(SceneManager.ActiveScene, later.Scene);
    }
}
