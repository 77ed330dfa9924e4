/*
 * Checks how a progress bar animates towards a value and when the task returned by SetProgress
 * completes. The harness steps 0.1 s per frame and the bar runs linearly for 1 s, so one frame is
 * a tenth of the way and expected values can be worked out by hand. The constructor wires the bar
 * to an image, and _plays counts how often an animation starts.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Framework.Views;

public sealed class ProgressBarTests : IDisposable
{
    private readonly GameHarness _harness = new(fixedDelta: 0.1f);
    private readonly ProgressBar _bar;
    private int _plays;

    public ProgressBarTests()
    {
        var canvas = Ui.CreateCanvas("Canvas");
        var fill = Ui.CreateImage("Fill", canvas.Transform, Color.White);
        _bar = fill.SceneObject.AddComponent<ProgressBar>(b =>
        {
            b.progressController = new ImageProgressController { image = fill };
            b.duration = 1f;
            b.ease = Ease.Linear;
        });
        // Sets the starting value before the listener is attached, so _plays begins at zero.
        _bar.SetValueRaw(0f);
        _bar.onPlay.AddListener(() => _plays++);
    }

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void SetProgress_ToTheValueShown_IsDoneAtOnceWithoutPlaying()
    {
        Assert.True(_bar.SetProgress(0f).IsCompletedSuccessfully);
        Assert.Equal(0, _plays);
        Assert.True(_bar.SetProgress(0.6f, animate: false).IsCompletedSuccessfully);
        Assert.Equal(0.6f, _bar.GetProgress());
    }

    // A second value mid-animation keeps the timer: the bar jumps to the same fraction of the new span.
    [Fact]
    public void SetProgress_DuringAnAnimation_RetargetsItAndBothCallersWaitForTheSameEnd()
    {
        var first = _bar.SetProgress(1f);
        _harness.RunFrames(4);
        var r = _bar.GetProgress();
        Assert.Equal(0.4f, r, 3);

        var second = _bar.SetProgress(0.2f);
        _harness.RunFrame();
        // This is the fifth of ten frames, so the timer stands at one half. From 0.4 towards 0.2
        // that gives 0.4 + 0.5 × (0.2 − 0.4) = 0.3.
        Assert.Equal(r + (0.5f * (0.2f - r)), _bar.GetProgress(), 3);
        Assert.False(first.IsCompleted);

        // Five more frames complete the original ten. The retarget added no time, so both tasks
        // end here, although the second was started after the fourth frame.
        _harness.RunFrames(5);
        Assert.True(first.IsCompletedSuccessfully && second.IsCompletedSuccessfully);
        Assert.Equal(0.2f, _bar.GetProgress(), 4);
        Assert.Equal(2, _plays);
    }
}
