/*
 * Checks the toast that shows the time left in a time skip, on the fully started game. The
 * constructor runs start-up to its end, so tests can fetch the toast and the skip service straight
 * away. They start a skip of one kind or the other and look at the toast while it runs, and for a
 * time skip also after it ends.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Flow;

public sealed class TimeSkipNotifTests : IDisposable
{
    private readonly GameHarness _harness = new(_ => GameScenes.Boot());

    public TimeSkipNotifTests() => _harness.RunUntil(() => Injector.Instance.Get<StartUpModel>().IsReady, 900);

    public void Dispose() => _harness.Dispose();

    /// <summary>
    /// Fractions are dropped, so 125.7 gives 125 = 2 * 60 + 5. Negative time reads as zero, and an
    /// hour stays in minutes.
    /// </summary>
    [Theory]
    [InlineData(125.7f, "2:05")]
    [InlineData(59.99f, "0:59")]
    [InlineData(-3f, "0:00")]
    [InlineData(3600f, "60:00")]
    public void FormatRemaining_WholeMinutesAndSeconds(float seconds, string text) =>
        Assert.Equal(text, TimeSkipNotif.FormatRemaining(seconds));

    [Fact]
    public void TimeSkip_ShowsTheToastWhileItRuns_ThenHidesIt()
    {
        // The toast is inactive until a skip shows it, so the search has to include inactive
        // objects.
        TimeSkipNotif toast = SceneObject.FindObjectOfType<TimeSkipNotif>(includeInactive: true)!;
        Assert.False(toast.SceneObject.ActiveSelf);
        var skips = Injector.Instance.Get<CustomTimeSimulationService>();

        skips.StartSkip(30, SkipEffectKind.TimeSkip);
        _harness.RunFor(0.5);
        Assert.True(toast.SceneObject.ActiveSelf);
        Assert.Equal(NotificationState.Staying, toast.state);
        Assert.NotEqual("0:00", toast.timerText!.Value);

        _harness.RunUntil(() => !skips.IsRunning, 1200);
        // The toast leaves after the skip has ended, so it gets another second before the check.
        _harness.RunFor(1);
        Assert.Equal(NotificationState.None, toast.state);
        Assert.False(toast.SceneObject.ActiveSelf);
    }

    [Fact]
    public void CatchUp_HasItsPopup_NoToast()
    {
        Injector.Instance.Get<CustomTimeSimulationService>().StartSkip(30, SkipEffectKind.Catchup);
        _harness.RunFor(0.5);
        Assert.False(SceneObject.FindObjectOfType<TimeSkipNotif>(includeInactive: true)!.SceneObject.ActiveSelf);
    }
}
