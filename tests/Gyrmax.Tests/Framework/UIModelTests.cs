using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Framework;

public sealed class UIModelTests : IDisposable
{
    private readonly GameHarness _harness;
    private readonly UIModel _model = new();
    private readonly List<string> _fired = [];

    public UIModelTests()
    {
        Injector.Instance.Reset();
        _harness = new GameHarness();
        _model.Changed.Subscribe(() => _fired.Add("changed"));
        _model.PrimaryScreenChanged.Subscribe(animate => _fired.Add("screen " + animate));
        _model.BlockClickChanged.Subscribe(() => _fired.Add("block " + _model.IsBlockingClick));
    }

    public void Dispose()
    {
        _harness.Dispose();
        Injector.Instance.Reset();
    }

    [Fact]
    public void SwitchToCurrentScreen_FiresNothing()
    {
        _harness.RunFor(1);
        _model.SetPrimaryScreen(0, 0.3f, true);
        Assert.Empty(_fired);
        Assert.False(_model.IsTransitioning);
        Assert.True(_model.CurrentTimeSinceLastScreenChange >= 0.99f);
    }

    [Fact]
    public void NavigationLock_IgnoresSwitchesUntilUnlocked()
    {
        _model.SetPrimaryScreenNavigationLocked(true);
        _model.SetPrimaryScreen(2, 0f, true);
        Assert.Equal(0, _model.PrimaryScreen);

        _model.SetPrimaryScreenNavigationLocked(false);
        _fired.Clear();
        _model.SetPrimaryScreen(2, 0f, false);
        Assert.Equal(2, _model.PrimaryScreen);
        Assert.Equal(["changed", "screen False"], _fired);
    }

    [Fact]
    public void SwitchWithDuration_KeepsTransitioningForThatScaledTime()
    {
        _model.SetPrimaryScreen(1, 0f, true);
        Assert.False(_model.IsTransitioning);

        _model.SetPrimaryScreen(2, 0.3f, true);
        Assert.True(_model.IsTransitioning);
        _harness.RunFor(0.25);
        Assert.True(_model.IsTransitioning);
        _harness.RunFor(0.1);
        Assert.False(_model.IsTransitioning);
    }

    [Fact]
    public void OneUnblock_EndsBlocksOfEveryOwner()
    {
        _model.BlockClick([]);
        _model.BlockClick(null);
        _model.UnblockClick();
        Assert.False(_model.IsBlockingClick);
        Assert.Null(_model.BlockingIgnoredTargets);
        Assert.Equal(["block True", "block True", "block False"], _fired);
    }

    [Fact]
    public void Loading_AlsoLocksSwiping()
    {
        _model.SetIsLoading(true);
        Assert.True(_model.ScreenSwipeNavigationLocked);
        _model.SetIsLoading(false);
        Assert.False(_model.ScreenSwipeNavigationLocked);
        Assert.Equal(["changed", "changed"], _fired);
    }
}
