/*
 * Exercises UIModel's screen switching, click blocking and loading lock without building any UI.
 * The constructor subscribes to three of the model's signals and writes each firing into one
 * shared list, so a test can assert both which signals fired and their order. The harness supplies
 * the game time that transitions and the time since the last switch are measured in.
 */
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;

namespace Gyrmax.Tests.Framework;

public sealed class UIModelTests : IDisposable
{
    private readonly GameHarness _harness;
    private readonly UIModel _model = new();
    private readonly List<string> _fired = [];

    public UIModelTests()
    {
        _harness = new GameHarness();
        _model.Changed.Subscribe(() => _fired.Add("changed"));
        _model.PrimaryScreenChanged.Subscribe(animate => _fired.Add("screen " + animate));
        // Reads the model while the signal fires, so the entry shows the state listeners would see
        // at that moment.
        _model.BlockClickChanged.Subscribe(() => _fired.Add("block " + _model.IsBlockingClick));
    }

    public void Dispose()
    {
        _harness.Dispose();
    }

    [Fact]
    public void SwitchToCurrentScreen_FiresNothing()
    {
        // The second that passes here must still be counted after the call: a switch to the
        // current screen may not restart the timer.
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
        // Drops whatever the lock calls and the ignored switch fired, leaving the list to the real
        // switch.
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
        // 0.25 s is still inside the 0.3 s transition; the further 0.1 s makes 0.35 and passes its
        // end.
        _harness.RunFor(0.25);
        Assert.True(_model.IsTransitioning);
        _harness.RunFor(0.1);
        Assert.False(_model.IsTransitioning);
    }

    // One operation's unblock must not end another's block (an ad break ending a level change's block).
    [Fact]
    public void Unblock_EndsOnlyItsOwnersBlock()
    {
        object levelChange = new(), adBreak = new();
        var first = Array.Empty<ATargetProvider>();
        _model.BlockClick(levelChange, first);
        _model.BlockClick(adBreak, null);
        _model.UnblockClick(adBreak);
        Assert.True(_model.IsBlockingClick);
        Assert.Same(first, _model.BlockingIgnoredTargets);
        // A repeated unblock by the same owner leaves the other owner's block alone, yet still
        // fires: five calls give five entries below.
        _model.UnblockClick(adBreak);
        Assert.True(_model.IsBlockedBy(levelChange));
        _model.UnblockClick(levelChange);
        Assert.False(_model.IsBlockingClick);
        Assert.Null(_model.BlockingIgnoredTargets);
        Assert.Equal(["block True", "block True", "block True", "block True", "block False"], _fired);
    }

    [Fact]
    public void OwnerlessCalls_ShareOneOwner()
    {
        object other = new();
        _model.BlockClick(other, null);
        // Two ownerless blocks are ended by one ownerless unblock, so blocks are kept per owner
        // and not counted.
        _model.BlockClick([]);
        _model.BlockClick(null);
        _model.UnblockClick();
        Assert.True(_model.IsBlockingClick);
        _model.UnblockClick(other);
        Assert.False(_model.IsBlockingClick);
    }

    [Fact]
    public void Loading_AlsoLocksSwiping()
    {
        _model.SetIsLoading(true);
        Assert.True(_model.ScreenSwipeNavigationLocked);
        _model.SetIsLoading(false);
        Assert.False(_model.ScreenSwipeNavigationLocked);
        // One firing per call, although the swipe lock changes along with the loading flag.
        Assert.Equal(["changed", "changed"], _fired);
    }
}
