/*
 * Builds a small boost panel by hand, without the game's scenes, and checks it against the real
 * boost service. Build resets the shared state, supplies the durations, starts the service and
 * then adds the countdown and the two views that react to the boost. Each test calls Build first,
 * changes the boost if it needs to, and runs frames for the views to follow. The view's on and off
 * calls are collected in a list, so repeated or missing changes show up.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Flow.Views;

/// <summary>The boost panel and its countdown on a headless host, against the boost service's state.</summary>
public sealed class BoostHudViewsTests : IDisposable
{
    /// <summary>
    /// A fixed step of one second lets minutes of countdown pass in a few hundred frames.
    /// </summary>
    private readonly GameHarness _harness = new(fixedDelta: 1f);
    private readonly List<string> _panelEvents = [];
    private BoostService _boosts = null!;
    private SceneObject _container = null!;
    private CountdownUI _countdown = null!;
    private Text _label = null!;

    public void Dispose()
    {
        ToolkitState.Reset();
        Injector.Instance.Reset();
        _harness.Dispose();
    }

    private void Build()
    {
        // The injector is shared between tests, so settings and services left by an earlier one
        // are dropped before new ones are fetched.
        ToolkitState.Reset();
        Injector.Instance.Reset();
        // The durations have to be in place before the boost service starts and the views read
        // them.
        Injector.Instance.Get<MetaSettingsModel>().SetData(new MetaConfigData(
            new GyrmaxRewardSettings { RotationBoostDurationInMinutes = 5f, BoostDurationInMinutes = 5f }));
        Startup.Now(typeof(BoostService));
        _boosts = Injector.Instance.Get<BoostService>();
        Canvas canvas = Ui.CreateCanvas("Hud");
        SceneObject panel = Ui.CreateElement("Running", canvas.Transform).SceneObject;
        _container = Ui.CreateElement("Content", panel.Transform).SceneObject;
        // The label hangs under the panel, beside the container, so its text remains on show while
        // the container is hidden.
        _label = Ui.CreateText("TimeLeft", panel.Transform, string.Empty, 28f, Color.White);
        _countdown = panel.AddComponent<CountdownUI>(c => c.Label = _label);
        panel.AddComponent<DisplayBoostedCountdown>(d =>
        {
            d._countdown = _countdown;
            d.container = _container;
            d.boostType = BoostType.Rotation;
        });
        panel.AddComponent<BoostView>(v =>
        {
            v.boostType = BoostType.Rotation;
            v.onChanged = on => _panelEvents.Add(on ? "on" : "off");
        });
        _harness.RunFrames(2);
    }

    [Fact]
    public void NoBoost_HidesTheContainer_AndTheOfferTextsTheFullLength()
    {
        Build();

        Assert.False(_container.ActiveSelf);
        Assert.Equal("5m 0s", _label.Value);
        // The view reports its first state too, so the list starts with one "off" before a boost
        // exists.
        Assert.Equal(["off"], _panelEvents);
    }

    [Fact]
    public void TimedBoost_CountsDownToItsEnd_ThenHidesTheContainerAndSlidesOut()
    {
        Build();
        _boosts.ActivateBoost(BoostType.Rotation, TimeSpan.FromMinutes(5));
        _harness.RunFrames(1);

        Assert.True(_container.ActiveSelf);
        Assert.Equal(["off", "on"], _panelEvents);
        _harness.RunFor(60);
        // About 61 of the 300 seconds are gone, which leaves some 3m 59s. The prefix accepts 3m
        // 50s to 3m 59s, so a frame more or less doesn't matter.
        Assert.StartsWith("3m 5", _label.Value, StringComparison.Ordinal);

        // Together with the earlier 61 seconds this runs well past the five minutes.
        _harness.RunFor(300);
        Assert.False(_container.ActiveSelf);
        Assert.Equal(["off", "on", "off"], _panelEvents);
    }

    // A permanent boost has no end time to count towards: the panel shows with the countdown stopped.
    [Fact]
    public void PermanentBoost_ShowsTheContainerWithTheCountdownStopped()
    {
        Build();
        _boosts.ActivatePermanentBoost(BoostType.Rotation);
        _harness.RunFrames(3);

        Assert.True(_container.ActiveSelf);
        Assert.False(_countdown.IsActive);
        Assert.Equal(["off", "on"], _panelEvents);
    }
}
