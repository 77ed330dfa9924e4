/*
 * Tests NavigationService's scene loads and the transition lookup in NavigationSettings. A load
 * moves the model through Appear, Idle, Disappear and Unset; the tests record each phase, scene
 * build and callback with its game time in one list, so that order and timing are asserted
 * together. The settings made here hold a fallback with known durations, and apart from the lookup
 * test no scene entries, so the loads take their timings from it.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Framework.Views;

public sealed class NavigationTests : IDisposable
{
    private readonly GameHarness _harness = new();
    private readonly NavigationModel _model = Injector.Instance.Get<NavigationModel>();
    private readonly NavigationService _service = Injector.Instance.Get<NavigationService>();
    private readonly List<string> _events = [];

    public NavigationTests()
    {
        _model.Settings = Settings(appear: 0.3f, min: 0.5f, disappear: 0.2f);
        _model.NavigationChanged += state => Stamp(state.ToString());
        // Level stamps its build, which shows when the load itself happens among the phases; Ui is
        // registered without a stamp.
        SceneManager.RegisterScene("Level", scene => Stamp("built " + scene.Name));
        SceneManager.RegisterScene("Ui", _ => { });
    }

    public void Dispose() => _harness.Dispose();

    private static NavigationSettings Settings(float appear, float min, float disappear, params ScenesToTransition[] entries) => new()
    {
        SceneTransitions = entries,
        FallbackTransition = new ScenesToTransition
        {
            name = "fallback",
            data = new TransitionData { viewPrefab = "Fade", appearDuration = appear, minDuration = min, disappearDuration = disappear },
        },
    };

    /// <summary>
    /// Two decimals round the frame times: a load started at 0.30 is built one frame later, at
    /// 0.317, written 0.32.
    /// </summary>
    private void Stamp(string what) => _events.Add($"{what} @{GameTime.Time:0.00}");

    [Fact]
    public void LoadScene_RunsThePhasesInOrder_AndKeepsTheCurtainClosedForTheMinimumAfterTheLoad()
    {
        // The minimum counts from the end of the load, not from the closing: 0.32 + 0.5 = 0.82 for
        // Disappear, and 0.2 more gives 1.02. The start callback follows Appear in the same frame,
        // and the completion comes after Unset.
        var task = _service.LoadSceneAsync("Level", LoadSceneMode.Additive,
            beforeLoadTask: () => { Stamp("before"); return Task.CompletedTask; },
            afterLoadTask: () => { Stamp("after"); return Task.CompletedTask; },
            onStarted: () => Stamp("started"),
            onCompleted: () => Stamp("completed"));
        _harness.Await(task);

        // Times are frame times of 1/60 s; the load itself takes one frame.
        Assert.Equal(
            ["Appear @0.00", "started @0.00", "Idle @0.30", "before @0.30", "built Level @0.32", "after @0.32",
             "Disappear @0.82", "Unset @1.02", "completed @1.02"],
            _events);
        Assert.Equal("Level", _model.CurrentScene);
        Assert.Null(_model.TargetScene);
    }

    [Fact]
    public void AfterLoadWorkLongerThanTheMinimum_HoldsTheCurtainUntilItEnds()
    {
        var task = _service.LoadSceneAsync("Level", LoadSceneMode.Additive,
            afterLoadTask: async () => { await Frames.Delay(2.0); Stamp("after done"); });
        _harness.Await(task, maxFrames: 400);
        Assert.Equal(["Appear @0.00", "Idle @0.30", "built Level @0.32", "after done @2.32", "Disappear @2.32", "Unset @2.52"], _events);
    }

    [Fact]
    public void ZeroDurations_WaitForNoPhase_ButStillForTheLoad()
    {
        _model.Settings = Settings(0f, 0f, 0f);
        var task = _service.LoadSceneAsync("Level", LoadSceneMode.Additive);
        _harness.Await(task);
        // The single frame of the load is the whole duration, 1/60 s, written 0.02.
        Assert.Equal(["Appear @0.00", "Idle @0.00", "built Level @0.02", "Disappear @0.02", "Unset @0.02"], _events);
    }

    [Fact]
    public void LoadWithoutPath_CompletesAtOnceAndFiresNothing()
    {
        var task = _service.LoadSceneAsync(null, LoadSceneMode.Additive);
        Assert.True(task.IsCompletedSuccessfully);
        // Not even Appear is fired, so a missing path never shows a curtain.
        Assert.Empty(_events);
    }

    [Fact]
    public void StartUpCurtain_IsReusedByTheFirstLoad_WhichEndsIt()
    {
        _model.Appear(null);
        _model.Stay();
        // Holds the curtain closed, as during start-up, for the second that passes below.
        _model.Pause();
        _model.Settings = Settings(5f, 5f, 5f); // Not looked up again: the start-up transition's data is kept.
        _harness.RunFor(1);
        _model.Resume();
        // Drops the stamps of the manual Appear and Stay, so a second Appear by the service would
        // show in the list.
        _events.Clear();

        // Starts at 1.00. The 0.3 s appear time is still waited for although the model is already
        // idle, and the load adds a frame, giving 1.32; 0.5 and 0.2 then give 1.82 and 2.02.
        var task = _service.LoadSceneAsync("Level", LoadSceneMode.Additive);
        _harness.Await(task);
        // No second Appear and no new lookup: the start-up timings (0.3, 0.5, 0.2) cover the load.
        Assert.Equal(["built Level @1.32", "Disappear @1.82", "Unset @2.02"], _events);

        // The start-up transition named no scene, so the scene it ends on is none.
        Assert.Null(_model.CurrentScene);
    }

    [Fact]
    public void AdditiveReload_OfTheOnlyScene_LoadsItSingly_AndOfOneAmongOthers_ReplacesJustIt()
    {
        _harness.Await(SceneManager.LoadSceneAsync("Level", LoadSceneMode.Single));
        var first = SceneManager.GetSceneByName("Level");
        _harness.Await(_service.LoadSceneAsync("Level", LoadSceneMode.Additive));
        Assert.Equal(["Level"], SceneManager.LoadedScenes.Select(s => s.Name));
        // The name alone would not tell a reload from doing nothing; a different scene object
        // does.
        Assert.NotSame(first, SceneManager.GetSceneByName("Level"));

        _harness.Await(SceneManager.LoadSceneAsync("Ui", LoadSceneMode.Additive));
        var second = SceneManager.GetSceneByName("Level");
        _harness.Await(_service.LoadSceneAsync("Level", LoadSceneMode.Additive));
        // Level was loaded before Ui; its new copy comes last, while Ui stays where it was.
        Assert.Equal(["Ui", "Level"], SceneManager.LoadedScenes.Select(s => s.Name));
        Assert.False(second!.IsLoaded);
    }

    [Fact]
    public void AFailingStep_EndsTheTaskWithIt_AndLeavesThePhase()
    {
        var completed = false;
        // The step before the load runs once the curtain is closed, so the failure leaves the
        // phase at Idle and the completion callback is not called.
        var task = _service.LoadSceneAsync("Level", LoadSceneMode.Additive,
            beforeLoadTask: () => Task.FromException(new InvalidOperationException("no disk")), onCompleted: () => completed = true);
        var ex = Assert.Throws<InvalidOperationException>(() => _harness.Await(task));
        Assert.Equal("no disk", ex.Message);
        Assert.Equal(NavigationState.Idle, _model.NavigationState);
        Assert.False(completed);
    }

    /// <summary>
    /// Start scene, end scene and the name of the entry expected from the list built in the test.
    /// </summary>
    public static TheoryData<string?, string?, string> Lookups => new()
    {
        { "Boot", "Level", "boot-level" },
        { null, "Level", "boot-level" }, // without a start only the end must match
        { "Other", "Level", "fallback" },
        { "", "Ui", "fallback" },
        { "Ui", null, "fallback" }, // the first entry starting at Ui names no curtain
        { "Ui", "Level", "fallback" },
        { null, null, "ui-any" }, // its end is none too
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void GetSceneTransition_TakesTheFirstEntryThatFits(string? start, string? end, string expected)
    {
        // Order matters, since the search stops at the first match. A null start in the entry
        // any-level is no wildcard: Other to Level gets the fallback. A matching entry without a
        // curtain gives the fallback too, as for Ui to Level.
        var settings = Settings(1, 1, 1,
            Entry("boot-level", "Boot", "Level"),
            Entry("any-level", null, "Level"),
            Entry("ui-level", "Ui", "Level", curtain: null),
            Entry("ui-any", "Ui", null));
        Assert.Equal(expected, settings.GetSceneTransition(start, end).name);
        // The log line must appear exactly when the fallback is chosen, so a missing entry can be
        // noticed.
        Assert.Equal(expected == "fallback", _harness.Log.Contains(LogLevel.Info, $"No transition found for {start} -> {end}, fallback to default"));
    }

    /// <summary>
    /// Passing null for the curtain makes an entry that matches by scene but has no view to show.
    /// </summary>
    private static ScenesToTransition Entry(string name, string? start, string? end, string? curtain = "Fade") => new()
    {
        name = name,
        startScene = start,
        endScene = end,
        data = new TransitionData { viewPrefab = curtain },
    };
}
