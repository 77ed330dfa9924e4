/*
 * Tests the curtain views that cover scene changes, together with the navigation model and service
 * that drive them. Most tests install settings, let CurtainViews build the instances, then start a
 * load through the service or step the model's phases by hand, and read the curtain's alpha, phase
 * and active state as the harness advances time. Two further tests cover the tip text and the
 * component that reacts to a navigation phase. Settings must be in place before the views are
 * created, because instances are made for the templates named there.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Framework.Views;

public sealed class CurtainTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the harness exists before the model and service
    /// are taken from the injector.
    /// </summary>
    private readonly GameHarness _harness = new();
    private readonly NavigationModel _model = Injector.Instance.Get<NavigationModel>();
    private readonly NavigationService _service = Injector.Instance.Get<NavigationService>();

    public CurtainTests()
    {
        // Empty builders are enough: the tests need scenes that can be loaded, not their content.
        SceneManager.RegisterScene("Level", _ => { });
        SceneManager.RegisterScene("Ui", _ => { });
    }

    public void Dispose() => _harness.Dispose();

    private static ScenesToTransition Entry(string? end, float appear, float min, float disappear) => new()
    {
        endScene = end,
        data = new TransitionData { viewPrefab = CurtainViews.FadeToBlack, appearDuration = appear, minDuration = min, disappearDuration = disappear },
    };

    /// <summary>
    /// Sets the same timings on both scene entries and the fallback, so a test gets them whichever
    /// entry the lookup picks.
    /// </summary>
    private ShowTransitions Curtains(float appear = 0.3f, float min = 0.5f, float disappear = 0.3f)
    {
        _model.Settings = new NavigationSettings
        {
            SceneTransitions = [Entry("Level", appear, min, disappear), Entry("Ui", appear, min, disappear)],
            FallbackTransition = Entry(null, appear, min, disappear),
        };
        return CurtainViews.Create();
    }

    private static float Alpha(CurtainFallTransition curtain) => curtain.GetComponent<CanvasGroup>()!.Alpha;

    [Fact]
    public void FadeCurtain_ClosesOverTheAppear_StaysClosed_AndOpensBeforeItIsPutAway()
    {
        var show = Curtains();
        var curtain = show.GetInstance(CurtainViews.FadeToBlack)!;
        Assert.Single(show.Transform.Children); // three entries, one template, one instance
        Assert.False(curtain.SceneObject.ActiveSelf);

        var task = _service.LoadSceneAsync("Level", LoadSceneMode.Additive);
        Assert.True(curtain.SceneObject.ActiveSelf);
        // Halfway through the 0.3 s appear. The range is wide because the alpha is eased and time
        // moves in whole frames.
        _harness.RunFor(0.15);
        Assert.InRange(Alpha(curtain), 0.3f, 0.7f);
        // 0.55 s in total: past the appear, and before the 0.5 s minimum after the load has run
        // out.
        _harness.RunFor(0.4);
        Assert.Equal(CurtainPhase.Idle, curtain.Phase);
        Assert.Equal(1f, Alpha(curtain));

        _harness.RunUntil(() => _model.NavigationState == NavigationState.Disappear);
        _harness.RunFor(0.15);
        Assert.InRange(Alpha(curtain), 0.3f, 0.7f);
        _harness.Await(task);
        // Once the task ends the curtain is switched off and no longer current, ready to be used
        // again.
        Assert.False(curtain.SceneObject.ActiveSelf);
        Assert.Null(show.Current);
    }

    [Fact]
    public void Pause_FreezesTheCurtainMidWay_WhileTheNavigationGoesOn()
    {
        var curtain = Curtains().GetInstance(CurtainViews.FadeToBlack)!;
        var task = _service.LoadSceneAsync("Level", LoadSceneMode.Additive);
        _harness.RunFor(0.1);
        _model.Pause();
        var frozen = Alpha(curtain);
        // 0.1 + 0.15 = 0.25 s, still within the 0.3 s appear, so an unpaused curtain would have
        // moved on.
        _harness.RunFor(0.15);
        Assert.Equal(frozen, Alpha(curtain));

        // The service's own wait went on and announced the idle phase, which closes the curtain.
        _harness.RunFor(0.1);
        Assert.Equal(NavigationState.Idle, _model.NavigationState);
        Assert.Equal(1f, Alpha(curtain));

        _model.Resume();
        _harness.Await(task);
        Assert.False(curtain.SceneObject.ActiveSelf);
    }

    // A phase of length 0 used to feed +∞ (or NaN at time scale 0) into the ease and the alpha.
    [Fact]
    public void ZeroLengthPhases_CountAsComplete_AndNeverProduceNaN()
    {
        var curtain = Curtains(0f, 0f, 0f).GetInstance(CurtainViews.FadeToBlack)!;
        var progress = new List<float>();
        // Both phases report into one list, so a bad ratio from either would show up.
        curtain.appearing.AddListener(progress.Add);
        curtain.idling.AddListener(progress.Add);
        // Steps the model directly; with no service running, nothing moves it on to the next
        // phase.
        _model.Appear("Level");
        // Time scale 0 makes the elapsed time 0 as well, so the ratio is 0 / 0, which would be NaN
        // in plain division.
        GameTime.TimeScale = 0f;
        _harness.RunFrames(2);
        Assert.Equal(1f, Alpha(curtain));
        Assert.Equal([1f, 1f], progress);
        Assert.Equal(1f, CurtainFallTransition.Ratio(0f, 0f));
        // The time scale is static and outlives the test's own objects, so it is put back.
        GameTime.TimeScale = 1f;
    }

    [Fact]
    public void ATemplateMadeAfterStart_HasNoInstance_AndTheAppearFails()
    {
        Curtains();
        // The entry starts at the active scene and ends at Level, so the lookup picks it and not
        // the fallback. Its template was not in the settings when the views were made, hence no
        // instance.
        _model.Settings!.SceneTransitions = [new ScenesToTransition { name = "late", startScene = SceneManager.ActiveScene.Path, endScene = "Level", data = new TransitionData { viewPrefab = "Late" } }];
        var ex = Assert.Throws<InvalidOperationException>(() => _model.Appear("Level"));
        Assert.StartsWith("There is no transition view for Transition: late", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Curtains_SurviveTheBootSceneBeingReplaced()
    {
        var show = Curtains();
        // A single load unloads the scene that was active when the curtains were made; they must
        // not go with it, as they have to cover the change.
        _harness.Await(SceneManager.LoadSceneAsync("Ui", LoadSceneMode.Single));
        Assert.True(SceneObject.IsAlive(show.SceneObject));
        Assert.NotNull(show.GetInstance(CurtainViews.FadeToBlack));
    }

    [Fact]
    public void StartUpCurtain_OpenedBeforeTheCurtainsWake_IsShownClosed()
    {
        _model.Settings = new NavigationSettings { FallbackTransition = Entry(null, 0.3f, 0.5f, 0.3f) };
        // The model is already idle and paused when the views are created, so they have to pick up
        // the current phase instead of waiting for a change they missed.
        _model.Appear(null);
        _model.Stay();
        _model.Pause();
        var show = CurtainViews.Create();
        var curtain = show.GetInstance(CurtainViews.FadeToBlack)!;
        _harness.RunFrames(3);
        Assert.Same(curtain, show.Current);
        Assert.Equal(1f, Alpha(curtain));
        // The pause set before creation also reaches the component, which stays disabled.
        Assert.False(curtain.Enabled);
    }

    [Fact]
    public void RandomTip_RotatesEveryTipDuration_AndAnEmptyListShowsNothing()
    {
        Localization.Current.AddTable(new StringTable("en", new Dictionary<string, string> { ["a"] = "A", ["b"] = "B", ["c"] = "C" }));
        var canvas = Ui.CreateCanvas("Canvas");
        var label = UiKit.LocalizedLabel("Tip", canvas.Transform, string.Empty, TextRole.Body);
        var tips = label.SceneObject.AddComponent<RandomTipText>(t =>
        {
            t.tips = ["a", "b", "c"];
            t.tipText = label;
            // Starts at the last tip, index 2, so the first rotation also tests the wrap to 0.
            t.Pick = count => count - 1;
        });
        _harness.RunFrame();
        Assert.Equal("C", label.Target!.Value);
        _harness.RunFor(3.1);
        Assert.Equal("A", label.Target.Value);

        var emptyLabel = UiKit.LocalizedLabel("Empty", canvas.Transform, "a", TextRole.Body);
        var empty = emptyLabel.SceneObject.AddComponent<RandomTipText>(t => t.tipText = emptyLabel);
        // Brings the first label to 7.1 s, enough for its second rotation, from A to B.
        _harness.RunFor(4);
        // The label began with the key a, so an empty text proves that the component cleared it.
        Assert.Equal(string.Empty, emptyLabel.Target!.Value);
        Assert.Equal(0, empty.Index);
        Assert.Equal("B", label.Target.Value);
        Assert.Equal(1, tips.Index);
    }

    [Fact]
    public void ActionOnTransition_ForAppear_IgnoresAStartDuringAppear_ThenFollowsThePhase()
    {
        Curtains();
        _model.Appear("Level");
        var host = new SceneObject("Watcher");
        var changes = new List<bool>();
        var action = host.AddComponent<ActionOnTransition>(a => a.value = NavigationState.Appear);
        // Subscribed before the first frame, so a call made as the component starts would be
        // recorded.
        action.onChanged.AddListener(changes.Add);
        _harness.RunFrame();
        Assert.Empty(changes);

        _model.Stay();
        _model.Disappear();
        _model.FinishTransition();
        _model.Appear("Ui");
        // Stay, Disappear and FinishTransition each report false, then the new Appear reports
        // true: it fires on each phase change, even when the answer stays the same.
        Assert.Equal([false, false, false, true], changes);
    }

    [Fact]
    public void FirstLoading_ClosesTheHoleOntoTheMask_FillsTheBar_AndFadesItsGroupAsItOpens()
    {
        _model.Settings = new NavigationSettings
        {
            FallbackTransition = new ScenesToTransition
            {
                data = new TransitionData { viewPrefab = CurtainViews.FirstLoading, appearDuration = 0.3f, minDuration = 0.5f, disappearDuration = 0.3f },
            },
        };
        var show = CurtainViews.Create();
        var curtain = (FirstLoadingTransition)show.GetInstance(CurtainViews.FirstLoading)!;
        var hole = curtain.rectProvider!;
        // The open hole is ten screen heights wide.
        Assert.Equal(10f * Screen.Height, hole.Rect.Size.X);

        var task = _service.LoadSceneAsync("Level", LoadSceneMode.Additive);
        // 0.1 s past the appear, so the hole has finished closing to nine tenths of the mask's
        // width.
        _harness.RunFor(0.4);
        var closed = 0.9f * curtain.maskRect!.GetWorldRect().Width;
        Assert.Equal(closed, hole.Rect.Size.X, 1);
        // One target fewer than the 8 expected once the transition is over.
        Assert.Equal(7, curtain.controller!.RemainingTarget);
        var fill = (Gyrmax.Engine.UI.RectTransform)curtain.progressBarUI!.Transform.Find("Fill")!;
        Assert.InRange(curtain.progressBarUI!.GetProgress(), 0.01f, 0.5f);
        // The drawn fill must keep to the same 1 to 50 percent of the bar as the reported
        // progress, so the number and the picture agree.
        Assert.InRange(fill.Rect.Width, 0.01f * ((Gyrmax.Engine.UI.RectTransform)curtain.progressBarUI.Transform).Rect.Width,
            0.5f * ((Gyrmax.Engine.UI.RectTransform)curtain.progressBarUI.Transform).Rect.Width);

        _harness.RunUntil(() => _model.NavigationState == NavigationState.Disappear);
        Assert.InRange(curtain.progressBarUI!.GetProgress(), 0.5f, 1f);
        _harness.RunFor(0.15);
        Assert.InRange(curtain.group!.Alpha, 0.1f, 0.9f);
        _harness.Await(task);
        Assert.Equal(1f, curtain.progressBarUI.GetProgress(), 3);
        Assert.Equal(10f * Screen.Height, hole.Rect.Size.X);
        // The count is read after two more frames, not directly when the task ends.
        _harness.RunFrames(2);
        Assert.Equal(8, curtain.controller.RemainingTarget);
    }
}
